using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>How a tile's fixed content reads as a terrain class and as a harvest type.</summary>
public static class TerrainCodes
{
    /// <summary>The terrain codes, Water to Forest4: what a tile holds before anything is built on it.</summary>
    public static IReadOnlyList<TileDetailTypeDynamic> Terrains { get; } =
        [.. Enum.GetValues<TileDetailTypeDynamic>().Where(d => d <= TileDetailTypeDynamic.Forest4)];

    /// <summary>The terrain class; the cold waste (Desert2) is tundra.</summary>
    public static TileType ToTileType(TileDetailTypeDynamic detail) => detail switch
    {
        TileDetailTypeDynamic.Water => TileType.Water,
        TileDetailTypeDynamic.Desert1 => TileType.Desert,
        TileDetailTypeDynamic.Desert2 => TileType.Tundra,
        TileDetailTypeDynamic.Grasslands => TileType.Grasslands,
        TileDetailTypeDynamic.Hill => TileType.Hill,
        TileDetailTypeDynamic.Mountain => TileType.Mountain,
        TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 or TileDetailTypeDynamic.Forest4 => TileType.Forest,
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, "not a terrain code."),
    };

    /// <summary>What the terrain yields as: both deserts as Desert, every forest as Forest.</summary>
    public static HarvestType ToHarvestType(TileDetailTypeDynamic detail) => detail switch
    {
        TileDetailTypeDynamic.Water => HarvestType.Water,
        TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2 => HarvestType.Desert,
        TileDetailTypeDynamic.Grasslands => HarvestType.Grasslands,
        TileDetailTypeDynamic.Hill => HarvestType.Hill,
        TileDetailTypeDynamic.Mountain => HarvestType.Mountain,
        TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 or TileDetailTypeDynamic.Forest4 => HarvestType.Forest,
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, "not a terrain code."),
    };
}
