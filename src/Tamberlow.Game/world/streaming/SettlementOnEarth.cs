using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A capital's or town's base on the planet, and where its buildings and plots stand in pool space.</summary>
public sealed class SettlementOnEarth : Component
{
    public SettlementBase? Base { get; private set; }

    public void Show(SettlementBase settlement)
    {
        Base = settlement;
        (GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>()).Mesh = settlement.Mesh;
    }

    /// <summary>The placement of a kind's anchor; a kind this base has no place for gets the origin with no turn.</summary>
    public (Vector3 Position, Quaternion Rotation) GetVirtualPointPos(ArchitectureType kind) =>
        Base != null && Base.Anchors.TryGetValue(kind, out var anchor) ? Place(anchor) : (Vector3.Zero, Quaternion.Identity);

    /// <summary>The placement of a town's always-empty plot, or none on a capital.</summary>
    public (Vector3 Position, Quaternion Rotation)? GetVirtualPointPosOfEmpty() => Base?.Empty is { } empty ? Place(empty) : null;

    /// <summary>Base models are in world units inside a scaled object; anchors come out in the pools' space.</summary>
    (Vector3, Quaternion) Place(Anchor anchor)
    {
        var t = Transform;
        var position = t.LocalPosition + Vector3.Transform(anchor.Position * t.LocalScale, t.LocalRotation);
        return (position, t.LocalRotation * anchor.Rotation);
    }
}
