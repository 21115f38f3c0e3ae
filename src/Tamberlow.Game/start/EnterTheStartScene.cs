using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The start scene's sequence: the warning until it has been accepted once, the logo, then the version check against the
/// remote configuration, which either keeps the player on a notice or opens the main menu.
/// </summary>
public sealed class EnterTheStartScene : Component
{
    /// <summary>Seconds after the scene starts before the warning shows.</summary>
    public const float WarningDelay = 0.15f;

    public LogoPlayer logoPlayer { get; init; } = null!;
    public ErcWarningPanelView ercWarningPanel { get; init; } = null!;
    public RemoteConfigCheck remoteConfig { get; init; } = null!;
    public PleaseUpdateView pleaseUpdate { get; init; } = null!;
    public PleaseUpdateInReviewView pleaseUpdateInReview { get; init; } = null!;
    public PleaseUpdateErrorView pleaseUpdateError { get; init; } = null!;

    /// <summary>The version this build compares with the announced one.</summary>
    public string AppVersion { get; set; } = AppSettings.Version;

    protected override void Start()
    {
        ercWarningPanel.AcceptButton.Clicked += OnERCAccept;
        ercWarningPanel.DisagreeButton.Clicked += OnERCDisagree;
        ercWarningPanel.AddHideFinishedListener(OnERCPanelHideFinish);
        pleaseUpdate.LeaveButton.Clicked += UpdateChecker.LeaveApp;
        pleaseUpdate.UpdateButton.Clicked += UpdateChecker.UpdateApp;
        pleaseUpdateInReview.LeaveButton.Clicked += UpdateChecker.LeaveApp;
        pleaseUpdateError.LeaveButton.Clicked += UpdateChecker.LeaveApp;
        pleaseUpdateError.RetryButton.Clicked += TryAgain;
        // No usable configuration is said at once while the logo plays; over the warning it waits until the warning is gone,
        // so that one card stands at a time.
        remoteConfig.Answered += ShowErrorWithoutConfiguration;
        ShowErrorWithoutConfiguration();
        // Each start withdraws the last run's reminders and harvest notice and pushes the reminders on.
        _ = NotificationManager.Instance;
        if (PlayerPrefsManager.CheckERCAccepted()) PlayLogo();
        else StartCoroutine(PlayERCWarning());
    }

    IEnumerator<object?> PlayERCWarning()
    {
        yield return new WaitForSeconds(WarningDelay);
        ercWarningPanel.Show();
    }

    public void OnERCAccept()
    {
        PlayerPrefsManager.RecordERCAccepted();
        ercWarningPanel.Hide();
    }

    public static void OnERCDisagree() => GameServices.Current.Quit();

    public void OnERCPanelHideFinish()
    {
        ShowErrorWithoutConfiguration();
        PlayLogo();
    }

    public void PlayLogo()
    {
        int music = Preferences.Store.GetInt(AudioManager.MusicVolume);
        Log.Line(string.Format(CultureInfo.InvariantCulture, "MUSIC_VOLUME{0}", music));
        AudioManager.Instance.SetMixer(AudioManager.MusicVolume, music);
        logoPlayer.playOnAwake = false;
        logoPlayer.isLooping = false;
        logoPlayer.loopPointReached += EndReached;
        logoPlayer.Play();
    }

    void EndReached(LogoPlayer player)
    {
        player.loopPointReached -= EndReached;
        StartCoroutine(VerifyGameVersion());
    }

    void ShowErrorWithoutConfiguration()
    {
        if (remoteConfig.Answers > 0 && !remoteConfig.checkFinished && PlayerPrefsManager.CheckERCAccepted() && !ercWarningPanel.IsShow()) pleaseUpdateError.Show();
    }

    protected override void OnDestroy() => remoteConfig.Answered -= ShowErrorWithoutConfiguration;

    /// <summary>The error notice's retry: fetches again, and the waiting version step compares the new answer.</summary>
    public void TryAgain()
    {
        pleaseUpdateError.Hide();
        remoteConfig.TryAgain();
    }

    IEnumerator<object?> VerifyGameVersion()
    {
        int seen = 0;
        while (true)
        {
            // Each pass takes an answer it has not judged yet: the first, or the one a retry brings.
            yield return new WaitUntil(() => remoteConfig.Answers > seen && !remoteConfig.IsFetching);
            seen = remoteConfig.Answers;
            // An answer without a usable configuration has shown the error already.
            if (!remoteConfig.checkFinished) continue;
            if (GameVersion.TryParse(remoteConfig.version, out var announced) && GameVersion.TryParse(AppVersion, out var own))
            {
                Decide(announced, own, remoteConfig.avaliable);
                yield break;
            }
            // An answer whose version cannot be read is no usable answer: it waits for the retry like the defaults do.
            Log.Line($"The versions \"{remoteConfig.version}\" and \"{AppVersion}\" cannot be compared.");
            remoteConfig.checkFinished = false;
            pleaseUpdateError.Show();
        }
    }

    void Decide(GameVersion announced, GameVersion own, bool released)
    {
        if (announced.CompareTo(own) > 0)
        {
            Log.Line("Open Popup!");
            if (released) pleaseUpdate.Show();
            else pleaseUpdateInReview.Show();
            return;
        }
        Log.Line("Jump to Loading Screen.");
        TB_Facade.SendNtf(StartUpNames.StartAsyncScene, GameScenes.MainMenuIndex);
    }
}
