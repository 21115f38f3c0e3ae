using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The empire's finished trades, each row folding out both capitals. While the log is read a camel waits: alone when
/// nothing is listed yet, below the last row otherwise; once the read has ended, none.
/// </summary>
public sealed class MarketTradeLogView : FramedView
{
    public enum Status
    {
        Idle = 0,
        Loading = 1,
        Finish = 2,
    }

    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly Widget camelWait;
    readonly Widget flowCamelWait;
    readonly Label hint = Caption("No trades yet.").Named("hint");
    readonly HashSet<long> expanded = [];
    List<TradeLogData> tableData = [];

    public MarketTradeLogView()
    {
        camelWait = Waiting("CamelWait", big: true);
        flowCamelWait = Waiting("flowCamelWait", big: false);
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Status ViewStatus { get; set; }

    public IReadOnlyList<TradeLogData> Data => tableData;

    public IEnumerable<MarketTradeLogItem> Rows => itemContainer.Children.OfType<MarketTradeLogItem>();

    static Widget Waiting(string name, bool big)
    {
        var camel = Column(Icons.Ink(GameIcons.UnitTypes[UnitType.Wagon], Theme.Current.IconDisc * (big ? 2 : 0.8f)), Caption("Reading the trades...")).Named(name);
        camel.HAlign = Align.Center;
        return camel;
    }

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        hint.HAlign = Align.Center;
        itemContainer.Width = Length.Fill;
        var page = Panel(Row(BackButton, Title("Trade log")), new ScrollView(Column(camelWait, itemContainer, flowCamelWait, hint)) { Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Shows the stored log (the store's own list) before the read starts.</summary>
    public void OnShow(List<TradeLogData> log)
    {
        _ = Root;
        ViewStatus = Status.Idle;
        tableData = log;
        Rebuild();
    }

    /// <summary>The complete log after a read, with the status as it stands.</summary>
    public void OnShowKeepingStatus(List<TradeLogData> log)
    {
        tableData = log;
        Rebuild();
    }

    /// <summary>A row of the running read: it replaces the listed row of the same id, or joins the end.</summary>
    public void Add(TradeLogData record)
    {
        int at = tableData.FindIndex(r => r.Id == record.Id);
        if (at >= 0) tableData[at] = record;
        else tableData.Add(record);
        Rebuild();
    }

    public void Rebuild()
    {
        _ = Root;
        itemContainer.Clear();
        foreach (var record in tableData)
        {
            // Each row's fields are told apart by its place: MarketTradeLogView/0/when.
            var row = new MarketTradeLogItem { Scope = nameof(MarketTradeLogView) + "/" + itemContainer.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            row.SetItem(record, expanded.Contains(record.Id), (r, open) =>
            {
                if (open) expanded.Add(r.Id);
                else expanded.Remove(r.Id);
            });
            itemContainer.Add(row);
        }
        UpdateCamels();
    }

    public void UpdateCamels()
    {
        bool loading = ViewStatus != Status.Finish;
        camelWait.Visible = loading && tableData.Count == 0;
        flowCamelWait.Visible = loading && tableData.Count > 0;
        hint.Visible = !loading && tableData.Count == 0;
    }

    /// <summary>The read could not be finished: the log as it stands, and no camel waits any more.</summary>
    public void Failed()
    {
        ViewStatus = Status.Finish;
        UpdateCamels();
    }
}
