using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>An outline to fill, stroke or clip to, made from SVG path data.</summary>
public sealed class Outline : IDisposable
{
    Outline(SKPath sk) => Sk = sk;

    internal SKPath Sk { get; }

    /// <summary>The path that SVG path data describes; empty data gives an empty path.</summary>
    public static Outline FromSvg(string data) => new(SKPath.ParseSvgPathData(data) ?? new SKPath());

    public void Dispose() => Sk.Dispose();
}
