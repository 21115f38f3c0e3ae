using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>
/// Reads the planet database's tables whole into their proxies, once per run. The reading runs on a worker task with
/// its own read-only connection while the main thread keeps drawing; a missing file fails and is never created.
/// </summary>
public static class InitLoadTables
{
    public static bool IsSetuped { get; private set; }

    /// <summary>Lets the next <see cref="Execute"/> read the tables again (the account deletion uses it).</summary>
    public static void Reset() => IsSetuped = false;

    /// <summary>True once the tables are loaded; an error of the file or a table reaches the caller and leaves the flag unset.</summary>
    public static async Task<bool> Execute()
    {
        var path = DatabaseManager.DBPath;
        Log.Line("Start InitLoadTables" + path);
        if (IsSetuped) return true;
        var watch = Stopwatch.StartNew();
        var proxies = Targets();
        await Task.Run(() =>
        {
            using var connection = PlanetDatabase.OpenReadOnly(path);
            proxies.Coordinates.SetTable(Read<TileCoordinateData>(connection));
            proxies.Land.SetTable(Read<LandTileCoordinateData>(connection));
            proxies.Groups.SetTable(Read<PositionToGroupID>(connection));
            proxies.Vertices.SetTable(Read<TileVerticesData>(connection));
            proxies.Water.SetTable(Read<WaterTileCoordinateData>(connection));
            proxies.LandGroups.SetTable(Read<LandTileGroupData>(connection));
            proxies.Terrain.SetTable(Read<TileTypeData>(connection));
            proxies.Fixed.SetTable(Read<TileDetailTypeConstData>(connection));
            proxies.Dynamic.SetTable(Read<TileDetailTypeDynamicData>(connection));
            proxies.Harvest.SetTable(Read<HarvestData>(connection));
            proxies.Genesis.SetTable(Read<InitCityData>(connection));
            proxies.Continents.SetTable(Read<ContinentTypeData>(connection));
        });
        Log.Line("Finish InitLoadTables elapsedMs: " + watch.ElapsedMilliseconds);
        IsSetuped = true;
        return true;
    }

    static T[] Read<T>(SqliteConnection connection) where T : new() => connection.GetTable<T>().ToArray();

    sealed record Proxies(
        TileCoordinateDataTableProxy Coordinates, LandTileCoordinateDataTableProxy Land, PositionToGroupIdTableProxy Groups,
        TileVerticesDataProxy Vertices, WaterTileCoordinateDataTableProxy Water, LandTileGroupDataProxy LandGroups,
        TileTypeDataTableProxy Terrain, TileConstTypeDataTableProxy Fixed, TileDynamicTypeDataTableProxy Dynamic,
        HarvestDataTableProxy Harvest, InitCityDataProxy Genesis, ContinentTypeDataTableProxy Continents);

    /// <summary>The registered table proxies, taken on the calling thread before the worker starts.</summary>
    static Proxies Targets() => new(
        Need(DatabaseManager.TileCoordinateDataTableProxy), Need(DatabaseManager.LandTileCoordinateDataTableProxy),
        Need(DatabaseManager.PositionToGroupIdTableProxy), Need(DatabaseManager.TileVerticesDataProxy),
        Need(DatabaseManager.WaterTileCoordinateDataTableProxy), Need(DatabaseManager.LandTileGroupDataProxy),
        Need(DatabaseManager.TileTypeDataTableProxy), Need(DatabaseManager.TileConstTypeDataTableProxy),
        Need(DatabaseManager.TileDynamicTypeDataTableProxy), Need(DatabaseManager.HarvestDataTableProxy),
        Need(DatabaseManager.InitCityDataProxy), Need(DatabaseManager.ContinentTypeDataTableProxy));

    static T Need<T>(T? proxy) where T : class =>
        proxy ?? throw new InvalidOperationException($"{typeof(T).Name} must be registered before the planet tables load.");
}
