using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Conversions between building, tile and harvest types.</summary>
public static class EnumListExtensions
{
    /// <summary>The terrain a modular building works; spice farms and holy sites, which work none, are placed by their own rules.</summary>
    public static TileType ModularBuildingIDsToTileTypeIDs(BuildingType type) =>
        BuildingKinds.Table.TerrainOf(type) ?? throw new IndexOutOfRangeException($"Building type {(int)type} works no terrain.");

    /// <summary>True for the modular buildings and the empty slot: what a town's plot may hold.</summary>
    public static bool typeIsModularBuilding(BuildingType type) => BuildingKinds.Table.IsPlot(type);

    /// <summary>The harvest row of a tile's content; a content without one logs (to the given sink, else the error log) and gives Water.</summary>
    public static HarvestType ToHarvestType(TileDetailTypeDynamic type, Action<string>? log = null)
    {
        switch (type)
        {
            case TileDetailTypeDynamic.Water: return HarvestType.Water;
            case TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2: return HarvestType.Desert;
            case TileDetailTypeDynamic.Grasslands: return HarvestType.Grasslands;
            case TileDetailTypeDynamic.Hill: return HarvestType.Hill;
            case TileDetailTypeDynamic.Mountain: return HarvestType.Mountain;
            case TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 or TileDetailTypeDynamic.Forest4:
                return HarvestType.Forest;
            case TileDetailTypeDynamic.Capital: return HarvestType.Capital;
            case TileDetailTypeDynamic.Town: return HarvestType.Town;
            default:
                (log ?? (line => Log.Error(line)))("ToHarvestType error: " + type);
                return HarvestType.Water;
        }
    }
}
