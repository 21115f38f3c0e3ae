namespace Tamberlow;

/// <summary>The upgrade preview of every civic building that has one: a new building's is one line here.</summary>
public static class CivicUpgrades
{
    public static IReadOnlyList<CivicUpgrade> All { get; } =
    [
        new WarehouseUpgrade(),
        new BarracksUpgrade(),
        new WorkshopUpgrade(),
        new CityHallUpgrade(),
        new BankUpgrade(),
        new MarketUpgrade(),
    ];

    static readonly Dictionary<string, CivicUpgrade> byAnswer = All.ToDictionary(u => u.Answer);

    public static CivicUpgrade? Of(BuildingType type) => All.FirstOrDefault(u => u.Type == type);

    public static CivicUpgrade? ForAnswer(string name) => byAnswer.GetValueOrDefault(name);

    /// <summary>The previews' reads, as the city registers its commands.</summary>
    public static IEnumerable<(string Name, Func<ICommand> Create)> Reads => All.Select(u => (u.Read, (Func<ICommand>)u.NewRead));
}
