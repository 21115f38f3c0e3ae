using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Keeps the game's navigation graphs by kind for the whole run; a second manager in a later scene steps aside.</summary>
public sealed class GraphManager : Component
{
    /// <summary>The kinds of graph, in the order of <see cref="graphs"/>.</summary>
    public enum GraphType
    {
        Main = 0,
        UnitsCard = 1,
        Inspector = 2,
        Gallery = 3,
        CrestPreview = 4,
        TutorialBRGGraph = 5,
        TutorialRGGraph = 6,
        FullScreenCover = 7,
    }

    /// <summary>The features' own sub-graphs; their names are also the names of the nodes that hold them.</summary>
    public enum SubGraphType
    {
        BarracksSubGraph = 0,
        WorkshopSubGraph = 1,
    }

    static GraphManager? instance;

    public static GraphManager? Instance => instance is { GameObject.IsDestroyed: false } ? instance : null;

    /// <summary>Entry i is the graph of <see cref="GraphType"/> i.</summary>
    public List<NavGraph> graphs { get; init; } = [];

    /// <summary>Where UI events go: every graph of the interface.</summary>
    public Navigator Navigator { get; init; } = new();

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public NavGraph GetGraph(GraphType type) => graphs[(int)type];

    /// <summary>The graph that the tutorial scene starts.</summary>
    public NavGraph GetTutorialGraph() => graphs[(int)GraphType.TutorialRGGraph];
}
