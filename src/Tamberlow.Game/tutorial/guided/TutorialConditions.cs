namespace Tamberlow;

/// <summary>
/// The named conditions of the step table. The settlement conditions are answered here; a feature whose state a
/// condition reads adds its own through <see cref="Register"/>. A name nobody answers is false.
/// </summary>
public static class TutorialConditions
{
    /// <summary>True when step 1 of the first defence tutorial is finished; one fixed name, not parsed.</summary>
    public const string DefenseFirstFinished = "IsFinished|29|1";

    static readonly Dictionary<string, Func<bool>> named = new()
    {
        [""] = () => true,
        ["NotEnoughSmelt"] = () => Capital() is not { } c || c.GetResourceInt(ResourcesType.Wood) < 2 || c.GetResourceInt(ResourcesType.Stone) < 2,
        ["HasSettler"] = () => Capital() is { } c && c.GetUnits()[(int)UnitType.Settler] >= 1,
        ["NoTown"] = () => !Towns().Any(),
        ["HasTown"] = () => Towns().Any(),
        ["HasTownWithBarracks"] = () => Towns().Any(t => t.BarrackLevel > 0),
        ["CraftBorderUnlock"] = () => Capital() is { WorkShopLevel: > 0 },
        [DefenseFirstFinished] = () => TutorialManager.IsFinishedStep(IDType.DefenseFirst, 1),
    };

    /// <summary>Adds or replaces the answer to a named condition.</summary>
    public static void Register(string name, Func<bool> holds) => named[name] = holds;

    /// <summary>Whether anybody answers the condition.</summary>
    public static bool Knows(string condition) => named.ContainsKey(condition);

    public static bool Check(string condition) => named.TryGetValue(condition, out var holds) && holds();

    static MyCitiesDataProxy? Cities => TB_Facade.GetProxy(MyCitiesDataProxy.NAME) as MyCitiesDataProxy;

    static CityData? Capital() => Cities?.GetCapitalData();

    static IEnumerable<CityData> Towns()
    {
        var cities = Cities;
        if (cities == null) yield break;
        for (int slot = 1; slot < MyCitiesDataProxy.SlotCount; slot++)
            if (cities.GetDataByIndex(slot) is TownData { TownId: > 0 } town) yield return town;
    }
}
