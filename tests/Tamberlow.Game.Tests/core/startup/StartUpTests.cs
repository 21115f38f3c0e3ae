/*
 * Runs the real start-up commands against a database copied into the test's own folder and watches
 * them through a probe mediator. The constructor resets what earlier tests loaded, routes the
 * probe's notifications into two lists and takes away the scene-loading command, so a request for
 * the main level is only recorded. Tests either await the main-menu command directly or go on to
 * load scenes with a tick and an await. Much of the state is static, so Dispose has to put it
 * back.
 */
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Storage;

namespace Tamberlow.Game.Tests;

/// <summary>The main-menu and main-level start-ups on the packaged planet, in a data folder of their own.</summary>
[Collection(AppStateCollection.Name)]
public sealed class StartUpTests : DataTest
{
    readonly ProbeMediator probe = new("StartUpProbe", StartUpNames.MainMenuLoading, StartUpNames.StartAsyncScene);
    readonly List<object?> fractions = [], requests = [];
    /// <summary>The mediator registries in force before the test, which a test may replace with a few of its own.</summary>
    readonly GameServices registries = GameServices.Current;
    /// <summary>
    /// Seconds as read by the analytics clock; a test sets them to decide how long the start-up
    /// seems to have taken.
    /// </summary>
    double now;

    public StartUpTests()
    {
        // The path has to be set before a start-up runs, since the database file is created there.
        DatabaseManager.DBPath = DataFolder + PlanetDatabase.FileName;
        // Each test starts a new run, whatever an earlier test of another class left loaded.
        InitLoadCsv.ResetForNewRun();
        SetupInitProxys.ResetForNewRun();
        GameServices.Current = GameServices.Current with { MainMenuFirstDelay = TimeSpan.Zero };
        GameServices.Current = GameServices.Current with { AnalyticsClock = () => now };
        GameServices.Current = GameServices.Current with { AnalyticsSink = new AnalyticsLogFile(DataFolder + "analytics.log") };
        // Notifications are sorted by name: the loading fractions go to one list, and the scene
        // requests, the other name the probe listens for, to the second. Tests add handlers with
        // += so that this recording goes on.
        probe.OnHandle = n => (n.Name == StartUpNames.MainMenuLoading ? fractions : requests).Add(n.Body);
        Facade.RegisterMediator(probe);
        // Only the request is under test here; the scene load has its own test.
        Facade.RemoveCommand(StartUpNames.StartAsyncScene);
    }

    static TB_Facade Facade => TB_Facade.GetInstance()!;

