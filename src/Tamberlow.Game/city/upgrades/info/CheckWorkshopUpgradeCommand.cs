namespace Tamberlow;

/// <summary>The workshop's next level: cost, duration, the smelting queue it adds and its smelting effect.</summary>
public sealed class CheckWorkshopUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Name = "CHECK_WORKSHOP_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var where = (BuildingLocation)body;
        var (_, level) = await PreviewLevel(where, BuildingType.Workshop);
        var queue = await Gain(BuildingInfoReads.SmeltQueueLimit, level);
        var smelt = await BuildingInfoReads.ForgeSmelt(level + 1);
        return new WorkshopUpgradeInfo
        {
            maxQueue = queue,
            smeltSpeed = smelt,
            cost = await BuildingInfoReads.Cost(where.EmpireID, BuildingType.Workshop, level),
            time = await BuildingInfoReads.Time(where.EmpireID, BuildingType.Workshop, level),
        };
    }
}
