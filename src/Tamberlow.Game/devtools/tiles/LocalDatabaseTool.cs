using Tamberlow.Planet.Records;
using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>Whole planet tables as the planet database holds them, read anew on every call.</summary>
public static class LocalDatabaseTool
{
    public static List<T> Read<T>(string database) where T : new()
    {
        using var connection = PlanetDatabase.OpenReadOnly(database);
        return TableMapping.For<T>().ReadAll<T>(connection);
    }

    /// <summary>The tiles of one land-tile group; none for a group id that no group has.</summary>
    public static List<LandTileCoordinateData> GroupTiles(string database, int groupID) =>
        Read<LandTileGroupData>(database).Any(g => g.GroupID == groupID)
            ? [.. Read<LandTileCoordinateData>(database).Where(t => t.groupID == groupID)]
            : [];

    /// <summary>
    /// Rewrites the tile-type table of a planet database: wherever the constant detail type of the row in the same place is
    /// <paramref name="oraginId"/>, the type becomes <paramref name="targetId"/>. The whole table is written again in one
    /// transaction; there is no undo. Answers how many rows changed.
    /// </summary>
    public static int DoConvert(string database, int oraginId, int targetId, Action<string> log)
    {
        if (!File.Exists(database)) throw new FileNotFoundException("The planet database is missing.", database);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = database, Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite }.ToString());
        connection.Open();
        var types = TableMapping.For<TileTypeData>();
        var rows = types.ReadAll<TileTypeData>(connection);
        var details = TableMapping.For<TileDetailTypeConstData>().ReadAll<TileDetailTypeConstData>(connection);
        int changed = 0;
        for (int i = 0; i < Math.Min(rows.Count, details.Count); i++)
        {
            if ((int)details[i].tileDetailType != oraginId) continue;
            rows[i].tileType = (TileType)targetId;
            changed++;
        }
        using (var transaction = connection.BeginTransaction())
        {
            types.DropTable(connection, transaction);
            types.CreateTable(connection, transaction);
            types.InsertAll(connection, rows, transaction);
            transaction.Commit();
        }
        log("Finish");
        return changed;
    }

    /// <summary>The tiles that are neither water nor mountain: where a city may stand.</summary>
    public static List<int> CityValidatorTiles(string database) =>
        [.. Read<TileTypeData>(database).Where(t => t.tileType is not (TileType.Water or TileType.Mountain)).Select(t => t.tileID)];
}
