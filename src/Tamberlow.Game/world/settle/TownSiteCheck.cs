using Tiles = TB.Contracts.TamberTileValidator.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Whether a town may stand on a tile, asked of the contract that decides it when the town is founded, so the picker
/// accepts exactly the tiles the settling will.
/// </summary>
public static class TownSiteCheck
{
    public const string FailedText = "The chain did not answer. Tap the tile again to check it.";

    internal static async Task<string?> Read(int worldId, int tileId)
    {
        var (ok, reason) = await TBWeb3.Query<Tiles.TownSiteRefusalFunction, string>(WalletManager.Web3, ContractType.TamberTileValidator,
            new Tiles.TownSiteRefusalFunction { WorldId = worldId, TileId = tileId });
        return ok ? reason ?? "" : null;
    }
}
