using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A world offer in the list: what the player would get and pay, the ratio and the seller. The asked amount is red,
/// with the cargo marker, when it is more than one caravan carries.
/// </summary>
public sealed class MarketPendingOfferItem : Button
{
    readonly ResourceSide get = new("getResAmount", Theme.Current.IconDisc * 0.7f);
    readonly ResourceSide pay = new("payResAmount", Theme.Current.IconDisc * 0.7f);
    readonly Label ratio = Caption("").Named("ratio");
    readonly Label seller = Caption("").Named("seller");
    readonly Label cargoLimit = Caption("Over cargo limit").Named("CargoLimit");
    Action? tap;

    public MarketPendingOfferItem() : base("", ButtonKind.Plain)
    {
        Width = Length.Fill;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        cargoLimit.Style = cargoLimit.Style.WithColor(Theme.CannotAfford);
        seller.Fit = TextFit.Ellipsis;
        seller.Width = Length.Fill;
        var body = Column(Row(Caption("Get"), pay, Caption("for"), get, Spacer(), ratio).Sized(Length.Fill, Length.Auto), Row(seller, cargoLimit).Sized(Length.Fill, Length.Auto));
        body.Width = Length.Fill;
        Add(body);
        Clicked += () => tap?.Invoke();
    }

    public PendingOfferData? offerData { get; private set; }

    /// <summary>The asked side is what the player pays; the given side what the player gets.</summary>
    public void SetItem(PendingOfferData offer, Action<PendingOfferData>? onClick, bool overTheLimit)
    {
        offerData = offer;
        pay.Set(offer.GiveResources);
        get.Set(offer.GetResources);
        get.MarkOver(overTheLimit);
        cargoLimit.Visible = overTheLimit;
        ratio.Text = MarketText.Ratio(MarketText.AmountOf(offer.GetResources), MarketText.AmountOf(offer.GiveResources));
        seller.Text = offer.SellerName ?? "";
        if (onClick != null) tap = () => onClick(offer);
    }
}
