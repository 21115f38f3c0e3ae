using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Questions about a tile's surroundings, answered from the planet tables as they stand at the moment of asking: the
/// terrain of each neighbour, how many neighbours are of a kind, whether a settlement is too close, and what the
/// neighbours yield together.
/// </summary>
public static class DetectNeighborsTile
{
    /// <summary>Each neighbour slot's type index (its dynamic type, deserts folded into one), -1 for a missing slot; empty below id 1.</summary>
    public static int[] DetectNeighborTilesType(int tileId)
    {
        if (tileId < 1) return [];
        var tables = GameServices.Current.NeighbourTables();
        var result = new int[6];
        var neighbours = tables.Tiles[tileId].Neighbors;
        for (int i = 0; i < 6; i++)
            result[i] = neighbours[i] < 0 ? -1 : TypeIndex(tables.Dynamic(neighbours[i]));
        return result;
    }

    /// <summary>
    /// How many entries equal the target. All four forest kinds (indexes 5 to 8) count as Forest (5), so a building that
    /// needs forest sees every forest around it.
    /// </summary>
    public static int DefineCountofeachTileType(int[] types, int target)
    {
        int count = 0;
        foreach (int t in types)
            if (t == target || (target == (int)TileType.Forest && t is >= 5 and <= 8)) count++;
        return count;
    }

    /// <summary>True when a town is next to the tile, or a capital or genesis city within two steps (the tile itself included).</summary>
    public static bool IsNeighborTileACity(int tileId)
    {
        var tables = GameServices.Current.NeighbourTables();
        foreach (int ring1 in tables.Tiles[tileId].Neighbors)
        {
            if (ring1 < 0) continue;
            if (tables.Dynamic(ring1) == TileDetailTypeDynamic.Town) return true;
        }
        foreach (int ring1 in tables.Tiles[tileId].Neighbors)
        {
            if (ring1 < 0) continue;
            foreach (int ring2 in tables.Tiles[ring1].Neighbors)
            {
                if (ring2 < 0) continue;
                if (tables.Dynamic(ring2) is TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Genesis) return true;
            }
        }
        return false;
    }

    /// <summary>The food, stone, wood and inspiration the six neighbours yield together (metal and gold stay 0).</summary>
    public static HarvestData DetectNeighborsResources(int tileId)
    {
        var tables = GameServices.Current.NeighbourTables();
        long food = 0, stone = 0, wood = 0, inspiration = 0;
        foreach (int n in tables.Tiles[tileId].Neighbors)
        {
            if (n < 0) continue;
            var row = tables.Harvest[(int)EnumListExtensions.ToHarvestType(tables.Dynamic(n), tables.Log)];
            food += row.Food;
            stone += row.Stone;
            wood += row.Wood;
            inspiration += row.Inspiration;
        }
        return new HarvestData { Food = food, Stone = stone, Wood = wood, Inspiration = inspiration };
    }

    static int TypeIndex(TileDetailTypeDynamic type) => type switch
    {
        TileDetailTypeDynamic.Water => 0,
        TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2 => 1,
        _ => (int)type - 1,
    };
}
