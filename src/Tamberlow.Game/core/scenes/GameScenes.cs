using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The game's scenes by build index and name; each feature fills its scene's builder.</summary>
public static class GameScenes
{
    public const int StartSceneIndex = 0;
    public const int MainMenuIndex = 1;
    public const int MainLevelIndex = 2;
    public const int TutorialVideoIndex = 3;
    public const int BattleSceneIndex = 5;

    public const string StartScene = "StartScene";
    public const string MainMenu = "MainMenu";
    public const string MainLevel = "MainLevel";
    public const string TutorialVideoScene = "TutorialVideoScene";
    public const string BattleScene = "BattleScene";

    /// <summary>The scripted tutorial's scene; the tutorial registers it with its content.</summary>
    public const string TutorialScene = "TutorialScene";

    /// <summary>The scene a launch opens.</summary>
    public static string First => StartScene;

    /// <summary>What each scene holds when it loads; features add their objects here.</summary>
    public static readonly Dictionary<string, List<Action<Scene>>> Builders = new()
    {
        [StartScene] = [scene => StartSceneContent.Build(scene)],
        [MainMenu] = [scene => new GameObject(nameof(LoadingScrollbarView), scene).AddComponent<LoadingScrollbarView>()],
        [MainLevel] =
        [
            scene =>
            {
                var ui = AccountScreens.AddTo(new GameObject(nameof(MainUI), scene).AddComponent<MainUI>());
                FirstRunScreens.AddTo(ui);
                foreach (var feature in FeatureSet.Installed) feature.AddViews(ui);
                // The map's inspectors come before the barracks, which add their Attack and Move controls to them.
                MapScreens.AddTo(ui);
                WarUi.AddTo(ui);
                MigrationScreens.AddTo(ui);
                ui.BindUIView();
                MainGraph.Build(ui, scene);
            },
            scene => new GameObject(nameof(BattleManager), scene).AddComponent<BattleManager>(),
        ],
        [TutorialVideoScene] = [],
        [BattleScene] = [scene => Tamberlow.BattleScene.Build(scene)],
    };

    public static void Register()
    {
        SceneManager.Register(StartSceneIndex, StartScene, scene => Build(StartScene, scene));
        SceneManager.Register(MainMenuIndex, MainMenu, scene => Build(MainMenu, scene));
        SceneManager.Register(MainLevelIndex, MainLevel, scene => Build(MainLevel, scene));
        SceneManager.Register(TutorialVideoIndex, TutorialVideoScene, scene => Build(TutorialVideoScene, scene));
        SceneManager.Register(BattleSceneIndex, BattleScene, scene => Build(BattleScene, scene));
    }

    static void Build(string name, Scene scene)
    {
        foreach (var build in Builders[name]) build(scene);
    }
}
