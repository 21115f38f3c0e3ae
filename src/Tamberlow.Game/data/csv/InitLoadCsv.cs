namespace Tamberlow;

/// <summary>Makes the CSV-loading proxies read their packaged tables, once per run.</summary>
public static class InitLoadCsv
{
    public static bool IsSetuped { get; private set; }

    /// <summary>Loads every table the first time; a failure reaches the caller and leaves the flag unset, so the next call retries.</summary>
    public static bool Execute()
    {
        if (IsSetuped) return true;
        foreach (var table in SetupInitProxys.Tables) table.LoadFile();
        Require<UnitBattleProxy>(UnitBattleProxy.NAME).LoadFile();
        IsSetuped = true;
        return IsSetuped;
    }

    /// <summary>Lets the next <see cref="Execute"/> read the tables again, as a new run would.</summary>
    internal static void ResetForNewRun() => IsSetuped = false;

    static T Require<T>(string name) where T : class, IProxy =>
        TB_Facade.GetProxy(name) as T ?? throw new InvalidOperationException($"{name} is not registered.");
}
