using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The world's open offers (all, or the last filter's result), each marked when a caravan cannot carry what it asks.</summary>
public sealed class MarketOfferView : FramedView
{
    readonly Widget itemContainer = Column().Named("offers");
    readonly Label hint = Caption("No offers stand in the world.").Named("hint");
    readonly Label heading = Title("World offers");
    List<PendingOfferData> tableData = [];

    public Button FilterButton { get; } = new Button("Filter", ButtonKind.Secondary, "magnifying-glass").Named("filter");
    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Action<PendingOfferData>? OnClickOffer { get; private set; }

    public int CargoLimit { get; private set; }

    public IReadOnlyList<PendingOfferData> Data => tableData;

    public IEnumerable<MarketPendingOfferItem> Cells => itemContainer.Children.OfType<MarketPendingOfferItem>();

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        FilterButton.Clicked += () => UIEvent.Send(MarketUi.GoFilter);
        hint.HAlign = Align.Center;
        itemContainer.Width = Length.Fill;
        FilterButton.Width = Length.Fill;
        var page = Panel(Row(BackButton, heading), new ScrollView(Column(itemContainer, hint)) { Height = Length.Fill }, FilterButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Lists the offers (the store's own list) with the tap action and the empire's cargo limit.</summary>
    public void SetItems(List<PendingOfferData> offers, Action<PendingOfferData> onClick, int cargoLimit, bool filtered)
    {
        _ = Root;
        tableData = offers;
        OnClickOffer = onClick;
        CargoLimit = cargoLimit;
        heading.Text = filtered ? "Filtered offers" : "World offers";
        Rebuild();
    }

    /// <summary>An offer leaves the list; one the list does not hold changes nothing.</summary>
    public bool Remove(System.Numerics.BigInteger offerId)
    {
        bool removed = tableData.RemoveAll(o => o.OfferId == offerId) > 0;
        if (removed) Rebuild();
        return removed;
    }

    public void Rebuild()
    {
        itemContainer.Clear();
        foreach (var offer in tableData)
        {
            // Each cell's fields are told apart by its place: MarketOfferView/0/seller.
            var cell = new MarketPendingOfferItem { Scope = nameof(MarketOfferView) + "/" + itemContainer.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            cell.SetItem(offer, OnClickOffer, CargoLimit < MarketText.AmountOf(offer.GetResources));
            itemContainer.Add(cell);
        }
        hint.Visible = tableData.Count == 0;
    }
}
