namespace Tamberlow;

/// <summary>
/// How a finished battle is graded for the result popup: a win by what it cost the player, a loss by what the player's
/// enemy lost. Grade 0 is at most 20 % of the units lost, 1 at most 80 %, 2 above.
/// </summary>
public static class BattleResultGrade
{
    public static (bool Won, int Grade, float Ratio) Of(BattleData battle)
    {
        bool won = battle.IsWin();
        // The player's own side when they won, the other side when they lost.
        bool attackerSide = won == battle.IsAttacker;
        long origin = Sum(attackerSide ? battle.AttackerOrigin : battle.DefenderOrigin);
        long loss = Sum(attackerSide ? battle.AttackerLoss : battle.DefenderLoss);
        float ratio = origin > 0 ? (float)loss / origin : 0;
        int grade = ratio <= 0.2f ? 0 : ratio <= 0.8f ? 1 : 2;
        return (won, grade, ratio);
    }

    static long Sum(List<int>? counts) => counts?.Sum(c => (long)c) ?? 0;
}
