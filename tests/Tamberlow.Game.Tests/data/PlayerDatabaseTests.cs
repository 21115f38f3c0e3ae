/*
 * Exercises the player's SQLite cache: how values are encoded, how keys and batches behave, and
 * how a damaged file is replaced. Reading the Connection property opens the database, and
 * CloseConnect lets a test reach the file itself or force a fresh read. The base class gives each
 * test its own folder and path, so each starts without a database file.
 */
using System.Numerics;
using Microsoft.Data.Sqlite;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class PlayerDatabaseTests : DataTest
{
    /// <summary>
    /// Builds a row keyed by its time, with values that strain the encoding: a negative id, an
    /// empty array, and 18,000,000,000,000,000,000, which fits an unsigned 64-bit number but not
    /// SQLite's signed integer. Fields left unset, such as LossAttackerUnits, stay null.
    /// </summary>
    static BattleData Battle(long time, string? attacker = "Rome") => new()
    {
        Time = time,
        AttackerName = attacker,
        AttackerOrigin = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2],
        DefenderOrigin = [], // an army of nothing: stored as the empty text
        PlunderedResource = [18_000_000_000_000_000_000, 0],
        AttackerTownID = -42,
        ResultType = BattleResultType.Victory_Raze,
        Victory = true,
    };

    /// <summary>
    /// Reads one raw stored value, past the object mapping. The key is written as "column=value",
    /// for example "BattleTime=5", and a missing row or a null comes back as empty text.
    /// </summary>
    string Column(string table, string column, string key)
    {
        using var command = PlayerDatabaseManager.Connection.CreateCommand();
        command.CommandText = $"select \"{column}\" from \"{table}\" where \"{key.Split('=')[0]}\" = '{key.Split('=')[1]}'";
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)!;
    }

    [Fact]
    public void Values_are_stored_in_the_table_encoding_and_read_back_equal()
    {
        PlayerDatabaseManager.CreateTable<BattleData>();
        PlayerDatabaseManager.Insert(Battle(5));

        Assert.Equal("1,0,0,0,0,0,0,0,0,0,2", Column("BattleData", "AttackerOrigin", "BattleTime=5"));
        // The helper sets only AttackerOrigin, yet this column must hold the same units.
        Assert.Equal("1,0,0,0,0,0,0,0,0,0,2", Column("BattleData", "StartAttackerUnits", "BattleTime=5"));
        Assert.Equal("-42", Column("BattleData", "AttackerTownID", "BattleTime=5"));
        // Arrays are stored as comma-separated text, which keeps numbers beyond the signed 64-bit
        // range exact.
        Assert.Equal("18000000000000000000,0", Column("BattleData", "PlunderedResource", "BattleTime=5"));
        Assert.Equal("9", Column("BattleData", "ResultType", "BattleTime=5"));

        // Closing first makes the read below go through a new connection, so the values must come
        // from the file.
        PlayerDatabaseManager.CloseConnect();
        var row = Assert.Single(PlayerDatabaseManager.GetTable<BattleData>());
        Assert.Equal(5, row.BattleTime);
        Assert.Equal(-42, row.AttackerTownID);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2], row.StartAttackerUnits);
        // Empty and null stay distinct: an empty array returns empty, while the unset losses below
        // return null.
        Assert.Empty(row.DefenderOrigin!);
        Assert.Equal([18_000_000_000_000_000_000UL, 0UL], row.PlunderedResource);
        Assert.Null(row.LossAttackerUnits);
        Assert.Equal(BattleResultType.Victory_Raze, row.ResultType);
        Assert.True(row.Victory);
    }

    [Fact]
    public void The_key_replaces_on_insert_or_replace_and_a_repeated_key_stores_nothing_of_a_batch()
    {
        PlayerDatabaseManager.CreateTable<BattleData>();
        PlayerDatabaseManager.InsertOrReplace(Battle(5, "Rome"));
        PlayerDatabaseManager.InsertOrReplace(Battle(5, "Carthage"));
        Assert.Equal("Carthage", Assert.Single(PlayerDatabaseManager.GetTable<BattleData>()).AttackerName);

        // The repeated key 7 breaks the batch, and battle 6, though valid, must be undone with it,
        // leaving just battle 5.
        Assert.Throws<SqliteException>(() => PlayerDatabaseManager.InsertAll([Battle(6), Battle(7), Battle(7)]));
        Assert.Single(PlayerDatabaseManager.GetTable<BattleData>());

        // Update returns the number of rows changed and never inserts: key 5 gives 1, the unknown
        // key 8 gives 0.
        Assert.Equal(1, PlayerDatabaseManager.Update(Battle(5, "Utica")));
        Assert.Equal(0, PlayerDatabaseManager.Update(Battle(8)));
        Assert.Equal("Utica", Assert.Single(PlayerDatabaseManager.GetTable<BattleData>()).AttackerName);
    }

    [Fact]
    public void A_failed_rewrite_keeps_the_old_rows()
    {
        PlayerDatabaseManager.CreateTable<TradeLogData>();
        PlayerDatabaseManager.InsertAll([new TradeLogData { Id = 0, SellerEmpire = "old" }]);
        // Replacing the rows has to be all or nothing: the second Id 1 fails, and the old row must
        // still be there.
        Assert.Throws<SqliteException>(() => PlayerDatabaseManager.RewriteTable([new TradeLogData { Id = 1 }, new TradeLogData { Id = 1 }]));
        Assert.Equal("old", Assert.Single(PlayerDatabaseManager.GetTable<TradeLogData>()).SellerEmpire);
    }

    [Fact]
    public void Init_leaves_both_tables_empty_and_the_connection_closed()
    {
        PlayerDatabaseManager.CreateTable<TradeLogData>();
        PlayerDatabaseManager.Insert(new TradeLogData { Id = 3, GiveResources = [1, 20] });
        PlayerDatabaseManager.Init();
        // IsTableExists does not open the database itself, so it throws until Connection has been
        // read.
        Assert.Throws<InvalidOperationException>(() => PlayerDatabaseManager.IsTableExists("BattleData"));
        _ = PlayerDatabaseManager.Connection;
        Assert.True(PlayerDatabaseManager.IsTableExists("BattleData"));
        Assert.Empty(PlayerDatabaseManager.GetTable<BattleData>());
        Assert.Empty(PlayerDatabaseManager.GetTable<TradeLogData>());
    }

    [Fact]
    public void Table_names_are_looked_up_as_values_not_as_sql()
    {
        // Opens the new, still empty database, without which the checks below would throw.
        _ = PlayerDatabaseManager.Connection;
        Assert.False(PlayerDatabaseManager.IsTableExists("BattleData"));
        // The quotes belong to the name being sought, which no table has.
        Assert.False(PlayerDatabaseManager.IsTableExists("x' OR '1'='1"));
        PlayerDatabaseManager.CreateTable<BattleData>();
        Assert.True(PlayerDatabaseManager.IsTableExists("BattleData"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("page")]
    public void A_damaged_file_is_created_anew(string damage)
    {
        // Covers two kinds of damage: a file that was never a database, and a real one whose first
        // 4096 bytes, header included, are intact while the rest is overwritten.
        if (damage == "garbage")
            File.WriteAllText(PlayerDatabaseManager.DBPath, new string('x', 8192));
        else
        {
            PlayerDatabaseManager.CreateTable<BattleData>();
            // 400 rows make the file outgrow its first 4096 bytes; otherwise the fill below would
            // get a negative length.
            PlayerDatabaseManager.InsertAll(Enumerable.Range(1, 400).Select(t => Battle(t)));
            // The connection must be closed so that the rows are in the file and it can be
            // rewritten.
            PlayerDatabaseManager.CloseConnect();
            var bytes = File.ReadAllBytes(PlayerDatabaseManager.DBPath);
            // Overwrites from byte 4096 up to, but not including, the last byte, so the file keeps
            // its length.
            Array.Fill(bytes, (byte)0xA5, 4096, bytes.Length - 4096 - 1);
            File.WriteAllBytes(PlayerDatabaseManager.DBPath, bytes);
        }

        // Reading the property is what opens the file, notices the damage and replaces it.
        _ = PlayerDatabaseManager.Connection;
        Assert.Contains(LogLines, l => l.Contains("is damaged and is created anew", StringComparison.Ordinal));
        // The new file holds both cache tables, empty, so the stores that read them at start-up find them.
        Assert.True(PlayerDatabaseManager.IsTableExists("TradeLogData"));
        Assert.Empty(PlayerDatabaseManager.GetTable<TradeLogData>());
        Assert.Empty(PlayerDatabaseManager.GetTable<BattleData>());
        // The new file must also accept writes.
        PlayerDatabaseManager.Insert(Battle(1));
        Assert.Single(PlayerDatabaseManager.GetTable<BattleData>());
    }

    /// <summary>
    /// Holds a dictionary, a property type with no column form.
    /// </summary>
    sealed class Unmappable
    {
        public Dictionary<int, int> Map { get; set; } = [];
    }

    [Fact]
    public void A_property_the_mapping_does_not_know_fails_by_its_type()
    {
        var error = Assert.ThrowsAny<Exception>(() => PlayerDatabaseManager.CreateTable<Unmappable>());
        // The mapping error may arrive wrapped in another exception, so the inner message is
        // preferred when there is one.
        Assert.Contains("Don't know about", (error.InnerException ?? error).Message, StringComparison.Ordinal);
    }
}
