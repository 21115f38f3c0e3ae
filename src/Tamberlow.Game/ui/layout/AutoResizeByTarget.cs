using System.Numerics;

namespace Tamberlow;

/// <summary>Keeps an element's width or height a fixed amount larger than a target's, with an optional minimum.</summary>
public sealed class AutoResizeByTarget
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Axis axis { get; init; }

    /// <summary>Set once from the sizes at start unless given.</summary>
    public Vector2? offset { get; set; }

    public Vector2? miniumSize { get; init; }

    /// <summary>The element's size for the target's current size; the other dimension keeps <paramref name="own"/>'s.</summary>
    public Vector2 Resize(Vector2 own, Vector2 target)
    {
        var extra = offset ??= own - target;
        var size = axis == Axis.Horizontal ? new Vector2(target.X + extra.X, own.Y) : new Vector2(own.X, target.Y + extra.Y);
        return miniumSize is { } min ? Vector2.Max(size, min) : size;
    }
}
