using System.Numerics;

namespace Tamberlow;

/// <summary>A city hall level's gain in building speed, cost and duration.</summary>
public class CityHallUpgradeInfo
{
    public BigInteger buildTime { get; set; }
    public List<BigInteger> cost { get; set; } = [];
    public BigInteger time { get; set; }
}
