using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The planet tables a neighbourhood query reads: tiles with their neighbours, current tile types and the harvest rows.</summary>
public sealed record PlanetView(TileCoordinateData[] Tiles, Func<int, TileDetailTypeDynamic> Dynamic, HarvestData[] Harvest, Action<string> Log)
{
    /// <summary>The tables the application's proxies hold right now (so a reload is seen by the next query).</summary>
    public static PlanetView FromProxies()
    {
        var tiles = TB_Facade.GetProxy<TileCoordinateDataTableProxy>() ?? throw new InvalidOperationException("The tile table is not loaded.");
        var dynamic = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>() ?? throw new InvalidOperationException("The tile types are not loaded.");
        var harvest = TB_Facade.GetProxy<HarvestDataTableProxy>() ?? throw new InvalidOperationException("The harvest table is not loaded.");
        return new PlanetView(tiles.TileCoordinateDataTable, id => dynamic.GetTileType(id) ?? TileDetailTypeDynamic.Water, harvest.harvestDataArray, Engine.Core.Log.Line);
    }
}