    public override void Dispose()
    {
        InitLoadTables.Reset();
        InitLoadCsv.ResetForNewRun();
        SetupInitProxys.ResetForNewRun();
        // Only the three registries are put back, from the copy taken when the test object was
        // made.
        GameServices.Current = GameServices.Current with
        {
            LoginMediators = registries.LoginMediators,
            ScreenMediators = registries.ScreenMediators,
            ExtensionMediators = registries.ExtensionMediators,
        };
        StartUpTutorialSceneCommand.IsSetuped = false;
        GameServices.Current = GameServices.Current with { Quit = () => { } };
        PopupManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The command is executed directly rather than through the facade, so the test can await its
    /// end.
    /// </summary>
    static Task MainMenu() => new StartUpMainMenuCommand().AsyncExecute(new Notification(StartUpNames.StartUpMainMenu));

    /// <summary>
    /// The second number is what remains of four seconds: 4 - 1.5 = 2.5, and nothing after 6.
    /// </summary>
    [Theory]
    [InlineData(1.5, 2.5)]
    [InlineData(6, 0)]
    public void The_start_up_reports_its_fractions_and_asks_for_the_main_level_once_the_screen_was_up_four_seconds(double elapsed, double wait) => OnMainThread(async () =>
    {
        GameServices.Current = GameServices.Current with { PackageFolder = Util.AppContentPath };
        // The clock jumps as the last fraction is reported, before the command works out the
        // remaining wait. Matching on 1f works because the body is a boxed float.
        probe.OnHandle += n => { if (n.Body is 1f) now = elapsed; };

        await MainMenu();

        Assert.Equal(new object?[] { 0.2f, 0.8f, 1f }, fractions);
        if (wait > 0)
        {
            Assert.Empty(requests);
            // For a wait of 2.5 this ticks 2.4 seconds, just short of it; the next 0.2 brings the
            // sum to 2.6 and releases the request.
            SceneManager.Tick((float)wait - 0.1f);
            Assert.Empty(requests);
            SceneManager.Tick(0.2f);
        }
        Assert.Equal(new object?[] { GameScenes.MainLevelIndex }, requests);

        Assert.True(File.Exists(DatabaseManager.DBPath));
        var coordinates = Assert.IsType<TileCoordinateDataTableProxy>(TB_Facade.GetProxy(TileCoordinateDataTableProxy.NAME));
        // The facade and the database manager must hand out the same object, or a change made
        // through one would be missed by users of the other.
        Assert.Same(DatabaseManager.TileCoordinateDataTableProxy, coordinates);
        Assert.Equal(40_962, coordinates.TileCoordinateDataTable.Length);
        Assert.Same(DatabaseManager.TileTypeDataTableProxy, TB_Facade.GetProxy("TestCurrentTileTypeDataTableProxy"));
        Assert.True(PlayerPrefsManager.IsSetuped);
        Assert.NotNull(TB_Facade.GetProxy(UnitBattleProxy.NAME));
        // The features' tables are read by the start-up, not at their first use.
        Assert.NotEmpty(TB_Facade.GetProxy<ShopProxy>()!.GetTypeData(ShopPage.Gold));
    });

    [Fact]
    public void A_failed_step_shows_try_again_which_completes_the_start_up_and_quit() => OnMainThread(async () =>
    {
        int quits = 0;
        // Quit is replaced by a counter, so the click can be checked without ending the test
        // process.
        GameServices.Current = GameServices.Current with { Quit = () => quits++ };
        // The package folder is empty, so the data files cannot be copied.
        await MainMenu();

        // The copy fails before the first fraction is reported, so neither list has an entry.
        Assert.Empty(fractions);
        Assert.Empty(requests);
        var popup = Assert.Single(PopupManager.LastPopups);
        Assert.Contains(popup.Labels, l => l.Text.StartsWith("The game could not start: ", StringComparison.Ordinal));
        Assert.Equal(new[] { "Try again", "Quit" }, popup.Buttons.Select(b => b.Text));
        popup.Buttons[1].Click();
        Assert.Equal(1, quits);

        // The cause of the failure is removed before the retry.
        GameServices.Current = GameServices.Current with { PackageFolder = Util.AppContentPath };
        // A click returns nothing to await, so the last fraction completes this task instead, with
        // a limit of a minute.
        var done = new TaskCompletionSource();
        probe.OnHandle += n => { if (n.Body is 1f) done.TrySetResult(); };
        popup.Buttons[0].Click();
        await done.Task.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        // The list starts at 0.2 and holds no fraction twice: the retry runs the whole start-up
        // again and the failed run added nothing.
        Assert.Equal(new object?[] { 0.2f, 0.8f, 1f }, fractions);
    });

    [Fact]
    public void The_tutorial_scene_starts_on_the_loaded_tables_and_its_flag_clears_when_it_unloads() => OnMainThread(async () =>
    {
        GameServices.Current = GameServices.Current with { PackageFolder = Util.AppContentPath };
        now = 10;
        await MainMenu();
        SceneManager.Register(4, GameScenes.TutorialScene, _ => { });
        _ = App.Instance;
        // The light is set to another mode first, so the check below proves that the tutorial's
        // start changed it.
        RenderManager.Instance.SetEnvironmentLight(TBEnvironmentLightMode.RealGame);

        var load = SceneManager.LoadSceneAsync(GameScenes.TutorialScene);
        // The load advances only in a tick, so awaiting it before this line would never end. The
        // yield after it lets continuations queued on the main thread run before the checks.
        SceneManager.Tick(0.02f);
        await load;
        await Task.Yield();

        Assert.True(StartUpTutorialSceneCommand.IsSetuped);
        Assert.Equal(TBEnvironmentLightMode.BeforeGameTutorial, RenderManager.Instance.curLightMode);
        // The line was logged by the main-menu start-up; a second one would mean the tutorial had
        // read the tables again.
        Assert.Single(LogLines, l => l.StartsWith("Finish InitLoadTables", StringComparison.Ordinal));

        var unload = SceneManager.UnloadSceneAsync(GameScenes.TutorialScene);
        SceneManager.Tick(0.02f);
        await unload;
        Assert.False(StartUpTutorialSceneCommand.IsSetuped);
    });

    [Fact]
    public void The_main_level_after_the_menu_loads_nothing_twice_and_its_mediators_leave_with_it() => OnMainThread(async () =>
    {
        GameServices.Current = GameServices.Current with { PackageFolder = Util.AppContentPath };
        now = 10;
        await MainMenu();
        var tiles = DatabaseManager.TileCoordinateDataTableProxy;

        var made = new List<ProbeMediator>();
        // Each factory call adds its mediator to the list, so the list shows both how many were
        // made and in which order.
        MediatorEntry Entry(string name) => new(name, ui =>
        {
            Assert.NotNull(ui);
            var mediator = new ProbeMediator(name, CameraManager.ChangeToEarthCam, TB_StreamerMediator.StartStreamer);
            made.Add(mediator);
            return mediator;
        });
        // One entry in each registry makes three mediators for each load of the level.
        GameServices.Current = GameServices.Current with
        {
            LoginMediators = [Entry("LogInMediator")],
            ScreenMediators = [Entry("MainPanelMediator")],
            ExtensionMediators = [Entry("CameraMediator")],
        };
        GameScenes.Register();
        _ = App.Instance;

        // The second pass loads the level while it is already open, so the first pass's mediators
        // have to be replaced.
        for (int run = 0; run < 2; run++)
        {
            var load = SceneManager.LoadSceneAsync(GameScenes.MainLevel);
            SceneManager.Tick(0.02f);
            await load;
            await Task.Yield();
        }

        Assert.Same(tiles, TB_Facade.GetProxy(TileCoordinateDataTableProxy.NAME));
        Assert.Equal(TBEnvironmentLightMode.RealGame, RenderManager.Instance.curLightMode);
        Assert.Single(LogLines, l => l.StartsWith("Finish InitLoadTables", StringComparison.Ordinal));
        Assert.Equal(6, made.Count);
        // Two loads of three give six: the first three were removed once by the reload, the later
        // three are still in use.
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0 }, made.Select(m => m.Removed));
        Assert.All(made.Skip(3), m => Assert.Same(m, TB_Facade.GetMediator(m.MediatorName)));
        // Every mediator of the level, the planet's extensions too, is registered before the camera is put in orbit
        // mode and streaming starts.
        Assert.All(made.Skip(3), m => Assert.Equal([CameraManager.ChangeToEarthCam, TB_StreamerMediator.StartStreamer], m.Received));
        Assert.Empty(PopupManager.LastPopups);

        var unload = SceneManager.UnloadSceneAsync(GameScenes.MainLevel);
        SceneManager.Tick(0.02f);
        await unload;
        // Every count is exactly 1, so the unload removes the later three and does not touch the
        // earlier ones again.
        Assert.All(made, m => Assert.Equal(1, m.Removed));
        Assert.All(made, m => Assert.False(Facade.HasMediator(m.MediatorName)));
    });
}
