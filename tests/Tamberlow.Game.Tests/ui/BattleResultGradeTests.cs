/*
 * Checks the grade, 0 to 2, that a battle report earns from the share of units lost. A win is
 * graded by the player's own losses and a defeat by the enemy's, so a higher grade means a
 * costlier win or a better-fought defeat.
 */
namespace Tamberlow.Game.Tests;

public class BattleResultGradeTests
{
    /// <summary>
    /// Victory tells whether the attacker won, so a defender's win is written as isAttacker false
    /// and victory false.
    /// </summary>
    static BattleData Battle(bool isAttacker, bool victory, int[] attackerStart, int[] attackerLoss, int[] defenderStart, int[] defenderLoss) => new()
    {
        IsAttacker = isAttacker,
        Victory = victory,
        AttackerOrigin = [.. attackerStart],
        AttackerLoss = [.. attackerLoss],
        DefenderOrigin = [.. defenderStart],
        DefenderLoss = [.. defenderLoss],
    };

    [Fact]
    public void A_defender_who_won_with_no_units_lost_nothing()
    {
        // With no defenders the share would be 0 divided by 0; it must come out as 0.
        var (won, grade, ratio) = BattleResultGrade.Of(Battle(isAttacker: false, victory: false, [10], [10], [0], [0]));
        Assert.True(won);
        Assert.Equal(0, ratio);
        Assert.Equal(0, grade);
    }

    /// <summary>
    /// The enemy has 600 + 400 = 1000 units, so 200 is a share of 0.2 and 800 is 0.8. Exactly on a
    /// bound keeps the lower grade; one unit more gives the next.
    /// </summary>
    [Theory]
    [InlineData(800, 1)]
    [InlineData(801, 2)]
    [InlineData(200, 0)]
    [InlineData(201, 1)]
    public void A_loss_is_graded_by_what_the_enemy_lost(int enemyLost, int grade)
    {
        // The player attacked and lost: the defenders' losses grade it.
        var battle = Battle(isAttacker: true, victory: false, [500, 500], [1000, 0], [600, 400], [enemyLost, 0]);
        Assert.Equal((false, grade), (BattleResultGrade.Of(battle).Won, BattleResultGrade.Of(battle).Grade));
    }

    [Fact]
    public void A_win_is_graded_by_what_it_cost_the_player()
    {
        // The player's 90 of 100 gives grade 2; the enemy's 5 of 100 would have given 0.
        var battle = Battle(isAttacker: true, victory: true, [100], [90], [100], [5]);
        Assert.Equal((true, 2), (BattleResultGrade.Of(battle).Won, BattleResultGrade.Of(battle).Grade));
    }
}
