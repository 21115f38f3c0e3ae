namespace Tamberlow;

/// <summary>One reward row of one threshold of one persistent milestone, as the ladder read gives it (chain units).</summary>
public sealed record PersistentMilestonesInfoData(long id, string milestoneKey, long threshold, long rewardTypeKey, long contextId, long quantity, bool isClaimed, long currentProgress)
{
    public PersistentMilestonesInfoData() : this(0, "", 0, 0, 0, 0, false, 0) { }
}
