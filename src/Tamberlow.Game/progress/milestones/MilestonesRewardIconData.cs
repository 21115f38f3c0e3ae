namespace Tamberlow;

/// <summary>One icon of a quest's reward list and the count beside it.</summary>
public readonly record struct MilestonesRewardIconData(string sprite, long num);
