/*
 * Follows one accepted market offer until its caravan arrives. SetPopup writes the offer's names,
 * crests, amounts and ratio into widgets held as fields, then starts the countdown. From then on a
 * Ticker placed in the card calls Refresh, which updates the bar and the time text through the
 * shared Countdown. When the countdown reports the end, Refresh marks the popup finished and hides
 * it through PopupManager, the same exit the close button takes.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// A caravan on its way: the player's capital and crest on the player's side, the partner's on the other, what the
/// player receives and pays, the progress and the time left. It closes itself when the caravan has arrived.
/// </summary>
public sealed class MarketWalkingOfferPopup : UIPopupBase
{
    public const string Template = "MarketWalkingOfferPopup";

    readonly Label myCityName = Text("").Named("myCityName");
    readonly Label sellerCityName = Text("").Named("sellerCityName");
    readonly Label ratio = Amount("").Named("Ratio");
    readonly Label remainTimeText = Caption("").Named("remainTimeText");
    readonly ProgressBar walkProgressor = new(0);
    readonly ResourceSide received = new("getResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly ResourceSide paid = new("giveResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly WorkshopCrestIcon myCrestIcon = new(Theme.Current.IconDisc);
    readonly WorkshopCrestIcon sellerCrestIcon = new(Theme.Current.IconDisc);
    readonly Countdown countdown;
    /// <summary>
    /// True from SetPopup until arrival; while it is false Refresh does nothing, so a tick before
    /// an offer is set leaves the countdown alone.
    /// </summary>
    bool running;

    public MarketWalkingOfferPopup() => countdown = new Countdown(walkProgressor, remainTimeText, TimeHelper.TimeConvertHourMins);

    public Button close { get; } = new Button("Close", ButtonKind.Secondary).Named("close");

    public bool isFinished { get; private set; }
    public float Progress => walkProgressor.Value;

    protected override Widget Build()
    {
        close.Clicked += () => PopupManager.Hide(this);
        myCityName.Fit = sellerCityName.Fit = TextFit.Ellipsis;
        myCityName.Width = sellerCityName.Width = Length.Fill;
        var ticker = new Ticker(Refresh);
        return Card(Header(Illustration(GameIcons.UnitTypes[UnitType.Wagon])), Centered(Title("Caravan on the road")),
            Row(myCrestIcon, myCityName, Caption("receives"), received).Sized(Length.Fill, Length.Auto),
            Row(sellerCrestIcon, sellerCityName, Caption("receives"), paid).Sized(Length.Fill, Length.Auto),
            Row(Text("Ratio"), Spacer(), ratio).Sized(Length.Fill, Length.Auto), walkProgressor, Row(Spacer(), remainTimeText).Sized(Length.Fill, Length.Auto), ticker, Buttons(close));
    }

    public void SetPopup(ActiveOfferData offer)
    {
        _ = Root;
        myCityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
        sellerCityName.Text = MarketSides.Partner(offer) ?? "";
        var table = TB_Facade.GetProxy<CityDataTableProxy>();
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false) is { } mine) myCrestIcon.Refresh(mine);
        // The partner is the buyer when the player sells and the seller otherwise, in step with
        // the name from MarketSides.Partner.
        int partner = MarketSides.PlayerSells(offer) ? offer.BuyerEmpireId : offer.SellerEmpireId;
        if (partner > 0 && table?.GetCrestData(partner) is { } theirs) sellerCrestIcon.Refresh(theirs);
        received.Set(MarketSides.Received(offer));
        paid.Set(MarketSides.Paid(offer));
        // Taken from the seller's side whoever the player is: 500 asked for 200 given reads "2.5 :
        // 1.0" to both parties.
        ratio.Text = MarketText.Ratio(MarketText.AmountOf(offer.GetResources), MarketText.AmountOf(offer.GiveResources));
        countdown.Set(offer.StartTime, offer.EndTime);
        isFinished = false;
        running = true;
        // Shows the bar and time without waiting for a tick, and closes at once an offer already
        // past its end; running must be true by now.
        Refresh();
    }

    void Refresh()
    {
        if (!running || countdown.Show(TimeHelper.GetCurrentUnixTimeSeconds())) return;
        // Cleared before hiding, so a later tick returns at the first test and does not hide the
        // popup again.
        running = false;
        isFinished = true;
        PopupManager.Hide(this);
    }

    /// <summary>Calls its action every frame.</summary>
    sealed class Ticker(Action tick) : Widget
    {
        public override bool WantsTick => true;

        protected override void Tick(float deltaTime) => tick();
    }
}
