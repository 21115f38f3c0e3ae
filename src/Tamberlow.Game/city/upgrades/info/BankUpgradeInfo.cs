using System.Numerics;

namespace Tamberlow;

/// <summary>A bank level's capacity gain, cost and duration.</summary>
public class BankUpgradeInfo
{
    public BigInteger bankCapacity { get; set; }
    public List<BigInteger> cost { get; set; } = [];
    public BigInteger time { get; set; }
}
