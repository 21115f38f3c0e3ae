using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// After a market upgrade, and as the caravan panel shows: the caravan counts and the cargo limit as the chain now has
/// them; the offers stay. A free count read while an order ended is left to that order.
/// </summary>
public sealed class CheckMarketDataCommand : SimpleCommand
{
    public const string Name = ResourceMarketNames.CheckMarketDataAfterUpgrade;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = CheckMarketDataAfterUpgrade();

    async Task CheckMarketDataAfterUpgrade()
    {
        var market = MarketDataProxy.Registered;
        int changes = market.CaravanChanges;
        if (await CaravanCounts.Read(MyCitiesDataProxy.CapitalCityID) is not var (free, max, cargo))
        {
            Log.Line("The market's caravans could not be read after its upgrade");
            return;
        }
        // An order that ended meanwhile has counted its caravan already; the count read before it would undo that.
        if (market.CaravanChanges == changes) market.MarketHomeData.avaliableCaravan = free;
        market.SetMaxOfferCapacity(max);
        market.SetCargoVolume(cargo);
        SendNotification(ResourceMarketNames.CheckMarketDataAfterUpgradeCallback);
    }
}
