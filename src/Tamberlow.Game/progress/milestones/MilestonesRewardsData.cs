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

/// <summary>Reward rows as the chain gives them: row i is (reward id, context id, quantity).</summary>
public sealed record MilestoneRewardsOnChainData(int[] RewardsId, int[] ContextId, long[] Quantity);

/// <summary>One icon of a quest's reward list and the count beside it.</summary>
public readonly record struct MilestonesRewardIconData(string sprite, long num);

/// <summary>One line of the reward popup: a resource (whole units), a unit type or a trinket type, and how many.</summary>
public readonly record struct MilestonesRewardPopupData(RewardType rewardType, int id, long num);

/// <summary>One reward row of one threshold of one persistent milestone, as the ladder read gives it (chain units).</summary>
public sealed record PersistentMilestonesInfoData(long id, string milestoneKey, long threshold, long rewardTypeKey, long contextId, long quantity, bool isClaimed, long currentProgress)
{
    public PersistentMilestonesInfoData() : this(0, "", 0, 0, 0, 0, false, 0) { }
}
