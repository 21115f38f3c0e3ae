/*
 * Drives the start scene by simulated frames, from the warning through the logo and the version
 * check to the request for the main menu. The constructor points the saved data at a private
 * folder, replaces the configuration fetch with the answer function and puts a probe where the
 * scene-loading command was. Open builds the scene, and Run then moves the scene and the tweens on
 * together. A test sets the answer and the accepted warning before Open, because the scene acts on
 * both as soon as it runs.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class StartSceneTests : AppStateTest
{
    const string Url = "http://realm.test/remote-config";
    const float Frame = 0.05f;

    readonly string folder = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
    readonly ProbeMediator sceneRequests = new("SceneRequests", StartUpNames.StartAsyncScene);
    readonly List<object?> requestedScenes = [];
    readonly List<string> fetched = [];
    /// <summary>
    /// Called anew at each fetch, so a test can change the realm's answer between retries. A
    /// function that throws plays a failed fetch.
    /// </summary>
    Func<string> answer = () => Config("1.0.4", true);
    EnterTheStartScene start = null!;

    public StartSceneTests()
    {
        // The folder is new for each test instance, so an accepted warning or a cached answer does
        // not carry over from another test.
        GameServices.Current = GameServices.Current with { Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json")) };
        GameServices.Current = GameServices.Current with { LocalNotices = new ToastNotificationService(Path.Combine(folder, "notifications.json")) };
        var audio = new AudioSystem(openDevice: false);
        // With a generated clip and no opened device, the scene has music to play without needing
        // sound hardware or an audio file.
        audio.Player(AudioManager.MusicController).AddPlaylist(nameof(PlaylistName.BGM), ClipSynth.Click("Quiet"));
        GameServices.Current = GameServices.Current with { SilentAudio = audio };
        // No probe of the network either: a realm of an earlier test may have left its page, now closed, as the probe.
        NetworkReachability.ProbeUrl = "";
        GameServices.Current = GameServices.Current with
        {
            RemoteConfigGet = url =>
            {
                // The address is noted before answer() runs, so failed fetches are counted too. A
                // throwing answer raises straight out of this call and not through a faulted task.
                fetched.Add(url);
                return Task.FromResult(answer());
            },
        };
        sceneRequests.OnHandle = n => requestedScenes.Add(n.Body);
        TB_Facade.GetInstance()!.RegisterMediator(sceneRequests);
        // Only the request is under test: the real load would open the main menu, whose start-up copies data and
        // loads the planet on worker threads long after the test.
        TB_Facade.GetInstance()!.RemoveCommand(StartUpNames.StartAsyncScene);
    }

    public override void Dispose()
    {
        GameServices.Current = GameServices.Current with { RemoteConfigGet = url => new HttpClient().GetStringAsync(url) };
        GameServices.Reset();
        Tweener.Shared.Clear();
        PopupManager.Reset();
        base.Dispose();
        // Deleted after the services that keep their files here have been reset.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The flag is written out by hand because C# would print True, which is not valid JSON.
    /// Config("1.0.5", false) announces a version that is not yet released, which leads to the
    /// in-review notice.
    /// </summary>
    static string Config(string version, bool available) =>
        $"{{\"versionAndroid\": \"{version}\", \"versionAndroid Avaliable\": {(available ? "true" : "false")}}}";

    /// <summary>
    /// The version and the address are set inside the build callback, so they are in place before
    /// the first tick. A second call builds the scene again and replaces start while the
    /// preferences stay, which plays a later launch.
    /// </summary>
    void Open(string appVersion = "1.0.4", string url = Url)
    {
        SceneManager.Register(GameScenes.StartSceneIndex, GameScenes.StartScene, scene =>
        {
            start = StartSceneContent.Build(scene);
            start.AppVersion = appVersion;
            start.remoteConfig.url = url;
        });
        _ = SceneManager.LoadSceneAsync(GameScenes.StartSceneIndex);
        Run(Frame);
    }

    /// <summary>
    /// Moves in whole frames, so a part of a frame counts as a full one: Run(0.12f) makes three
    /// ticks. Scene and tweens get the same step to keep their clocks together.
    /// </summary>
    static void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            SceneManager.Tick(Frame);
            Tweener.Shared.Tick(Frame);
        }
    }

    /// <summary>
    /// Waits out the delay before the panel, then gives it half a second to close after the click.
    /// It fails if the warning was already accepted, since the panel then does not show.
    /// </summary>
    void AcceptWarning()
    {
        Run(0.2f);
        Assert.True(start.ercWarningPanel.IsShow());
        start.ercWarningPanel.AcceptButton.Click();
        Run(0.5f);
    }

    /// <summary>
    /// The extra 0.2 seconds leave a few frames for the scene to act on the end of the logo.
    /// </summary>
    void PlayLogoThrough() => Run(LogoPlayer.Length + 0.2f);

    [Fact]
    public void The_warning_shows_after_its_delay_until_accepted_once_then_the_logo_plays_and_the_main_menu_opens()
    {
        Open();
        Assert.False(start.ercWarningPanel.IsShow());
        // Open has already run one frame, so this brings the clock to about 0.15 seconds, still
        // within the delay.
        Run(0.1f);
        Assert.False(start.ercWarningPanel.IsShow());
        AcceptWarning();

        Assert.True(PlayerPrefsManager.CheckERCAccepted());
        Assert.False(start.ercWarningPanel.IsShow());
        Assert.True(start.logoPlayer.isPlaying);
        // The announced version equals the own one, yet the menu is not requested before the logo
        // has ended.
        Assert.Empty(requestedScenes);
        PlayLogoThrough();
        Assert.Equal([GameScenes.MainMenuIndex], requestedScenes);

        // A later start goes straight to the logo.
        requestedScenes.Clear();
        Open();
        Run(0.3f);
        Assert.False(start.ercWarningPanel.IsShow());
        Assert.True(start.logoPlayer.isPlaying);
        PlayLogoThrough();
        Assert.Equal([GameScenes.MainMenuIndex], requestedScenes);
    }

    /// <summary>
    /// Each row holds the announced version, its released flag, the own version and the expected
    /// outcome. An announcement that is no newer opens the main menu, and 1.2.0 counts as newer
    /// than 1.2. Text that is no version, empty or not, leads to the error view.
    /// </summary>
    public static TheoryData<string, bool, string, string> Versions => new()
    {
        { "1.0.5", true, "1.0.4", nameof(PleaseUpdateView) },
        { "1.0.5", false, "1.0.4", nameof(PleaseUpdateInReviewView) },
        { "1.2.0", true, "1.2", nameof(PleaseUpdateView) },
        { "1.0.4", true, "1.0.4", GameScenes.MainMenu },
        { "1.0.3", false, "1.0.4", GameScenes.MainMenu },
        { "", true, "1.0.4", nameof(PleaseUpdateErrorView) },
        { "new", true, "1.0.4", nameof(PleaseUpdateErrorView) },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void The_announced_version_decides_between_the_notices_and_the_main_menu(string announced, bool released, string own, string expected)
    {
        // Accepted beforehand, so the warning does not hold back the logo.
        PlayerPrefsManager.RecordERCAccepted();
        answer = () => Config(announced, released);
        Open(own);
        PlayLogoThrough();

        // Gathers all three notices by type name, so a second one showing beside the expected one
        // fails the test as well.
        var shown = new UIViewBase[] { start.pleaseUpdate, start.pleaseUpdateInReview, start.pleaseUpdateError }
            .Where(v => v.IsShow()).Select(v => v.GetType().Name).ToList();
        Assert.Equal(expected == GameScenes.MainMenu ? [] : [expected], shown);
        Assert.Equal(expected == GameScenes.MainMenu ? [GameScenes.MainMenuIndex] : [], requestedScenes);
    }

    [Fact]
    public void A_realm_that_does_not_answer_shows_the_error_whose_retry_fetches_and_compares_again()
    {
        PlayerPrefsManager.RecordERCAccepted();
        answer = () => throw new HttpRequestException("connection refused");
        Open();
        PlayLogoThrough();
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.False(start.remoteConfig.checkFinished);

        // A retry that still fails shows the error again, and no scene opens.
        start.pleaseUpdateError.RetryButton.Click();
        Run(0.5f);
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.Empty(requestedScenes);

        // An answer that cannot be compared is no better than none.
        answer = () => Config("soon", true);
        start.pleaseUpdateError.RetryButton.Click();
        Run(0.5f);
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.Empty(requestedScenes);

        answer = () => Config("1.0.5", true);
        start.pleaseUpdateError.RetryButton.Click();
        Run(0.5f);
        Assert.False(start.pleaseUpdateError.IsShow());
        Assert.True(start.pleaseUpdate.IsShow());
        // One fetch comes from opening the scene and one from each of the three retries, so no
        // retry was served from an earlier answer.
        Assert.Equal(4, fetched.Count);
    }

    [Fact]
    public void Without_a_connection_the_last_good_answer_is_used()
    {
        PlayerPrefsManager.RecordERCAccepted();
        Open();
        PlayLogoThrough();
        Assert.Equal([GameScenes.MainMenuIndex], requestedScenes);

        requestedScenes.Clear();
        answer = () => throw new TaskCanceledException("timed out");
        // The first start has saved its good answer. This fetch throws, the saved 1.0.4 is
        // compared instead, and it equals the own version, so the menu opens.
        Open();
        PlayLogoThrough();
        Assert.Contains("Cached values loaded", LogLines);
        Assert.Equal([GameScenes.MainMenuIndex], requestedScenes);
    }

    [Fact]
    public void A_realm_without_a_configuration_page_shows_the_error_at_once_while_the_logo_plays()
    {
        PlayerPrefsManager.RecordERCAccepted();
        // An empty address ends the check without a fetch, so the error can show long before the
        // logo is over and fetched stays empty.
        Open(url: "");
        Run(0.2f);
        Assert.True(start.logoPlayer.isPlaying);
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.Contains("Default values will be returned", LogLines);

        PlayLogoThrough();
        Assert.Empty(fetched);
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.Empty(requestedScenes);
    }

    [Fact]
    public void A_failed_check_waits_for_the_warning_to_be_accepted_so_one_card_stands_at_a_time()
    {
        // Acceptance is not recorded here, so the check has already failed when the warning comes
        // up. The error is held back until the click below.
        Open(url: "");
        Run(0.2f);
        Assert.True(start.ercWarningPanel.IsShow());
        Assert.False(start.pleaseUpdateError.IsShow());

        start.ercWarningPanel.AcceptButton.Click();
        Run(0.5f);
        Assert.False(start.ercWarningPanel.IsShow());
        Assert.True(start.pleaseUpdateError.IsShow());
    }

    /// <summary>
    /// The first case has no cached answer to fall back on. In the second the cached JSON is cut
    /// short, so the fallback fails as well as the fetch.
    /// </summary>
    [Theory]
    [InlineData("bad address", "")]
    [InlineData("refused", "{\"versionAndroid\": ")]
    public void A_fetch_that_fails_in_any_way_shows_the_error_and_never_leaves_the_version_step_waiting(string failure, string kept)
    {
        PlayerPrefsManager.RecordERCAccepted();
        if (kept.Length > 0) Preferences.Store.SetString(RemoteConfigCheck.CacheKey, kept);
        answer = () => failure == "bad address" ? throw new UriFormatException("Invalid URI") : throw new HttpRequestException("connection refused");
        Open();
        PlayLogoThrough();
        Assert.True(start.pleaseUpdateError.IsShow());
        Assert.Empty(requestedScenes);

        answer = () => Config("1.0.4", true);
        start.pleaseUpdateError.RetryButton.Click();
        Run(0.5f);
        // The logo has already played through, so a good answer is all that is needed to open the
        // menu.
        Assert.Equal([GameScenes.MainMenuIndex], requestedScenes);
    }
}
