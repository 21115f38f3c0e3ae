using System.Numerics;

namespace Tamberlow;

/// <summary>The warehouse's next level: cost, duration and the capacity it adds for food, wood, stone and metal.</summary>
public sealed class CheckWarehouseUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Name = "CHECK_WAREHOUSE_UPGRADE_DATA";
    public const int StoredResources = 4;

    protected override async Task<object> Gather(object body)
    {
        var where = (BuildingLocation)body;
        var (_, level) = await PreviewLevel(where, BuildingType.Warehouse);
        var gains = new List<BigInteger>();
        for (int r = 0; r < StoredResources; r++)
        {
            int resource = r;
            gains.Add(await Gain(l => BuildingInfoReads.WarehouseCapacity(l, resource), level));
        }
        return new WarehouseUpgradeInfo
        {
            resourceCapacity = gains,
            cost = await BuildingInfoReads.Cost(where.EmpireID, BuildingType.Warehouse, level),
            time = await BuildingInfoReads.Time(where.EmpireID, BuildingType.Warehouse, level),
        };
    }
}
