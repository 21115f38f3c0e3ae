namespace Tamberlow.Realm.Samples;

/// <summary>
/// One sample empire of a new local realm: its capital's name, its rank (1 for a newcomer to 20 for an old power, which
/// sets its buildings' levels and stock), its towns' names, the units that guard its capital and its offers.
/// </summary>
internal sealed record SampleEmpire(string Name, int Rank, string[] Towns, (int Type, int Count)[] Garrison, SampleOffer[] Offers)
{
    /// <summary>The capital's buildings and their levels: City Hall, Workshop, Bank, Warehouse, Barracks, Market, Temple.</summary>
    public IEnumerable<(int Building, int Level)> CapitalLevels() =>
        new[] { (0, Rank / 4), (1, Math.Max(1, Rank / 2)), (2, Rank / 2), (3, Rank + 1), (4, Rank), (5, Math.Max(1, Rank / 2)), (6, Rank / 3) }
            .Where(level => level.Item2 > 0);

    /// <summary>A town's buildings: Warehouse, Barracks and one of Farm, Sawmill and Quarry in turn.</summary>
    public IEnumerable<(int Building, int Level)> TownLevels(int town) =>
        [(3, Math.Max(1, Rank / 2)), (4, Math.Max(1, Rank / 2)), (new[] { 10, 8, 13 }[town % 3], Math.Max(1, Rank / 2))];

    /// <summary>A town's garrison: spears and archers by rank.</summary>
    public (int Type, int Count)[] TownGarrison() => [(0, Rank), (3, Math.Max(1, Rank / 2))];

    /// <summary>The stock granted, of each resource in whole units; the empire's storage caps it.</summary>
    public long Stock => 600 + 400L * Rank;
}
