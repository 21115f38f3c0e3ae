using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// What a tile of each harvest type yields to a settlement beside it, per <see cref="PeriodSeconds"/>, in whole units.
/// The one source of these numbers: the harvest table of the planet database and the contracts both take them from here.
/// </summary>
public static class TerrainYields
{
    /// <summary>Fixed-point scale of stored amounts.</summary>
    public const long Scale = 1_000_000;

    /// <summary>The seconds that one row's amounts take to grow.</summary>
    public const int PeriodSeconds = 3600;

    /// <summary>One row a harvest type, in <see cref="HarvestType"/> order.</summary>
    public static IReadOnlyList<TerrainYield> Rows { get; } =
    [
        new(HarvestType.Water, Food: 3, Stone: 0, Wood: 0, Metal: 0, Inspiration: 1, Gold: 1),
        new(HarvestType.Desert, Food: 0, Stone: 3, Wood: 0, Metal: 1, Inspiration: 2, Gold: 1),
        new(HarvestType.Grasslands, Food: 5, Stone: 0, Wood: 1, Metal: 0, Inspiration: 1, Gold: 0),
        new(HarvestType.Hill, Food: 1, Stone: 4, Wood: 0, Metal: 2, Inspiration: 0, Gold: 0),
        new(HarvestType.Mountain, Food: 0, Stone: 5, Wood: 0, Metal: 4, Inspiration: 1, Gold: 0),
        new(HarvestType.Forest, Food: 1, Stone: 0, Wood: 5, Metal: 0, Inspiration: 1, Gold: 0),
        new(HarvestType.Capital, Food: 2, Stone: 2, Wood: 2, Metal: 1, Inspiration: 2, Gold: 2),
        new(HarvestType.Town, Food: 1, Stone: 1, Wood: 1, Metal: 1, Inspiration: 1, Gold: 1),
    ];

    /// <summary>The harvest table's rows, amounts in millionths.</summary>
    public static HarvestData[] HarvestTable() => [.. Rows.Select(r => r.ToHarvestData())];
}
