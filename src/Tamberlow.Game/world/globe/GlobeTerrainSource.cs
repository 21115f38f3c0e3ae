using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow;

/// <summary>
/// Where the globe's terrain comes from: the planet tables once they are loaded, and before that (the login screens)
/// the shipped seed, which is what the database was written from. The shapes are made once and kept.
/// </summary>
public static class GlobeTerrainSource
{
    static GlobeTerrain? cached;

    public static GlobeTerrain Current()
    {
        if (cached != null) return cached;
        var rows = TB_Facade.GetInstance() == null ? null : TB_Facade.GetProxy<TileConstTypeDataTableProxy>()?.tileDetailTypeConstDataArray;
        IReadOnlyList<TileDetailTypeDynamic> detail = rows is { Length: TileLayout.TileCount }
            ? [.. rows.OrderBy(r => r.tileID).Select(r => r.tileDetailType)]
            : TerrainGenerator.Generate().Detail;
        return cached = new GlobeTerrain(detail);
    }
}
