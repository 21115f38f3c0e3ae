namespace Tamberlow;

/// <summary>What a building needs before it may be built: another building at a level, and that building's icon tag.</summary>
public readonly record struct LockData(BuildingType reqType, int reqLv, string reqStrIcon);
