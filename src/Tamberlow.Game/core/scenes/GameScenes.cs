using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The game's scenes by build index and name; each feature fills its scene's builder.</summary>
public static class GameScenes
{
    public const int StartSceneIndex = 0;
    public const int MainMenuIndex = 1;
    public const int MainLevelIndex = 2;
    public const int TutorialVideoIndex = 3;
    public const int TutorialSceneIndex = 4;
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

    /// <summary>
    /// What each scene holds when it loads: the main level's screen-view registry with every feature's views and the
    /// navigation over them, then each installed feature's scene parts in order; the map adds its globe at start-up.
    /// </summary>
    public static readonly Dictionary<string, List<Action<Scene>>> Builders = Build();

    static Dictionary<string, List<Action<Scene>>> Build()
    {
        var builders = new Dictionary<string, List<Action<Scene>>>
        {
            [StartScene] = [],
            [MainMenu] = [],
            [MainLevel] = [BuildScreens],
            [TutorialVideoScene] = [],
            [TutorialScene] = [],
            [BattleScene] = [],
        };
        foreach (var (name, build) in FeatureSet.Installed.SelectMany(f => f.SceneParts)) builders[name].Add(build);
        return builders;
    }

    static void BuildScreens(Scene scene)
    {
        var ui = new GameObject(nameof(MainUI), scene).AddComponent<MainUI>();
        foreach (var feature in FeatureSet.Installed) feature.AddViews(ui);
        ui.BindUIView();
        MainGraph.Build(ui, scene);
    }

    public static void Register()
    {
        SceneManager.Register(StartSceneIndex, StartScene, scene => Build(StartScene, scene));
        SceneManager.Register(MainMenuIndex, MainMenu, scene => Build(MainMenu, scene));
        SceneManager.Register(MainLevelIndex, MainLevel, scene => Build(MainLevel, scene));
        SceneManager.Register(TutorialVideoIndex, TutorialVideoScene, scene => Build(TutorialVideoScene, scene));
        SceneManager.Register(TutorialSceneIndex, TutorialScene, scene => Build(TutorialScene, scene));
        SceneManager.Register(BattleSceneIndex, BattleScene, scene => Build(BattleScene, scene));
    }

    static void Build(string name, Scene scene)
    {
        foreach (var build in Builders[name]) build(scene);
    }
}
