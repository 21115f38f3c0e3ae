namespace Tamberlow;

/// <summary>
/// When a replayed fight is over. The ending shown is always the record's (the player's VICTORY or DEFEAT); the fight ends
/// when the doomed units of the side that lost are all dead, at the latest after 200 s, and sooner when nothing can
/// change any more.
/// </summary>
public static class BattleOutcome
{
    public const float MAX_BATTLE_TIME_SEC = 200;

    /// <summary>The side that lost by the record: the defender when the attacker won.</summary>
    public static Side Loser(BattleData record) => record.Victory ? Side.Enemy : Side.Army;

    public static bool IsOver(BattleFight fight, float battleTime)
    {
        if (battleTime > MAX_BATTLE_TIME_SEC) return true;
        var loser = Loser(fight.Record) == Side.Army ? fight.army : fight.enemy;
        return loser.CheckResult() || !fight.IsActive;
    }
}
