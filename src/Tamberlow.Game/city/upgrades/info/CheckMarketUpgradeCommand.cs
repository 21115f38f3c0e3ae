namespace Tamberlow;

/// <summary>The capital's market's next level, whatever the body: cost, duration, and the cargo and caravans it adds.</summary>
public sealed class CheckMarketUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Name = "CHECK_MARKET_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var capital = new BuildingLocation { EmpireID = MyCitiesDataProxy.CapitalCityID, TownID = 0 };
        var (_, level) = await PreviewLevel(capital, BuildingType.Market);
        var cargo = await Gain(BuildingInfoReads.MarketCargoLimit, level);
        var caravans = await Gain(BuildingInfoReads.MarketCaravans, level);
        return new MarketUpgradeInfo
        {
            CargoLimit = cargo,
            maxCaravan = caravans,
            cost = await BuildingInfoReads.Cost(capital.EmpireID, BuildingType.Market, level),
            time = await BuildingInfoReads.Time(capital.EmpireID, BuildingType.Market, level),
        };
    }
}
