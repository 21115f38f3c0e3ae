/*
 * Checks what the App component does when a scene loads, and how SampleMediator registers itself.
 * The constructor registers scenes that each add an App, gives the music player two playlists on
 * an audio system without a device, and lets a probe hear the start-up notifications. Load then
 * brings in a scene within one tick, after which the tests read the music, the probe and App's
 * shared objects.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class AppTests : AppStateTest
{
    static readonly string[] StartUps = ["START_UP_MAIN_MENU", "START_UP_MAIN_LEVEL", "START_UP_TUTORIAL_SCENE", "START_UP_MAIN_LEVEL_FROM_TUTORIAL"];

    readonly AudioSystem audio = new(openDevice: false);
    readonly ProbeMediator startUps = new("StartUps", StartUps);

    public AppTests()
    {
        var music = audio.Player(AudioManager.MusicController);
        music.AddPlaylist("BGM", new AudioClip("Theme", new float[96_000]));
        music.AddPlaylist("TutorialBGM", new AudioClip("Island", new float[96_000]));
        GameServices.Current = GameServices.Current with { SilentAudio = audio };
        foreach (var (name, index) in new[] { ("Start", 0), ("MainMenu", 1), ("MainLevel", 2), ("TutorialScene", 3), ("TutorialVideoScene", 4), ("Elsewhere", 5) })
            SceneManager.Register(index, name, scene => new GameObject("App", scene).AddComponent<App>());
        TB_Facade.GetInstance()!.RegisterMediator(startUps);
        // Only the hook is under test: the start-ups themselves would copy data and load the planet.
        foreach (var name in StartUps) TB_Facade.GetInstance()!.RemoveCommand(name);
    }

    public override void Dispose()
    {
        audio.Dispose();
        base.Dispose();
    }

    static Scene Load(string name)
    {
        var loading = SceneManager.LoadSceneAsync(name);
        // The load is finished by a scene tick, so the result is read only after it.
        SceneManager.Tick(0.02f);
        return loading.Result;
    }

    MusicPlayer Music => audio.Player(AudioManager.MusicController);

    [Fact]
    public void EachKnownSceneStartsItsMusicAndSendsItsStartUp()
    {
        Load("Start");
        Load("Elsewhere");
        // Neither Start nor a scene with an unknown name sends a start-up.
        Assert.Empty(startUps.Received);

        Load("MainMenu");
        Assert.Equal(["START_UP_MAIN_MENU"], startUps.Received);

        Load("TutorialVideoScene");
        Assert.True(Music.Muted);

        Load("MainLevel");
        Assert.Equal(("BGM", false), (Music.CurrentPlaylist, Music.Muted));
        // Moves the player off the level's playlist, so the second load has to bring it back to
        // Theme.
        Music.SwitchTo("TutorialBGM");
        Load("MainLevel");
        Assert.Equal(["START_UP_MAIN_MENU", "START_UP_MAIN_LEVEL", "START_UP_MAIN_LEVEL"], startUps.Received);
        Assert.Equal("Theme", Music.CurrentClip?.Name);
    }

    [Fact]
    public void TheTutorialSceneEntersTheTutorialGraphAtItsStart()
    {
        // App.graphManager is set by the first App, so a scene must load before the graph can be
        // added.
        Load("Start");
        var graph = new NavGraph(App.TutorialGraph);
        graph.AddNode("Welcome");
        graph.AddNode("Harvest");
        App.graphManager!.Add(graph);

        Load("TutorialScene");

        Assert.Equal("Welcome", graph.Active?.Name);
        Assert.Equal("TutorialBGM", Music.CurrentPlaylist);
        Assert.Equal(["START_UP_TUTORIAL_SCENE"], startUps.Received);
    }

    [Fact]
    public void ALaterAppIsSetAsideAndTheSharedObjectsStay()
    {
        Load("Start");
        var first = App.Instance;
        var navigator = App.graphManager;
        var music = App.musicPref;
        Load("MainMenu");

        Assert.Same(first, App.Instance);
        Assert.Same(navigator, App.graphManager);
        Assert.Same(music, App.musicPref);
        Assert.Equal(App.MusicTag, music!.Tag);
        // Two Apps were created but MainMenu was announced once: the one set aside sends nothing
        // of its own.
        Assert.Single(startUps.Received);
    }

    [Fact]
    public void SampleMediatorsOfOneNameReplaceEachOtherWhileEnabled()
    {
        var scene = Load("Elsewhere");
        var first = new GameObject("A", scene).AddComponent<Banner>();
        var second = new GameObject("B", scene).AddComponent<Banner>();
        // Both register under one name, so the later one takes the place and alone receives the
        // notification below.
        Assert.Same(second, TB_Facade.GetMediator("Banner"));

        TB_Facade.SendNtf("SHOW_BANNER");
        Assert.Equal((0, 1), (first.Shown, second.Shown));

        // Disabling removes the mediator by name, so the registration goes although the second
        // banner held it. Instance still points to the first.
        first.Enabled = false;
        Assert.Null(TB_Facade.GetMediator("Banner"));
        Assert.Same(first, Banner.Instance);
    }

    sealed class Banner : SampleMediator<Banner>
    {
        public int Shown;

        public Banner() : base("Banner") { }

        public override IList<string> ListNotificationInterests() => ["SHOW_BANNER"];

        public override void HandleNotification(INotification notification) => Shown++;
    }
}
