using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>What one unit type costs to recruit, in whole resources, and how many seconds it takes.</summary>
public class UnitsCost
{
    public UnitsCost()
    {
    }

    public UnitsCost(int food, int stone, int wood, int metal, int inspiration, int gold, int time)
    {
        (Food, Stone, Wood, Metal) = (food, stone, wood, metal);
        (Inspiration, Gold, Time) = (inspiration, gold, time);
    }

    /// <summary>From seven values: food, stone, wood, metal, inspiration, gold, time.</summary>
    public UnitsCost(int[] values)
    {
        if (values.Length != 7)
        {
            throw new ArgumentException($"a unit cost has 7 values, not {values.Length}.", nameof(values));
        }

        (Food, Stone, Wood, Metal) = (values[0], values[1], values[2], values[3]);
        (Inspiration, Gold, Time) = (values[4], values[5], values[6]);
    }

    [PrimaryKey, NotNull]
    public int ID { get; set; }

    [NotNull]
    public int Food { get; set; }

    [NotNull]
    public int Stone { get; set; }

    [NotNull]
    public int Wood { get; set; }

    [NotNull]
    public int Metal { get; set; }

    [NotNull]
    public int Inspiration { get; set; }

    [NotNull]
    public int Gold { get; set; }

    [NotNull]
    public int Time { get; set; }
}
