using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Game.Tests.Realm;

/// <summary>Free town sites on a realm's planet, found ring by ring around a capital and asked of the contracts that decide.</summary>
internal static class TownSites
{
    /// <summary>
    /// The nearest tile to a settlement, in the world, where a town may stand and that the extra check accepts. The
    /// search covers the whole planet if it must, since a capital may land in an ice field or a desert far from the
    /// terrain the check asks for; <paramref name="likely"/>, asked first, spares the chain the tiles the planet's own
    /// terrain rules out. The first two rings are never asked: no town may stand so near a capital or a town.
    /// </summary>
    public static async Task<int> Near(int capital, Func<int, Task<bool>>? fits = null, Func<int, bool>? likely = null, int world = 1)
    {
        var seen = new HashSet<int> { capital };
        var ring = new List<int> { capital };
        int unread = 0;
        for (int step = 0; ring.Count > 0; step++)
        {
            ring = [.. ring.SelectMany(TileLayout.Neighbors).Where(t => t >= 0 && seen.Add(t))];
            if (step < 2) continue;
            foreach (int tile in ring)
            {
                if (likely != null && !likely(tile)) continue;
                // A read that failed is asked once more, so a busy node is not taken for a refusal.
                string? refusal = await GameServices.Current.TownSiteRefusal(world, tile) ?? await GameServices.Current.TownSiteRefusal(world, tile);
                if (refusal == null) unread++;
                if (refusal == "" && (fits == null || await fits(tile))) return tile;
            }
        }
        throw new InvalidOperationException($"No free town site near tile {capital} ({unread} tiles could not be read).");
    }

    /// <summary>Whether one of the tile's neighbours has the harvest type in the planet's generated terrain, which the realm's planet holds too.</summary>
    public static bool BesideOnPlanet(int tile, HarvestType type) =>
        TileLayout.Neighbors(tile).Any(t => t >= 0 && TerrainCodes.ToHarvestType(Terrain.Value.Detail[t]) == type);

    static readonly Lazy<PlanetTerrain> Terrain = new(() => TerrainGenerator.Generate());

    /// <summary>Whether one of the tile's neighbours has the harvest type, as the realm's planet answers.</summary>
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
