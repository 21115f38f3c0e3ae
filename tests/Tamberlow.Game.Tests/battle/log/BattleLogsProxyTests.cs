/*
 * Checks the battle record's own rules and the proxy that keeps the log by battle time and stores
 * it in the player database. Building a second BattleLogsProxy stands for a restart of the game:
 * it has to find what the first one wrote, or nothing after a clear. The remaining tests cover a
 * map handed in from outside and a table that cannot be read.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class BattleLogsProxyTests : DataTest
{
    /// <summary>
    /// Only the first and last of the eleven unit counts are set, so a shifted or shortened list
    /// would show after a reload.
    /// </summary>
    static BattleData Battle(long time, string name = "Rome", List<ulong>? plunder = null) => new()
    {
        Time = time,
        AttackerName = name,
        AttackerOrigin = [3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1],
        DefenderLoss = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        PlunderedResource = plunder,
        IsAttacker = true,
    };

    /// <summary>
    /// Victory is told from the attacker's side, so the player wins when both flags are equal: a
    /// defender with Victory false has held.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void The_player_wins_when_victory_matches_the_side(bool isAttacker, bool victory, bool win) =>
        Assert.Equal(win, new BattleData { IsAttacker = isAttacker, Victory = victory }.IsWin());

    [Fact]
    public void Sorting_puts_the_newest_first_and_equal_times_compare_equal()
    {
        // Order() sorts ascending by CompareTo, so newest first means that CompareTo ranks a later
        // time as smaller.
        var sorted = new[] { 5, 9, 7 }.Select(t => Battle(t)).Order().Select(b => (int)b.Time);
        Assert.Equal([9, 7, 5], sorted);
        Assert.Equal(0, Battle(4).CompareTo(Battle(4)));
    }

    [Fact]
    public void Starting_without_a_table_creates_it_and_the_log_survives_a_restart()
    {
        var log = new BattleLogsProxy();
        Assert.Empty(log.BattleLogs);
        Assert.True(log.Add(Battle(10, plunder: [5_000_000, 0, 0, 0, 0, 0])));
        Assert.True(log.Add(Battle(11)));
        // False says that time 10 was already in the log, yet the new record takes the old one's
        // place, in memory and in the table.
        Assert.False(log.Add(Battle(10, "Carthage")));
        Assert.Equal(2, log.BattleLogs.Count);
        PlayerDatabaseManager.CloseConnect();

        var restarted = new BattleLogsProxy();
        Assert.Equal(2, restarted.BattleLogs.Count);
        var replaced = restarted.BattleLogs[10];
        Assert.Equal("Carthage", replaced.AttackerName);
        // The replacement carried no plunder, so the 5,000,000 stored before must not survive the
        // overwrite.
        Assert.Null(replaced.PlunderedResource);
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1], replaced.StartAttackerUnits);
        Assert.True(restarted.ContainBattleTime(11));
    }

    [Fact]
    public void Clearing_empties_the_log_for_the_next_start()
    {
        var log = new BattleLogsProxy();
        log.Add(Battle(1));
        log.ClearAll();
        Assert.Empty(log.BattleLogs);
        // A fresh proxy reads the table again, which shows that the stored rows went too and not
        // just the map in memory.
        Assert.Empty(new BattleLogsProxy().BattleLogs);
    }

    [Fact]
    public void A_given_map_is_the_log_and_nothing_is_read()
    {
        var map = new Dictionary<BigInteger, BattleData> { [3] = Battle(3) };
        Assert.Same(map[3], new BattleLogsProxy(BattleLogsProxy.NAME, map).BattleLogs[3]);
        Assert.False(File.Exists(PlayerDatabaseManager.DBPath));
    }

    [Fact]
    public void An_unreadable_table_is_logged_and_the_log_starts_empty()
    {
        _ = PlayerDatabaseManager.Connection;
        // The table has the expected name but a foreign column, so it exists and still cannot be
        // read as battles.
        PlayerDatabaseManager.Connection.Execute("create table BattleData (Other integer)");
        PlayerDatabaseManager.CloseConnect();

        Assert.Empty(new BattleLogsProxy().BattleLogs);
        Assert.Contains("Tamberlow.BattleData Table does not exist.", LogLines);
    }
}
