/*
 * Checks where a BattleArmy places its formations and which units may be attacked. Each test
 * builds armies from unit counts over one small layout, or a whole fight through ReplayStats, and
 * then reads rectangles, slots, rush points and targets directly; no fight is started or stepped.
 * The random generators are seeded, so a failing placement can be repeated. In a rectangle rt, X
 * runs across the field and Y is a world Z value: the army stands at negative Z, the enemy at
 * positive Z.
 */
using System.Numerics;
using static Tamberlow.Game.Tests.Battle.ReplayStats;

namespace Tamberlow.Game.Tests.Battle;

public class BattleFormationTests
{
    /// <summary>
    /// The expected numbers below follow from these values, so changing one means working them out
    /// again: ten rows of depth 2 give the height 20, and ZStart 20 plus Gz 4 gives 24 for the
    /// second line.
    /// </summary>
    static readonly BattleLayout Ten = new(ZStart: 20, Wx: 1, Wz: 2, Gx: 3, Gz: 4, RowMax: 10);

    static BattleFormation Spears(int n, Side side = Side.Army) =>
        new BattleArmy(side, Counts((UnitType.SpearInfantry, n)), Ten, null, Of, new Random(1)).forms[0];

    /// <summary>Rows and places of each slot of a block: (row, place) recovered from the exact slot positions.</summary>
    static List<(int Row, int Place)> Grid(BattleFormation f) =>
        [.. Enumerable.Range(0, f.units.Count).Select(i => f.Slot(i, f.units.Count))
            .Select(p => ((int)MathF.Round((f.rt.Y - p.Z) / Ten.Wz), (int)MathF.Round((p.X - (f.rt.X - f.rt.Width / 2)) / Ten.Wx)))];

    /// <summary>
    /// A width of w holds w + 1 places, because a unit stands on both edges. For 161 units the
    /// ten-row limit gives width 16, so 17 places: nine full rows take 153, the last gets 8, and
    /// (17 - 8) / 2 rounds down to place 4. For 100 units, nine rows of 11 take 99 and leave one
    /// unit at place 5.
    /// </summary>
    [Theory]
    // n, width, height, units in the last row, place of its first unit
    [InlineData(1, 1, 2, 1, 0)]
    [InlineData(100, 10, 20, 1, 5)]
    [InlineData(105, 10, 20, 6, 2)]
    [InlineData(161, 16, 20, 8, 4)]
    public void A_block_is_square_up_to_the_row_limit_then_grows_across_and_centres_its_last_row(int n, float width, float height, int lastRowCount, int lastRowPlace)
    {
        var f = Spears(n);
        Assert.Equal((width, height), (f.rt.Width, f.rt.Height));
        var grid = Grid(f);
        int lastRow = grid.Max(g => g.Row);
        var last = grid.Where(g => g.Row == lastRow).ToList();
        Assert.Equal(lastRowCount, last.Count);
        Assert.Equal(lastRowPlace, last.Min(g => g.Place));
        Assert.True(lastRow < Ten.RowMax, "a unit stands behind the block's last row");
        // Fewer distinct pairs than units would mean that two units share a place.
        Assert.Equal(n, grid.Distinct().Count());
        // Grid reads the exact slots, while the units themselves may stand up to 0.3 away from
        // theirs.
        Assert.All(f.units, u => Assert.True(Vector3.Distance(u.position, f.Slot(u.index, n)) < 0.3f));
    }

    [Fact]
    public void A_side_without_infantry_starts_its_second_line_a_gap_behind_the_first()
    {
        foreach (var side in new[] { Side.Army, Side.Enemy })
        {
            var army = new BattleArmy(side, Counts((UnitType.Archer, 9), (UnitType.Siege, 2)), Ten, null, Of, new Random(1));
            // Multiplying by sigma folds both sides onto one rule: the archers' line lies at -24
            // for the army and at +24 for the enemy.
            float sigma = side == Side.Army ? -1 : 1;
            Assert.Equal(sigma * (Ten.ZStart + Ten.Gz), army.forms[(int)UnitType.Archer].rt.Y);
            Assert.Equal(2, army.row);
            Assert.All(army.forms[(int)UnitType.Archer].units, u => Assert.True(sigma * u.position.Z > Ten.ZStart));
        }
    }

