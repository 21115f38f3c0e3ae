using Microsoft.Data.Sqlite;

namespace Tamberlow.Planet.Storage;

/// <summary>The planet database file: written whole and atomically, and opened for reading without ever creating it.</summary>
public static class PlanetDatabase
{
    /// <summary>The file's name.</summary>
    public const string FileName = "TB_Planet.db";

    /// <summary>
    /// Writes every table to a temporary file beside <paramref name="path"/> in one transaction, then moves it over
    /// the old file, so a reader sees either the old planet or the new one, never a part.
    /// </summary>
    public static void Write(string path, PlanetTables tables)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temporary = full + ".tmp";
        File.Delete(temporary);
        try
        {
            using (var connection = new SqliteConnection(ConnectionString(temporary, SqliteOpenMode.ReadWriteCreate)))
            {
                connection.Open();
                using var transaction = connection.BeginTransaction();
                foreach (var (rowType, rows) in tables.All)
                {
                    var table = TableMapping.For(rowType);
                    table.CreateTable(connection, transaction);
                    table.InsertAll(connection, rows, transaction);
                }

                transaction.Commit();
            }

            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Opens an existing planet database read-only; a missing file fails with <see cref="FileNotFoundException"/> and is not created.</summary>
    public static SqliteConnection OpenReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("The planet database is missing.", path);
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        return connection;
    }

    static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
    }.ToString();
}
