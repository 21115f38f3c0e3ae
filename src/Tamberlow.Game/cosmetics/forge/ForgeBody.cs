using System.Numerics;

namespace Tamberlow;

/// <summary>One falling piece: a small round body with a velocity and the force on it for the next step.</summary>
public sealed class ForgeBody(ResourcesType resource, Vector2 position)
{
    public ResourcesType Resource { get; } = resource;
    public Vector2 Position { get; set; } = position;
    public Vector2 Velocity { get; set; }
    public Vector2 Force { get; set; }

    /// <summary>Set once it has entered the furnace or was destroyed.</summary>
    public bool Gone { get; internal set; }

    public void AddForce(Vector2 force) => Force += force;
}
