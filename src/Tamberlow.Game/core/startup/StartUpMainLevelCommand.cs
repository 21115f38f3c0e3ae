using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Starts the real game when the main level has loaded: the shared data (each loader runs once per run, so after the
/// main menu this only checks), the proxies, the mediators of the login and game screens and the extensions, and the real-game light.
/// </summary>
public sealed class StartUpMainLevelCommand : OrderSimpleCommand
{
    public const string FirstSyncMark = "FIRST_TIME_SYNC_LOADING";

    public override async Task AsyncExecute(INotification notification)
    {
        try
        {
            await StartUp();
        }
        catch (Exception e)
        {
            StartUpFailure.Show(nameof(StartUpMainLevelCommand), e, () => TB_Facade.SendNtf(StartUpNames.StartUpMainLevel));
        }
    }

    static async Task StartUp()
    {
        Log.Line(nameof(StartUpMainLevelCommand));
        AnalyticsManager.MarkStartTime(FirstSyncMark);
        PlayerPrefsManager.Init();
        SetupInitProxys.Execute();
        if (!await InitLoadTables.Execute()) throw new InvalidOperationException("The planet tables did not load.");
        InitLoadCsv.Execute();
        TB_Facade.SendNtf(StartUpNames.SyncConstData);
        SetupUICommand.LoginUI();
        SetupUICommand.Execute();
        // The planet's own mediators are in place before streaming starts, so they see it start.
        SetupExtensionsCommand.Execute();
        RenderManager.Instance.SetEnvironmentLight(TBEnvironmentLightMode.RealGame);
        if (GraphManager.Instance != null) GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
    }
}
