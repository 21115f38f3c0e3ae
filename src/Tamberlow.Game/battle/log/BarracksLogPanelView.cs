using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The battle log: every battle of the empire, newest first, each row folding out its units and plunder; an empty log says so.</summary>
public sealed class BarracksLogPanelView : FramedView
{
    public enum Status
    {
        Idle = 0,
        Loading = 1,
        Finish = 2,
    }

    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly Label hint = Caption("No battles yet.").Named("hint");
    readonly ProgressRing loading = PopupCards.Spinner();
    readonly List<BattleData> tableData = [];

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Status ViewStatus { get; set; }

    public IReadOnlyList<BattleData> Data => tableData;

    public IEnumerable<BattleLogItem> Rows => itemContainer.Children.OfType<BattleLogItem>();


    public bool LoadingShown => loading.Visible;

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        hint.HAlign = loading.HAlign = Align.Center;
        var page = Panel(Row(BackButton, Title("Battle log")), new ScrollView(Column(itemContainer, loading, hint)) { Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public void CreateItems(List<BattleData> records)
    {
        tableData.Clear();
        tableData.AddRange(records);
        foreach (var r in tableData) r.onClick = UpdateHint;
        UpdateContents();
    }

    /// <summary>One battle more, in its place by time; the other rows stay as they are, so a long first read does not rebuild them all.</summary>
    public void CreateItem(BattleData record)
    {
        _ = Root;
        record.onClick = UpdateHint;
        int known = tableData.FindIndex(r => r.Time == record.Time);
        if (known >= 0)
        {
            tableData.RemoveAt(known);
            itemContainer.Remove(itemContainer.Children[known]);
        }
        int at = tableData.FindIndex(r => r.CompareTo(record) > 0);
        if (at < 0) at = tableData.Count;
        tableData.Insert(at, record);
        var row = new BattleLogItem();
        row.SetItem(record);
        itemContainer.Insert(at, row);
        UpdateHint();
    }

    public void ClearAllData() => tableData.Clear();

    void UpdateContents()
    {
        _ = Root;
        itemContainer.Clear();
        foreach (var record in tableData)
        {
            var row = new BattleLogItem();
            row.SetItem(record);
            itemContainer.Add(row);
        }
        UpdateHint();
    }

    public void OnShowPanel()
    {
        ViewStatus = Status.Idle;
        UpdateHint();
    }

    /// <summary>The empty hint while nothing has come; the spinner while a check runs.</summary>
    public void UpdateHint()
    {
        _ = Root;
        loading.Visible = ViewStatus == Status.Loading;
        hint.Visible = ViewStatus != Status.Loading && tableData.Count == 0;
    }

    public void HideHint()
    {
        loading.Visible = false;
        hint.Visible = tableData.Count == 0;
    }
}
