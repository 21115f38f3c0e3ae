namespace Tamberlow;

/// <summary>Where a resolved battle goes to be replayed; the battle scene sets its entry here, and without one nothing is replayed.</summary>
public static class BattleReplayHandOver
{
    public static Action<BattleData>? Starter { get; set; }

    public static void Start(BattleData battle) => Starter?.Invoke(battle);
}
