using Microsoft.Data.Sqlite;
using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>Whole-record table operations on a SQLite connection, following the planet's <see cref="TableMapping"/>.</summary>
public static class SqliteTables
{
    static string Quote(string identifier) => "\"" + identifier.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>Creates the record type's table and its indexes unless they exist.</summary>
    public static void CreateTable(this SqliteConnection connection, Type type) => TableMapping.For(type).CreateTable(connection);

    /// <summary>Drops the record type's table if it exists.</summary>
    public static void DropTable(this SqliteConnection connection, Type type) => TableMapping.For(type).DropTable(connection);

    /// <summary>Every row of the record type's table, in table order.</summary>
    public static List<T> GetTable<T>(this SqliteConnection connection) where T : new() => TableMapping.For<T>().ReadAll<T>(connection);

    /// <summary>Inserts the rows in order in one transaction: either all are stored or none.</summary>
    public static int InsertAll<T>(this SqliteConnection connection, IEnumerable<T> rows) where T : notnull =>
        connection.InTransaction(() =>
        {
            var list = rows.Cast<object>().ToList();
            TableMapping.For<T>().InsertAll(connection, list);
            return list.Count;
        });

    /// <summary>Inserts the row, or replaces the one with the same primary key.</summary>
    public static int InsertOrReplace<T>(this SqliteConnection connection, T row) where T : notnull
    {
        var map = TableMapping.For<T>();
        var names = string.Join(", ", map.Columns.Select(c => Quote(c.Name)));
        var values = string.Join(", ", map.Columns.Select((_, i) => "$p" + i));
        return connection.Run($"insert or replace into {Quote(map.TableName)} ({names}) values ({values})", map.Columns, row);
    }

    /// <summary>Updates the row with the same primary key; the number of rows changed.</summary>
    public static int Update<T>(this SqliteConnection connection, T row) where T : notnull
    {
        var map = TableMapping.For<T>();
        var key = map.Columns.FirstOrDefault(c => c.IsPrimaryKey)
            ?? throw new NotSupportedException($"Cannot update table {map.TableName}: it has no primary key.");
        var columns = map.Columns.Where(c => !c.IsPrimaryKey).Append(key).ToList();
        var sets = columns.SkipLast(1).Select((c, i) => $"{Quote(c.Name)} = $p{i}");
        return connection.Run($"update {Quote(map.TableName)} set {string.Join(", ", sets)} where {Quote(key.Name)} = $p{columns.Count - 1}", columns, row);
    }

    static int Run(this SqliteConnection connection, string sql, IReadOnlyList<ColumnMapping> columns, object row)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < columns.Count; i++) command.Parameters.AddWithValue("$p" + i, columns[i].ToStored(row));
        return command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement that takes no values.</summary>
    public static int Execute(this SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs the work as one transaction that is rolled back on an error. Savepoints nest, so a whole-table rewrite can
    /// hold the inserts' own transactions inside its own.
    /// </summary>
    public static TResult InTransaction<TResult>(this SqliteConnection connection, Func<TResult> work)
    {
        connection.Execute("savepoint tables");
        try
        {
            var result = work();
            connection.Execute("release tables");
            return result;
        }
        catch
        {
            connection.Execute("rollback to tables");
            connection.Execute("release tables");
            throw;
        }
    }
}