    [Fact]
    public void Each_side_stands_the_same_seen_from_its_own_side()
    {
        var counts = Counts((UnitType.SpearInfantry, 20), (UnitType.SwordInfantry, 9), (UnitType.TwoHandedInfantry, 4), (UnitType.LightCavalry, 6), (UnitType.HeavyCavalry, 3));
        var a = new BattleArmy(Side.Army, counts, Ten, null, Of, new Random(1));
        var e = new BattleArmy(Side.Enemy, counts, Ten, null, Of, new Random(1));
        // Both axes change sign, so the enemy is the army turned by half a circle, not mirrored.
        // The loop also visits types with no units, so forms needs an entry for all eleven.
        for (int t = 0; t < 11; t++)
        {
            Assert.Equal(a.forms[t].rt.X, -e.forms[t].rt.X, 3);
            Assert.Equal(a.forms[t].rt.Y, -e.forms[t].rt.Y, 3);
            Assert.Equal(a.forms[t].rushPoint.X, -e.forms[t].rushPoint.X, 3);
        }
        // Swordsmen on the attacker's left, light cavalry riding round their outside flank to a third of the way to the centre.
        var sword = a.forms[(int)UnitType.SwordInfantry].rt;
        var light = a.forms[(int)UnitType.LightCavalry];
        Assert.True(sword.X < 0 && a.forms[(int)UnitType.TwoHandedInfantry].rt.X > 0);
        // rushPoint is an offset from the formation's own position, so the two are added to get a
        // place on the field.
        Assert.True(light.rt.X + light.rushPoint.X < sword.X - sword.Width / 2);
        // -20 / 3.5 is about -5.71, still on the army's own side of the centre line at 0.
        Assert.Equal(-Ten.ZStart / 3.5f, light.rt.Y + light.rushPoint.Z, 3);
    }

    [Fact]
    public void Survivors_are_the_rearmost_and_never_targets_archers_pick_cavalry_before_archers()
    {
        var side = new BattleArmy(Side.Enemy, Counts((UnitType.SpearInfantry, 10), (UnitType.Archer, 5), (UnitType.LightCavalry, 2)), Ten, null, Of, new Random(1));
        side.SetIncredibleUnits(Counts((UnitType.SpearInfantry, 10), (UnitType.Archer, 5), (UnitType.LightCavalry, 2)), Counts((UnitType.SpearInfantry, 4), (UnitType.Archer, 5), (UnitType.LightCavalry, 2)));
        // Ten spearmen with four losses: indices 0 to 3 are doomed and the six behind them are
        // marked isIncredible.
        Assert.Equal([false, false, false, false, true, true, true, true, true, true], side.forms[0].units.Select(u => u.isIncredible));
        var record = Record(Counts((UnitType.Archer, 1)), Counts(), Counts(), Counts(), true);
        var fight = Fight(record, 9);
        var archer = fight.army.forms[(int)UnitType.Archer].units[0];
        // With the doomed spearmen dead, only cavalry and archers are left to choose from;
        // CheckResult stays false while such doomed units live.
        foreach (var spear in side.forms[0].units.Take(4)) spear.Die();
        Assert.False(side.CheckResult());
        // The choice is random, so one draw could hit the cavalry by luck; twenty draws show that
        // archers are left out while cavalry lives.
        for (int i = 0; i < 20; i++)
            Assert.Equal(UnitType.LightCavalry, side.SelectBeTarget(archer, SelectTargetType.Random, fight)!.type);
        foreach (var u in side.forms[(int)UnitType.LightCavalry].units) u.Die();
        Assert.Equal(UnitType.Archer, side.SelectBeTarget(archer, SelectTargetType.Random, fight)!.type);
    }

    [Fact]
    public void The_nearest_doomed_unit_is_the_target()
    {
        var record = Record(Counts((UnitType.SpearInfantry, 30)), Counts((UnitType.SpearInfantry, 200), (UnitType.Archer, 40)), Counts(), Counts((UnitType.SpearInfantry, 150), (UnitType.Archer, 40)), true);
        var fight = Fight(record, 4);
        foreach (var unit in fight.army.Units)
        {
            var target = fight.GetTarget(unit)!;
            // A plain search over the whole enemy gives the reference. 50 of the 200 spearmen
            // survive by the record and must be skipped even when they stand nearer.
            float best = fight.enemy.Units.Where(u => !u.isIncredible && !u.isDead).Min(u => Vector3.Distance(u.position, unit.position));
            // Distances are compared instead of units, so either of two equally near units is
            // accepted.
            Assert.Equal(best, Vector3.Distance(target.position, unit.position), 4);
        }
    }
}
