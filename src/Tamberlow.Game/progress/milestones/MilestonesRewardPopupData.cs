namespace Tamberlow;

/// <summary>One line of the reward popup: a resource (whole units), a unit type or a trinket type, and how many.</summary>
public readonly record struct MilestonesRewardPopupData(RewardType rewardType, int id, long num);
