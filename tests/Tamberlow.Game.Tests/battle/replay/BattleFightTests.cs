/*
 * Plays recorded battles through BattleFight and checks that what happens on the field agrees with
 * the record. Fight builds both armies from a record, a seed and optionally a layout; RunToEnd
 * then steps until the battle is over and returns the time it took, while the arrow and cooldown
 * tests call Step themselves to look at single moments. A unit flagged isIncredible must live, and
 * the losing side may lose no more than its recorded losses. Chance comes from seeded generators,
 * so a failing case can be played again.
 */
using static Tamberlow.Game.Tests.Battle.ReplayStats;

namespace Tamberlow.Game.Tests.Battle;

public class BattleFightTests
{
    /// <summary>Random records of every shape: some sides empty, some losses total, some none.</summary>
    public static IEnumerable<object[]> RandomRecords()
    {
        // The fixed seed gives the same 24 records on each run. They share one generator, so
        // adding or removing a draw changes the records after it.
        var random = new Random(7);
        for (int i = 0; i < 24; i++)
        {
            // About a quarter of the types are forced to zero; the others get 0 to max - 1 units.
            List<int> Side(int max) => [.. Enumerable.Range(0, 11).Select(_ => random.Next(4) == 0 ? 0 : random.Next(max))];
            // With 20 units of a type, the beaten side loses 16 to 20 and the winner 0 to 10.
            // Below four units s / 4 is 0, so the beaten side loses the whole type.
            List<int> Loss(List<int> start, bool lost) => [.. start.Select(s => lost ? s - random.Next(Math.Max(1, s / 4)) : random.Next(s + 1) / 2)];
            var attacker = Side(30);
            // Records 0, 6, 12 and 18 have no defenders at all.
            var defender = i % 6 == 0 ? Counts() : Side(30);
            bool victory = random.Next(2) == 0;
            yield return [$"random {i}", Record(attacker, defender, Loss(attacker, !victory), Loss(defender, victory), victory, random.Next(2) == 0)];
        }
        yield return ["empty defender", Record(Counts((UnitType.SpearInfantry, 40)), Counts(), Counts((UnitType.SpearInfantry, 3)), Counts(), true)];
        yield return ["archers only", Record(Counts((UnitType.Archer, 30), (UnitType.HeavyArcher, 10)), Counts((UnitType.Archer, 25)),
            Counts((UnitType.Archer, 4)), Counts((UnitType.Archer, 25)), true)];
        yield return ["winner with no fighting unit", Record(Counts((UnitType.Wagon, 6), (UnitType.Scholar, 3)), Counts((UnitType.SwordInfantry, 20)),
            Counts((UnitType.Wagon, 2)), Counts((UnitType.SwordInfantry, 5)), true)];
        yield return ["defence held", Record(Counts((UnitType.LightCavalry, 30), (UnitType.SwordInfantry, 30)), Counts((UnitType.SpearInfantry, 50), (UnitType.Siege, 4)),
            Counts((UnitType.LightCavalry, 30), (UnitType.SwordInfantry, 30)), Counts((UnitType.SpearInfantry, 12)), false, false)];
        // Losses of 9 out of 5 and of -3 cannot happen in a battle, but such a record must still
        // build and play to its end.
        yield return ["losses above the start", Record(Counts((UnitType.SpearInfantry, 5)), Counts((UnitType.SpearInfantry, 5)),
            Counts((UnitType.SpearInfantry, 9)), Counts((UnitType.SpearInfantry, -3)), false)];
    }

    [Theory]
    [MemberData(nameof(RandomRecords))]
    public void Every_recorded_unit_stands_on_the_field_no_survivor_falls_and_the_losing_side_loses_its_doomed(string name, BattleData record)
    {
        // The name's length is a handy seed that stays the same for a case from run to run.
        var fight = Fight(record, seed: name.Length);
        foreach (var (army, start) in new[] { (fight.army, record.StartAttackerUnits!), (fight.enemy, record.StartDefenderUnits!) })
            for (int t = 0; t < 11; t++) Assert.Equal(Math.Max(0, start[t]), army.forms[t].units.Count);

        float time = RunToEnd(fight);

        // Ending below the limit shows that the fight was decided on the field and not cut off by
        // the clock.
        Assert.True(time < BattleOutcome.MAX_BATTLE_TIME_SEC, $"{name}: still fighting after {time} s");
        Assert.DoesNotContain(fight.AllUnits, u => u.isIncredible && u.isDead);
        var loser = BattleOutcome.Loser(record) == Side.Army ? fight.army : fight.enemy;
        var lossList = loser.side == Side.Army ? record.LossAttackerUnits! : record.LossDefenderUnits!;
        // The loser's doomed die unless nobody on the winning side can strike them.
        bool winnerCanStrike = (loser.side == Side.Army ? fight.enemy : fight.army).Units.Any(u => u.data.atkRange > 0);
        if (winnerCanStrike) Assert.True(loser.CheckResult(), $"{name}: the losing side still has doomed units");
        // An upper bound only, since doomed units may be left standing when the winner cannot
        // strike. Negative recorded losses count as zero.
        for (int t = 0; t < 11; t++)
            Assert.True(loser.forms[t].units.Count(u => u.isDead) <= Math.Max(0, lossList[t]));
    }

