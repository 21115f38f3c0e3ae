using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The main level's navigation graphs: the main graph, which each installed feature fills in order with its nodes and
/// events (from the wallet check through the road into the game to the main panel and the screens beyond), and one
/// empty graph for each other kind until its feature fills it.
/// </summary>
public static class MainGraph
{
    public static GraphManager Build(MainUI ui, Scene? scene)
    {
        var graphs = Enum.GetValues<GraphManager.GraphType>().Select(t => new NavGraph(t.ToString())).ToList();
        var main = graphs[(int)GraphManager.GraphType.Main];
        foreach (var feature in FeatureSet.Installed) feature.AddNavigation(main, ui);
        // Each feature's button on the main panel leads from the panel to its node.
        if (main.Node(GoToNode.PlayerMainPanel) != null)
            foreach (var entry in FeatureSet.Installed.SelectMany(f => f.MainPanelEntries).Where(e => main.Node(e.Node) != null))
                main.Connect(GoToNode.PlayerMainPanel, entry.UIEvent, entry.Node);
        // The graphs of an earlier main level point at its destroyed views; the new level's graphs replace them.
        GraphManager.Instance?.GameObject.Destroy();
        var manager = new GraphManager { graphs = graphs };
        foreach (var graph in graphs) manager.Navigator.Add(graph);
        new GameObject(nameof(GraphManager), scene).AddComponent(manager);
        return manager;
    }
}
