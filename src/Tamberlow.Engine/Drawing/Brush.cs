using SkiaSharp;

namespace Tamberlow.Engine.Drawing;

/// <summary>How a shape is drawn: filled or stroked, in one colour or a linear gradient, always smoothed.</summary>
public readonly record struct Brush(Color Color)
{
    /// <summary>The width of the line round the shape; 0 fills the shape.</summary>
    public float Stroke { get; init; }

    public bool RoundCap { get; init; }

    public bool RoundJoin { get; init; }

    /// <summary>When set, the shape takes these colours from one point to the other in place of <see cref="Color"/>.</summary>
    public Gradient? Gradient { get; init; }

    internal SKPaint ToSk() => new()
    {
        IsAntialias = true,
        Color = Color,
        Style = Stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
        StrokeWidth = Stroke,
        StrokeCap = RoundCap ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = RoundJoin ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
        Shader = Gradient is { } g ? SKShader.CreateLinearGradient(g.From, g.To, g.Colors.ToSk(), SKShaderTileMode.Clamp) : null,
    };
}

/// <summary>Colours spread evenly along the line from one point to another, held at the ends.</summary>
public sealed record Gradient(Point From, Point To, Color[] Colors);
