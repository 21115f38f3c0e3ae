using System.Numerics;

namespace Tamberlow;

/// <summary>A market level's caravan and cargo gains, cost and duration.</summary>
public class MarketUpgradeInfo
{
    public BigInteger maxCaravan { get; set; }
    public BigInteger CargoLimit { get; set; }
    public List<BigInteger> cost { get; set; } = [];
    public BigInteger time { get; set; }
}
