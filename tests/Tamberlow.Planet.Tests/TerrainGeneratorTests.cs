/*
 * Tests the generated terrain at two levels: a fingerprint that fixes the exact output of the
 * shipped seed, and statistical checks that it makes a plausible planet. These measure land share,
 * mixing, coast, climate by latitude and the position of the continents. They share the shipped
 * terrain and the Land list, and take latitude and longitude from the unit centre of a tile.
 */
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet.Tests;

public class TerrainGeneratorTests
{
    /// <summary>The terrain of the shipped seed, fixed: a change means another planet on every machine and realm.</summary>
    const string ShippedFingerprint = "6632cf3e439ffc35833f76f9f44a3ab0b38073cfec1f128b8da6c009026c6c3f";

    static PlanetTerrain Shipped => ShippedPlanet.Tables.Terrain;

    /// <summary>
    /// IDs of the shipped land tiles in ascending order, worked out once when the class is first
    /// used, which also builds the shipped tables if no other test has.
    /// </summary>
    static readonly int[] Land = [.. Enumerable.Range(0, TileLayout.TileCount).Where(Shipped.IsLand)];

    [Fact]
    public void TheSeedFixesEveryByteOfTheTerrain()
    {
        Assert.Equal(ShippedFingerprint, TerrainExport.Fingerprint(Shipped));
        // Generates afresh instead of reading the shared tables, so a result that varies between
        // runs is caught.
        Assert.Equal(ShippedFingerprint, TerrainExport.Fingerprint(TerrainGenerator.Generate(TerrainGenerator.DefaultSeed)));

        var other = TerrainGenerator.Generate(7);
        Assert.NotEqual(ShippedFingerprint, TerrainExport.Fingerprint(other));
        // Another seed moves the land but must keep the number of land tiles.
        Assert.Equal(Land.Length, Enumerable.Range(0, TileLayout.TileCount).Count(other.IsLand));
    }

    [Fact]
    public void AboutAThirdIsLandAndThePentagonsAreSea()
    {
        Assert.InRange((double)Land.Length / TileLayout.TileCount, 0.32, 0.36);
        Assert.All(TileLayout.Pentagons, id => Assert.Equal(TileDetailTypeDynamic.Water, Shipped.Detail[id]));
    }

    [Fact]
    public void EveryTerrainIsCommonAndFinelyMixed()
    {
        foreach (var detail in TerrainCodes.Terrains.Where(d => d != TileDetailTypeDynamic.Water))
        {
            // More than a fortieth of the land, or 2.5 percent, for each terrain but water.
            Assert.True(Land.Count(id => Shipped.Detail[id] == detail) > Land.Length / 40, $"{detail} is too rare");
        }

        // Where one settles matters: few land tiles are surrounded only by their own terrain.
        int uniform = Land.Count(id => TileLayout.Neighbors(id).Where(n => n >= 0).All(n => Shipped.Detail[n] == Shipped.Detail[id]));
        Assert.True(uniform < Land.Length / 4, $"{uniform} of {Land.Length} land tiles are uniform");

        // The coast is long: a good share of land touches the sea.
        int coastal = Land.Count(id => TileLayout.Neighbors(id).Any(n => n >= 0 && !Shipped.IsLand(n)));
        Assert.InRange((double)coastal / Land.Length, 0.08, 0.5);
    }

    [Fact]
    public void PolesAreColdAndHotDesertsLieTowardsTheEquator()
    {
        // Y of a unit centre is the sine of the latitude, so 0.97 means beyond about 76 degrees,
        // and the 0.64 and 0.34 below mean within about 40 and 20.
        int[] polar = [.. Land.Where(id => Math.Abs(TileGeometry.UnitCentre(id).Y) > 0.97)];
        Assert.NotEmpty(polar);
        int ice = polar.Count(id => Shipped.Detail[id] == TileDetailTypeDynamic.Desert2);
        Assert.True(ice > polar.Length * 0.7, $"{ice} of {polar.Length} polar tiles are cold waste");
        // Forest4 is left out of this list, so it may grow near the poles.
        Assert.DoesNotContain(polar, id => Shipped.Detail[id] is TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Forest1
            or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3);

        int[] sand = [.. Land.Where(id => Shipped.Detail[id] == TileDetailTypeDynamic.Desert1)];
        int warm = sand.Count(id => Math.Abs(TileGeometry.UnitCentre(id).Y) < 0.64);
        Assert.True(warm > sand.Length * 0.8, $"{warm} of {sand.Length} sand tiles lie within 40 degrees of the equator");
        int[] jungle = [.. Land.Where(id => Shipped.Detail[id] == TileDetailTypeDynamic.Forest3)];
        Assert.All(jungle, id => Assert.True(Math.Abs(TileGeometry.UnitCentre(id).Y) < 0.34));
    }

    /// <summary>
    /// The numbers are the south, north, west and east limits in degrees, for the middle of the
    /// continent's land.
    /// </summary>
    [Theory]
    [InlineData(ContinentType.NorthAmerica, 30, 75, -150, -50)]
    [InlineData(ContinentType.SouthAmerica, -40, 5, -85, -40)]
    [InlineData(ContinentType.Europe, 38, 70, -15, 45)]
    [InlineData(ContinentType.Africa, -35, 35, -20, 50)]
    [InlineData(ContinentType.Asia, 10, 75, 40, 180)]
    [InlineData(ContinentType.Australia, -45, 0, 110, 180)]
    [InlineData(ContinentType.Antarctica, -90, -60, -180, 180)]
    public void ContinentsLieWhereTheirNamesPutThem(ContinentType continent, double south, double north, double west, double east)
    {
        int[] tiles = [.. Land.Where(id => Shipped.Continents[id] == continent)];
        Assert.True(tiles.Length > 400, $"{continent} has {tiles.Length} land tiles");
        // Adding directions instead of averaging angles keeps the middle right across the 180
        // degree line: 179 and -179 average to 0, but their vectors point to 180.
        Vec3 sum = tiles.Aggregate(new Vec3(0, 0, 0), (acc, id) => acc + TileGeometry.UnitCentre(id));
        var mean = sum.Normalized();
        double latitude = Math.Asin(mean.Y) * 180 / Math.PI;
        // Zero longitude lies along +Z and east turns towards +X, as in MapPicture. Near a pole
        // the longitude means little, so Antarctica's row accepts the full circle.
        double longitude = Math.Atan2(mean.X, mean.Z) * 180 / Math.PI;
        Assert.InRange(latitude, south, north);
        Assert.InRange(longitude, west, east);

        // Most of a continent's land lies in its own box, not scattered over the globe.
        int inside = tiles.Count(id =>
        {
            var p = TileGeometry.UnitCentre(id);
            double lat = Math.Asin(p.Y) * 180 / Math.PI, lon = Math.Atan2(p.X, p.Z) * 180 / Math.PI;
            // The box is widened by 15 degrees of latitude and 25 of longitude but does not wrap:
            // for Asia, a tile at -179 counts as outside and uses up part of the tenth allowed
            // below.
            return lat >= south - 15 && lat <= north + 15 && lon >= west - 25 && lon <= east + 25;
        });
        Assert.True(inside > tiles.Length * 0.9, $"{continent}: {inside} of {tiles.Length} inside");
    }
}
