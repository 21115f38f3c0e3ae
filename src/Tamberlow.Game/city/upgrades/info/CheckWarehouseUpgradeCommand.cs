using System.Numerics;

namespace Tamberlow;

/// <summary>The warehouse's next level: cost, duration and the capacity it adds for food, wood, stone and metal.</summary>
public sealed class CheckWarehouseUpgradeCommand() : NextLevelInfoCommand<WarehouseUpgradeInfo>(BuildingType.Warehouse)
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_WAREHOUSE_UPGRADE_DATA";
    public const int StoredResources = 4;

    protected override async Task<WarehouseUpgradeInfo> Gains(BigInteger level)
    {
        var gains = new List<BigInteger>();
        for (int r = 0; r < StoredResources; r++)
        {
            int resource = r;
            gains.Add(await Gain(l => BuildingInfoReads.WarehouseCapacity(l, resource), level));
        }
        return new() { resourceCapacity = gains };
    }
}
