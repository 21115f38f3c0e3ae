using System.Numerics;

namespace Tamberlow;

/// <summary>A bank level's capacity gain, cost and duration.</summary>
public class BankUpgradeInfo : UpgradeCostInfo
{
    public BigInteger bankCapacity { get; set; }
}
