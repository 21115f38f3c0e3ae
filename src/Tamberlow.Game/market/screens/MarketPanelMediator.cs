using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The own caravans: built from the store on every showing and on every own-offer read while shown; collected and
/// cancelled offers become free slots; taps open the offer popups or collect.
/// </summary>
public sealed class MarketPanelMediator : Mediator
{
    public new const string NAME = "MarketPanelMediator";

    readonly MarketPanelView view;

    public MarketPanelMediator(MarketPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.ResolveAction = id => SendNotification(ResourceMarketNames.ResolveOffer, id);
        view.CancelAction = id => PopupManager.ShowMarketOfferCancelPopup(() => SendNotification(ResourceMarketNames.CancelOffer, id));
        view.OnWalkingItemClick = offer => PopupManager.ShowMarketWalkingOfferPopup(offer);
        view.OnWaitingItemClick = offer => PopupManager.ShowMarketWaitingOfferPopup(offer, view.CancelAction);
        view.OnCreateOfferRefused = () =>
        {
            // The guided step on caravans explains it when it has not yet been shown.
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketCreate");
            PopupManager.ShowMarketRefusal(MarketPopups.NoCaravan);
        };
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketFirstTime");
            Build();
            // The caravans as the chain counts them now: a market built or upgraded since changes them.
            SendNotification(ResourceMarketNames.CheckMarketDataAfterUpgrade);
        });
    }

    void Build() => view.OnShow(MarketDataProxy.Registered.MarketHomeData);

    public override IList<string> ListNotificationInterests() =>
        [ResourceMarketNames.CancelOfferCallback, ResourceMarketNames.ResolveOfferCallback, ResourceMarketNames.CheckAllOffersOfEmpireCallback, ResourceMarketNames.PostOfferCallback, ResourceMarketNames.AcceptOfferCallback, ResourceMarketNames.CheckMarketDataAfterUpgradeCallback];

    public override void HandleNotification(INotification notification)
    {
        var market = MarketDataProxy.Registered;
        switch (notification.Name)
        {
            case ResourceMarketNames.CancelOfferCallback or ResourceMarketNames.ResolveOfferCallback when notification.Body is BigInteger id:
                view.RemoveOfferItem(id, market.MaxCaravan(), market.AvaliableCaravan());
                break;
            case ResourceMarketNames.CheckAllOffersOfEmpireCallback or ResourceMarketNames.PostOfferCallback or ResourceMarketNames.AcceptOfferCallback or ResourceMarketNames.CheckMarketDataAfterUpgradeCallback when view.IsShow():
                Build();
                break;
        }
    }
}
