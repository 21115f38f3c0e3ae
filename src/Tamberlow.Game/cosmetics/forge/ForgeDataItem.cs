namespace Tamberlow;

/// <summary>One smelting job, in chain seconds.</summary>
public readonly record struct ForgeDataItem(long startTimeStamp, long endTimeStamp, long duration, bool isFinish);
