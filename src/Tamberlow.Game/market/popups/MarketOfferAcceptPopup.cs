/*
 * Shows a world offer and sends its accept at most once for each time the popup is filled.
 * SetPopup must run first: it stores the offer and the callback, fills both sides, decides whether
 * confirm is enabled and asks for the travel time. Confirm then registers the accept with
 * MarketPopups, calls the callback and starts a timer that swaps this popup for a waiting one if
 * the accept is still registered.
 */
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// Accepting a world offer: what the player gets and pays, both capitals with their crests, the ratio and the caravan's
/// travel time (read in the background). Confirm works while the capital holds the asked amount, and takes one press;
/// the waiting popup follows 2.5 s later only while the accept has not answered, and closes when it does.
/// </summary>
public sealed class MarketOfferAcceptPopup : UIPopupBase
{
    public const string Template = "MarketAcceptOfferPopup";
    public const float WaitingDelay = 2.5f;
    /// <summary>
    /// The capital's stock is counted in millionths of a unit, while offers use whole units.
    /// </summary>
    const long Million = 1_000_000;

    readonly ResourceSide get = new("getResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly ResourceSide give = new("giveResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly Label sellerCityName = Text("").Named("sellerCityName");
    readonly Label myCityName = Text("").Named("myCityName");
    readonly Label ratio = Amount("").Named("Ratio");
    readonly Label timeStamp = Caption("").Named("timeStamp");
    readonly Label stamp = Title("Accepted").Named("stamp");
    readonly WorkshopCrestIcon myCrest = new(Theme.Current.IconDisc);
    readonly WorkshopCrestIcon sellerCrest = new(Theme.Current.IconDisc);
    Action<PendingOfferData>? sendAccept;
    /// <summary>
    /// Set by the first confirm and cleared only by SetPopup, so a second press sends nothing.
    /// </summary>
    bool sent;

    public Button confirm { get; } = new Button("Accept", ButtonKind.Primary).Named("confirm");
    public Button close { get; } = new Button("Close", ButtonKind.Secondary).Named("close");

    public PendingOfferData? offerData { get; private set; }

    /// <summary>The waiting popup shown after the confirm, while the accept runs.</summary>
    public Popup? Waiting { get; private set; }

    protected override Widget Build()
    {
        close.Clicked += Close;
        confirm.Clicked += Confirm;
        stamp.Visible = false;
        stamp.HAlign = Align.Center;
        sellerCityName.Fit = myCityName.Fit = TextFit.Ellipsis;
        sellerCityName.Width = myCityName.Width = Length.Fill;
        return Card(Header(Illustration(GameIcons.Shop)), Centered(Title("Accept this offer?")),
            Row(sellerCrest, sellerCityName, Caption("gives"), get).Sized(Length.Fill, Length.Auto),
            Row(myCrest, myCityName, Caption("pays"), give).Sized(Length.Fill, Length.Auto),
            Row(Text("Ratio"), Spacer(), ratio).Sized(Length.Fill, Length.Auto),
            Row(Text("Caravan trip"), Spacer(), timeStamp).Sized(Length.Fill, Length.Auto), stamp, Buttons(close, confirm));
    }

    public void SetPopup(PendingOfferData offer, Action<PendingOfferData> accept)
    {
        // Reading Root makes sure Build has run, so the buttons are wired before the popup is
        // filled.
        _ = Root;
        offerData = offer;
        sendAccept = accept;
        sent = false;
        get.Set(offer.GiveResources);
        give.Set(offer.GetResources);
        myCityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
        sellerCityName.Text = offer.SellerName ?? "";
        // When the crest or its proxy is missing, the icon is left as it was; the seller's crest
        // below follows the same rule.
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false) is { } mine) myCrest.Refresh(mine);
        if (TB_Facade.GetProxy<CityDataTableProxy>()?.GetCrestData(offer.SellerEmpireId) is { } theirs) sellerCrest.Refresh(theirs);
        ratio.Text = MarketText.Ratio(MarketText.AmountOf(offer.GetResources), MarketText.AmountOf(offer.GiveResources));
        var stock = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCityResources();
        // The index becomes -1 when the stock is unknown or has no entry for the asked resource,
        // which keeps confirm disabled below.
        int asked = MarketText.Resource(offer.GetResources) is var type && stock != null && (int)type < stock.Length ? (int)type : -1;
        // A null reason enables the button and a text disables it. For an offer asking 250 stone,
        // a stock of 250,000,000 is enough and 249,999,999 is not.
        confirm.EnableUnless(asked >= 0 && stock![asked] / Million >= MarketText.AmountOf(offer.GetResources) ? null
            : "Your capital does not hold what this offer asks for.");
        // The placeholder is set before the request, so an answer that comes at once is not
        // overwritten.
        timeStamp.Text = "…";
        ReadTravelTime(offer);
    }

    void ReadTravelTime(PendingOfferData offer)
    {
        // Falls back to tile 0 when the city table is not available.
        int from = TB_Facade.GetProxy<CityDataTableProxy>()?.GetTileID(offer.SellerEmpireId) ?? 0;
        TB_Facade.SendNtf(CheckCaravanTravelTimeCommand.Name, new CaravanTrip(from, MyCitiesDataProxy.CapitalTileID,
            seconds => timeStamp.Text = seconds is { } s ? Countdown.Trip(s) : "Unknown"));
    }

    void Confirm()
    {
        if (sent || offerData == null) return;
        sent = true;
        confirm.EnableUnless("Accepting the offer.");
        stamp.Visible = true;
        // The timer below keeps this local, so it checks the offer that was sent even if the popup
        // has been filled with another by then.
        var offer = offerData;
        // Must come before the callback: an accept that answers at once removes this entry, and
        // registering it afterwards would make the timer show a waiting popup for a finished
        // accept.
        MarketPopups.Accepting(offer.OfferId);
        sendAccept?.Invoke(offer);
        TimerManager.SetTimeout(WaitingDelay, () =>
        {
            PopupManager.Hide(this);
            if (MarketPopups.StillAccepting(offer.OfferId)) Waiting = MarketPopups.ShowAcceptWaiting(offer.OfferId);
        });
    }
}
