using System.Numerics;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>
/// A yield: one row of the harvest table (what a tile of one harvest type gives) or one harvest's result.
/// Amounts are fixed-point, 1,000,000 to a unit.
/// </summary>
public sealed record HarvestData
{
    [NotNull]
    public HarvestType harvestType { get; set; }

    /// <summary>In the harvest table: the seconds the row's amounts take to grow. In a result: the harvest's time.</summary>
    [NotNull]
    public BigInteger Time { get; set; }

    [NotNull]
    public long Food { get; set; }

    [NotNull]
    public long Stone { get; set; }

    [NotNull]
    public long Wood { get; set; }

    [NotNull]
    public long Metal { get; set; }

    [NotNull]
    public long Inspiration { get; set; }

    [NotNull]
    public long Gold { get; set; }

    /// <summary>The seconds that a harvest covered; 0 in the harvest table.</summary>
    [NotNull]
    public BigInteger TimeElapsed { get; set; }

    /// <summary>
    /// The result of one harvest event, whose six yields come in the chain's order: food, wood, stone, metal,
    /// inspiration, gold.
    /// </summary>
    public static HarvestData FromYields(HarvestType type, BigInteger harvestTime, IReadOnlyList<BigInteger> totalYields, BigInteger timeElapsed)
    {
        if (totalYields.Count < 6)
        {
            throw new ArgumentException($"a harvest has six yields, not {totalYields.Count}.", nameof(totalYields));
        }

        return new HarvestData
        {
            harvestType = type,
            Time = harvestTime,
            Food = (long)totalYields[0],
            Wood = (long)totalYields[1],
            Stone = (long)totalYields[2],
            Metal = (long)totalYields[3],
            Inspiration = (long)totalYields[4],
            Gold = (long)totalYields[5],
            TimeElapsed = timeElapsed,
        };
    }
}
