/*
 * Captures this object's position in the target's space on enable, then reapplies it each
 * LateUpdate through the target's current world matrix.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Follows another object, keeping the offset in that object's space that it had when enabled.</summary>
public sealed class RelativeFollowTrans : Component
{
    public Transform? targetTrans { get; set; }

    public bool followPosition { get; set; } = true;

    public bool followRotation { get; set; } = true;

    public Vector3 relativePosition { get; private set; }

    protected override void OnEnable()
    {
        if (targetTrans == null) return;
        // The offset is taken only here, so the target must already be set; an unrotated, unscaled
        // target at x=10 and this at x=12 give 2.
        Matrix4x4.Invert(targetTrans.WorldMatrix, out var toTarget);
        relativePosition = Vector3.Transform(Transform.Position, toTarget);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (targetTrans == null) return;
        if (followPosition) Transform.Position = Vector3.Transform(relativePosition, targetTrans.WorldMatrix);
        // Copied outright: unlike position, no starting difference is kept.
        if (followRotation) Transform.Rotation = targetTrans.Rotation;
    }
}
