using System.Numerics;

namespace Tamberlow;

/// <summary>The capital's market's next level, whatever the body: cost, duration, and the cargo and caravans it adds.</summary>
public sealed class CheckMarketUpgradeCommand() : NextLevelInfoCommand<MarketUpgradeInfo>(BuildingType.Market)
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_MARKET_UPGRADE_DATA";

    protected override BuildingLocation Where(object body) => new() { EmpireID = MyCitiesDataProxy.CapitalCityID, TownID = 0 };

    protected override async Task<MarketUpgradeInfo> Gains(BigInteger level)
    {
        var cargo = await Gain(BuildingInfoReads.MarketCargoLimit, level);
        return new() { CargoLimit = cargo, maxCaravan = await Gain(BuildingInfoReads.MarketCaravans, level) };
    }
}
