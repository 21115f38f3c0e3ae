namespace Tamberlow;

/// <summary>
/// Where a resolved battle goes to be replayed; the battle scene sets its entry here, and without one nothing is
/// replayed. What is to follow the replay (its result popup) runs once the planet is back, or at once when no replay
/// plays.
/// </summary>
public static class BattleReplayHandOver
{
    /// <summary>Plays a record and runs the second argument once the replay has left; returns false when it plays nothing.</summary>
    public static Func<BattleData, Action?, bool>? Starter { get; internal set; }

    public static void Start(BattleData battle, Action? afterwards = null)
    {
        if (Starter?.Invoke(battle, afterwards) != true) afterwards?.Invoke();
    }
}
