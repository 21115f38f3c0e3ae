using System.Numerics;

namespace Tamberlow;

/// <summary>A city hall level's gain in building speed, cost and duration.</summary>
public class CityHallUpgradeInfo : UpgradeCostInfo
{
    public BigInteger buildTime { get; set; }
}
