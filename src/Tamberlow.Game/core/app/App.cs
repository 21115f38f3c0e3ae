using Tamberlow.Engine.Core;
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The application object that survives every scene change: it makes sure the music-and-sound object and the
/// navigation controller exist once, and turns each loaded scene into that scene's music and start-up notification.
/// </summary>
public sealed class App : PersistentSingleton<App>
{
    public const string MusicTag = "Music&SFX";

    /// <summary>The name under which the tutorial scene registers its navigation graph.</summary>
    public const string TutorialGraph = "TutorialGraph";

    /// <summary>The music-and-sound object in use.</summary>
    public static GameObject? musicPref { get; private set; }

    /// <summary>The navigation controller in use.</summary>
    public static Navigator? graphManager { get; private set; }

    /// <summary>Makes the navigation controller when none exists yet; by default a plain one.</summary>
    public Func<Navigator> GraphController { get; set; } = () => new Navigator();

    /// <summary>Makes the music-and-sound object when no object carries its tag; by default the audio service's object.</summary>
    public Func<GameObject> MusicPrefProto { get; set; } = () => AudioManager.Instance.GameObject;

    protected override void Awake()
    {
        base.Awake();
        if (musicPref is null or { IsDestroyed: true })
        {
            musicPref = SceneObjects.FindWithTag(MusicTag) ?? MusicPrefProto();
            musicPref.Tag = MusicTag;
        }
        graphManager ??= GraphController();
    }

    protected override void OnEnable()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDisable()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    /// <summary>A scene's mediators leave with it, so none keeps a destroyed view or answers for a screen that is gone.</summary>
    static void OnSceneUnloaded(Scene scene)
    {
        switch (scene.Name)
        {
            case GameScenes.MainLevel:
                SetupUICommand.RemoveMediators();
                SetupExtensionsCommand.RemoveMediators();
                break;
            case GameScenes.TutorialScene:
                StartUpTutorialSceneCommand.IsSetuped = false;
                break;
        }
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        switch (scene.Name)
        {
            case GameScenes.MainMenu:
                TB_Facade.LaunchMainMenu();
                break;
            case GameScenes.MainLevel:
                AudioManager.Instance.PlayPlaylist(PlaylistName.BGM);
                AudioManager.Instance.ResumePlayList();
                TB_Facade.LaunchMainLevel();
                break;
            case GameScenes.TutorialScene:
                if (graphManager?.Graph(TutorialGraph) is { Start: { } start } tutorial) tutorial.GoTo(start);
                AudioManager.Instance.PlayPlaylist(PlaylistName.TutorialBGM);
                AudioManager.Instance.ResumePlayList();
                TB_Facade.LaunchTutorialScene();
                break;
            case GameScenes.TutorialVideoScene:
                AudioManager.Instance.MutePlayList();
                break;
        }
    }

    /// <summary>Forgets the shared objects (tests build the application afresh).</summary>
    internal static void ForgetShared()
    {
        musicPref = null;
        graphManager = null;
        Forget();
    }
}
