using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// A walker for checking way-points at run time: set on a random one of its points, it walks to each next point in turn
/// and round again, with the engine's navigation agent on its own object. It does nothing without points or while its
/// object is inactive.
/// </summary>
public sealed class NavMeshTest : Component
{
    /// <summary>The walker heads for its next point once it is this close to the one it walks to.</summary>
    public const float Arrived = 0.5f;

    public NavAgent agent = null!;
    IReadOnlyList<Vector3> points = [];
    public int destPoint;
    public bool autoWalking;
    public bool canWalk;

    /// <summary>Where each walk starts; seeded, so that a run can be repeated.</summary>
    public Random Chance { get; set; } = new(5);

    public IReadOnlyList<Vector3> Points => points;

    protected override void Awake() => agent = GetComponent<NavAgent>() ?? GameObject.AddComponent<NavAgent>();

    protected override void OnEnable() => canWalk = true;

    protected override void OnDisable() => canWalk = false;

    public bool AutoWalking
    {
        get => autoWalking;
        set => autoWalking = value;
    }

    protected override void Update(float deltaTime)
    {
        if ((autoWalking || canWalk) && !agent.PathPending && agent.RemainingDistance < Arrived) GotoNextPoint();
    }

    public void GotoNextPoint()
    {
        if (!GameObject.ActiveInHierarchy || points.Count == 0) return;
        agent.Destination = points[destPoint];
        destPoint = (destPoint + 1) % points.Count;
    }

    /// <summary>Takes the points, stands on a random one of them and heads for it, then on round the loop.</summary>
    public void SetPoints(IReadOnlyList<Vector3> wayPoints)
    {
        points = wayPoints;
        if (points.Count == 0) return;
        int start = Chance.Next(points.Count);
        GameObject.SetActive(false);
        agent.Warp(points[start]);
        GameObject.SetActive(true);
        destPoint = start;
        GotoNextPoint();
    }
}
