using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>A box by its edges, in canvas units (or pixels where a member says so).</summary>
public readonly record struct Rect(float Left, float Top, float Right, float Bottom)
{
    public static readonly Rect Empty = default;

    public static Rect Create(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    public static Rect Create(Point location, Size size) => Create(location.X, location.Y, size.Width, size.Height);

    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public float MidX => Left + Width / 2;

    public float MidY => Top + Height / 2;

    public Size Size => new(Width, Height);

    public Point Location => new(Left, Top);

    public bool IsEmpty => this == Empty;

    public bool Contains(Point p) => p.X >= Left && p.X < Right && p.Y >= Top && p.Y < Bottom;

    public bool Contains(float x, float y) => Contains(new Point(x, y));

    public bool IntersectsWith(Rect r) => Left < r.Right && r.Left < Right && Top < r.Bottom && r.Top < Bottom;

    /// <summary>The part of this box inside another; <see cref="Empty"/> when they do not overlap.</summary>
    public Rect Intersect(Rect r) =>
        IntersectsWith(r) ? new(Math.Max(Left, r.Left), Math.Max(Top, r.Top), Math.Min(Right, r.Right), Math.Min(Bottom, r.Bottom)) : Empty;

    /// <summary>The box grown by dx on each side and dy at top and bottom (shrunk for negative values).</summary>
    public Rect Inflated(float dx, float dy) => new(Left - dx, Top - dy, Right + dx, Bottom + dy);

    public Rect Moved(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);

    public static implicit operator SKRect(Rect r) => new(r.Left, r.Top, r.Right, r.Bottom);

    public static implicit operator Rect(SKRect r) => new(r.Left, r.Top, r.Right, r.Bottom);
}
