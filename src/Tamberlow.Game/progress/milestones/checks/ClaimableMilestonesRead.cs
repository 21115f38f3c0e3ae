using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The sync pass's quiet read of the milestones: the dailies and the persistent quests read again into the proxy, then
/// the count of claimable ones sent to the quest badge. Unlike the quests screen's checks it sends no list answers, so
/// no page is redrawn, and a failed read only logs and leaves the lists and the badge as they were.
/// </summary>
public static class ClaimableMilestonesRead
{
    public static async Task Run()
    {
        if (TB_Facade.GetProxy<MilestoneProxy>() is not { } proxy) return;
        var reads = GameServices.Current.SyncReads;
        var (dailyOk, daily) = await reads.GetDailyMilestoneInfo(MyCitiesDataProxy.CapitalCityID);
        var (persistentOk, persistent) = await reads.GetPersistentMilestoneInfo(MyCitiesDataProxy.CapitalCityID);
        if (!dailyOk || daily == null || !persistentOk || persistent == null)
        {
            Log.Line("The milestones could not be read for the quest badge; it keeps its count.");
            return;
        }
        try
        {
            CheckDailyMilestoneCommand.Fill(proxy, daily);
            CheckPersistentMilestonesInfoCommand.Fill(proxy, persistent);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Line("The milestones read for the quest badge do not fit: " + e.Message);
            return;
        }
        TB_Facade.SendNtf(CheckSatisfiedMilestonesCountCommand.Answer, proxy.GetSatisfiedMilestonesCount());
    }
}
