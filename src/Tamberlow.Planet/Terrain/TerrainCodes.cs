using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>How a tile's fixed content reads as a terrain class and as a harvest type.</summary>
public static class TerrainCodes
{
    /// <summary>The terrain class; the cold waste (Desert2) is tundra.</summary>
    public static TileType ToTileType(TileDetailTypeConst detail) => detail switch
    {
        TileDetailTypeConst.Water => TileType.Water,
        TileDetailTypeConst.Desert1 => TileType.Desert,
        TileDetailTypeConst.Desert2 => TileType.Tundra,
        TileDetailTypeConst.Grasslands => TileType.Grasslands,
        TileDetailTypeConst.Hill => TileType.Hill,
        TileDetailTypeConst.Mountain => TileType.Mountain,
        TileDetailTypeConst.Forest1 or TileDetailTypeConst.Forest2 or TileDetailTypeConst.Forest3 or TileDetailTypeConst.Forest4 => TileType.Forest,
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, "not a terrain code."),
    };

    /// <summary>What the terrain yields as: both deserts as Desert, every forest as Forest.</summary>
    public static HarvestType ToHarvestType(TileDetailTypeConst detail) => detail switch
    {
        TileDetailTypeConst.Water => HarvestType.Water,
        TileDetailTypeConst.Desert1 or TileDetailTypeConst.Desert2 => HarvestType.Desert,
        TileDetailTypeConst.Grasslands => HarvestType.Grasslands,
        TileDetailTypeConst.Hill => HarvestType.Hill,
        TileDetailTypeConst.Mountain => HarvestType.Mountain,
        TileDetailTypeConst.Forest1 or TileDetailTypeConst.Forest2 or TileDetailTypeConst.Forest3 or TileDetailTypeConst.Forest4 => HarvestType.Forest,
        _ => throw new ArgumentOutOfRangeException(nameof(detail), detail, "not a terrain code."),
    };
}
