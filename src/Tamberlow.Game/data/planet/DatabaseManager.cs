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

    public static TileCoordinateDataTableProxy? TileCoordinateDataTableProxy { get; set; }
    public static TileVerticesDataProxy? TileVerticesDataProxy { get; set; }
    public static LandTileCoordinateDataTableProxy? LandTileCoordinateDataTableProxy { get; set; }
    public static WaterTileCoordinateDataTableProxy? WaterTileCoordinateDataTableProxy { get; set; }
    public static PositionToGroupIdTableProxy? PositionToGroupIdTableProxy { get; set; }
    public static LandTileGroupDataProxy? LandTileGroupDataProxy { get; set; }
    public static TileTypeDataTableProxy? TileTypeDataTableProxy { get; set; }
    public static TileConstTypeDataTableProxy? TileConstTypeDataTableProxy { get; set; }
    public static TileDynamicTypeDataTableProxy? TileDynamicTypeDataTableProxy { get; set; }
    public static HarvestDataTableProxy? HarvestDataTableProxy { get; set; }
    public static InitCityDataProxy? InitCityDataProxy { get; set; }
    public static ContinentTypeDataTableProxy? ContinentTypeDataTableProxy { get; set; }
    public static CityDataTableProxy? CityDataTableProxy { get; set; }
    public static MyCitiesDataProxy? MyCitiesDataProxy { get; set; }
    public static TownDataProxy? TownDataProxy { get; set; }
    public static UnitDataTableProxy? UnitDataTableProxy { get; set; }
}
