using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>A face, a size in canvas units and a colour.</summary>
public readonly record struct TextStyle(FontFace Face, float Size, SKColor Color)
{
    /// <summary>A soft shadow under the letters (captions on coloured buttons).</summary>
    public SKColor? Shadow { get; init; }

    public TextStyle WithColor(SKColor color) => this with { Color = color };

    public TextStyle WithSize(float size) => this with { Size = size };
}
