using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The market's entry: the tutorial's trigger, the drawer at its normal scale and the planet's HUD whole again.</summary>
public sealed class MarketMainMediator : Mediator
{
    public new const string NAME = "MarketMainMediator";

    public MarketMainMediator(MarketMainPanelView view) : base(NAME, view) => view.AddShowListener(() =>
    {
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Market");
        TB_UIDrawer.Drawers.FirstOrDefault()?.UpdateScale(false);
        SendNotification(OutSideUIMediator.HideExceptRes, false);
    });
}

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
        view.CancelAction = id => PopupManager.ShowMarketOfferCancel(() => SendNotification(ResourceMarketNames.CancelOffer, id));
        view.OnWalkingItemClick = offer => PopupManager.ShowMarketWalkingOffer(offer);
        view.OnWaitingItemClick = offer => PopupManager.ShowMarketWaitingOffer(offer, view.CancelAction);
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
        else PopupManager.ShowMarketAcceptOffer(offer, o => SendNotification(ResourceMarketNames.AcceptOffer, o.OfferId));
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

/// <summary>The filter: reset on every showing; Search fills the store's filter result and returns to the list that shows it.</summary>
public sealed class MarketFilterMediator : Mediator
{
    public new const string NAME = " MarketFilterMediator";
    public const int MaximumRatio = 10;

    public MarketFilterMediator(MarketFilterView view) : base(NAME, view)
    {
        view.AddShowListener(() => view.RefreshPanel(MaximumRatio));
        view.OnSearch += filter =>
        {
            MarketDataProxy.Registered.FilterOffers(filter);
            SendNotification(ResourceMarketNames.FilterWorldOffers);
            UIEvent.Send(MarketUi.Search);
        };
    }
}

/// <summary>The trade log: the stored log at once, then a fresh read whose rows come one by one.</summary>
public sealed class MarketTradeLogMediator : Mediator
{
    public new const string NAME = "MarketTradeLogMediator";

    readonly MarketTradeLogView view;

    public MarketTradeLogMediator(MarketTradeLogView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketLog");
            view.OnShow(MarketDataProxy.Registered.TradeLogDatas);
            SendNotification(ResourceMarketNames.CheckTradeLogs);
        });
    }

    public override IList<string> ListNotificationInterests() =>
        [ResourceMarketNames.IsCheckingTradeLog, ResourceMarketNames.NewTradeLogs, ResourceMarketNames.CheckTradeLogsCallback, ResourceMarketNames.TradeLogsFailed];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ResourceMarketNames.IsCheckingTradeLog:
                view.ViewStatus = MarketTradeLogView.Status.Loading;
                view.UpdateCamels();
                break;
            case ResourceMarketNames.NewTradeLogs when notification.Body is TradeLogData row:
                view.Add(row);
                break;
            case ResourceMarketNames.CheckTradeLogsCallback:
                // The store's list is the complete log now.
                view.ViewStatus = MarketTradeLogView.Status.Finish;
                view.OnShowKeepingStatus(MarketDataProxy.Registered.TradeLogDatas);
                break;
            case ResourceMarketNames.TradeLogsFailed:
                view.Failed();
                break;
        }
    }
}

/// <summary>The create-offer screen: a fresh form from the capital's stock on every showing; confirm asks once more, then posts and returns to the caravans.</summary>
public sealed class MarketCreateOfferMediator : Mediator
{
    public new const string NAME = " MarketCreateOfferMediator ";

    public MarketCreateOfferMediator(MarketCreateOfferView view) : base(NAME, view)
    {
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketCreate");
            var market = MarketDataProxy.Registered;
            var stock = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCityResources() ?? new BigInteger[CityData.ResourceCount];
            view.OnShow(stock, market.WarehouseCapacity, market.CargoVolume());
        });
        view.AddHideListener(view.OnHide);
        view.OnConfirm = offer => PopupManager.ShowMarketCreateOffer(offer, TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false), data =>
        {
            SendNotification(ResourceMarketNames.PostOffer, data);
            UIEvent.Back();
        });
    }
}
