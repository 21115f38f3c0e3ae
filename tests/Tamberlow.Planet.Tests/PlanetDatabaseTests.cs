/*
 * Writes the shipped tables to a SQLite file and checks the schema, the rows read back, the
 * refusal to open a missing file and the replacement of an existing one. xUnit makes a new
 * instance for each test, so each has its own temporary folder, which Dispose deletes. Schema
 * checks go through Strings and plain SQL, while row checks go through TableMapping.
 */
using Microsoft.Data.Sqlite;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Tests;

public sealed class PlanetDatabaseTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("planet-db-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the connection and the folder can go.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void WritesAllThirteenTablesWithTheirColumns()
    {
        string path = Path.Combine(folder, PlanetDatabase.FileName);
        PlanetDatabase.Write(path, ShippedPlanet.Tables);
        using var db = PlanetDatabase.OpenReadOnly(path);

        // The whole sorted list is compared, so an additional table fails as surely as a missing
        // one.
        Assert.Equal(
            ["ContinentTypeData", "HarvestData", "InitCityData", "LandTileCoordinateData", "LandTileGroupData", "PositionToGroupID",
                "TileCoordinateData", "TileDetailTypeConstData", "TileDetailTypeDynamicData", "TileTypeData", "TileVerticesData",
                "UnitsCost", "WaterTileCoordinateData"],
            Strings(db, "select name from sqlite_master where type = 'table' order by name"));
        // Each entry is a column's name, declared type and not-null flag, in declaration order.
        // The neighbours alone are nullable. The quotes in the query are needed because notnull is
        // also an SQL keyword.
        Assert.Equal(
            "groupID integer 1, ID integer 1, IsHex integer 1, IsCutEdge integer 1, FaceIndex integer 1, X float 1, Y float 1, Z float 1, "
                + "R_X float 1, R_Y float 1, R_Z float 1, R_W float 1, Neighbor1 integer 0, Neighbor2 integer 0, Neighbor3 integer 0, "
                + "Neighbor4 integer 0, Neighbor5 integer 0, Neighbor6 integer 0",
            string.Join(", ", Strings(db, "select name || ' ' || lower(type) || ' ' || \"notnull\" from pragma_table_info('LandTileCoordinateData')")));
        Assert.Equal(
            "harvestType integer, Time varchar, Food bigint, Stone bigint, Wood bigint, Metal bigint, Inspiration bigint, Gold bigint, TimeElapsed varchar",
            string.Join(", ", Strings(db, "select name || ' ' || lower(type) from pragma_table_info('HarvestData')")));
        // In table_info, pk is a column's place in the primary key counting from 1, and 0 for
        // columns outside it.
        Assert.Equal(["TileID"], Strings(db, "select name from pragma_table_info('InitCityData') where pk = 1"));
    }

    [Fact]
    public void RowsReadBackAsWritten()
    {
        string path = Path.Combine(folder, PlanetDatabase.FileName);
        PlanetDatabase.Write(path, ShippedPlanet.Tables);
        using var db = PlanetDatabase.OpenReadOnly(path);

        var tiles = TableMapping.For<TileCoordinateData>().ReadAll<TileCoordinateData>(db);
        // Not sorted first, so this also requires that rows come back in ID order, from 0 without
        // gaps.
        Assert.Equal(Enumerable.Range(0, PlanetInfo.TileCount), tiles.Select(t => t.ID));
        Assert.Equal(ShippedPlanet.Tables.Tiles.Select(t => (t.Position, t.Rotation, t.Neighbor6, t.IsHex)), tiles.Select(t => (t.Position, t.Rotation, t.Neighbor6, t.IsHex)));

        var corners = TableMapping.For<TileVerticesData>().ReadAll<TileVerticesData>(db);
        // Flattened to one sequence of corners, so both the order of tiles and the order of
        // corners within a tile must survive.
        Assert.Equal(ShippedPlanet.Tables.Vertices.SelectMany(v => v.GetAllVertices()), corners.SelectMany(v => v.GetAllVertices()));

        var land = TableMapping.For<LandTileCoordinateData>().ReadAll<LandTileCoordinateData>(db);
        var water = TableMapping.For<WaterTileCoordinateData>().ReadAll<WaterTileCoordinateData>(db);
        // Land and water together must give each tile ID exactly once; a tile in both tables or in
        // neither breaks the sequence.
        Assert.Equal(Enumerable.Range(0, PlanetInfo.TileCount), land.Select(t => t.ID).Concat(water.Select(t => t.ID)).Order());
        Assert.Equal(ShippedPlanet.Tables.LandTiles.Select(t => t.groupID), land.Select(t => t.groupID));

        var harvest = TableMapping.For<HarvestData>().ReadAll<HarvestData>(db);
        Assert.Equal(Enum.GetValues<HarvestType>(), harvest.Select(h => h.harvestType));
        Assert.Equal(ShippedPlanet.Tables.Harvest, harvest);

        var cities = TableMapping.For<InitCityData>().ReadAll<InitCityData>(db);
        Assert.Equal(ShippedPlanet.Tables.GenesisCities.Select(c => (c.TileID, c.CityName, c.CityDescription, c.URL)), cities.Select(c => (c.TileID, c.CityName, c.CityDescription, c.URL)));

        var dynamic = TableMapping.For<TileDetailTypeDynamicData>().ReadAll<TileDetailTypeDynamicData>(db);
        Assert.Equal(Enumerable.Range(0, PlanetInfo.TileCount), dynamic.Select(d => d.tileID));
        // Indexing by TileID relies on the check above that row n holds tile n. In this table a
        // city's tile carries Genesis as its detail.
        Assert.All(cities, c => Assert.Equal(TileDetailTypeDynamic.Genesis, dynamic[c.TileID].tileDetailType));
    }

    [Fact]
    public void OpeningAMissingDatabaseFailsAndCreatesNothing()
    {
        string path = Path.Combine(folder, PlanetDatabase.FileName);
        // By default SQLite creates a missing file when it opens one, so the absence of the file
        // is checked as well as the exception.
        Assert.Throws<FileNotFoundException>(() => PlanetDatabase.OpenReadOnly(path));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void RewritingReplacesTheWholeFileAndLeavesNoTemporary()
    {
        string path = Path.Combine(folder, PlanetDatabase.FileName);
        // The first write has to replace a file that is no database at all, the second a valid
        // one.
        File.WriteAllText(path, "not a database");
        PlanetDatabase.Write(path, ShippedPlanet.Tables);
        PlanetDatabase.Write(path, ShippedPlanet.Tables);
        // The folder must hold the database and nothing else, so a temporary or journal file left
        // behind fails.
        Assert.Equal([PlanetDatabase.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        using var db = PlanetDatabase.OpenReadOnly(path);
        // 40962 is one row a tile; rows added to the old table instead of replacing it would
        // double the count.
        Assert.Equal(["40962"], Strings(db, "select count(*) from TileCoordinateData"));
    }

    static List<string> Strings(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            // Reads the first column alone, whatever its type, as culture-independent text: a
            // count arrives as a 64-bit integer and leaves as "40962".
            values.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        }

        return values;
    }
}
