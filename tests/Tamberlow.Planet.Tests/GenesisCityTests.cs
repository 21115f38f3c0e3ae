/*
 * Checks the genesis cities of the shipped tables against the terrain and tile grid they stand on:
 * their number, names, spacing, ground and continents. The facts and the theory read the one
 * shared ShippedPlanet.Tables and change nothing in it. Ring supplies the neighbourhood search
 * behind the spacing check.
 */
using Tamberlow.Planet.Genesis;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Tests;

public class GenesisCityTests
{
    static PlanetTables Tables => ShippedPlanet.Tables;

    [Fact]
    public void CitiesStandOnOpenLandApartFromEachOther()
    {
        var cities = Tables.GenesisCities;
        Assert.InRange(cities.Length, 24, 60);
        Assert.Equal(cities.Length, cities.Select(c => c.CityName).Distinct().Count());
        // Sorted, the URL numbers must be exactly 1 to the city count, so a gap or a repeat fails.
        Assert.Equal(Enumerable.Range(1, cities.Length), cities.Select(c => c.URL).Order());
        Assert.All(cities, c =>
        {
            Assert.DoesNotContain(Tables.Terrain.Detail[c.TileID], new[] { TileDetailTypeDynamic.Water, TileDetailTypeDynamic.Mountain });
            Assert.False(TileLayout.IsPentagon(c.TileID));
            Assert.False(string.IsNullOrWhiteSpace(c.CityDescription));
            Assert.False(c.Sold);
        });

        var tiles = cities.Select(c => c.TileID).ToHashSet();
        foreach (int tile in tiles)
        {
            // The ring includes its own centre, hence n != tile. Finding no other city within
            // MinimumSpacing - 1 steps means the nearest is at least MinimumSpacing steps away.
            Assert.DoesNotContain(Ring(tile, GenesisCityPlacer.MinimumSpacing - 1), n => n != tile && tiles.Contains(n));
        }
    }

    [Theory]
    [InlineData(Culture.Viking, ContinentType.Europe)]
    [InlineData(Culture.Malian, ContinentType.Africa)]
    [InlineData(Culture.Persian, ContinentType.Asia)]
    [InlineData(Culture.Indian, ContinentType.Asia)]
    [InlineData(Culture.Chinese, ContinentType.Asia)]
    [InlineData(Culture.Mississippian, ContinentType.NorthAmerica)]
    [InlineData(Culture.Mayan, ContinentType.NorthAmerica)]
    [InlineData(Culture.Incan, ContinentType.SouthAmerica)]
    public void CulturesLiveOnTheirContinents(Culture culture, ContinentType continent)
    {
        var cities = Tables.GenesisCities.Where(c => c.CityType == (int)culture).ToArray();
        Assert.NotEmpty(cities);
        Assert.All(cities, c => Assert.Equal(continent, Tables.Terrain.Continents[c.TileID]));
    }

    /// <summary>
    /// Enum.GetValues comes back in ascending order, so the distinct continents are sorted before
    /// comparing.
    /// </summary>
    [Fact]
    public void EveryContinentHasACity() =>
        Assert.Equal(Enum.GetValues<ContinentType>(), Tables.GenesisCities.Select(c => Tables.Terrain.Continents[c.TileID]).Distinct().Order());

    static HashSet<int> Ring(int centre, int steps)
    {
        var seen = new HashSet<int> { centre };
        for (int i = 0; i < steps; i++)
        {
            // ToArray finishes the query before the set grows, since adding to a set while
            // enumerating it throws. Negative entries mark a missing neighbour. Around a hexagon
            // far from pentagons, one step gives 7 tiles and two give 19.
            seen.UnionWith(seen.SelectMany(TileLayout.Neighbors).Where(n => n >= 0).ToArray());
        }

        return seen;
    }
}
