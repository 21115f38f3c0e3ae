using Microsoft.Data.Sqlite;

namespace Tamberlow;

/// <summary>Whole-record table operations on a SQLite connection, following <see cref="TableMap"/>.</summary>
public static class SqliteTables
{
    static string Quote(string identifier) => "\"" + identifier.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>Creates the record type's table and its indexes unless they exist.</summary>
    public static void CreateTable<T>(this SqliteConnection connection) => connection.CreateTable(typeof(T));

    public static void CreateTable(this SqliteConnection connection, Type type)
    {
        var map = TableMap.For(type);
        var columns = map.Columns.Select(c =>
            Quote(c.Name) + " " + c.SqlType + (c.IsPrimaryKey ? " primary key" : "") + (c.IsNotNull ? " not null" : ""));
        connection.Execute($"create table if not exists {Quote(map.Name)} ({string.Join(", ", columns)})");
        foreach (var column in map.Columns.Where(c => c.IsIndexed))
            connection.Execute($"create index if not exists {Quote(map.Name + "_" + column.Name)} on {Quote(map.Name)} ({Quote(column.Name)})");
    }

    /// <summary>Drops the record type's table if it exists.</summary>
    public static void DropTable<T>(this SqliteConnection connection) => connection.DropTable(typeof(T));

    public static void DropTable(this SqliteConnection connection, Type type) =>
        connection.Execute($"drop table if exists {Quote(TableMap.For(type).Name)}");

    /// <summary>Every row of the record type's table, in table order.</summary>
    public static List<T> GetTable<T>(this SqliteConnection connection) where T : new()
    {
        var map = TableMap.For(typeof(T));
        using var command = connection.CreateCommand();
        command.CommandText = $"select {string.Join(", ", map.Columns.Select(c => Quote(c.Name)))} from {Quote(map.Name)} order by rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            var row = new T();
            for (var i = 0; i < map.Columns.Count; i++) map.Columns[i].FromDb(row!, reader.GetValue(i));
            rows.Add(row);
        }
        return rows;
    }

    public static int Insert<T>(this SqliteConnection connection, T row) where T : notnull => connection.Write(Verb.Insert, [row]);

    /// <summary>Inserts the rows in order in one transaction: either all are stored or none.</summary>
    public static int InsertAll<T>(this SqliteConnection connection, IEnumerable<T> rows) where T : notnull => connection.Write(Verb.Insert, rows);

    public static int InsertOrReplace<T>(this SqliteConnection connection, T row) where T : notnull => connection.Write(Verb.Replace, [row]);

    /// <summary>Updates the row with the same primary key; the number of rows changed.</summary>
    public static int Update<T>(this SqliteConnection connection, T row) where T : notnull => connection.Write(Verb.Update, [row]);

    public static int UpdateAll<T>(this SqliteConnection connection, IEnumerable<T> rows) where T : notnull => connection.Write(Verb.Update, rows);

    /// <summary>Runs a statement that takes no values.</summary>
    public static int Execute(this SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    enum Verb { Insert, Replace, Update }

    static int Write<T>(this SqliteConnection connection, Verb verb, IEnumerable<T> rows) where T : notnull
    {
        var map = TableMap.For(typeof(T));
        var columns = verb == Verb.Update ? map.Columns.Where(c => !c.IsPrimaryKey).Append(PrimaryKeyOf(map)).ToList() : map.Columns.ToList();
        return connection.InTransaction(() =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = Statement(map, verb);
            var parameters = columns.Select((_, i) => command.Parameters.Add(new SqliteParameter("$p" + i, null))).ToArray();
            var changed = 0;
            foreach (var row in rows)
            {
                for (var i = 0; i < columns.Count; i++) parameters[i].Value = columns[i].ToDb(row);
                changed += command.ExecuteNonQuery();
            }
            return changed;
        });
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

    static ColumnMap PrimaryKeyOf(TableMap map) =>
        map.PrimaryKey ?? throw new NotSupportedException($"Cannot update table {map.Name}: it has no primary key.");

    static string Statement(TableMap map, Verb verb)
    {
        var table = Quote(map.Name);
        if (verb == Verb.Update)
        {
            var key = PrimaryKeyOf(map);
            var sets = map.Columns.Where(c => !c.IsPrimaryKey).Select((c, i) => $"{Quote(c.Name)} = $p{i}").ToList();
            return $"update {table} set {string.Join(", ", sets)} where {Quote(key.Name)} = $p{sets.Count}";
        }
        var names = string.Join(", ", map.Columns.Select(c => Quote(c.Name)));
        var values = string.Join(", ", map.Columns.Select((_, i) => "$p" + i));
        return $"{(verb == Verb.Replace ? "insert or replace" : "insert")} into {table} ({names}) values ({values})";
    }
}
