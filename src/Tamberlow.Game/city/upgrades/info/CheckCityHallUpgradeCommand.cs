namespace Tamberlow;

/// <summary>The city hall's next level: cost, duration and the building speed it adds.</summary>
public sealed class CheckCityHallUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Name = "CHECK_CITYHALL_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var where = (BuildingLocation)body;
        var (_, level) = await PreviewLevel(where, BuildingType.CityHall);
        var gain = await Gain(BuildingInfoReads.CityHall, level);
        return new CityHallUpgradeInfo
        {
            buildTime = gain,
            cost = await BuildingInfoReads.Cost(where.EmpireID, BuildingType.CityHall, level),
            time = await BuildingInfoReads.Time(where.EmpireID, BuildingType.CityHall, level),
        };
    }
}
