using System.Numerics;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>The battle log against a real realm across a restart, and rebuilt from the chain when the player database is gone.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BattleLogRestartTests(WarRealmFixture fixture) : WarTest(fixture), IClassFixture<WarRealmFixture>
{
    /// <summary>One army of the empire marches on the other's capital and thieves there.</summary>
    async Task Thieve(WarRealm.Empire from, WarRealm.Empire to)
    {
        var army = WarRealm.Army((UnitType.SpearInfantry, 10));
        await WarRealm.Send(from.Web3, ContractType.TamberUnitMovement, SendArmyCommand.Call(new SendMovementData { Units = army, EmpireID = from.Id, FromTile = from.Tile, ToTile = to.Tile }));
        var id = (await MovementsOf(from.Id))[^1];
        await Skip(TimeSpan.FromSeconds(await TravelTime(from.Tile, to.Tile, army) + 5));
        await WarRealm.Send(from.Web3, ContractType.TamberMissions, new Missions.ThieveFunction { MovementId = id });
    }

    /// <summary>Everything a row of the log shows, one line a battle, newest first.</summary>
    static List<string> Rows() => [.. TB_Facade.GetProxy<BattleLogsProxy>()!.BattleLogs.Values.Order().Select(b => string.Join("|",
        b.Time, b.WorldID, b.IsAttacker, b.Victory, b.ResultType, b.AttackerEmpireID, b.DefenderEmpireID, b.AttackerTownID, b.DefenderTownID,
        b.AttackerName, b.DefenderName, Join(b.StartAttackerUnits), Join(b.StartDefenderUnits), Join(b.LossAttackerUnits), Join(b.LossDefenderUnits),
        Join(b.PlunderedResource)))];

    static string Join<T>(IEnumerable<T>? values) => values == null ? "-" : string.Join(",", values);

    async Task Pass()
    {
        Received.Clear();
        Send(CheckBattleLogsCommand.Name);
        await Until(() => Got("CHECK_BATTLE_LOGS_CALLBACK"), "the battle-log pass");
    }

    /// <summary>The game starts again: the log is read from the player database and the first pass reads the whole history.</summary>
    static void Restart()
    {
        CheckBattleLogsCommand.Reset();
        TB_Facade.GetInstance()!.RegisterProxy(new BattleLogsProxy());
    }

    [Fact]
    public void The_log_is_the_same_after_a_restart_and_after_the_player_database_is_deleted() => OnMainThread(async () =>
    {
        var (player, enemy) = (War.Player, War.Enemy);
        await War.Grant(player.Id, 5000, 5000, 5000, 5000, 5000, 0);
        await War.Grant(enemy.Id, 5000, 5000, 5000, 5000, 5000, 0);
        await War.GiveUnits(player.Id, 0, 30);
        await War.GiveUnits(enemy.Id, 0, 30);
        await Thieve(player, enemy);
        await Thieve(enemy, player);

        await Pass();
        var rows = Rows();
        Assert.Equal(2, rows.Count);
        Assert.Equal(2, BodiesOf("NEW_BATTLE_LOG").Count());
        // The defence shows its result once.
        Assert.Single(PopupManager.Host.Open.OfType<AttackResultPopUp>());
        ClosePopups();

        Restart();
        Assert.Equal(rows, Rows());
        await Pass();
        Assert.Equal(rows, Rows());
        Assert.False(Got("NEW_BATTLE_LOG"));
        Assert.Empty(PopupManager.Host.Open.OfType<AttackResultPopUp>());

        PlayerDatabaseManager.CloseConnect();
        File.Delete(PlayerDatabaseManager.DBPath);
        Restart();
        Assert.Empty(Rows());
        await Pass();
        Assert.Equal(rows, Rows());
        Assert.Equal(2, BodiesOf("NEW_BATTLE_LOG").Count());
    }, timeoutSeconds: 240);
}
