using System.Numerics;

namespace Tamberlow.Engine.Scenes;

/// <summary>
/// Walks its object towards a destination at a steady speed, turning to face the way it goes. Paths are straight lines:
/// the way-points a walker is given are laid out so that the line between two of them stays on walkable ground.
/// </summary>
public sealed class NavAgent : Component
{
    Vector3? destination;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Degrees a second the agent turns towards its heading.</summary>
    public float AngularSpeed { get; set; } = 360;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    public Vector3? Destination
    {
        get => destination;
        set => destination = value;
    }

    /// <summary>A straight path is known at once, so no path is ever being computed.</summary>
    public bool PathPending => false;

    public bool HasPath => destination != null;

    /// <summary>The distance still to go; zero without a destination.</summary>
    public float RemainingDistance => destination is { } d ? MathF.Max(0, Vector3.Distance(Transform.Position, d) - StoppingDistance) : 0;

    /// <summary>Places the agent at a point at once, forgetting its destination.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        destination = null;
    }

    public void ResetPath() => destination = null;

    protected internal override void Update(float deltaTime)
    {
        if (destination is not { } target) return;
        var position = Transform.Position;
        var offset = target - position;
        float distance = offset.Length();
        if (distance <= StoppingDistance + 1e-4f) return;
        float step = MathF.Min(Speed * deltaTime, distance - StoppingDistance);
        var direction = offset / distance;
        Transform.Position = position + direction * step;
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-flat.X, -flat.Z));
        float turn = AngularSpeed * MathF.PI / 180 * deltaTime;
        float angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, facing)), 0, 1));
        Transform.Rotation = angle <= turn || angle < 1e-4f ? facing : Quaternion.Slerp(Transform.Rotation, facing, turn / angle);
    }
}
