namespace Tamberlow;

/// <summary>
/// Claims the next threshold of a persistent milestone: the first that the chain lists as unclaimed. After the claim a
/// further threshold is fetched with its rewards; the last one finishes the quest and redraws the list at once.
/// A try-again after a claim whose answer was lost first looks for that claim on chain: a threshold no longer unclaimed
/// was mined, so only its rewards are read back, and the next threshold is never claimed in its place.
/// </summary>
public sealed class ClaimPersistentMilestoneCommand : MilestoneClaim<string>
{
    public const string Name = "CLAIM_PERSISTENT_MILESTONE";
    public const string CallbackName = Name + "_CALLBACK";

    /// <summary>The unclaimed thresholds read before the claim, in chain units; the first is the one claimed.</summary>
    List<long> unclaimed = [];

    /// <summary>
    /// The threshold of each empire's quest whose claim was sent and not yet answered, kept past a cancelled error so
    /// that the next tap on the row finds that claim too.
    /// </summary>
    static readonly Dictionary<(int Empire, string Key), long> Unanswered = [];

    static readonly Lock Guard = new();

    /// <summary>The threshold of this quest's unanswered claim, read as the run starts; none when there is none.</summary>
    long? sentFor;

    /// <summary>Whether the claim of <see cref="sentFor"/> was found mined, so the try-again sends nothing.</summary>
    bool foundMined;

    protected override string Callback => CallbackName;

    protected override async Task<string?> Precondition(string key)
    {
        var (ok, output) = await MilestoneUtility.CheckUnclaimedThresholds(MyCitiesDataProxy.CapitalCityID, key);
        if (!ok || output == null) return Refuse();
        var open = output.Unclaimed.Select(t => (long)t).ToList();
        lock (Guard) sentFor = Unanswered.TryGetValue((MyCitiesDataProxy.CapitalCityID, key), out var waiting) ? waiting : null;
        foundMined = sentFor is { } earlier && !open.Contains(earlier);
        if (foundMined)
        {
            unclaimed = [sentFor!.Value, .. open];
            return null;
        }
        if (output.Unclaimed.Count == 0) throw new InvalidOperationException($"{key} has no threshold left to claim.");
        unclaimed = open;
        return null;
    }

    protected override Task<Sent> Send(string key)
    {
        if (foundMined) return Task.FromResult(Sent.Done);
        lock (Guard) Unanswered[(MyCitiesDataProxy.CapitalCityID, key)] = unclaimed[0];
        return Claim(Transact(ContractType.TamberMilestonesViewer, MilestoneUtility.ClaimPersistentMs(MyCitiesDataProxy.CapitalCityID, key, unclaimed[0])));
    }

    protected override async Task<MilestoneRewardsOnChainData?> RewardRows(string key)
    {
        var (ok, rewards) = await MilestoneUtility.CheckThresholdRewards(key, unclaimed[0]);
        return ok && rewards != null ? MilestoneUtility.Rows(rewards.RewardId, rewards.ContextId, rewards.Quantity) : null;
    }

    protected override void Answer(string key)
    {
        lock (Guard) Unanswered.Remove((MyCitiesDataProxy.CapitalCityID, key));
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
