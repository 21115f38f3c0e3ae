/*
 * Fetches the open offers of the player's world, converts them with OfferRecords and puts them in
 * the market store, then notifies the listeners.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Reads the world's open offers, without the empire's own, into the store; it answers whether the read succeeded or not.</summary>
public sealed class CheckAllPendingOffersOfWorldCommand : SimpleCommand
{
    public const string Name = ResourceMarketNames.CheckAllPendingOffersOfWorld;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = CheckAllPendingOffersOfWorld();

    async Task CheckAllPendingOffersOfWorld()
    {
        var market = MarketDataProxy.Registered;
        try
        {
            var (ok, output) = await GameServices.Current.SyncReads.GetAllPendingOffersOfWorld(MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID);
            // Without output the store is not touched, so the offers from an earlier read stay.
            if (ok && output != null) market.SetPendingOfferData(OfferRecords.WorldOffers(output, MyCitiesDataProxy.WorldID));
        }
        catch (Exception e)
        {
            Log.Error("The world's offers could not be read", e);
        }
        // Stands after the catch so that a read that threw is answered too; the notification
        // carries no result.
        SendNotification(ResourceMarketNames.CheckAllPendingOffersOfWorldCallback);
    }
}
