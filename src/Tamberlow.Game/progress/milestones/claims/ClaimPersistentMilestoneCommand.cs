namespace Tamberlow;

/// <summary>
/// Claims the next threshold of a persistent milestone: the first that the chain lists as unclaimed. After the claim a
/// further threshold is fetched with its rewards; the last one finishes the quest and redraws the list at once.
/// </summary>
public sealed class ClaimPersistentMilestoneCommand : MilestoneClaim<string>
{
    public const string Name = "CLAIM_PERSISTENT_MILESTONE";
    public const string CallbackName = Name + "_CALLBACK";

    /// <summary>The unclaimed thresholds read before the claim, in chain units; the first is the one claimed.</summary>
    List<long> unclaimed = [];

    protected override string Callback => CallbackName;

    protected override async Task<string?> Precondition(string key)
    {
        var (ok, output) = await MilestoneUtility.CheckUnclaimedThresholds(MyCitiesDataProxy.CapitalCityID, key);
        if (!ok || output == null) return Refuse();
        if (output.Unclaimed.Count == 0) throw new InvalidOperationException($"{key} has no threshold left to claim.");
        unclaimed = [.. output.Unclaimed.Select(t => (long)t)];
        return null;
    }

    protected override Task<Sent> Send(string key) =>
        Claim(MilestoneUtility.ClaimPersistentMs(MyCitiesDataProxy.CapitalCityID, key, unclaimed[0]));

    protected override async Task<MilestoneRewardsOnChainData?> RewardRows(string key)
    {
        var (ok, rewards) = await MilestoneUtility.CheckThresholdRewards(key, unclaimed[0]);
        return ok && rewards != null ? MilestoneUtility.Rows(rewards.RewardId, rewards.ContextId, rewards.Quantity) : null;
    }

    protected override void Answer(string key)
    {
        var proxy = Proxy;
        proxy.SetLastRewardData(Given!);
        if (unclaimed[^1] != unclaimed[0])
        {
            SendNotification(CheckNextThresholdAndRewardCommand.Name, key);
        }
        else
        {
            proxy.FinishMainQuestById(key);
            SendNotification(ClaimDailyMilestoneCommand.Refresh);
        }
        SendNotification(CallbackName, true);
    }
}
