namespace Tamberlow;

/// <summary>
/// Claims a daily quest by its index once the chain counts it complete, then records what it gave and marks it
/// claimed. A daily the chain does not count complete answers false and reads the dailies again.
/// </summary>
public sealed class ClaimDailyMilestoneCommand : MilestoneClaim<DailyMilestonesData>
{
    public const string Name = "CLAIM_DAILY_MILESTONE";
    public const string CallbackName = Name + "_CALLBACK";
    public const string Refresh = "REFRESH_MILESTONE_CURRENT_LIST";

    protected override string Callback => CallbackName;

    protected override async Task<string?> Precondition(DailyMilestonesData body)
    {
        var (ok, progress) = await MilestoneUtility.GetDailyMsProgress(MyCitiesDataProxy.CapitalCityID);
        if (!ok || progress == null) return Refuse();
        if (body.Index < 0 || body.Index >= progress.DailiesValues.Count || body.Index >= progress.DailyTargetValues.Count)
            throw new InvalidOperationException($"There is no daily {body.Index} on chain.");
        if (progress.DailiesValues[body.Index] >= progress.DailyTargetValues[body.Index]) return null;
        SendNotification(CheckDailyMilestoneCommand.Name);
        return Refuse();
    }

    protected override Task<Sent> Send(DailyMilestonesData body) =>
        Claim(MilestoneUtility.ClaimDailyMs(MyCitiesDataProxy.CapitalCityID, body.Index));

    protected override async Task<MilestoneRewardsOnChainData?> RewardRows(DailyMilestonesData body)
    {
        var (ok, rewards) = await MilestoneUtility.CheckDailyRewards(body.MsId);
        return ok && rewards != null ? MilestoneUtility.Rows(rewards.RewardId, rewards.ContextId, rewards.Quantity) : null;
    }

    protected override void Answer(DailyMilestonesData body)
    {
        var proxy = Proxy;
        proxy.SetLastRewardData(Given!);
        proxy.FinishDailyQuestById(body.MsId);
        SendNotification(CallbackName, true);
        SendNotification(Refresh);
    }
}
