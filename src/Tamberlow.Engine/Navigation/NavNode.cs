using Tamberlow.Engine.Views;

namespace Tamberlow.Engine.Navigation;

/// <summary>A named place of a navigation graph: the views it shows, or a sub-graph that takes over while it is active.</summary>
public sealed class NavNode(string name, IReadOnlyList<View> views, NavGraph? subGraph)
{
    public string Name { get; } = name;

    public IReadOnlyList<View> Views { get; } = views;

    public NavGraph? SubGraph { get; } = subGraph;

    /// <summary>Raised when the graph enters the node, with the node it came from.</summary>
    public event Action<NavNode?>? Entered;

    /// <summary>Raised when the graph leaves the node, with the node it goes to.</summary>
    public event Action<NavNode?>? Left;

    internal void RaiseEntered(NavNode? from) => Entered?.Invoke(from);

    internal void RaiseLeft(NavNode? to) => Left?.Invoke(to);

    public override string ToString() => Name;
}
