using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads the empire's whole market state (its open offers, its caravans on the road, its caravan counts and cargo
/// limit) and installs it in the store. A failed count read shows "Offer loading error"; its try-again reads all
/// again and its cancel still answers, so that the first synchronisation does not wait for ever.
/// </summary>
public sealed class CheckAllOffersOfEmpireCommand : SimpleCommand
{
    public const string Name = ResourceMarketNames.CheckAllOffersOfEmpire;
    public const string LoadingError = "Offer loading error";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = CheckAllOffersOfEmpire();

    async Task CheckAllOffersOfEmpire()
    {
        var market = MarketDataProxy.Registered;
        int empire = MyCitiesDataProxy.CapitalCityID, world = MyCitiesDataProxy.WorldID;
        try
        {
            var home = new MarketHomeData();
            var (okPending, pending) = await GameServices.Current.SyncReads.GetAllPendingOffersOfEmpire(empire);
            if (okPending && pending != null) home.PendingOfferDatas = OfferRecords.OwnPendingOffers(pending, world);
            var (okActive, active) = await GameServices.Current.SyncReads.GetAllActiveOffersOfEmpire(empire);
            if (okActive && active != null) home.ActiveOfferDatas = OfferRecords.OwnActiveOffers(active, world, TimeHelper.GetCurrentUnixTimeSeconds());
            var counts = await CaravanCounts.Read(empire) ?? throw new InvalidOperationException("The caravans could not be read.");
            (home.avaliableCaravan, home.MaxCapacity, home.CargoVolume) = counts;
            market.InitMarketHomeData(home);
        }
        catch (Exception e)
        {
            Log.Error("The empire's offers could not be read", e);
            PopupManager.ShowErrorPopup(LoadingError, () => Running = CheckAllOffersOfEmpire(), () => SendNotification(ResourceMarketNames.CheckAllOffersOfEmpireCallback));
            return;
        }
        SendNotification(ResourceMarketNames.CheckAllOffersOfEmpireCallback);
    }
}
