using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>A colour of the interface: red, green, blue and opacity, each 0 to 255.</summary>
public readonly record struct Color(byte Red, byte Green, byte Blue, byte Alpha = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>The colour from 0xRRGGBB and an opacity.</summary>
    public static Color FromRgb(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte alpha) => this with { Alpha = alpha };

    // The drawing library's colour stays inside the engine: the game has no reference to it.
    public static implicit operator SKColor(Color c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    public static implicit operator Color(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}
