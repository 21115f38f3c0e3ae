/*
 * Moves a persistent quest on after a claim that left further thresholds open. Execute takes the
 * quest key from the notification body, and Run reads the open thresholds, then the rewards of the
 * first. The callback goes out only when both reads succeed; otherwise the run ends without an
 * answer.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>After a claim, sets a persistent quest to its next threshold with that threshold's rewards and answers true.</summary>
public sealed class CheckNextThresholdAndRewardCommand : SimpleCommand
{
    public const string Name = "CHECK_NEXT_THRESHOLD_REWARD";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is string key) Running = Run(key);
    }

    async Task Run(string key)
    {
        try
        {
            var proxy = TB_Facade.GetProxy<MilestoneProxy>() ?? throw new InvalidOperationException("MilestoneProxy is not registered.");
            var (ok, output) = await MilestoneUtility.CheckUnclaimedThresholds(MyCitiesDataProxy.CapitalCityID, key);
            if (!ok || output == null || output.Unclaimed.Count == 0) return;
            long next = (long)output.Unclaimed[0];
            // Only the displayed target is scaled, for resources; next stays in chain units
            // because the reward read below looks it up that way.
            proxy.UpdateMainQuestTargetById(key, MilestoneProxy.IsResourceId(key) ? next / MilestoneUtility.Scale : next);
            var (read, rewards) = await MilestoneUtility.CheckThresholdRewards(key, next);
            if (!read || rewards == null) return;
            proxy.UpdateMainQuestRewardById(key, MilestoneUtility.Tally(MilestoneUtility.Rows(rewards.RewardId, rewards.ContextId, rewards.Quantity)));
            SendNotification(Callback, true);
        }
        catch (Exception e)
        {
            // Execute does not await the task, so a failure is logged here.
            Log.Error("CheckNextThresholdAndReward failed", e);
        }
    }
}
