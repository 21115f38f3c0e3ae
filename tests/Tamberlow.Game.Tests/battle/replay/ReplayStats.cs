namespace Tamberlow.Game.Tests.Battle;

/// <summary>The packaged unit battle table, read once for the replay tests, and small records to replay.</summary>
static class ReplayStats
{
    static readonly Lazy<UnitBattleProxy> table = new(() =>
    {
        var proxy = new UnitBattleProxy();
        proxy.Load(CsvTable.ReadRows(UnitBattleProxy.Resource));
        return proxy;
    });

    public static UnitBattleData Of(Culture culture, UnitType type) => table.Value.GetData(culture, type)!;

    public static List<int> Counts(params (UnitType Type, int Count)[] entries)
    {
        var counts = new int[11];
        foreach (var (type, count) in entries) counts[(int)type] = count;
        return [.. counts];
    }

    public static BattleData Record(List<int> attacker, List<int> defender, List<int> attackerLoss, List<int> defenderLoss, bool victory, bool isAttacker = true) =>
        new()
        {
            StartAttackerUnits = attacker,
            StartDefenderUnits = defender,
            LossAttackerUnits = attackerLoss,
            LossDefenderUnits = defenderLoss,
            Victory = victory,
            IsAttacker = isAttacker,
        };

    public static BattleFight Fight(BattleData record, int seed, BattleLayout? layout = null) =>
        new(record, layout ?? BattleLayout.Field, null, null, Of, new Random(seed));

    /// <summary>Starts the fight and steps it until it is over by the record's rule; the fight time it took.</summary>
    public static float RunToEnd(BattleFight fight)
    {
        fight.Start();
        while (!BattleOutcome.IsOver(fight, fight.Time)) fight.Step();
        return fight.Time;
    }
}
