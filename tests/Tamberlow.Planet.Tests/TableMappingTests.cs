/*
 * Covers the mapping between classes and SQLite tables with two small classes, one it can map and
 * one it must refuse. Values are written through the mapping, then read both as raw SQL text and
 * back through the mapping, so the stored form is fixed as well as the round trip. The databases
 * live in memory and vanish with their connection.
 */
using System.Numerics;
using Microsoft.Data.Sqlite;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Tests;

public class TableMappingTests
{
    public class Sample
    {
        [PrimaryKey, NotNull]
        public long Id { get; set; }

        public BigInteger Amount { get; set; }

        public int[] Counts { get; set; } = [];

        public List<ulong> Big { get; set; } = [];

        public string? Name { get; set; }

        public double Ratio { get; set; }

        public bool Flag { get; set; }

        /// <summary>
        /// Has no setter, so it must not become a column; the column list at the end of the round
        /// trip checks this.
        /// </summary>
        public int Derived => Counts.Length;
    }

    public class Unmappable
    {
        public DateTime When { get; set; }
    }

    [Fact]
    public void ValuesRoundTripWithBigIntegersAndListsAsDecimalText()
    {
        using var db = new SqliteConnection("Data Source=:memory:");
        db.Open();
        var table = TableMapping.For<Sample>();
        table.CreateTable(db);
        // The second row leaves the lists and the name at their defaults, to cover empty and null
        // values.
        table.InsertAll(db, [
            new Sample { Id = 1, Amount = -42, Counts = [3, 0, 12], Big = [ulong.MaxValue], Ratio = 0.25, Flag = true },
            new Sample { Id = 2, Amount = BigInteger.Pow(10, 30) },
        ]);

        using var command = db.CreateCommand();
        command.CommandText = "select Amount, Counts, Big from Sample where Id = 1";
        using (var reader = command.ExecuteReader())
        {
            Assert.True(reader.Read());
            // Lists are joined with commas. Decimal text keeps values beyond SQLite's signed
            // 64-bit integers, such as the largest ulong, exact.
            Assert.Equal(("-42", "3,0,12", "18446744073709551615"), (reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }

        var rows = table.ReadAll<Sample>(db);
        Assert.Equal([-42, BigInteger.Pow(10, 30)], rows.Select(r => r.Amount));
        Assert.Equal([3, 0, 12], rows[0].Counts);
        // An empty list must come back empty, not null.
        Assert.Empty(rows[1].Counts);
        Assert.Equal([ulong.MaxValue], rows[0].Big);
        Assert.Null(rows[0].Name);
        Assert.Equal((0.25, true), (rows[0].Ratio, rows[0].Flag));
        Assert.Equal(["Id", "Amount", "Counts", "Big", "Name", "Ratio", "Flag"], table.Columns.Select(c => c.Name));
    }

    [Fact]
    public void UnknownTypesAreRefusedByName()
    {
        // The refusal comes when the mapping is built, before a database is involved.
        var error = Assert.Throws<NotSupportedException>(() => TableMapping.For<Unmappable>());
        Assert.StartsWith("Don't know about System.DateTime", error.Message);

        using var db = new SqliteConnection("Data Source=:memory:");
        db.Open();
        var table = TableMapping.For<Sample>();
        table.CreateTable(db);
        // A mapping built for Sample must also turn away a row of another type, here a string, at
        // insertion.
        Assert.StartsWith("Cannot store type: ", Assert.Throws<ArgumentException>(() => table.InsertAll(db, ["text"])).Message);
    }
}
