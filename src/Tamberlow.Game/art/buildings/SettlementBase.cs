using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>A settlement's ground model with the anchors its buildings stand on and the way-points its units walk.</summary>
public sealed class SettlementBase(Mesh mesh, IReadOnlyDictionary<ArchitectureType, Anchor> anchors, Anchor? empty, IReadOnlyList<Vector3> wayPoints)
{
    public Mesh Mesh { get; } = mesh;

    /// <summary>The building kinds this base has a place for, with that place.</summary>
    public IReadOnlyDictionary<ArchitectureType, Anchor> Anchors { get; } = anchors;

    /// <summary>A town's second, always empty plot; none on a capital.</summary>
    public Anchor? Empty { get; } = empty;

    /// <summary>The closed loop that the stationed units walk, in base space.</summary>
    public IReadOnlyList<Vector3> WayPoints { get; } = wayPoints;

    /// <summary>The anchor of a kind, or the origin with no turn when the base has no place for it.</summary>
    public Anchor AnchorOf(ArchitectureType kind) => Anchors.TryGetValue(kind, out var a) ? a : default;
}
