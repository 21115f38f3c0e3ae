using System.Numerics;

namespace Tamberlow;

/// <summary>A drag that keeps the dragged element's position inside its container's box.</summary>
public sealed class RestrictedDrag(Vector2 boundsMin, Vector2 boundsMax)
{
    /// <summary>The container's box in the coordinates of the dragged element's parent, taken when a drag begins.</summary>
    public Vector2 BoundsMin { get; set; } = boundsMin;

    public Vector2 BoundsMax { get; set; } = boundsMax;

    public Vector2 Position { get; private set; }

    /// <summary>Moves the element to the pointer, kept within the bounds on both axes.</summary>
    public Vector2 Drag(Vector2 pointer) => Position = Vector2.Clamp(pointer, BoundsMin, Vector2.Max(BoundsMin, BoundsMax));
}
