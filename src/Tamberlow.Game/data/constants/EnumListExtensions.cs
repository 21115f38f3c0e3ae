using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Conversions between building, tile and harvest types.</summary>
public static class EnumListExtensions
{
    static readonly TileType[] modularTerrain =
    [
        TileType.Mountain, TileType.Forest, TileType.Water, TileType.Grasslands, TileType.Desert, TileType.Hill, TileType.Hill,
    ];

    /// <summary>The terrain a modular building needs, for IronMine to Quarry; spice farms and holy sites are placed by their own rules.</summary>
    public static TileType ModularBuildingIDsToTileTypeIDs(BuildingType type) => modularTerrain[(int)type - (int)BuildingType.IronMine];

    /// <summary>True for the modular buildings and the empty slot (7 to 16).</summary>
    public static bool typeIsModularBuilding(BuildingType type) => type is >= BuildingType.IronMine and <= BuildingType.EmptySlot;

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
