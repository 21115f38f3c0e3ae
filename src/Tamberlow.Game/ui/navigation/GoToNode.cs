using Tamberlow.Engine.Navigation;
using static Tamberlow.GraphManager;

namespace Tamberlow;

/// <summary>Shortcuts that jump a navigation graph to a named node, into a sub-graph, or back to the main panel.</summary>
public static class GoToNode
{
    public const string PlayerMainPanel = "PlayerMainPanel";
    public const string LoginCheckWalletPanel = "LoginCheckWalletPanel";
    public const string OnButtonHome = "OnButtonHome";

    static GraphManager Manager => Instance ?? throw new InvalidOperationException("No navigation graphs are loaded.");

    public static void GoTo(string nodeName, GraphType graphType = GraphType.Main) => Manager.GetGraph(graphType).GoTo(nodeName);

    public static void GoToSub(string nodeName, GraphType graphType = GraphType.Main) => GoTo(nodeName, graphType);

    public static void GoToSub(SubGraphType subGraph, GraphType graphType = GraphType.Main) => GoTo(subGraph.ToString(), graphType);

    /// <summary>Back to the main panel, leaving every sub-graph, deepest first; with <paramref name="ingorePopup"/> false, not while a popup is up.</summary>
    public static void ExitToMain(bool sendUIEvent = true, bool ingorePopup = true)
    {
        if (!ingorePopup && PopupManager.HasPopup()) return;
        var manager = Manager;
        if (sendUIEvent) manager.Navigator.Send(OnButtonHome);
        var main = manager.GetGraph(GraphType.Main);
        ExitSubNode(main);
        main.GoTo(PlayerMainPanel);
    }

    /// <summary>Leaves the graph's active sub-graph, its own sub-graphs first; nothing when none is active.</summary>
    public static void ExitSubNode(NavGraph graph) => graph.ExitSubGraphs();
}
