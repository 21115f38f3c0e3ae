namespace Tamberlow;

/// <summary>The kind of a reward-popup line.</summary>
public enum RewardType { Resource = 0, Unit = 1, Trinket = 2, RandomTrinket = 4, TrinketBox = 5 }
