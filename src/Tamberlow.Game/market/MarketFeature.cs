/*
 * Plugs the resource market into the game by handing the host its commands, its one data proxy and
 * its screens. The constructor also registers four tutorial conditions, which read the market
 * store whenever they are evaluated. Screens, navigation and gallery pages are passed straight on
 * from MarketUi and MarketGallery, so changes to those belong there.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The resource market: offers posted, accepted, collected and cancelled, the caravans between the capitals and the
/// trade log, with the market's screens and popups.
/// </summary>
public sealed class MarketFeature : GameFeature
{
    public MarketFeature()
    {
        // The two offer conditions are opposites even without a store: a null count fails "> 0"
        // here and matches "null or 0" in the next one.
        TutorialConditions.Register("WithOffers", () => Store?.PendingOfferData.Count > 0);
        TutorialConditions.Register("WithoutOffers", () => Store?.PendingOfferData.Count is null or 0);
        // A missing store counts as zero free caravans, so WithoutCargo holds and WithCargo does
        // not.
        TutorialConditions.Register("WithoutCargo", () => (Store?.AvaliableCaravan() ?? 0) == 0);
        TutorialConditions.Register("WithCargo", () => (Store?.AvaliableCaravan() ?? 0) != 0);
    }

    /// <summary>
    /// Looked up on each use, since the constructor runs before CreateProxies can supply the store.
    /// </summary>
    static MarketDataProxy? Store => TB_Facade.GetProxy<MarketDataProxy>();

    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (PostOfferCommand.Name, () => new PostOfferCommand()),
        (AcceptOfferCommand.Name, () => new AcceptOfferCommand()),
        (ResolveOfferCommand.Name, () => new ResolveOfferCommand()),
        (CancelOfferCommand.Name, () => new CancelOfferCommand()),
        (CheckAllOffersOfEmpireCommand.Name, () => new CheckAllOffersOfEmpireCommand()),
        (CheckAllPendingOffersOfWorldCommand.Name, () => new CheckAllPendingOffersOfWorldCommand()),
        (CheckMarketDataCommand.Name, () => new CheckMarketDataCommand()),
        (CheckMarketTradeLogCommand.Name, () => new CheckMarketTradeLogCommand()),
        (CheckCaravanTravelTimeCommand.Name, () => new CheckCaravanTravelTimeCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new MarketDataProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => MarketUi.Mediators;

    public override void AddViews(MainUI ui) => MarketUi.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => MarketUi.AddTo(main, ui);

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => MarketGallery.Pages;
}
