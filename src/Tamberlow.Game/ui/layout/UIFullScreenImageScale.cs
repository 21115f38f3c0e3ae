using System.Numerics;

namespace Tamberlow;

/// <summary>Stretches an element to the canvas along one axis or both, keeping its proportions when both.</summary>
public static class UIFullScreenImageScale
{
    public enum Direction
    {
        All = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    /// <summary>The element's new size when it grows with the canvas from its size at start.</summary>
    public static Vector2 SetTransformScale(Direction direction, Vector2 startSize, Vector2 canvas)
    {
        float rx = canvas.X / startSize.X, ry = canvas.Y / startSize.Y;
        return direction switch
        {
            Direction.Vertical => new Vector2(startSize.X, MathF.Ceiling(startSize.Y * ry)),
            Direction.Horizontal => new Vector2(MathF.Ceiling(startSize.X * rx), startSize.Y),
            _ => new Vector2(MathF.Ceiling(startSize.X * Math.Max(rx, ry)), MathF.Ceiling(startSize.Y * Math.Max(rx, ry))),
        };
    }

    /// <summary>The uniform scale at which an element of <paramref name="size"/> covers the whole window.</summary>
    public static float CoverScale(Vector2 size, Vector2 window) => Math.Max(window.Y / size.Y, window.X / size.X);
}
