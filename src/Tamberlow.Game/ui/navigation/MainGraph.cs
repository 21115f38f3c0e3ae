using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The main level's navigation graphs: the main graph, from the wallet check through the road into the game to the
/// first synchronisation and the main panel, and one empty graph for each other kind until its feature fills it.
/// </summary>
public static class MainGraph
{
    public const string StartSyncLoopPanel = AccountItem.StartSyncLoopPanel;

    public static GraphManager Build(MainUI ui, Scene? scene)
    {
        var graphs = Enum.GetValues<GraphManager.GraphType>().Select(t => new NavGraph(t.ToString())).ToList();
        var main = graphs[(int)GraphManager.GraphType.Main];
        AccountScreens.AddTo(main, ui);
        // A registry without these screens (a test of the road alone) still gets their nodes.
        main.AddNode(StartSyncLoopPanel, ui.StartSyncLoopPanelView is { } sync ? [sync.EngineView] : []);
        main.AddNode(GoToNode.PlayerMainPanel, ui.MainPanelView is { } home ? [home.EngineView] : []);
        main.Connect(StartSyncLoopPanel, StartSyncLoopPanelMediator.MainPanelEvent, GoToNode.PlayerMainPanel);
        // The main panel is the game's home: Back there never leads into the road that reached it (the first sync, the sign-up).
        main.Node(GoToNode.PlayerMainPanel)!.Entered += _ => main.ForgetHistory();
        FirstRunScreens.AddTo(main, ui);
        foreach (var feature in FeatureSet.Installed) feature.AddNavigation(main, ui);
        WarUi.AddTo(main, ui);
        MapScreens.AddTo(main, ui);
        MigrationScreens.AddTo(main, ui);
        main.Connect(null, "GoStartSyncLoopPanel", StartSyncLoopPanel);
        // The graphs of an earlier main level point at its destroyed views; the new level's graphs replace them.
        GraphManager.Instance?.GameObject.Destroy();
        var manager = new GraphManager { graphs = graphs };
        foreach (var graph in graphs) manager.Navigator.Add(graph);
        new GameObject(nameof(GraphManager), scene).AddComponent(manager);
        return manager;
    }
}
