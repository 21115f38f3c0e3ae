using System.Numerics;

namespace Tamberlow;

/// <summary>A warehouse level's cost (1/1,000,000 units per resource), duration in seconds and the capacity it adds per resource.</summary>
public class WarehouseUpgradeInfo : UpgradeCostInfo
{
    public List<BigInteger> resourceCapacity { get; set; } = [];
}
