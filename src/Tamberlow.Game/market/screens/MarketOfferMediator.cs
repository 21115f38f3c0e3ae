using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The world's offers: all of them, or the filter's result on the first showing after a search. A tap checks the free
/// caravans and the cargo limit before the accept popup opens; an accepted offer leaves the list.
/// </summary>
public sealed class MarketOfferMediator : Mediator
{
    public new const string NAME = "MarketOfferMediator";

    readonly MarketOfferView view;
    bool showFilter;

    public MarketOfferMediator(MarketOfferView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketOffer");
            SendNotification(ResourceMarketNames.CheckAllPendingOffersOfWorld);
            Fill();
        });
        view.AddHideListener(() => showFilter = false);
    }

    public bool ShowFilter => showFilter;

    void Fill()
    {
        var market = MarketDataProxy.Registered;
        view.SetItems(showFilter ? market.FilterResult : market.PendingOfferData, OnOfferItemClick, market.CargoVolume(), showFilter);
    }

    public void OnOfferItemClick(PendingOfferData offer)
    {
        TutorialManager.TriggerEvent(TriggerType.OpenPopup, "ResMarketOffer");
        var market = MarketDataProxy.Registered;
        if (market.AvaliableCaravan() <= 0) PopupManager.ShowMarketRefusal(MarketPopups.NoCaravan);
        else if (MarketText.AmountOf(offer.GetResources) > market.CargoVolume()) PopupManager.ShowMarketRefusal(MarketPopups.NoCargo);
        else PopupManager.ShowMarketAcceptOfferPopup(offer, o => SendNotification(ResourceMarketNames.AcceptOffer, o.OfferId));
    }

    public override IList<string> ListNotificationInterests() =>
        [ResourceMarketNames.AcceptOfferCallback, ResourceMarketNames.FilterWorldOffers, ResourceMarketNames.CheckAllPendingOffersOfWorldCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ResourceMarketNames.AcceptOfferCallback when notification.Body is AcceptOfferCallback answer:
                MarketPopups.AcceptAnswered(answer.offerID);
                if (answer.sucess) Log.Line($"tableData.Remove {view.Remove(answer.offerID)}");
                break;
            case ResourceMarketNames.FilterWorldOffers:
                showFilter = true;
                break;
            // A fresh world list shows at once, unless the filter's result is listed.
            case ResourceMarketNames.CheckAllPendingOffersOfWorldCallback when view.IsShow() && !showFilter:
                Fill();
                break;
        }
    }
}
