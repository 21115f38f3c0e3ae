using System.Numerics;

namespace Tamberlow;

/// <summary>A market level's caravan and cargo gains, cost and duration.</summary>
public class MarketUpgradeInfo : UpgradeCostInfo
{
    public BigInteger maxCaravan { get; set; }
    public BigInteger CargoLimit { get; set; }
}
