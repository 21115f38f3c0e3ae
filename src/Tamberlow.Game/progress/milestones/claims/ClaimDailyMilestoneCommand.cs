namespace Tamberlow;

/// <summary>
/// Claims a daily quest by its index once the chain counts it complete, then records what it gave and marks it
/// claimed. A daily the chain does not count complete answers false and reads the dailies again. A try-again after a
/// claim whose answer was lost first looks whether the chain holds that daily claimed; then only its rewards are read.
/// </summary>
public sealed class ClaimDailyMilestoneCommand : MilestoneClaim<DailyMilestonesData>
{
    public const string Name = "CLAIM_DAILY_MILESTONE";
    public const string CallbackName = Name + "_CALLBACK";
    public const string Refresh = "REFRESH_MILESTONE_CURRENT_LIST";

    /// <summary>Each empire's dailies whose claim was sent and not yet answered, kept past a cancelled error.</summary>
    static readonly HashSet<(int Empire, string MsId)> Unanswered = [];

    static readonly Lock Guard = new();

    /// <summary>Whether this run found its daily's unanswered claim mined, so it sends nothing.</summary>
    bool foundMined;

    protected override string Callback => CallbackName;

    protected override async Task<string?> Precondition(DailyMilestonesData body)
    {
        int empire = MyCitiesDataProxy.CapitalCityID;
        bool waiting;
        lock (Guard) waiting = Unanswered.Contains((empire, body.MsId));
        foundMined = waiting && await ClaimedOnChain(empire, body);
        if (foundMined) return null;
        var (ok, progress) = await MilestoneUtility.GetDailyMsProgress(MyCitiesDataProxy.CapitalCityID);
        if (!ok || progress == null) return Refuse();
        if (body.Index < 0 || body.Index >= progress.DailiesValues.Count || body.Index >= progress.DailyTargetValues.Count)
            throw new InvalidOperationException($"There is no daily {body.Index} on chain.");
        if (progress.DailiesValues[body.Index] >= progress.DailyTargetValues[body.Index]) return null;
        SendNotification(CheckDailyMilestoneCommand.Name);
        return Refuse();
    }

    /// <summary>Whether the chain lists the daily at the body's place as claimed in its current cycle.</summary>
    static async Task<bool> ClaimedOnChain(int empire, DailyMilestonesData body)
    {
        var (ok, info) = await MilestoneUtility.GetDailyMilestoneInfo(empire);
        return ok && info != null && body.Index >= 0 && body.Index < info.MsIds.Count && body.Index < info.IsCompleted.Count
            && ((PersistentMilestones)checked((int)info.MsIds[body.Index])).ToString() == body.MsId && info.IsCompleted[body.Index];
    }

    protected override Task<Sent> Send(DailyMilestonesData body)
    {
        if (foundMined) return Task.FromResult(Sent.Done);
        lock (Guard) Unanswered.Add((MyCitiesDataProxy.CapitalCityID, body.MsId));
        return Claim(Transact(ContractType.TamberMilestonesViewer, MilestoneUtility.ClaimDailyMs(MyCitiesDataProxy.CapitalCityID, body.Index)));
    }

    protected override async Task<MilestoneRewardsOnChainData?> RewardRows(DailyMilestonesData body)
    {
        var (ok, rewards) = await MilestoneUtility.CheckDailyRewards(body.MsId);
        return ok && rewards != null ? MilestoneUtility.Rows(rewards.RewardId, rewards.ContextId, rewards.Quantity) : null;
    }

    protected override void Answer(DailyMilestonesData body)
    {
        lock (Guard) Unanswered.Remove((MyCitiesDataProxy.CapitalCityID, body.MsId));
        var proxy = Proxy;
        proxy.SetLastRewardData(Given!);
        proxy.FinishDailyQuestById(body.MsId);
        SendNotification(CallbackName, true);
        SendNotification(Refresh);
    }
}
