using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Rebuilds the threshold rows and the three persistent pages from the chain; answers true after each milestone is
/// listed, and once when the chain lists none, so that every caller hears the end of the check.
/// </summary>
public sealed class CheckPersistentMilestonesInfoCommand() : MilestoneListCheck(Answer, "Failed to load Quests!")
{
    public const string Name = FirstSyncNames.CheckPersistentMilestoneInfo;
    public const string Answer = FirstSyncNames.PersistentMilestonesAnswer;

    protected override async Task Check(MilestoneProxy proxy)
    {
        var (ok, info) = await MilestoneUtility.GetPersistentMilestoneInfo(MyCitiesDataProxy.CapitalCityID);
        if (!ok || info == null) throw new InvalidOperationException("The persistent milestones could not be read.");
        int listed = Fill(proxy, info);
        for (int i = 0; i < listed; i++) SendNotification(Answer, true);
        if (listed == 0) SendNotification(Answer, true);
    }

    /// <summary>Lists the threshold rows and the persistent quests of a read in the proxy, in place of those before; answers how many quests.</summary>
    public static int Fill(MilestoneProxy proxy, Viewer.GetAllPersistentMilestoneInfoOutputDTO info)
    {
        int n = info.Ids.Count;
        if (new[] { info.Threshold.Count, info.RewardTypeKey.Count, info.ContextId.Count, info.Quantity.Count, info.IsClaimed.Count, info.CurrentProgress.Count }.Any(c => c != n))
            throw new FormatException("The persistent milestone columns differ in length.");
        proxy.ResetMainQuest();
        proxy.SetPmsData([.. Enumerable.Range(0, n).Select(k => new PersistentMilestonesInfoData(
            (long)info.Ids[k], "", (long)info.Threshold[k], (long)info.RewardTypeKey[k], (long)info.ContextId[k], (long)info.Quantity[k], info.IsClaimed[k], (long)info.CurrentProgress[k]))]);
        var ids = proxy.GetPmsIds();
        foreach (long m in ids) proxy.AddMainQuestById(Quest(proxy, m));
        return ids.Count;
    }

    /// <summary>
    /// A milestone's row from the threshold rows read: its lowest unclaimed threshold with its progress and rewards, or,
    /// with every threshold claimed, finished and naming the last one, as it does when that claim is made here.
    /// </summary>
    public static PersistentMilestonesData Quest(MilestoneProxy proxy, long m)
    {
        var quest = new PersistentMilestonesData { MsId = ((PersistentMilestones)checked((int)m)).ToString(), Mrd = new MilestonesRewardsData() };
        if (proxy.GetUnclaimedThresholds(m) is { } next)
        {
            long divisor = MilestoneProxy.IsResourceId(next.id) ? MilestoneUtility.Scale : 1;
            quest.UnclaimedThreshold = next.threshold / divisor;
            quest.CurrentProgress = next.currentProgress / divisor;
            var rows = proxy.GetReward(next);
            quest.Mrd = MilestoneUtility.Tally(new([.. rows.Select(r => checked((int)r.rewardTypeKey))], [.. rows.Select(r => checked((int)r.contextId))], [.. rows.Select(r => r.quantity)]));
        }
        else
        {
            quest.IsFinished = true;
            if (proxy.PmsData.Where(r => r.id == m).MaxBy(r => r.threshold) is { } top)
                quest.UnclaimedThreshold = top.threshold / (MilestoneProxy.IsResourceId(top.id) ? MilestoneUtility.Scale : 1);
        }
        quest.UpdateStatus();
        return quest;
    }
}
