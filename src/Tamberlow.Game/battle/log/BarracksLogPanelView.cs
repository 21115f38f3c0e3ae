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

    readonly RecyclingList<BattleData> list;
    readonly Label hint = Caption("No battles yet.").Named("hint");
    readonly ProgressRing loading = PopupCards.Spinner();
    readonly List<BattleData> tableData = [];

    /// <summary>
    /// A row of each shape (folded or not, with plunder or not, the lines of units of each side), measured once at a
    /// width; rows of a shape are as tall.
    /// </summary>
    readonly BattleLogItem probe = new();
    readonly Dictionary<(bool, bool, bool, (int, int), float, Theme), float> heights = [];

    public BarracksLogPanelView()
    {
        // Only the rows in view exist, so a history of any length scrolls as lightly as a short one.
        list = new RecyclingList<BattleData>(() => new BattleLogItem(), (row, battle, _) => ((BattleLogItem)row).SetItem(battle))
        {
            Name = "itemContainer",
            EmptyText = "",
            Height = Length.Fill,
            RowHeight = i => HeightOf(tableData[i]),
        };
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    /// <summary>What Back does; without one, the navigation goes back.</summary>
    public Action? actBack;

    public Status ViewStatus { get; set; }

    public IReadOnlyList<BattleData> Data => tableData;

    /// <summary>The rows in view, top first.</summary>
    public IEnumerable<BattleLogItem> Rows => list.VisibleRows.OfType<BattleLogItem>();

    /// <summary>The scrolling table itself.</summary>
    public ScrollView Table => list;

    public bool LoadingShown => loading.Visible;

    protected override Widget Build()
    {
        BackButton.Clicked += () => (actBack ?? UIEvent.Back)();
        hint.HAlign = loading.HAlign = Align.Center;
        var page = Panel(Row(BackButton, Title("Battle log")), loading, hint, list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public void CreateItems(List<BattleData> records)
    {
        tableData.Clear();
        tableData.AddRange(records);
        foreach (var r in tableData) r.onClick = Refold;
        UpdateContents();
    }

    /// <summary>One battle more, in its place by time; the same battle read again takes the place of its old record.</summary>
    public void CreateItem(BattleData record)
    {
        _ = Root;
        record.onClick = Refold;
        int known = tableData.FindIndex(r => r.Time == record.Time);
        if (known >= 0) tableData.RemoveAt(known);
        int at = tableData.FindIndex(r => r.CompareTo(record) > 0);
        if (at < 0) at = tableData.Count;
        tableData.Insert(at, record);
        UpdateContents();
    }

    public void ClearAllData() => tableData.Clear();

    void UpdateContents()
    {
        _ = Root;
        list.SetItems(tableData);
        UpdateHint();
    }

    /// <summary>A row folded in or out: the rows below it move to its new height, and the table stays where it was scrolled.</summary>
    void Refold()
    {
        float scrolled = list.ScrollY;
        list.SetItems(tableData);
        list.ScrollTo(scrolled);
        UpdateHint();
    }

    float HeightOf(BattleData battle)
    {
        float width = list.ContentBox.Width > 0 ? list.ContentBox.Width : 800;
        var key = (battle.isExpand, battle.PlunderedResource is { Count: 6 }, BattleReplayHandOver.Starter != null, BattleLogItem.UnitLines(battle), width, Theme.Current);
        if (!heights.TryGetValue(key, out float height))
        {
            probe.SetItem(battle);
            height = probe.Measure(new Tamberlow.Engine.Drawing.Size(width, float.PositiveInfinity)).Height;
            heights[key] = height;
        }
        return height;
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
