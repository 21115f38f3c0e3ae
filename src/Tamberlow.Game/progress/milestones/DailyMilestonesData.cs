namespace Tamberlow;

/// <summary>A daily quest of the current cycle.</summary>
public sealed class DailyMilestonesData : MilestonesDataBase
{
    /// <summary>Its place in the chain's list of the empire's dailies: the index a claim names.</summary>
    public int Index { get; set; }

    public long CurrentValue { get; set; }

    public long TargetValue { get; set; }

    public override (long Value, long Target) Progress => (CurrentValue, TargetValue);

    public override void UpdateStatus() => Set(CurrentValue, TargetValue);
}
