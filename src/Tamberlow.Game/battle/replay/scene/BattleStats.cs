namespace Tamberlow;

/// <summary>
/// The battle stats a replay gives its units: the registered stats store's row, the Standard row of the same unit type when
/// the culture has none, and a unit that only stands there when even that is missing.
/// </summary>
public static class BattleStats
{
    static UnitBattleProxy? packaged;

    public static Func<Culture, UnitType, UnitBattleData> Lookup()
    {
        var proxy = TB_Facade.GetInstance()?.RetrieveProxy(UnitBattleProxy.NAME) as UnitBattleProxy;
        if (proxy == null || proxy.unitData.Count == 0) proxy = Packaged();
        return (culture, type) =>
            (proxy.unitData.TryGetValue(culture, out var byType) && byType.TryGetValue(type, out var row) ? row : null)
            ?? proxy.GetData(Culture.Standard, type)
            ?? new UnitBattleData { culture = culture, unitType = type, size = 0.5f, speed = 3 };
    }

    // The pictures and the benchmark run without the start-up that registers the store.
    static UnitBattleProxy Packaged()
    {
        if (packaged != null) return packaged;
        var proxy = new UnitBattleProxy();
        proxy.LoadFile();
        return packaged = proxy;
    }
}
