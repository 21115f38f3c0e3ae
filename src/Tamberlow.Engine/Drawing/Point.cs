/*
 * Adds, subtracts and scales coordinate pairs component by component, each time into a new value,
 * and converts implicitly to and from SKPoint.
 */
using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>A point or an offset in canvas units.</summary>
public readonly record struct Point(float X, float Y)
{
    public static readonly Point Empty = default;

    /// <summary>
    /// Measured from (0, 0), so subtract two points first to get their distance: (3, 4) gives 5.
    /// </summary>
    public float Length => MathF.Sqrt(X * X + Y * Y);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);

    public static Point operator *(Point a, float k) => new(a.X * k, a.Y * k);

    public static implicit operator SKPoint(Point p) => new(p.X, p.Y);

    public static implicit operator Point(SKPoint p) => new(p.X, p.Y);
}
