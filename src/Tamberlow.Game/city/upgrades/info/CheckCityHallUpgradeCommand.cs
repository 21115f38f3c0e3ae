using System.Numerics;

namespace Tamberlow;

/// <summary>The city hall's next level: cost, duration and the building speed it adds.</summary>
public sealed class CheckCityHallUpgradeCommand() : NextLevelInfoCommand<CityHallUpgradeInfo>(BuildingType.CityHall)
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_CITYHALL_UPGRADE_DATA";

    protected override async Task<CityHallUpgradeInfo> Gains(BigInteger level) =>
        new() { buildTime = await Gain(BuildingInfoReads.CityHall, level) };
}
