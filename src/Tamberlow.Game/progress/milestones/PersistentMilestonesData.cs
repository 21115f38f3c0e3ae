namespace Tamberlow;

/// <summary>A persistent milestone: its statistic against the next threshold to claim.</summary>
public sealed class PersistentMilestonesData : MilestonesDataBase
{
    public long CurrentProgress { get; set; }

    public long UnclaimedThreshold { get; set; }

    public override (long Value, long Target) Progress => (CurrentProgress, UnclaimedThreshold);

    public override void UpdateStatus() => Set(CurrentProgress, UnclaimedThreshold);
}
