/*
 * Supplies the gallery with one page for each state of the market's screens and popups, all filled
 * with made-up trade data. Pages pairs a name with a delegate, and calling the delegate creates a
 * view or popup, fills it from Home, WorldOffers, Caravan or Log, and wraps it in a gallery frame.
 * Pages that depend on the player's capital or crests run inside Capital, which swaps shared
 * static values for the length of the build. The other popups are opened through PopupManager and
 * turned into pages by MailGallery.
 */
using System.Numerics;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The market's screens and popups filled with sample offers of several empires, for the gallery.</summary>
public static class MarketGallery
{
    /// <summary>
    /// Scales whole units to stock counts; the accept popup divides the capital's stock by the same
    /// factor. Being a long, it also keeps products such as 5000 * Million (5,000,000,000) from
    /// overflowing an int.
    /// </summary>
    const long Million = 1_000_000;
    /// <summary>
    /// Read afresh on each use, so a caravan's times are relative to the moment its page is built.
    /// </summary>
    static long Now => TimeHelper.GetCurrentUnixTimeSeconds();

    /// <summary>
    /// Each side is a flat pair of resource type and amount, the layout that PostOfferCommand.Sides
    /// also produces. Give is what the seller hands over and get what the seller asks, so offer 11
    /// sells 100 wood for 250 stone.
    /// </summary>
    static PendingOfferData Offer(int id, int seller, string name, ResourcesType give, int giveAmount, ResourcesType get, int getAmount) => new()
    {
        OfferId = id,
        SellerEmpireId = seller,
        SellerName = name,
        GiveResources = [(int)give, giveAmount],
        GetResources = [(int)get, getAmount],
    };

    /// <summary>
    /// Returns a new list on each call, so pages share no offer objects. The accept popup's page
    /// takes the first entry, so moving it changes that page too.
    /// </summary>
    public static List<PendingOfferData> WorldOffers() =>
    [
        Offer(11, 2, "Borg", ResourcesType.Wood, 100, ResourcesType.Stone, 250),
        Offer(12, 3, "Kessel", ResourcesType.Food, 400, ResourcesType.Metal, 120),
        Offer(13, 4, "Marrow Vale", ResourcesType.Inspiration, 60, ResourcesType.Food, 1301),
        Offer(14, 2, "Borg", ResourcesType.Stone, 800, ResourcesType.Wood, 800),
        Offer(15, 5, "Ostra", ResourcesType.Metal, 50, ResourcesType.Inspiration, 90),
    ];

    /// <summary>
    /// Builds new data on each call, because pages change it before showing it. The numbers agree:
    /// one waiting offer and one walking caravan out of a capacity of 3 leave 1 available. Each key
    /// must equal its entry's OfferId, and the waiting popup's page looks up 21.
    /// </summary>
    static MarketHomeData Home() => new()
    {
        MaxCapacity = 3,
        avaliableCaravan = 1,
        CargoVolume = 1000,
        PendingOfferDatas = { [21] = new PendingOfferData { OfferId = 21, SellerName = "Aurelia", GiveResources = [(int)ResourcesType.Food, 200], GetResources = [(int)ResourcesType.Wood, 500], Status = ActiveOfferStatus.Wait } },
        ActiveOfferDatas = { [22] = Caravan(22, ActiveOfferStatus.Walk) },
    };

    /// <summary>
    /// A walking caravan set out 300 seconds ago and has 600 left, so it is a third of the way
    /// through its 900-second trip. With another status the end lies 30 seconds in the past, so the
    /// caravan has already arrived.
    /// </summary>
    static ActiveOfferData Caravan(int id, ActiveOfferStatus status) => new()
    {
        OfferId = id,
        SellerEmpireId = 3,
        SellerName = "Kessel",
        BuyerEmpireId = 1,
        BuyerName = "Aurelia",
        GiveResources = [(int)ResourcesType.Food, 400],
        GetResources = [(int)ResourcesType.Metal, 120],
        StartTime = Now - 300,
        EndTime = status == ActiveOfferStatus.Walk ? Now + 600 : Now - 30,
        Status = status,
    };

