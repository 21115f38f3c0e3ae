using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Navigation;

/// <summary>
/// The navigation graphs of the interface, the UI events sent to all of them, and Back. Escape is Back, and is locked whenever
/// Back is: while <see cref="BackLocked"/> is set, or while the bound Back button is disabled.
/// </summary>
public sealed class Navigator
{
    readonly List<NavGraph> graphs = [];
    Button? backButton;

    public Navigator(Ui? ui = null)
    {
        if (ui != null) ui.BackRequested += () => Back() || true;
    }

    public IReadOnlyList<NavGraph> Graphs => graphs;

    public bool BackLocked { get; set; }

    /// <summary>Runs before the graphs on Back (the tablet frame closes popups here); returning true ends the Back.</summary>
    public Func<bool>? BeforeBack { get; set; }

    /// <summary>Raised with every UI event sent.</summary>
    public event Action<string>? EventSent;

    public NavGraph Add(NavGraph graph)
    {
        graphs.Add(graph);
        return graph;
    }

    public NavGraph? Graph(string name) => graphs.FirstOrDefault(g => g.Name == name);

    /// <summary>Ties a visible Back button to Back: its click goes back, and Escape is locked while it is disabled.</summary>
    public void BindBackButton(Button button)
    {
        backButton = button;
        button.Clicked += () => Back();
    }

    public bool IsBackLocked => BackLocked || backButton is { EnabledInHierarchy: false };

    /// <summary>Sends a named UI event to every graph; returns whether any moved.</summary>
    public bool Send(string uiEvent)
    {
        EventSent?.Invoke(uiEvent);
        bool moved = false;
        foreach (var graph in graphs.ToArray()) moved |= graph.Send(uiEvent);
        // A screen that closes leaves its rasters and buffers free in the C allocator.
        if (moved) NativeHeap.GiveBackSoon();
        return moved;
    }

    /// <summary>Back (the Back button and Escape): does nothing while locked; returns whether anything went back.</summary>
    public bool Back()
    {
        if (IsBackLocked) return false;
        if (BeforeBack?.Invoke() == true) return true;
        EventSent?.Invoke(NavGraph.BackEvent);
        foreach (var graph in graphs.ToArray())
            if (graph.Active != null && graph.Back())
            {
                NativeHeap.GiveBackSoon();
                return true;
            }
        return false;
    }
}
