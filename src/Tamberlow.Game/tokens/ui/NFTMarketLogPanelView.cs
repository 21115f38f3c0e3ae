using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The player's recent trades, "Trinkets Log" and "NFTs Log": a row a trade with its icon, its signed price (a sale
/// "-", a purchase "+") and the time since; a tap grows the row to the item's name, quality, price, the other party
/// and the date, and a second tap shrinks it. Rows come one by one while a check runs.
/// </summary>
public sealed class NFTMarketLogPanelView : FramedView
{
    readonly Label title = Title("Trinkets Log").Named("title");
    readonly Widget waiting = PopupCards.Waiting("Loading trades...").Named("waiting");
    readonly MarketTabs tabs = new(("trinkets", "Trinkets"), ("cosmetics", "Cosmetics"));
    readonly ScrollView scroll = new();
    readonly Widget rows = Column();
    readonly List<NFTTradeLogData> shown = [];

    public Button Back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    public bool OnTrinket { get; private set; } = true;
    public string TitleText => title.Text;
    public IReadOnlyList<NFTTradeLogData> Shown => shown;
    public Widget Rows => rows;

    public event Action<bool>? OnToggle;

    protected override Widget Build()
    {
        tabs.Picked += index => Pick(index == 0);
        rows.Width = Length.Fill;
        scroll.Width = Length.Fill;
        scroll.Height = Length.Fill;
        scroll.Content.Add(rows);
        Back.Width = Length.Fill;
        var page = Panel(title, tabs.Bar(), waiting, scroll, Back);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    void Pick(bool trinkets)
    {
        SelectTab(trinkets);
        OnToggle?.Invoke(trinkets);
    }

    public void SelectTab(bool trinkets)
    {
        OnTrinket = trinkets;
        tabs.Select(trinkets ? 0 : 1);
        title.Text = trinkets ? "Trinkets Log" : "NFTs Log";
    }

    public void ShowWaiting(bool on) => waiting.Visible = on;

    /// <summary>Shows the records of a list afresh.</summary>
    public void ShowList(IEnumerable<NFTTradeLogData> list)
    {
        shown.Clear();
        rows.Clear();
        foreach (var record in list) CreateItem(record);
    }

    /// <summary>Adds a record's row, or replaces the row of the same trade.</summary>
    public void CreateItem(NFTTradeLogData record)
    {
        int at = shown.FindIndex(record.SameTrade);
        var row = RowOf(record);
        if (at >= 0)
        {
            shown[at] = record;
            var old = rows.Children[at];
            rows.Clear();
            foreach (var (r, i) in shown.Select((r, i) => (r, i))) rows.Add(i == at ? row : RowOf(r));
            _ = old;
            return;
        }
        shown.Add(record);
        rows.Add(row);
    }

    /// <summary>The traded good's own picture: a trinket's icon on its quality, a cosmetic in its colours or by its model.</summary>
    static Widget Picture(NFTTradeLogData record, float size) =>
        record is TrinketTradeLogData t ? TokenPictures.Of(t.Trinket, size) : TokenPictures.Of((record as CosmeticTradeLogData)?.typeData, size);

    static Widget RowOf(NFTTradeLogData record)
    {
        record.pricestring = record.SignedPrice;
        string name = record is TrinketTradeLogData t ? t.Trinket.ShownName : TokenTexts.Detailed((record as CosmeticTradeLogData)?.typeData);
        long ago = Math.Max(0, TimeHelper.GetCurrentUnixTimeSeconds() - record.timeCreation);
        var head = new Button("", record.isSale ? ButtonKind.Secondary : ButtonKind.Primary).Named($"trade-{record.Id}");
        head.Width = Length.Fill;
        var price = Amount(record.pricestring).Named("signed");
        var time = Caption(TimeHelper.TimeConvertDayHourMins(ago) + " ago");
        // The row's head is a button: its texts take the button's colour.
        price.Style = price.Style.WithColor(Theme.Current.OnButton);
        time.Style = time.Style.WithColor(Theme.Current.OnButton);
        head.Add(Compose.Row(Picture(record, Theme.Current.IconDisc), price, Spacer(), time));
        var nameLabel = Text(name).Named("itemName");
        nameLabel.Fit = TextFit.Wrap;
        nameLabel.Width = Length.Fill;
        var detail = Column(Picture(record, Theme.Current.IconDisc * 1.5f).Named("picture"), nameLabel);
        if (record is TrinketTradeLogData trinket) detail.Add(Caption(trinket.Trinket.QualityText).Named("quality"));
        detail.Add(Amount(record.type == NFTType.Architecture ? record.pricestring : "-" + TokenTexts.K(record.price)).Named("gold"));
        detail.Add(Caption("From: " + record.sellEmpireName).Named("from"));
        detail.Add(Caption(TimeHelper.GetRealTimeFromSystem(record.timeCreation)).Named("date"));
        detail.Visible = record.isExpand;
        detail.Width = Length.Fill;
        head.Clicked += () =>
        {
            record.isExpand = !record.isExpand;
            detail.Visible = record.isExpand;
            record.onClick?.Invoke();
        };
        var row = Column(head, detail).Named($"row-{record.Id}");
        row.Width = Length.Fill;
        return row;
    }
}
