using System.Numerics;

namespace Tamberlow;

/// <summary>A workshop level's smelting-queue gain, its smelting effect, cost and duration.</summary>
public class WorkshopUpgradeInfo : UpgradeCostInfo
{
    public BigInteger maxQueue { get; set; }
    public BigInteger smeltSpeed { get; set; }
}
