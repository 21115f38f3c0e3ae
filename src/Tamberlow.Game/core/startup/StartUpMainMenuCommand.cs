using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Prepares everything the game needs behind the main menu's loading screen: copies the packaged data files, reads the
/// preferences, registers the proxies, loads the planet and CSV tables, reports 0.2, 0.8 and 1.0 to the loading bar, and
/// asks for the main level once the screen has been up for <see cref="MinimumSeconds"/>.
/// </summary>
public sealed class StartUpMainMenuCommand : OrderSimpleCommand
{
    public const string LoadingMark = "SCENE_MAIN_MENU_LOADING";
    public const float MinimumSeconds = 4;

    public override async Task AsyncExecute(INotification notification)
    {
        try
        {
            await StartUp();
        }
        catch (Exception e)
        {
            StartUpFailure.Show(nameof(StartUpMainMenuCommand), e, () => TB_Facade.SendNtf(StartUpNames.StartUpMainMenu));
        }
    }

    static async Task StartUp()
    {
        await Task.Delay(GameServices.Current.MainMenuFirstDelay);
        Log.Line(nameof(StartUpMainMenuCommand));
        AnalyticsManager.MarkStartTime(LoadingMark);
        await StreamingAssetsToDataPath.Execute();
        Progress(0.2f);
        // The preferences load first: proxies may read them when they are made.
        PlayerPrefsManager.Init();
        SetupInitProxys.Execute();
        Progress(0.8f);
        AudioManager.Instance.StartPlaylist(SoundName.VictoryOverwhelming);
        if (!await InitLoadTables.Execute()) throw new InvalidOperationException("The planet tables did not load.");
        InitLoadCsv.Execute();
        TB_Facade.SendNtf(StartUpNames.SyncConstData);
        Progress(1f);

        float elapsed = AnalyticsManager.GetTime(LoadingMark);
        if (elapsed < MinimumSeconds) App.Instance.StartCoroutine(RequestMainLevelAfter(MinimumSeconds - elapsed));
        else RequestMainLevel();
        AnalyticsManager.MarkEndTime(LoadingMark, true);
    }

    static void Progress(float fraction) => TB_Facade.SendNtf(StartUpNames.MainMenuLoading, fraction);

    static IEnumerator<object?> RequestMainLevelAfter(double seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        RequestMainLevel();
    }

    static void RequestMainLevel() => TB_Facade.SendNtf(StartUpNames.StartAsyncScene, GameScenes.MainLevelIndex);
}
