using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>
/// Names the planet database in the data folder and keeps class-wide references to the data proxies, which the
/// proxy registry sets when it creates them.
/// </summary>
public static class DatabaseManager
{
    static string? dbPath;

    /// <summary>Full path of "TB_Planet.db" in the writable data folder.</summary>
    public static string DBPath { get => dbPath ??= Util.DataPath + PlanetDatabase.FileName; internal set => dbPath = value; }

    public static TileCoordinateDataTableProxy? TileCoordinateDataTableProxy { get; internal set; }
    public static TileVerticesDataProxy? TileVerticesDataProxy { get; internal set; }
    public static LandTileCoordinateDataTableProxy? LandTileCoordinateDataTableProxy { get; internal set; }
    public static WaterTileCoordinateDataTableProxy? WaterTileCoordinateDataTableProxy { get; internal set; }
    public static PositionToGroupIdTableProxy? PositionToGroupIdTableProxy { get; internal set; }
    public static LandTileGroupDataProxy? LandTileGroupDataProxy { get; internal set; }
    public static TileTypeDataTableProxy? TileTypeDataTableProxy { get; internal set; }
    public static TileConstTypeDataTableProxy? TileConstTypeDataTableProxy { get; internal set; }
    public static TileDynamicTypeDataTableProxy? TileDynamicTypeDataTableProxy { get; internal set; }
    public static HarvestDataTableProxy? HarvestDataTableProxy { get; internal set; }
    public static InitCityDataProxy? InitCityDataProxy { get; internal set; }
    public static ContinentTypeDataTableProxy? ContinentTypeDataTableProxy { get; internal set; }
    public static CityDataTableProxy? CityDataTableProxy { get; internal set; }
    public static MyCitiesDataProxy? MyCitiesDataProxy { get; internal set; }
    public static TownDataProxy? TownDataProxy { get; internal set; }
    public static UnitDataTableProxy? UnitDataTableProxy { get; internal set; }
}
