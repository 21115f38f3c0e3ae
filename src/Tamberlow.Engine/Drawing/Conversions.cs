using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>The engine's own drawing values as the drawing library takes them.</summary>
static class Conversions
{
    public static SKColor[] ToSk(this Color[] colors) => Array.ConvertAll(colors, c => (SKColor)c);
}
