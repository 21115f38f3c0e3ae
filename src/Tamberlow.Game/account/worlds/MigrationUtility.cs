using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Tiles = TB.Contracts.TamberTileValidator.ContractDefinition;

namespace Tamberlow;

/// <summary>Reads how many capitals the worlds of a region hold and whether a tile is free in a world, and makes the calls that move a capital there.</summary>
public static class MigrationUtility
{
    /// <summary>The counts of the ten worlds from the first id on, and how many of them hold a capital; null when the read failed.</summary>
    public static async Task<(int Count, List<int> Population)?> GetCapitalTotalCountInWorldsRange(int firstWorldId)
    {
        var ids = Enumerable.Range(firstWorldId, WorldChoice.WorldsRead).ToList();
        var counts = await GameServices.Current.MigrationCounts(ids);
        if (counts == null || counts.Count != ids.Count) return null;
        return (counts.Count(c => c > 0), counts);
    }

    internal static async Task<List<int>?> ReadFromChain(List<int> ids)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<Capital.GetCapitalCountRangeFunction, Capital.GetCapitalCountRangeOutputDTO>(
            WalletManager.Web3, ContractType.TamberCapitalDataManager,
            new Capital.GetCapitalCountRangeFunction { WorldIds = [.. ids.Select(i => new System.Numerics.BigInteger(i))] });
        return ok && output != null ? [.. output.Count.Select(c => (int)c)] : null;
    }

    /// <summary>The move of the capital to a free tile of the world, which the migration order sends to the capital data manager.</summary>
    public static Capital.MigrateCapitalRandomTileIdFunction MigrateCapitalRandomTileId(int empireId, int worldId) => new() { EmpireId = empireId, WorldId = worldId };

    /// <summary>The move of the capital to the same tile in the world, which the migration order sends to the capital data manager.</summary>
    public static Capital.MigrateCapitalPreserveTileIdFunction MigrateCapitalPreserveTileId(int empireId, int worldId) => new() { EmpireId = empireId, WorldId = worldId };

    /// <summary>Whether the tile is taken in the world; null when the read failed (the caller says so, it does not guess).</summary>
    public static async Task<bool?> CheckTileIsOccupied(int tileId, int worldId)
    {
        var (ok, usable) = await TBWeb3.Query<Tiles.IsUsableFunction, bool>(WalletManager.Web3, ContractType.TamberTileValidator,
            new Tiles.IsUsableFunction { TileID = tileId, WorldId = worldId });
        return ok ? !usable : null;
    }
}
