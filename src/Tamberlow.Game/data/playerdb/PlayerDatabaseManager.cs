using Microsoft.Data.Sqlite;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The player database "TB_Player.db": a read-write cache of what is costly to rebuild from chain (battle history,
/// trade log), behind one shared connection that opens on first use. It knows nothing of what the rows mean.
/// Being a cache, a file that SQLite reports as damaged is replaced by a new empty one rather than failing every start.
/// </summary>
public static class PlayerDatabaseManager
{
    public const string FileName = "TB_Player.db";

    static string? dbPath;
    static SqliteConnection? connection;

    /// <summary>Full path of the player database in the writable data folder.</summary>
    public static string DBPath
    {
        get => dbPath ??= Util.DataPath + FileName;
        internal set
        {
            CloseConnect();
            dbPath = value;
        }
    }

    /// <summary>The shared connection, opened (and checked) when there is none.</summary>
    public static SqliteConnection Connection => connection ??= Open();

    /// <summary>The cache's tables, in the order they are made.</summary>
    static readonly Type[] CachedTables = [typeof(BattleData), typeof(TradeLogData)];

    /// <summary>Empties the cache: drops and creates the battle table, then the trade-log table, then closes.</summary>
    public static void Init()
    {
        foreach (var type in CachedTables)
        {
            DropTable(type);
            CreateTable(type);
        }
        CloseConnect();
    }

    public static void CreateTable<T>() => CreateTable(typeof(T));

    public static void CreateTable(Type type) => Connection.CreateTable(type);

    public static void DropTable<T>() => DropTable(typeof(T));

    public static void DropTable(Type type) => Connection.DropTable(type);

    public static List<T> GetTable<T>() where T : new() => Connection.GetTable<T>();

    public static int Insert<T>(T row) where T : notnull => Connection.InsertAll([row]);

    public static int InsertAll<T>(IEnumerable<T> rows) where T : notnull => Connection.InsertAll(rows);

    public static int InsertOrReplace<T>(T row) where T : notnull => Connection.InsertOrReplace(row);

    public static int Update<T>(T row) where T : notnull => Connection.Update(row);

    /// <summary>Updates each row by primary key in one transaction; the number of rows changed.</summary>
    public static int UpdateAll<T>(IEnumerable<T> rows) where T : notnull =>
        Connection.InTransaction(() => rows.Sum(row => Connection.Update(row)));

    /// <summary>Replaces a table's rows with the given ones in one transaction, so a failure leaves the old rows in place.</summary>
    public static void RewriteTable<T>(IEnumerable<T> rows) where T : notnull => Connection.InTransaction(() =>
    {
        Connection.DropTable(typeof(T));
        Connection.CreateTable(typeof(T));
        return Connection.InsertAll(rows);
    });

    /// <summary>Whether the schema holds a table of that name; uses the open connection and never opens one.</summary>
    public static bool IsTableExists(string tableName)
    {
        var open = connection ?? throw new InvalidOperationException("The player database is not open.");
        using var command = open.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type='table' AND name=$name;";
        command.Parameters.AddWithValue("$name", tableName);
        return (long)command.ExecuteScalar()! != 0;
    }

    public static void CloseConnect()
    {
        connection?.Dispose();
        connection = null;
    }

    static SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DBPath)!);
        try
        {
            return OpenChecked();
        }
        catch (SqliteException e) when (IsDamaged(e))
        {
            Log.Error($"The player database {DBPath} is damaged and is created anew", e);
            DeleteFiles();
            var fresh = OpenChecked();
            // The new file holds the cache's tables, empty, as after a data-file copy.
            foreach (var type in CachedTables) fresh.CreateTable(type);
            return fresh;
        }
    }

    /// <summary>Opens the file and reads every page once, so damage shows here and not in the middle of a feature's work.</summary>
    static SqliteConnection OpenChecked()
    {
        var open = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = DBPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            open.Open();
            using var check = open.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new SqliteException("quick_check: " + verdict, SQLITE_CORRUPT);
            return open;
        }
        catch
        {
            open.Dispose();
            throw;
        }
    }

    const int SQLITE_CORRUPT = 11;
    const int SQLITE_NOTADB = 26;

    static bool IsDamaged(SqliteException e) => e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB;

    static void DeleteFiles()
    {
        foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" })
            File.Delete(DBPath + suffix);
    }
}
