using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Reloads the recruit queues as a cancellable job: a new check cancels the running one, and the barracks screen
/// cancels it when hidden. A check that ends, also by an error, hides the waiting circle and reports its end, so the
/// first synchronisation never waits for it forever.
/// </summary>
public sealed class CheckBarrackLogsCommand : SimpleCommand
{
    public const string CheckBarrackLogsStart = "CHECK_BARRACK_LOGS_START";
    public const string Name = FirstSyncNames.CheckBarrackLogs;
    public const string EndName = FirstSyncNames.BarrackLogsEnd;

    public override void Execute(INotification notification) => TaskManager.Start(TaskKind.CheckBarrackLogs, Check);

    static async Task Check(CancellationToken token)
    {
        AnalyticsManager.MarkStartTime("BARRACKS_HOME_PAGE");
        TB_Facade.SendNtf(CheckBarrackLogsCommand.CheckBarrackLogsStart);
        TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
        bool failed = false;
        try
        {
            await Coroutines.NextFrame();
            if (token.IsCancellationRequested) return;
            await RecruitQueueReader.CheckAllRecruitLogs(MyCitiesDataProxy.CapitalCityID, token);
            if (token.IsCancellationRequested) return;
            TB_Facade.SendNtf(TabletKeyboardMediator.ShowWaitingCircle);
            await Coroutines.NextFrame();
        }
        catch (Exception e)
        {
            failed = true;
            Log.Error("The recruit queues could not be read", e);
        }
        if (token.IsCancellationRequested) return;
        TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle);
        TB_Facade.SendNtf(EndName);
        if (!failed && !token.IsCancellationRequested) AnalyticsManager.MarkEndTime("BARRACKS_HOME_PAGE", report: true);
    }
}
