/*
 * Plays plunder, strike-first and bribe missions between two empires by sending the client's
 * commands, then compares popups, notifications and contract state. A test first grants resources
 * and units, sends an army, reads the new movement id from the end of the empire's list, skips
 * time past the arrival and only then resolves the mission, since each step needs the one before.
 * Received and BodiesOf show which notifications came back and what they carried. Popups and
 * notifications are closed or cleared between steps where a check must see only new entries.
 */
using System.Numerics;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The tests work on process-wide state such as PopupManager.Host and the TB_Facade proxies, and
/// classes of one xUnit collection do not run in parallel with each other. The class fixture is one
/// instance for the tests here, so they compare with values read beforehand instead of assuming an
/// untouched realm.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class MissionTests(WarRealmFixture fixture) : WarTest(fixture), IClassFixture<WarRealmFixture>
{
    [Fact]
    public void An_attack_marches_thieves_from_its_own_receipt_and_the_survivors_garrison_at_home() => OnMainThread(async () =>
    {
        var (player, enemy) = (War.Player, War.Enemy);
        await War.Grant(player.Id, 100_000, 0, 0, 0, 0, 0);
        // The six amounts follow the order of ResourcesOf, where index 5 is gold. The enemy gets
        // 5000 of the first five, so a won raid has something to carry off.
        await War.Grant(enemy.Id, 5000, 5000, 5000, 5000, 5000, 0);
        // After the empire and the town come eleven unit slots: 30 spear infantry in slot 0, one
        // siege in slot 8 and three scholars in slot 10, just what the army below takes along.
        await War.GiveUnits(player.Id, 0, 30, 0, 0, 0, 0, 0, 0, 1, 0, 3);
        var army = WarRealm.Army((UnitType.SpearInfantry, 30), (UnitType.Scholar, 3), (UnitType.Siege, 1));
        // isAttack is false on purpose of the check that follows: the attack must launch because
        // of the command that is sent, whatever this flag says.
        var order = new SendMovementData { Units = army, EmpireID = player.Id, FromTile = player.Tile, ToTile = enemy.Tile, isAttack = false };

        await Order(SendAttackCommand.Name, order);
        Assert.Contains("Attack launched!", PopupTexts());
        // Distinct lets the same notice come more than once, but a request for any other kind of
        // log fails the test.
        Assert.Equal(["CHECK_BARRACK_LOGS"], Received.Select(n => n.Name).Where(n => n.EndsWith("_LOGS", StringComparison.Ordinal)).Distinct());
        var attack = (await MovementsOf(player.Id))[^1];
        var request = new ResolveInfo { index = attack };
        var movements = TB_Facade.GetProxy<BarracksMovementDataProxy>()!;
        // The movement is put into the proxy by hand so that the lookups below can tell a refused
        // mission, which leaves it there, from a finished one, which removes it.
        movements.Add(new UnitMovementData { movementID = attack, movementType = MovementType.Attack });
        ClosePopups();

        // Before it has arrived a check flashes its waiting popup and answers nothing.
        await Order(CheckAttackCommand.Name, request);
        Assert.False(Got("CHECK_ATTACK_MISSION_CALLBACK"));
        Assert.Empty(PopupTexts());

        // Five seconds on top of the travel time put the clock clearly past the arrival instead of
        // right on it.
        await Skip(TimeSpan.FromSeconds(await TravelTime(player.Tile, enemy.Tile, army) + 5));
        await Order(CheckAttackCommand.Name, request);
        var answer = Assert.IsType<List<object>>(BodiesOf("CHECK_ATTACK_MISSION_CALLBACK").Single());
        Assert.Equal<object>([request, true, false, false, true, 64u], answer);

        // A capital cannot be razed: the contract's reason, with a try-again, and the army stays.
        await Order(RazeCommand.Name, request);
        var refusal = PopupTexts().Single();
        Assert.Contains("town", refusal, StringComparison.OrdinalIgnoreCase);
        // The generic network text would mean that the contract's reason was lost on its way to
        // the popup.
        Assert.NotEqual("Raze mission fails.\nPlease check your network connection.", refusal);
        Assert.NotNull(movements.FindMovementById(attack));
        ClosePopups();

        await Order(ThieveCommand.Name, request);
        var done = Assert.IsType<AttackMissionCallBackData>(BodiesOf("THIEVE_CALLBACK").Single());
        // The callback must hand back the very object that was sent, not an equal copy.
        Assert.Same(request, done.resolveInfo);
        // The mission's end rides on its result card, after the replay: no card of its own stands over the fight.
        Assert.DoesNotContain("Thieve mission finished!", PopupTexts());
        Assert.Equal("Thieve mission finished!", done.finishedText);
        var battle = done.battleData!;
        Assert.True(battle.IsAttacker);
        // The outcome of the fight is not fixed here. Either result passes as long as the type,
        // and the plunder checked below, agree with Victory.
        Assert.Equal(battle.Victory ? BattleResultType.Victory_Thieve : BattleResultType.Defeat_Thieve, battle.ResultType);
        Assert.Equal((player.Id, enemy.Id, player.World), (battle.AttackerEmpireID, battle.DefenderEmpireID, (int)battle.WorldID));
        Assert.Equal((player.Name, enemy.Name), (battle.AttackerName, battle.DefenderName));
        Assert.True(battle.Time > 0);
        Assert.Equal(30, battle.StartAttackerUnits![0]);
        Assert.Equal(6, battle.PlunderedResource!.Count);
        // Six amounts are listed even after a defeat, when they must be zero; a victory needs at
        // least one above zero.
        Assert.Equal(battle.Victory, battle.PlunderedResource.Any(p => p > 0));
        Assert.Null(movements.FindMovementById(attack));
        // SkipWhile drops what came before the callback, so Take(2) demands that the resource sync
        // is the very next notification and not merely a later one.
        Assert.Equal(["THIEVE_CALLBACK", "SYNC_MY_CITY_RESOURCES"], Received.Select(n => n.Name).SkipWhile(n => n != "THIEVE_CALLBACK").Take(2));
        ClosePopups();

        // The survivors march home as a new movement and garrison at the capital.
        var home = (await MovementsOf(player.Id))[^1];
        // Without a new movement the last id would still be the attack's, and the steps below
        // would test the wrong army.
        Assert.NotEqual(attack, home);
        var back = new ResolveInfo { index = home };
        // The contract's own record gives both the length of the way home and the number of
        // survivors, neither of which can be known before the fight.
        var homeRecord = (await TBWeb3.QueryDeserializingToObject<Movement.GetMovementDataFunction, Movement.GetMovementDataOutputDTO>(WalletManager.Web3,
            ContractType.TamberUnitMovement, new() { MovementId = home })).Output!.Movement;
        await Skip(TimeSpan.FromSeconds((double)(homeRecord.ArriveTime - homeRecord.StartTime) + 5));
        await Order(CheckMovementCommand.Name, back);
        Assert.Equal<object>([back, true, true], Assert.IsType<List<object>>(BodiesOf("CHECK_MOVEMENT_MISSION_CALLBACK").Single()));
        // Read before the garrison order, so that the count afterwards must have grown by exactly
        // the returning spear infantry.
        var before = (await UnitsOf(player.Id, 0))[0];
        await Order(GarrisonCommand.Name, back);
        Assert.Same(back, Assert.IsType<MovementMissionCallBackData>(BodiesOf("GARRISON_CALLBACK").Single()).resolveInfo);
        Assert.Equal(before + homeRecord.Units[0], (await UnitsOf(player.Id, 0))[0]);
        // The army unloads its plunder: the stock is read again.
        Assert.Equal(["GARRISON_CALLBACK", "SYNC_MY_CITY_RESOURCES"], Received.Select(n => n.Name).SkipWhile(n => n != "GARRISON_CALLBACK").Take(2));

        // The battle log holds the battle once, from the attacker's side, and a second pass adds nothing.
        Send(CheckBattleLogsCommand.Name);
        await Until(() => Got("CHECK_BATTLE_LOGS_CALLBACK"), "the battle-log pass");
        var announced = BodiesOf("NEW_BATTLE_LOG").Cast<BattleData>().ToList();
        // The battle's time ties the log entry to the result card seen earlier; Single also fails
        // if the battle was announced twice.
        var logged = announced.Single(b => b.Time == battle.Time);
        Assert.Equal((battle.Time, true, battle.ResultType, enemy.Name), (logged.Time, logged.IsAttacker, logged.ResultType, logged.DefenderName));
        // Without this the callback of the first pass would end the next wait at once, and its
        // entries would look like new ones.
        Received.Clear();
        Send(CheckBattleLogsCommand.Name);
        await Until(() => Got("CHECK_BATTLE_LOGS_CALLBACK"), "the second pass");
        Assert.False(Got("NEW_BATTLE_LOG"));
        // The proxy must hold as many battles as the first pass announced, so the second pass has
        // not stored a duplicate silently either.
        Assert.Equal(announced.Count, TB_Facade.GetProxy<BattleLogsProxy>()!.BattleLogs.Count);
    });

    [Fact]
    public void Eleven_scholars_of_a_won_thieve_find_the_trinket_that_the_chain_gave_the_empire() => OnMainThread(async () =>
    {
        var (player, enemy) = (War.Player, War.Enemy);
        await War.Grant(player.Id, 100_000, 0, 0, 0, 0, 0);
        // Eleven scholars matter: by the sum given below ten would reach only 49 + 50 = 99, while
        // eleven reach 104. The 200 spear infantry are there to win, as the find depends on
        // victory.
        await War.GiveUnits(player.Id, 0, 200, 0, 0, 0, 0, 0, 0, 0, 0, 11);
        var army = WarRealm.Army((UnitType.SpearInfantry, 200), (UnitType.Scholar, 11));
        var before = await TrinketsOf(player.Id);
        await Order(SendAttackCommand.Name, new SendMovementData { Units = army, EmpireID = player.Id, FromTile = player.Tile, ToTile = enemy.Tile });
        var request = new ResolveInfo { index = (await MovementsOf(player.Id))[^1] };
        await Skip(TimeSpan.FromSeconds(await TravelTime(player.Tile, enemy.Tile, army) + 5));
        ClosePopups();
        // Clears the notices of the launch, so that the trinket check at the end can be met only
        // by what the mission itself sends.
        Received.Clear();

        // 49 + 5 × 11 is past a hundred: the win finds one for sure, minted to the player's wallet.
        await Order(ThieveCommand.Name, request);
        var done = Assert.IsType<AttackMissionCallBackData>(BodiesOf("THIEVE_CALLBACK").Single());
        Assert.True(done.battleData!.Victory);
        var after = await TrinketsOf(player.Id);
        Assert.Equal(before.Count + 1, after.Count);
        // The contract lists the newest trinket last, and the result card must name that same one.
        Assert.Equal(after[^1], done.scholarTrinket);
        Assert.NotNull(TrinketsDataManager.GetTrinketsData(done.scholarTrinket));
        Assert.Contains("CHECK_OWNED_TRINKETS", Received.Select(n => n.Name));
    });

    /// <summary>
    /// Asks the contract, not the client's cache, for the empire's trinket types, so a count taken
    /// before and after a mission shows what was really minted. A failed query fails the test here,
    /// before the list is used; the cast to int throws on a type beyond its range.
    /// </summary>
    static async Task<List<int>> TrinketsOf(int empire)
    {
        var (ok, types) = await TBWeb3.Query<TB.Contracts.TamberTrinketCrafter.ContractDefinition.TrinketsOfEmpireByTypeFunction, List<BigInteger>>(
            WalletManager.Web3, ContractType.TamberTrinketCrafter, new() { EmpireId = empire });
        Assert.True(ok);
        return [.. types!.Select(t => (int)t)];
    }

    [Fact]
    public void A_besieger_is_announced_struck_first_and_a_second_one_is_bribed() => OnMainThread(async () =>
    {
        var (player, enemy) = (War.Player, War.Enemy);
        await War.Grant(enemy.Id, 100_000, 0, 0, 0, 0, 0);
        // The player's gold, the last amount, pays for the bribe at the end.
        await War.Grant(player.Id, 0, 0, 0, 0, 0, 100_000);
        await War.GiveUnits(enemy.Id, 0, 10);
        await War.GiveUnits(player.Id, 0, 40);
        var besiegers = WarRealm.Army((UnitType.SpearInfantry, 5));
        // The enemy's armies go out through its own Web3 connection, as the client's commands act
        // for the player. Two armies of five use up the ten units given above.
        for (int i = 0; i < 2; i++)
            await WarRealm.Send(enemy.Web3, ContractType.TamberUnitMovement, SendArmyCommand.Call(new SendMovementData
            {
                Units = besiegers,
                EmpireID = enemy.Id,
                FromTile = enemy.Tile,
                ToTile = player.Tile,
            }));
        // The last two ids are the armies just sent: ids[0] will be struck and ids[1] bribed. They
        // must be in rising order, because the arrivals are sorted before they are compared.
        var ids = (await MovementsOf(enemy.Id))[^2..];
        await Skip(TimeSpan.FromSeconds(await TravelTime(enemy.Tile, player.Tile, besiegers) + 5));

        Send(CheckEnemyArrivedCommand.Name);
        // Each besieger has its own callback, so the wait is for two of them and not for the
        // first.
        await Until(() => BodiesOf("CHECK_ENEMY_ARRIVED_CALLBACK").Count() >= 2, "both besiegers");
        var arrived = BodiesOf("CHECK_ENEMY_ARRIVED_CALLBACK").Cast<UnitMovementData>().ToList();
        Assert.Equal(ids, arrived.Select(a => a.movementID).Order());
        Assert.All(arrived, a => Assert.Equal((enemy.Name, enemy.Id, 5), (a.fromEmpireName, a.fromEmpire, a.units[0])));

        // EmpireId is 999, yet the log at the end must name the player as attacker, so the command
        // may not rely on this value. Twenty of the forty spear infantry sally out.
        var strike = new StrikeFirstMissionData
        {
            missionData = new MissionData { EmpireId = 999, TownId = 0, Units = [20, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
            resolveInfo = new ResolveInfo { index = ids[0] },
        };
        await Order(StrikeFirstCommand.Name, strike);
        Assert.Same(strike.resolveInfo, Assert.IsType<DefendMissionCallBackData>(BodiesOf("STRIKE_FIRST_CALLBACK").Single()).resolveInfo);
        var result = Assert.Single(PopupManager.Host.Open.OfType<AttackResultPopUp>());
        Assert.False(result.Widget<Engine.Widgets.Widget>("ResourceContent").Visible);
        // The result comes first; "Strike First finished!" waits behind it and shows once it is closed.
        Assert.Same(result, PopupManager.Host.Current);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p.IsShow && p.Labels.Any(l => l.Text == StrikeFirstCommand.FinishedText));
        PopupManager.Hide(result);
        Assert.Equal(StrikeFirstCommand.FinishedText, PopupManager.Host.Current?.Labels[^1].Text);
        ClosePopups();

        // The second cannot be bribed before its attrition has run out; then it can, for gold.
        var bribe = new ResolveInfo { index = ids[1] };
        var (okCountdown, countdown) = await UnitMovementUtility.GetAttritionCountdown(bribe.index);
        // A countdown above zero is a precondition: otherwise the refusal tested next would prove
        // nothing.
        Assert.True(okCountdown && countdown!.Countdown > 0);
        await Order(BribeCommand.Name, bribe);
        Assert.False(Got("BRIBE_CALLBACK"));
        ClosePopups();
        await Skip(TimeSpan.FromSeconds((double)countdown!.Countdown + 1));
        // Balance and price are both read after the wait and right before the bribe, so the fall
        // in gold can be compared to the unit.
        var gold = (await ResourcesOf(player.Id))[5];
        var (_, cost) = await UnitMovementUtility.GetBribeCost(bribe.index);
        await Order(BribeCommand.Name, bribe);
        Assert.Same(bribe, Assert.IsType<DefendMissionCallBackData>(BodiesOf("BRIBE_CALLBACK").Single()).resolveInfo);
        Assert.Equal(gold - cost!.BribeCost, (await ResourcesOf(player.Id))[5]);

        // The strike is in the log from the player's side: the sallying settlement is the attacker.
        ClosePopups();
        Send(CheckBattleLogsCommand.Name);
        await Until(() => Got("CHECK_BATTLE_LOGS_CALLBACK"), "the battle-log pass");
        // A strike first reads as a defence held or lost, never as a thieve.
        var sally = BodiesOf("NEW_BATTLE_LOG").Cast<BattleData>().Single(b => b.AttackerEmpireID == player.Id && b.DefenderEmpireID == enemy.Id
            && b.ResultType is BattleResultType.DefensiveVictory_Conquer or BattleResultType.Defeat_Conquer);
        Assert.True(sally.IsAttacker);
        Assert.Equal(player.Name, sally.AttackerName);
    });
}