    /// <summary>
    /// Uses fixed times instead of Now, so the dates stay the same from run to run; each trade ends
    /// 600 seconds after its TradeTime. Empire 1 sells in the first entry and buys in the other
    /// two, which covers both roles once Capital has made it the player's.
    /// </summary>
    static List<TradeLogData> Log() =>
    [
        new() { Id = 0, SellerEmpire = "Aurelia", BuyerEmpire = "Borg", SellerEmpireId = 1, BuyerEmpireId = 2, GiveResources = [(int)ResourcesType.Food, 200], GetResources = [(int)ResourcesType.Wood, 500], EndTime = 1_800_000_000, TradeTime = 1_799_999_400 },
        new() { Id = 1, SellerEmpire = "Kessel", BuyerEmpire = "Aurelia", SellerEmpireId = 3, BuyerEmpireId = 1, GiveResources = [(int)ResourcesType.Food, 400], GetResources = [(int)ResourcesType.Metal, 120], EndTime = 1_800_003_600, TradeTime = 1_800_003_000 },
        new() { Id = 2, SellerEmpire = "Marrow Vale", BuyerEmpire = "Aurelia", SellerEmpireId = 4, BuyerEmpireId = 1, GiveResources = [(int)ResourcesType.Inspiration, 60], GetResources = [(int)ResourcesType.Stone, 90], EndTime = 1_800_007_200, TradeTime = 1_800_006_600 },
    ];

