/*
 * Loads the planet database into the static table proxies and checks the proxies' own look-ups.
 * The full load first copies the packaged file into the test's data folder, then fills the proxies
 * through InitLoadTables, which remembers that it has run. The last two tests work on proxies of
 * their own and need no file.
 */
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class PlanetTablesLoadTests : DataTest
{
    /// <summary>
    /// The base constructor has already made the data folder, whose path ends in a separator, so
    /// the file name can simply be appended. Fresh proxies and the reset make the next Execute load
    /// again.
    /// </summary>
    public PlanetTablesLoadTests()
    {
        DatabaseManager.DBPath = DataFolder + PlanetDatabase.FileName;
        DatabaseManager.TileCoordinateDataTableProxy = new();
        DatabaseManager.LandTileCoordinateDataTableProxy = new();
        DatabaseManager.PositionToGroupIdTableProxy = new();
        DatabaseManager.TileVerticesDataProxy = new();
        DatabaseManager.WaterTileCoordinateDataTableProxy = new();
        DatabaseManager.LandTileGroupDataProxy = new();
        DatabaseManager.TileTypeDataTableProxy = new();
        DatabaseManager.TileConstTypeDataTableProxy = new();
        DatabaseManager.TileDynamicTypeDataTableProxy = new();
        DatabaseManager.HarvestDataTableProxy = new();
        DatabaseManager.InitCityDataProxy = new();
        DatabaseManager.ContinentTypeDataTableProxy = new();
        InitLoadTables.Reset();
    }

    public override void Dispose()
    {
        InitLoadTables.Reset();
        base.Dispose();
    }

    [Fact]
    public async Task The_packaged_planet_is_copied_and_loads_whole_once_per_run()
    {
        // Points the package at the real content in place of the empty test folder; the copy must
        // come before the load, which reads from the data folder.
        GameServices.Current = GameServices.Current with { PackageFolder = Util.AppContentPath };
        await StreamingAssetsToDataPath.Execute();
        Assert.True(await InitLoadTables.Execute());

        var coordinates = DatabaseManager.TileCoordinateDataTableProxy!;
        Assert.Equal(40_962, coordinates.TileCoordinateDataTable.Length);
        // Samples the first, a middle and the last id, as ids run from 0 to 40,961.
        Assert.All(new[] { 0, 20_000, 40_961 }, id => Assert.Equal(id, coordinates.TileCoordinateDataDic[id].ID));
        Assert.Equal(40_962, DatabaseManager.TileVerticesDataProxy!.tileVerticesDataTable.Length);
        Assert.Equal(40_962, DatabaseManager.TileTypeDataTableProxy!.tileTypeDataDic.Count);
        // Land and water tiles together must add up to the whole planet.
        Assert.Equal(40_962, DatabaseManager.LandTileCoordinateDataTableProxy!.landTileCoordinateDataTable.Length
            + DatabaseManager.WaterTileCoordinateDataTableProxy!.waterTileCoordinateDataTable.Length);
        Assert.Equal(8, DatabaseManager.HarvestDataTableProxy!.harvestDataArray.Length);
        Assert.NotEmpty(DatabaseManager.InitCityDataProxy!.InitCityDataDic);
        Assert.Contains(LogLines, l => l.StartsWith("Finish InitLoadTables elapsedMs: ", StringComparison.Ordinal));

        // With the file gone, a second run can succeed only by reading nothing; it logs its start
        // line but no finish line.
        File.Delete(DatabaseManager.DBPath);
        LogLines.Clear();
        Assert.True(await InitLoadTables.Execute());
        Assert.Equal(["Start InitLoadTables" + DatabaseManager.DBPath], LogLines.Where(l => l.Contains("InitLoadTables", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_missing_planet_fails_without_creating_a_file()
    {
        await Assert.ThrowsAsync<FileNotFoundException>(InitLoadTables.Execute);
        // SQLite by default creates a missing file on opening, which would leave an empty planet
        // for the next run to find.
        Assert.False(File.Exists(DatabaseManager.DBPath));
        Assert.False(InitLoadTables.IsSetuped);
    }

    [Fact]
    public void Dynamic_tile_types_are_read_and_written_by_tile()
    {
        var dynamic = new TileDynamicTypeDataTableProxy();
        // The null entry is skipped, and tiles are found by tileID, not position: tile 5 is third
        // here. Tiles without an entry give null.
        dynamic.SetTable([new() { tileID = 0, tileDetailType = TileDetailTypeDynamic.Hill }, null!, new() { tileID = 5 }]);
        Assert.Equal(TileDetailTypeDynamic.Hill, dynamic.GetTileType(0));
        Assert.Null(dynamic.GetTileType(1));
        Assert.Null(dynamic.GetTileType(3));
        // Tile 2 had no entry, so setting its type has to add one.
        dynamic.SetTileType(2, TileDetailTypeDynamic.Capital);
        Assert.Equal((TileDetailTypeDynamic)10, dynamic.GetTileType(2));
    }

    [Fact]
    public void Genesis_cities_map_by_tile_and_first_token_and_share_their_sold_flag()
    {
        var genesis = new InitCityDataProxy();
        InitCityData first = new() { TileID = 10, URL = 7 }, second = new() { TileID = 11, URL = 7 };
        genesis.SetTable([first, second]);
        // Both cities carry token 7, and the first in the table keeps it.
        Assert.Same(first, genesis.TokenID2InitCityData[7]);
        genesis.SetGenesisCitySold(11, true);
        // No city lies on tile 12; the call must pass without an exception.
        genesis.SetGenesisCitySold(12, true);
        Assert.True(genesis.initCityDataArray[1].Sold);
        Assert.False(first.Sold);
        // Unlike tokens, tiles must be unique, so a second tile 10 throws, and the tile still
        // finds the first city.
        Assert.Throws<ArgumentException>(() => genesis.SetTable([first, new() { TileID = 10 }]));
        Assert.Same(first, genesis.InitCityDataDic[10]);
    }
}
