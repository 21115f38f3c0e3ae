namespace Tamberlow;

/// <summary>The market's notifications: its orders, its checks and their answers, and what its screens tell each other.</summary>
public static class ResourceMarketNames
{
    public const string PostOffer = AnalysisEventList.POST_OFFER;
    /// <summary>An offer was posted: the own caravans show it.</summary>
    public const string PostOfferCallback = "POST_OFFER_CALLBACK";
    public const string AcceptOffer = AnalysisEventList.ACCEPT_OFFER;
    public const string AcceptOfferCallback = "ACCEPT_OFFER_CALLBACK";
    public const string ResolveOffer = "RESOLVE_OFFER";
    public const string ResolveOfferCallback = "RESOLVE_OFFER_CALLBACK";
    public const string CancelOffer = "CANCEL_OFFER";
    public const string CancelOfferCallback = "CANCEL_OFFER_CALLBACK";

    public const string CheckAllOffersOfEmpire = FirstSyncNames.CheckAllOffersOfEmpire;
    public const string CheckAllOffersOfEmpireCallback = FirstSyncNames.OffersAnswer;
    public const string CheckAllPendingOffersOfWorld = "CHECK_ALL_PENDING_OFFERS_OF_WORLD";
    public const string CheckAllPendingOffersOfWorldCallback = SyncCitiesTownsDataCommand.CheckAllPendingOffersOfWorldCallback;
    public const string CheckMarketDataAfterUpgrade = CityUpgradeMediator.CheckMarketDataAfterUpgrade;
    public const string CheckMarketDataAfterUpgradeCallback = CheckMarketDataAfterUpgrade + "_CALLBACK";
    public const string CheckTradeLogs = "CHECK_TRADE_LOGS";
    public const string CheckTradeLogsCallback = "CHECK_TRADE_LOGS_CALLBACK";
    public const string IsCheckingTradeLog = "IS_CHECKING_TRADE_LOG";
    public const string NewTradeLogs = "NEW_TRADE_LOGS";
    /// <summary>The trade-log rebuild ended without a full log; the screen stops waiting.</summary>
    public const string TradeLogsFailed = "CHECK_TRADE_LOGS_FAILED";

    public const string FilterWorldOffers = "FILTER_WORLD_OFFERS";
}
