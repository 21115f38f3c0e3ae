using System.Numerics;

namespace Tamberlow;

/// <summary>What a building's next level costs and how long its upgrade takes.</summary>
public class UpgradeCostInfo
{
    public List<BigInteger> cost { get; set; } = [];
    public BigInteger time { get; set; }
}
