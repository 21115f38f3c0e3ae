/*
 * Shows the player's own open offer and lets them withdraw it. SetPopup fills the capital's name
 * and crest, both sides and the ratio, and wraps the caller's callback so that it receives this
 * offer's id. The withdraw button wired in Build runs that wrapped action after closing the popup,
 * while the close button leaves the offer alone.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>An own open offer: what it pays and asks, written per unit paid, and the way to withdraw it.</summary>
public sealed class MarketWaitingOfferPopup : UIPopupBase
{
    public const string Template = "MarketWaitingOfferPopup";

    readonly Label cityName = Text("").Named("cityName");
    readonly Label ratio = Amount("").Named("Ratio");
    readonly ResourceSide give = new("giveResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly ResourceSide get = new("getResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly WorkshopCrestIcon crestIcon = new(Theme.Current.IconDisc);
    Action? cancelAction;

    public Button close { get; } = new Button("Close", ButtonKind.Secondary).Named("close");
    public Button cancel { get; } = new Button("Withdraw", ButtonKind.Danger).Named("cancel");

    protected override Widget Build()
    {
        close.Clicked += () => PopupManager.Hide(this);
        // Hides the popup before the action runs, so anything the action opens comes after it has
        // gone.
        cancel.Clicked += () =>
        {
            PopupManager.Hide(this);
            cancelAction?.Invoke();
        };
        cityName.Fit = TextFit.Ellipsis;
        cityName.Width = Length.Fill;
        return Card(Header(Illustration("hourglass")), Centered(Title("Waiting for a buyer")), Row(crestIcon, cityName).Sized(Length.Fill, Length.Auto),
            Row(Caption("Pay"), give, Spacer(), Caption("Ask"), get).Sized(Length.Fill, Length.Auto),
            Row(Text("Ratio"), Spacer(), ratio).Sized(Length.Fill, Length.Auto), Buttons(close, cancel));
    }

    /// <summary>The ratio reads "1 : asked per paid", as a seller thinks of it.</summary>
    public void SetPopup(PendingOfferData offer, Action<System.Numerics.BigInteger> onCancel)
    {
        _ = Root;
        cityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false) is { } crest) crestIcon.Refresh(crest);
        give.Set(offer.GiveResources);
        get.Set(offer.GetResources);
        int asked = MarketText.AmountOf(offer.GetResources), given = MarketText.AmountOf(offer.GiveResources);
        // Giving 200 food for 500 wood reads "1 : 2.5"; the cast to float matters, since
        // whole-number division would give 2. A paid amount of zero shows "0:0" instead of
        // dividing by it, and the invariant culture keeps the decimal point in every language.
        ratio.Text = given == 0 ? "0:0" : "1 : " + ((float)asked / given).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
        // Binds the id of the offer shown now; filling the popup again replaces the action along
        // with the texts.
        cancelAction = () => onCancel(offer.OfferId);
    }
}