    /// <summary>
    /// Holds only delegates, so loading the class builds no widget; each call of a delegate makes a
    /// fresh page.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("market-home", () => Framed(new MarketMainPanelView())),
        ("market-panel", () => Capital(() =>
        {
            var view = new MarketPanelView();
            var home = Home();
            // Adds a caravan ready to be collected beside the waiting offer and the walking
            // caravan. That makes three in use, so the capacity goes up to 4 to keep 1 available.
            // Both changes must come before OnShow reads the data.
            home.ActiveOfferDatas[23] = Caravan(23, ActiveOfferStatus.Receive);
            home.MaxCapacity = 4;
            view.OnShow(home);
            return Framed(view);
        })),
        ("market-panel-full", () => Capital(() =>
        {
            var view = new MarketPanelView();
            var home = Home();
            // The waiting offer and the walking caravan use up a capacity of 2, so none is
            // available.
            home.avaliableCaravan = 0;
            home.MaxCapacity = 2;
            view.OnShow(home);
            return Framed(view);
        })),
        ("market-offers", () =>
        {
            var view = new MarketOfferView();
            view.SetItems(WorldOffers(), _ => { }, 1000, filtered: false);
            return Framed(view);
        }),
        ("market-offers-empty", () =>
        {
            var view = new MarketOfferView();
            // An empty list together with filtered: true shows the case where the filter lets no
            // offer through.
            view.SetItems([], _ => { }, 1000, filtered: true);
            return Framed(view);
        }),
        ("market-filter", () =>
        {
            var view = new MarketFilterView();
            view.RefreshPanel(MarketFilterMediator.MaximumRatio);
            // These changes follow RefreshPanel, so they are applied on top of the state it sets
            // up.
            view.GetItem.Of(ResourcesType.Metal).IsOn = false;
            view.ratioSlider.Set(25);
            return Framed(view);
        }),
        ("market-trade-log", () => Capital(() =>
        {
            var view = new MarketTradeLogView();
            // The status is chosen before the log is shown, because the next call shows it in the
            // status the view already has.
            view.ViewStatus = MarketTradeLogView.Status.Finish;
            view.OnShowKeepingStatus(Log());
            // The index counts from zero, so this clicks the second row. It needs the rows made by
            // the call above, and ElementAt throws when there are fewer than two.
            view.Rows.ElementAt(1).ItemButton.Click();
            return Framed(view);
        })),
        ("market-trade-log-loading", () =>
        {
            var view = new MarketTradeLogView();
            view.OnShow([]);
            // Here the status is set after OnShow, the reverse of the page above, so the loading
            // state is the last one applied before UpdateCamels runs.
            view.ViewStatus = MarketTradeLogView.Status.Loading;
            view.UpdateCamels();
            return Framed(view);
        }),
        ("market-create", () => Capital(() =>
        {
            var view = new MarketCreateOfferView();
            // One entry for each resource, 900 whole units in stock here and a limit of 5000
            // below.
            BigInteger[] stock = [.. Enumerable.Repeat(new BigInteger(900 * Million), CityData.ResourceCount)];
            BigInteger[] limits = [.. Enumerable.Repeat(new BigInteger(5000 * Million), CityData.ResourceCount)];
            view.OnShow(stock, limits, 300);
            // Asks 500 wood for 200 food, the same deal as offer 21 in Home and the create popup's
            // page; the 200 paid is well within the 900 in stock.
            view.GetItem.Of(ResourcesType.Wood).IsOn = true;
            view.PayItem.Of(ResourcesType.Food).IsOn = true;
            view.GetSlider.Set(500);
            view.PaySlider.Set(200);
            return Framed(view);
        })),
        ("popup-market-accept", () => Capital(() => Popup<MarketOfferAcceptPopup>(MarketOfferAcceptPopup.Template, p => p.SetPopup(WorldOffers()[0], _ => { })))),
        ("popup-market-cancel", () => Popup<MarketOfferCancelPopup>(MarketOfferCancelPopup.Template, p => p.SetPopup(() => { }))),
        ("popup-market-create", () => Capital(() => Popup<MarketOfferCreatePopup>(MarketOfferCreatePopup.Template, p => p.SetPopup(
            new CreateOfferData { GetResource = ResourcesType.Wood, GetAmount = 500, PayResource = ResourcesType.Food, PayAmount = 200, Ratio = MarketText.Ratio(500, 200) },
            TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false), _ => { })))),
        ("popup-market-waiting", () => Capital(() => Popup<MarketWaitingOfferPopup>(MarketWaitingOfferPopup.Template, p => p.SetPopup(Home().PendingOfferDatas[21], _ => { })))),
        ("popup-market-walking", () => Capital(() => Popup<MarketWalkingOfferPopup>(MarketWalkingOfferPopup.Template, p => p.SetPopup(Caravan(22, ActiveOfferStatus.Walk))))),
        ("popup-market-no-caravan", () => ErrorPage(MarketPopups.NoCaravan)),
        ("popup-market-no-cargo", () => ErrorPage(MarketPopups.NoCargo)),
        ("popup-market-accepting", () =>
        {
            // Opens the popup through the real popup service and keeps the instance, because its
            // tip text is replaced after the page has been made.
            var waiting = PopupManager.ShowWaitingTipsPopup(TipType.MarketTips)!;
            var page = MailGallery.PopupPage(waiting);
            // Showing draws a tip at random; the picture shows the first, the same on every run.
            waiting.TipsContainer.tipsContent.Text = waiting.TipsContainer.tips.Tips[0];
            return page;
        }),
        ("popup-market-accepted", () => MailGallery.PopupPage(PopupManager.ShowSuccessPopup("", "You've accepted an Offer!")!)),
        ("popup-market-taken", () => MailGallery.PopupPage(PopupManager.ShowErrorPopup("This offer is no longer open.", () => { })!)),
        ("popup-market-loading-error", () => MailGallery.PopupPage(PopupManager.ShowErrorPopup(CheckAllOffersOfEmpireCommand.LoadingError, () => { })!)),
    ];

    /// <summary>Builds a page with the sample player's capital (empire 1, Aurelia) and the empires' crests in place, then puts the old ones back.</summary>
    static Widget Capital(Func<Widget> build)
    {
        // Both values are static and seen by the whole program, so they are saved first and builds
        // must not overlap. Only what the build reads while it runs sees the sample capital; a
        // callback that runs later sees the restored one.
        var (name, id) = (MyCitiesDataProxy.CapitalCityName, MyCitiesDataProxy.CapitalCityID);
        (MyCitiesDataProxy.CapitalCityName, MyCitiesDataProxy.CapitalCityID) = ("Aurelia", 1);
        // The finally block puts the old capital back even when a build throws, so one broken page
        // does not affect the next.
        try
        {
            return CrestSamples.WithCrests(build);
        }
        finally
        {
            (MyCitiesDataProxy.CapitalCityName, MyCitiesDataProxy.CapitalCityID) = (name, id);
        }
    }

    static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);

    /// <summary>
    /// Makes the popup from its template without opening it through PopupManager. It is filled
    /// before it is framed, so the page starts with its final content.
    /// </summary>
    static Widget Popup<T>(string template, Action<T> fill) where T : Popup
    {
        var popup = MarketPopups.Create<T>(template);
        fill(popup);
        return Page(popup);
    }

    /// <summary>The refusal as the offer list shows it.</summary>
    static Widget ErrorPage(string message) => MailGallery.PopupPage(PopupManager.ShowMarketRefusal(message)!);

    static Widget Page(Popup popup) => GalleryFrames.PopupPage(popup);
}
