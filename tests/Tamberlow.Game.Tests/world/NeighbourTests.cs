/*
 * Checks what DetectNeighborsTile reports about the tiles round one tile: their types, whether a
 * settlement is too close, and their summed harvest. Each case first calls Use, which puts a
 * made-up planet view into GameServices.Current, and then asks about the same fixed tile. Tiles a
 * case does not name are grassland, so the expected numbers follow from the few it does name.
 */
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public sealed class NeighbourTests : AppStateTest
{
    /// <summary>Grassland everywhere but where the case says; harvest row i yields i + 1 of everything.</summary>
    static List<string> Use(Dictionary<int, TileDetailTypeDynamic> types)
    {
        var log = new List<string>();
        HarvestData[] harvest = [.. Enumerable.Range(0, 8).Select(i => new HarvestData { Food = i + 1, Stone = i + 1, Wood = i + 1, Metal = i + 1, Inspiration = i + 1, Gold = i + 1 })];
        // The type lookup falls back to grassland for ids missing from the dictionary. Messages
        // from the view land in the returned list, and each call to Use starts a new one.
        GameServices.Current = GameServices.Current with { NeighbourTables = () => new PlanetView(TileFixture.Table.Value, id => types.GetValueOrDefault(id, TileDetailTypeDynamic.Grasslands), harvest, log.Add) };
        return log;
    }

    const int Tile = 5000;
    static int[] Ring(int id) => [.. TileLayout.Neighbors(id)];
    /// <summary>
    /// A neighbour of the first neighbour that is neither the tile itself nor in its own ring, so
    /// exactly two steps off.
    /// </summary>
    static int TwoAway() => Ring(Ring(Tile)[0]).First(n => n != Tile && !Ring(Tile).Contains(n));

    [Fact]
    public void TypesFoldTheDesertsAndEveryForestCountsAsForest()
    {
        var ring = Ring(Tile);
        Use(new() { [ring[0]] = TileDetailTypeDynamic.Desert2, [ring[1]] = TileDetailTypeDynamic.Forest3, [ring[2]] = TileDetailTypeDynamic.Forest2, [ring[3]] = TileDetailTypeDynamic.Town });
        var types = DetectNeighborsTile.DetectNeighborTilesType(Tile);
        // In ring order: Desert2 folds to 1, Forest3 gives 7, Forest2 gives 6, Town gives 10, and
        // the two unnamed tiles are grassland, 2. The forest count below takes both 6 and 7.
        Assert.Equal([1, 7, 6, 10, 2, 2], types);
        Assert.Equal(2, DetectNeighborsTile.DefineCountofeachTileType(types, (int)TileType.Forest));
        Assert.Equal(2, DetectNeighborsTile.DefineCountofeachTileType(types, (int)TileType.Grasslands));
        Assert.Empty(DetectNeighborsTile.DetectNeighborTilesType(0));
        // A pentagon has five neighbours, so the sixth slot holds -1.
        Assert.Equal(-1, DetectNeighborsTile.DetectNeighborTilesType(TileLayout.Pentagons[1])[5]);
    }

    [Theory]
    [InlineData("town next door", true)]
    [InlineData("town two away", false)]
    [InlineData("capital two away", true)]
    [InlineData("genesis two away", true)]
    [InlineData("razed next door", false)]
    [InlineData("itself a capital", true)]
    public void SettlementTooClose(string layout, bool expected)
    {
        var next = Ring(Tile)[2];
        Use(layout switch
        {
            "town next door" => new() { [next] = TileDetailTypeDynamic.Town },
            "town two away" => new() { [TwoAway()] = TileDetailTypeDynamic.Town },
            "capital two away" => new() { [TwoAway()] = TileDetailTypeDynamic.Capital },
            "genesis two away" => new() { [TwoAway()] = TileDetailTypeDynamic.Genesis },
            "razed next door" => new() { [next] = TileDetailTypeDynamic.RazeTown },
            _ => new() { [Tile] = TileDetailTypeDynamic.Capital },
        });
        Assert.Equal(expected, DetectNeighborsTile.IsNeighborTileACity(Tile));
    }

    [Fact]
    public void YieldSumsTheNeighboursAndAGenesisCityYieldsWaterWithALogLine()
    {
        var ring = Ring(Tile);
        var log = Use(ring.ToDictionary(n => n, _ => TileDetailTypeDynamic.Water));
        var sum = DetectNeighborsTile.DetectNeighborsResources(Tile);
        // Six water tiles read row 0, worth 1 each. Metal and gold stay 0 although that row holds
        // 1 for them too.
        Assert.Equal((6L, 6L, 6L, 6L, 0L, 0L), (sum.Food, sum.Stone, sum.Wood, sum.Inspiration, sum.Metal, sum.Gold));
        log = Use(new() { [ring[0]] = TileDetailTypeDynamic.Genesis });
        sum = DetectNeighborsTile.DetectNeighborsResources(Tile);
        // The genesis tile gives 1, as water does, and the other five are grassland from row 2,
        // worth 3 each: 16 in all.
        Assert.Equal(1 + 5 * 3, sum.Food);
        Assert.Equal(["ToHarvestType error: Genesis"], log);
    }
}
