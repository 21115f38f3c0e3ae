/*
 * Derives a table's layout from a row class by reflection and runs the SQL that creates, fills,
 * reads and drops the table. For builds a mapping on first request and caches it by type. Its
 * column list then drives the statements: InsertAll and ReadAll name the columns in list order and
 * match values to them by position. The table must exist before rows are inserted or read, and a
 * caller with an open transaction passes it to the creating, inserting and dropping calls, because
 * the SQLite library refuses a command that lacks it.
 */
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Tamberlow.Planet.Storage;

/// <summary>
/// How a row record maps to its table: the table is named as the record, and every public read-write instance
/// property is a column of the same name, a derived record's own properties before its base's.
/// </summary>
public sealed class TableMapping
{
    TableMapping(Type rowType)
    {
        RowType = rowType;
        var columns = new List<ColumnMapping>();
        for (Type? t = rowType; t is not null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly stops an inherited property from being listed again as the loop climbs
            // to the base. LandTileCoordinateData thus gives groupID first, then ID, IsHex and the
            // rest. Computed properties such as Position have no setter and drop out.
            // GetProperties promises no order, so the sort by token fixes one.
            columns.AddRange(t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => p.CanRead && p.CanWrite && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken)
                .Select(ColumnMapping.For));
        }

        Columns = columns;
    }

    public Type RowType { get; }

    public string TableName => RowType.Name;

    public IReadOnlyList<ColumnMapping> Columns { get; }

    public static TableMapping For<T>() => For(typeof(T));

    /// <summary>
    /// Threads that ask for a new type at the same moment may each build a mapping, but they all
    /// receive the one that was stored.
    /// </summary>
    public static TableMapping For(Type rowType) => Cache.GetOrAdd(rowType, t => new TableMapping(t));

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, TableMapping> Cache = new();

    /// <summary>The statement that creates the table, unless it exists.</summary>
    public string CreateTableSql()
    {
        // For PositionToGroupID the first column reads "GroupID" integer primary key not null.
        // SQLite treats an integer primary key as the rowid itself, which also decides the order
        // in which ReadAll returns rows.
        var columns = Columns.Select(c => $"\"{c.Name}\" {c.SqlType}{(c.IsPrimaryKey ? " primary key" : "")}{(c.IsNotNull ? " not null" : "")}");
        return $"create table if not exists \"{TableName}\" ({string.Join(", ", columns)})";
    }

    /// <summary>Creates the table and the indexes of its indexed columns.</summary>
    public void CreateTable(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        Run(connection, transaction, CreateTableSql());
        // The primary key is left out because SQLite already finds rows by it without a further
        // index.
        foreach (var column in Columns.Where(c => c.IsIndexed && !c.IsPrimaryKey))
        {
            Run(connection, transaction, $"create index if not exists \"{TableName}_{column.Name}\" on \"{TableName}\" (\"{column.Name}\")");
        }
    }

    public void DropTable(SqliteConnection connection, SqliteTransaction? transaction = null) =>
        Run(connection, transaction, $"drop table if exists \"{TableName}\"");

    /// <summary>Inserts rows in order with one prepared statement.</summary>
    public void InsertAll(SqliteConnection connection, IEnumerable<object> rows, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        string names = string.Join(", ", Columns.Select(c => $"\"{c.Name}\""));
        string values = string.Join(", ", Columns.Select((_, i) => "$p" + i));
        command.CommandText = $"insert into \"{TableName}\" ({names}) values ({values})";
        // ToArray runs the query at once, so the parameters are added to the command a single time
        // and can then be refilled for successive rows.
        var parameters = Columns.Select((_, i) => command.Parameters.Add(new SqliteParameter("$p" + i, null))).ToArray();
        foreach (object row in rows)
        {
            // A row of a derived class passes this test, but the columns of this mapping are the
            // ones stored.
            if (!RowType.IsInstanceOfType(row))
            {
                throw new ArgumentException("Cannot store type: " + row.GetType());
            }

            for (int i = 0; i < parameters.Length; i++)
            {
                parameters[i].Value = Columns[i].ToStored(row);
            }

            // A failure here, such as a duplicate key, stops the loop; rows already inserted are
            // undone only if the caller's transaction is rolled back.
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Reads every row of the table, in stored order.</summary>
    public List<T> ReadAll<T>(SqliteConnection connection)
        where T : new()
    {
        using var command = connection.CreateCommand();
        // With an integer primary key, rowid is that key, so rows inserted with keys 5 and 2 come
        // back as 2, 5. Other tables normally return in insertion order.
        command.CommandText = $"select {string.Join(", ", Columns.Select(c => $"\"{c.Name}\""))} from \"{TableName}\" order by rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            // T must be the mapped row type or derive from it, because the column setters are
            // invoked on this object by reflection.
            var row = new T();
            for (int i = 0; i < Columns.Count; i++)
            {
                Columns[i].FromStored(row, reader.GetValue(i));
            }

            rows.Add(row);
        }

        return rows;
    }

    static void Run(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
