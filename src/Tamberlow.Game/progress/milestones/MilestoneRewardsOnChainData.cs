namespace Tamberlow;

/// <summary>Reward rows as the chain gives them: row i is (reward id, context id, quantity).</summary>
public sealed record MilestoneRewardsOnChainData(int[] RewardsId, int[] ContextId, long[] Quantity);