    [Fact]
    public void One_seed_plays_one_fight()
    {
        var record = Record(Counts((UnitType.SwordInfantry, 30), (UnitType.Archer, 12)), Counts((UnitType.SpearInfantry, 30)),
            Counts((UnitType.SwordInfantry, 10)), Counts((UnitType.SpearInfantry, 30)), true);
        string Play(int seed)
        {
            var fight = Fight(record, seed);
            RunToEnd(fight);
            // Deaths and X positions to three decimals, in a fixed unit order, serve as a
            // fingerprint of the whole fight.
            return string.Join(";", fight.AllUnits.Select(u => $"{u.isDead}{u.position.X:0.###}"));
        }
        Assert.Equal(Play(3), Play(3));
        // Without this, a fight that ignored its seed would pass as well.
        Assert.NotEqual(Play(3), Play(4));
    }

    [Fact]
    public void Arrows_land_on_a_near_target_at_the_fixed_step()
    {
        var record = Record(Counts((UnitType.Archer, 1)), Counts((UnitType.SpearInfantry, 1)), Counts(), Counts((UnitType.SpearInfantry, 1)), true);
        var layout = BattleLayout.Field with { ZStart = 2 };
        var fight = Fight(record, 1, layout);
        var archer = fight.army.forms[(int)UnitType.Archer].units[0];
        var target = fight.enemy.forms[0].units[0];
        // The record has this spearman fall; flagged as a survivor, he stays up as the target
        // while the arrow is in the air.
        target.isIncredible = true;
        fight.CreateFx(FxType.Arrow, archer, target, archer.data.fxSpeed, 0);
        // Kept in a variable because the arrow leaves the list when it ends, and its flight time
        // is needed afterwards.
        var arrow = fight.Arrows[0];
        for (int i = 0; i < 90 && fight.Arrows.Count > 0; i++) fight.Step();
        Assert.Empty(fight.Arrows);
        // An expired arrow would empty the list too; a flight shorter than the maximum is what
        // tells a landing from a timeout.
        Assert.True(arrow.lifeTime < FxBattle.LIFE_TIME_MAX, $"the arrow flew {arrow.lifeTime} s");
    }

    [Fact]
    public void An_arrow_that_cannot_arrive_is_gone_after_three_seconds_without_a_hit()
    {
        var record = Record(Counts((UnitType.Archer, 1)), Counts((UnitType.SpearInfantry, 1)), Counts(), Counts((UnitType.SpearInfantry, 1)), true);
        var fight = Fight(record, 1);
        var archer = fight.army.forms[(int)UnitType.Archer].units[0];
        var target = fight.enemy.forms[0].units[0];
        // A homing factor this low climbs faster than it closes in.
        fight.CreateFx(FxType.Arrow, archer, target, 0.5f, 100);
        // Still flying after 85 steps and gone after 95, which puts the three-second limit between
        // the two.
        for (int i = 0; i < 85; i++) fight.Step();
        Assert.Single(fight.Arrows);
        for (int i = 0; i < 10; i++) fight.Step();
        Assert.Empty(fight.Arrows);
        // The record dooms this target, so it would be free to die; running out of time must not
        // count as a hit.
        Assert.False(target.isDead);
    }

    [Fact]
    public void A_unit_that_cannot_strike_stays_put_and_can_still_fall()
    {
        var record = Record(Counts((UnitType.SwordInfantry, 4)), Counts((UnitType.Wagon, 1)), Counts(), Counts((UnitType.Wagon, 1)), true);
        var fight = Fight(record, 2);
        var wagon = fight.enemy.forms[(int)UnitType.Wagon].units[0];
        // Vector3 is a struct, so this keeps the starting place while the wagon's own position
        // changes.
        var start = wagon.position;
        RunToEnd(fight);
        Assert.Equal(StateType.Dead, wagon.stateMachine.stateType);
        Assert.True(System.Numerics.Vector3.Distance(start, wagon.position) < 1.5f, "the wagon was pushed, not driven");
    }

    [Fact]
    public void A_melee_unit_strikes_at_most_once_a_cooldown()
    {
        var record = Record(Counts((UnitType.SwordInfantry, 1)), Counts((UnitType.SpearInfantry, 1)), Counts(), Counts((UnitType.SpearInfantry, 1)), true);
        // Blows that never kill, so that the one target stays.
        var fight = new BattleFight(record, BattleLayout.Field with { ZStart = 0.6f }, null, null, (c, t) => Harmless(Of(c, t)), new Random(5));
        var sword = fight.army.forms[(int)UnitType.SwordInfantry].units[0];
        sword.StartBattle();
        var strikes = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            fight.Step();
            // The pose start equals the clock only in the step where the swing begins, so a swing
            // lasting many steps is counted once. The exact comparison relies on both values
            // coming from the same clock.
            if (sword.pose == UnitPose.Attack && sword.poseStart == fight.Time) strikes.Add(fight.Time);
        }
        // Three strikes give at least two gaps; with fewer than two strikes the check below would
        // have nothing to compare and pass.
        Assert.True(strikes.Count >= 3);
        // Zipping the list with itself shifted by one pairs each strike with the next, so atkSpeed
        // is tested as the shortest wait in seconds between blows.
        Assert.All(strikes.Zip(strikes.Skip(1)), p => Assert.True(p.Second - p.First > sword.data.atkSpeed));
    }

    /// <summary>
    /// Copies the stats into a new object with atk at 0, leaving the row from Of unchanged. Range
    /// and cooldown stay real, so the unit swings as usual but does no damage.
    /// </summary>
    static UnitBattleData Harmless(UnitBattleData s) => new()
    {
        culture = s.culture,
        unitType = s.unitType,
        size = s.size,
        speed = s.speed,
        atk = 0,
        atkSpeed = s.atkSpeed,
        atkRange = s.atkRange,
        fxName = s.fxName,
        fxSpeed = s.fxSpeed,
        fxDelay = s.fxDelay,
    };
}
