namespace Tamberlow;

/// <summary>
/// Rewards sorted by kind. In the preview layout (what a quest offers) each list holds a count per resource, unit type,
/// trinket type, random-trinket slot and chest kind; in the claim layout (what a claim gave) the random trinkets and
/// chests list the trinket types received, one entry a trinket. An absent list counts as empty.
/// </summary>
public sealed class MilestonesRewardsData
{
    public const int Resources = 6, Units = 11, Trinkets = 92, RandomSlots = 6, ChestKinds = 3;

    /// <summary>Resource amounts in millionths.</summary>
    public long[]? ResourceRewards { get; set; }

    public long[]? UnitsRewards { get; set; }

    public long[]? TrinketsRewards { get; set; }

    public long[]? RandomTrinketReward { get; set; }

    public long[]? TrinketsBoxRewards { get; set; }

    /// <summary>An empty record of the preview layout.</summary>
    public static MilestonesRewardsData Preview() => new()
    {
        ResourceRewards = new long[Resources],
        UnitsRewards = new long[Units],
        TrinketsRewards = new long[Trinkets],
        RandomTrinketReward = new long[RandomSlots],
        TrinketsBoxRewards = new long[ChestKinds],
    };
}
