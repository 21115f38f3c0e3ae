using System.Numerics;

namespace Tamberlow;

/// <summary>A barracks level's unit-capacity gain, recruit effect, cost and duration (the barracks check answers the same four as a list).</summary>
public class BarracksUpgradeInfo
{
    public BigInteger capacity { get; set; }
    public BigInteger effect { get; set; }
    public List<BigInteger> cost { get; set; } = [];
    public BigInteger time { get; set; }

    /// <summary>The barracks check's answer: [capacity gain, recruit effect, cost list, duration].</summary>
    public static BarracksUpgradeInfo FromList(IReadOnlyList<object> values) => new()
    {
        capacity = (BigInteger)values[0],
        effect = (BigInteger)values[1],
        cost = (List<BigInteger>)values[2],
        time = (BigInteger)values[3],
    };
}
