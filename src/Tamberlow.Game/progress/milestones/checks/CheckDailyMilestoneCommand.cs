/*
 * Reads the dailies of the capital city and turns the parallel columns of the answer into quest
 * rows in the proxy. Check, started by the base class, raises on a failed read so that the base
 * shows its retry popup, and answers only after Fill returns. Fill is separate because the quiet
 * badge read uses it without sending that answer.
 */
using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow;

/// <summary>Rebuilds the daily quests of the current cycle from the chain and answers true once they stand.</summary>
public sealed class CheckDailyMilestoneCommand() : MilestoneListCheck(Answer, "Failed to load Daily Quests!")
{
    public const string Name = FirstSyncNames.CheckDailyMilestoneInfo;
    public const string Answer = FirstSyncNames.DailyMilestonesAnswer;

    protected override async Task Check(MilestoneProxy proxy)
    {
        var (ok, info) = await MilestoneUtility.GetDailyMilestoneInfo(MyCitiesDataProxy.CapitalCityID);
        if (!ok || info == null) throw new InvalidOperationException("The daily quests could not be read.");
        Fill(proxy, info);
        SendNotification(Answer, true);
    }

    /// <summary>Lists the dailies of a read in the proxy, in place of those before.</summary>
    public static void Fill(MilestoneProxy proxy, Viewer.GetDailyMilestoneInfoOutputDTO info)
    {
        int n = info.MsIds.Count;
        proxy.ResetDailyQuestCount(n);
        for (int i = 0; i < n; i++)
        {
            long id = (long)info.MsIds[i];
            long divisor = MilestoneProxy.Unit(id);
            // Index keeps the chain's position, which a claim later sends back. MsId is the enum
            // name, so id 2 gives "WoodHarvested". Value and target share one divisor, and the
            // division drops fractions.
            var daily = new DailyMilestonesData
            {
                Index = i,
                MsId = ((PersistentMilestones)checked((int)id)).ToString(),
                CurrentValue = (long)(info.DailiesValues[i] / divisor),
                TargetValue = (long)(info.DailiesTarget[i] / divisor),
                IsFinished = info.IsCompleted[i],
                Mrd = MilestoneUtility.Tally(MilestoneUtility.Unpack(info.RewardIds[i], info.ContextIds[i], info.Quantities[i])),
            };
            // Status is computed from the values and the flag, so this must follow their
            // assignment.
            daily.UpdateStatus();
            proxy.AddDailyQuestByIndex(i, daily);
        }
    }
}
