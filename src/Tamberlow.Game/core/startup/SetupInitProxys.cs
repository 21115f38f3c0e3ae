namespace Tamberlow;

/// <summary>
/// The proxy registry: creates the data proxies once per run, stores the planet-database ones in
/// <see cref="DatabaseManager"/> first so that the table loader fills the very objects the facade holds, and registers
/// them in a fixed order. The installed features' proxies follow, in order.
/// </summary>
public static class SetupInitProxys
{
    public static bool IsSetuped { get; private set; }

    /// <summary>The features' proxies that the start-up's CSV step makes read their tables, in feature order.</summary>
    public static IReadOnlyList<IPackagedTable> Tables { get; private set; } = [];

    public static void Execute()
    {
        if (IsSetuped) return;
        DatabaseManager.TileCoordinateDataTableProxy = new();
        DatabaseManager.TileVerticesDataProxy = new();
        DatabaseManager.LandTileCoordinateDataTableProxy = new();
        DatabaseManager.WaterTileCoordinateDataTableProxy = new();
        DatabaseManager.PositionToGroupIdTableProxy = new();
        DatabaseManager.LandTileGroupDataProxy = new();
        DatabaseManager.TileTypeDataTableProxy = new();
        DatabaseManager.CityDataTableProxy = new();
        DatabaseManager.TileDynamicTypeDataTableProxy = new();
        DatabaseManager.TileConstTypeDataTableProxy = new();
        DatabaseManager.ContinentTypeDataTableProxy = new();
        DatabaseManager.MyCitiesDataProxy = new();
        DatabaseManager.HarvestDataTableProxy = new();
        DatabaseManager.InitCityDataProxy = new();
        DatabaseManager.TownDataProxy = new();
        DatabaseManager.UnitDataTableProxy = new();

        var facade = TB_Facade.GetInstance() ?? throw new InvalidOperationException("The application facade is not available.");
        var features = FeatureSet.Installed.SelectMany(f => f.CreateProxies()).ToList();
        foreach (var proxy in Registered().Concat(features)) facade.RegisterProxy(proxy);
        Tables = [.. features.OfType<IPackagedTable>()];
        IsSetuped = true;
    }

    /// <summary>Lets the next <see cref="Execute"/> create and register the proxies again, as a new run would.</summary>
    internal static void ResetForNewRun() => IsSetuped = false;

    static IEnumerable<IProxy> Registered() =>
    [
        DatabaseManager.TileCoordinateDataTableProxy!,
        DatabaseManager.TileVerticesDataProxy!,
        DatabaseManager.LandTileCoordinateDataTableProxy!,
        DatabaseManager.WaterTileCoordinateDataTableProxy!,
        DatabaseManager.PositionToGroupIdTableProxy!,
        DatabaseManager.LandTileGroupDataProxy!,
        DatabaseManager.TileConstTypeDataTableProxy!,
        DatabaseManager.TileTypeDataTableProxy!,
        DatabaseManager.ContinentTypeDataTableProxy!,
        DatabaseManager.TileDynamicTypeDataTableProxy!,
        DatabaseManager.CityDataTableProxy!,
        DatabaseManager.MyCitiesDataProxy!,
        DatabaseManager.TownDataProxy!,
        DatabaseManager.HarvestDataTableProxy!,
        DatabaseManager.InitCityDataProxy!,
        DatabaseManager.UnitDataTableProxy!,
        new UnitBattleProxy(),
    ];
}
