namespace Tamberlow;

/// <summary>Where a replay stands: the armies being presented, the fight, or the ending on screen.</summary>
public enum BattleStatus
{
    Enter = 0,
    Fighting = 1,
    End = 2,
}
