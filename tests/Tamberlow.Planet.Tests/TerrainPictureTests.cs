using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet.Tests;

public class TerrainPictureTests
{
    /// <summary>Draws the shipped planet where TAMBERLOW_PLANET_MAP points, for a developer to look at; otherwise only checks the drawing.</summary>
    [Fact]
    public void MapShowsTheTerrain()
    {
        var tables = ShippedPlanet.Tables;
        string? path = Environment.GetEnvironmentVariable("TAMBERLOW_PLANET_MAP");
        int[] pixels = MapPicture.TilesUnderPixels(256);
        Assert.True(pixels.Distinct().Count() > 10000);
        if (path is not null)
        {
            MapPicture.Write(path, tables.Terrain, 1600, tables.GenesisCities.Select(c => c.TileID));
        }
    }
}
