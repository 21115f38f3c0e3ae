using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow.Engine.Navigation;

/// <summary>
/// Named nodes joined by named UI events. Entering a node shows its views and hides those of the node left; a node can hold
/// a sub-graph, which gets every event first while it is active. Back follows the node's "OnButtonBack" event when it has one,
/// otherwise returns to the node visited before.
/// </summary>
public sealed class NavGraph(string name)
{
    public const string BackEvent = "OnButtonBack";

    readonly Dictionary<string, NavNode> nodes = [];
    readonly Dictionary<(string Node, string Event), string> edges = [];
    readonly Dictionary<string, string> anyNode = [];
    readonly Stack<NavNode> history = new();

    public string Name { get; } = name;

    public NavNode? Active { get; private set; }

    /// <summary>The node a sub-graph starts at.</summary>
    public string? Start { get; set; }

    /// <summary>Raised with (from, to) on every change of node.</summary>
    public event Action<NavNode?, NavNode>? Changed;

    public IReadOnlyCollection<NavNode> Nodes => nodes.Values;

    /// <summary>The deepest active graph: this one, or its active node's sub-graph, and so on.</summary>
    public NavGraph Deepest => Active?.SubGraph is { Active: not null } sub ? sub.Deepest : this;

    public NavNode AddNode(string node, params View[] views)
    {
        var n = new NavNode(node, views, null);
        nodes.Add(node, n);
        Start ??= node;
        return n;
    }

    /// <summary>A node that runs a sub-graph from its start node while active.</summary>
    public NavNode AddSubGraph(string node, NavGraph subGraph)
    {
        var n = new NavNode(node, [], subGraph);
        nodes.Add(node, n);
        Start ??= node;
        return n;
    }

    /// <summary>The UI event <paramref name="uiEvent"/> in node <paramref name="from"/> goes to <paramref name="to"/>; a null from means any node.</summary>
    public NavGraph Connect(string? from, string uiEvent, string to)
    {
        if (!nodes.ContainsKey(to)) throw new ArgumentException($"Graph {Name} has no node {to}.", nameof(to));
        if (from == null) anyNode[uiEvent] = to;
        else
        {
            if (!nodes.ContainsKey(from)) throw new ArgumentException($"Graph {Name} has no node {from}.", nameof(from));
            edges[(from, uiEvent)] = to;
        }
        return this;
    }

    public NavNode? Node(string node) => nodes.GetValueOrDefault(node);

    /// <summary>Jumps to a node; an unknown name logs an error and changes nothing.</summary>
    public bool GoTo(string node) => GoTo(node, remember: true);

    bool GoTo(string node, bool remember)
    {
        if (!nodes.TryGetValue(node, out var target))
        {
            Log.Error($"Navigation graph {Name} has no node \"{node}\".");
            return false;
        }
        var from = Active;
        if (from == target) return true;
        if (from != null)
        {
            from.SubGraph?.Exit();
            foreach (var view in from.Views)
                if (!target.Views.Contains(view)) view.Hide();
            from.RaiseLeft(target);
            if (remember) history.Push(from);
        }
        Active = target;
        foreach (var view in target.Views) view.Show();
        if (target.SubGraph is { } sub && sub.Start != null) sub.GoTo(sub.Start, remember: false);
        target.RaiseEntered(from);
        Changed?.Invoke(from, target);
        return true;
    }

    /// <summary>Sends a UI event: the active sub-graph gets it first; returns whether some graph moved.</summary>
    public bool Send(string uiEvent)
    {
        if (Active?.SubGraph is { Active: not null } sub && sub.Send(uiEvent)) return true;
        if (Active != null && edges.TryGetValue((Active.Name, uiEvent), out var to)) return GoTo(to);
        if (anyNode.TryGetValue(uiEvent, out var any) && Active?.Name != any) return GoTo(any);
        return false;
    }

    /// <summary>Back: the deepest graph's back event, else its previous node; an exhausted sub-graph hands Back to its owner.</summary>
    public bool Back()
    {
        if (Active?.SubGraph is { Active: not null } sub && sub.Back()) return true;
        if (Active != null && edges.TryGetValue((Active.Name, BackEvent), out var to))
        {
            // Going back along an edge also forgets the way up to where it leads, so a later Back never returns to
            // the page just left (the barracks and the city page sent each other back and forth).
            if (history.Any(n => n.Name == to))
                while (history.Pop().Name != to) { }
            return GoTo(to, remember: false);
        }
        while (history.Count > 0)
        {
            var previous = history.Pop();
            if (nodes.ContainsValue(previous)) return GoTo(previous.Name, remember: false);
        }
        return false;
    }

    /// <summary>Forgets the way to the active node, so Back from it goes nowhere (a home that the road into it must not lead back to).</summary>
    public void ForgetHistory() => history.Clear();

    /// <summary>Leaves the graph: its sub-graphs first (deepest first), then its own node's views are hidden.</summary>
    public void Exit()
    {
        if (Active == null) return;
        Active.SubGraph?.Exit();
        foreach (var view in Active.Views) view.Hide();
        var left = Active;
        Active = null;
        history.Clear();
        left.RaiseLeft(null);
    }

    /// <summary>Leaves every active sub-graph of this graph, deepest first, keeping this graph's own node.</summary>
    public void ExitSubGraphs() => Active?.SubGraph?.Exit();
}
