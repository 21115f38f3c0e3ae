namespace Tamberlow;

/// <summary>The notifications of the start-up sequences and of scene loading.</summary>
public static class StartUpNames
{
    public const string StartUpMainMenu = "START_UP_MAIN_MENU";
    public const string StartUpMainLevel = "START_UP_MAIN_LEVEL";
    public const string StartUpTutorialScene = "START_UP_TUTORIAL_SCENE";

    /// <summary>Body: the loading fraction as a 32-bit float (0.2, 0.8, 1.0).</summary>
    public const string MainMenuLoading = "MAIN_MENU_LOADING";

    /// <summary>Body: the build index of the scene to load, a 32-bit integer.</summary>
    public const string StartAsyncScene = "START_ASYNC_SCENE";

    /// <summary>Body: the scene load's progress, a 32-bit float from 0 to 1.</summary>
    public const string LoadingProgress = "LOADING_PROGRESS";

    public const string FinishAsyncScene = "FINISH_ASYNC_SCENE";
    public const string SyncConstData = "SYNC_CONST_DATA";

    /// <summary>The start-up data checks, run in this order by <see cref="StartUpCheckDataCommand"/>.</summary>
    public const string StartUpCheckData = "START_UP_CHECK_DATA";

    public const string CheckPolicyInfo = "CHECK_POLICY_INFO";
    public const string CheckPolicyEnacted = "CHECK_POLICY_ENACTED_INFO";
    public const string InitBookmarksInfo = "INIT_BOOKMARKS_INFO";
}
