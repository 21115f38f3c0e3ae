using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>Free town sites on a realm's planet, found ring by ring around a capital and asked of the contracts that decide.</summary>
internal static class TownSites
{
    /// <summary>
    /// The nearest tile to the capital, in world 1, where a town may stand and that the extra check accepts. The search
    /// reaches far, since a capital may land on a small island or in a desert far from the terrain the check asks for.
    /// </summary>
    public static async Task<int> Near(int capital, Func<int, Task<bool>>? fits = null)
    {
        var seen = new HashSet<int> { capital };
        var ring = new List<int> { capital };
        int unread = 0;
        for (int step = 0; step < 40; step++)
        {
            ring = [.. ring.SelectMany(TileLayout.Neighbors).Where(t => t >= 0 && seen.Add(t))];
            if (step < 2) continue;
            foreach (int tile in ring)
            {
                // A read that failed is asked once more, so a busy node is not taken for a refusal.
                string? refusal = await TownSiteCheck.Refusal(1, tile) ?? await TownSiteCheck.Refusal(1, tile);
                if (refusal == null) unread++;
                if (refusal == "" && (fits == null || await fits(tile))) return tile;
            }
        }
        throw new InvalidOperationException($"No free town site near the capital {capital} ({unread} tiles could not be read).");
    }

    /// <summary>Whether one of the tile's neighbours has the harvest type.</summary>
    public static async Task<bool> Beside(int tile, HarvestType type)
    {
        foreach (int near in TileLayout.Neighbors(tile).Where(t => t >= 0))
            if (await HarvestTypeOf(near) == (int)type) return true;
        return false;
    }

    static Task<int> HarvestTypeOf(int tile) => WalletManager.Web3.Eth.GetContractQueryHandler<HarvestTypeOfFunction>()
        .QueryAsync<int>(TBWeb3.GetAddressByName(ContractType.TamberPlanet), new HarvestTypeOfFunction { TileId = tile });

    /// <summary>The planet's harvest type of a tile (Water 0 ... Forest 5).</summary>
    [Function("harvestTypeOf", "uint256")]
    sealed class HarvestTypeOfFunction : FunctionMessage
    {
        [Parameter("uint256", "tileId", 1)]
        public BigInteger TileId { get; set; }
    }
}
