using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>A width and a height in canvas units.</summary>
public readonly record struct Size(float Width, float Height)
{
    public static readonly Size Empty = default;

    public bool IsEmpty => Width == 0 && Height == 0;

    public static implicit operator SKSize(Size s) => new(s.Width, s.Height);

    public static implicit operator Size(SKSize s) => new(s.Width, s.Height);
}
