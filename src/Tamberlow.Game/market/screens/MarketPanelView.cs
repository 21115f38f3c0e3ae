using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The empire's caravans: one row per slot (caravans on their way or arrived, own open offers, free caravans), the
/// caravans in use over all of them, and the ways to a new offer, the world's offers and the trade log.
/// </summary>
public sealed class MarketPanelView : FramedView
{
    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly Label offerAmount = Amount("").Named("offerAmount");

    public Button CreateOfferButton { get; } = new Button("New offer", ButtonKind.Primary, GameIcons.Write).Named("createOfferButton");
    public Button WorldOffersButton { get; } = new Button("World offers", ButtonKind.Primary, GameIcons.Shop).Named("worldOffers");
    public Button TradeLogButton { get; } = new Button("Trade log", ButtonKind.Secondary, "scroll-unfurled").Named("tradeLog");
    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Action<BigInteger>? ResolveAction, CancelAction;
    public Action<ActiveOfferData>? OnWalkingItemClick;
    public Action<PendingOfferData>? OnWaitingItemClick;

    /// <summary>The new-offer entry was pressed while no caravan is free.</summary>
    public Action? OnCreateOfferRefused;

    /// <summary>A caravan is free for a new offer.</summary>
    public bool CanCreateOffer { get; private set; }

    public Dictionary<BigInteger, MarketItem> OfferID2Item { get; } = [];

    public MarketHomeData? MarketHomeData { get; private set; }

    public IEnumerable<MarketItem> Rows => itemContainer.Children.OfType<MarketItem>();

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        CreateOfferButton.Clicked += () =>
        {
            if (CanCreateOffer) UIEvent.Send(MarketUi.GoCreateOffer);
            else OnCreateOfferRefused?.Invoke();
        };
        WorldOffersButton.Clicked += () => UIEvent.Send(MarketUi.GoOffers);
        TradeLogButton.Clicked += () => UIEvent.Send(MarketUi.GoTradeLog);
        CreateOfferButton.Width = WorldOffersButton.Width = TradeLogButton.Width = Length.Fill;
        var caravans = Row(Text("Caravans"), Spacer(), offerAmount);
        caravans.Width = Length.Fill;
        var page = Panel(Row(BackButton, Title("Resource market")), caravans, new ScrollView(itemContainer) { Height = Length.Fill },
            // The two short words share a row; "World offers" beside another nearly filled its half in the narrowest frame.
            Row(CreateOfferButton, TradeLogButton).Sized(Length.Fill, Length.Auto), WorldOffersButton);
        itemContainer.Width = Length.Fill;
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Rebuilds every slot from the home data: caravans by their start, then own offers, then free caravans.</summary>
    public void OnShow(MarketHomeData home)
    {
        _ = Root;
        itemContainer.Clear();
        OfferID2Item.Clear();
        MarketHomeData = home;
        foreach (var offer in home.ActiveOfferDatas.Values.OrderBy(o => o.StartTime))
        {
            var row = new MarketItem();
            if (offer.Status == ActiveOfferStatus.Walk) row.SetWalkItem(offer, o => OnWalkingItemClick?.Invoke(o), id => ResolveAction?.Invoke(id));
            else row.SetReceiveItem(offer, id => ResolveAction?.Invoke(id));
            Add(offer.OfferId, row);
        }
        foreach (var offer in home.PendingOfferDatas.Values)
        {
            var row = new MarketItem();
            row.SetWaitItem(offer, o => OnWaitingItemClick?.Invoke(o), id => CancelAction?.Invoke(id));
            Add(offer.OfferId, row);
        }
        for (int i = 0; i < home.avaliableCaravan; i++) AddFree();
        Renumber();
        SetCapacity(home.MaxCapacity, home.avaliableCaravan);
    }

    /// <summary>A collected or cancelled offer's row becomes a free slot at the end; an id without a row changes nothing.</summary>
    public void RemoveOfferItem(BigInteger offerId, int maxCaravans, int freeCaravans)
    {
        if (!OfferID2Item.Remove(offerId, out var row)) return;
        itemContainer.Remove(row);
        AddFree();
        Renumber();
        SetCapacity(maxCaravans, freeCaravans);
    }

    /// <summary>Each row's fields are told apart by its place from the top: MarketPanelView/0/state.</summary>
    void Renumber()
    {
        int place = 0;
        foreach (var row in Rows) row.Scope = nameof(MarketPanelView) + "/" + (place++).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void Add(BigInteger id, MarketItem row)
    {
        OfferID2Item[id] = row;
        itemContainer.Add(row);
    }

    void AddFree()
    {
        var row = new MarketItem();
        row.SetFreeItem();
        itemContainer.Add(row);
    }

    void SetCapacity(int max, int free)
    {
        offerAmount.Text = MarketText.Of(max - free, max);
        // Without a free caravan the entry is drawn faint and opens nothing; its press is answered with the reason.
        CanCreateOffer = free > 0;
        CreateOfferButton.Opacity = CanCreateOffer ? 1 : 0.5f;
        CreateOfferButton.Tooltip = CanCreateOffer ? null : MarketPopups.NoCaravan;
    }
}
