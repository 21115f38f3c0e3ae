using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>A face, a size in canvas units and a colour.</summary>
public readonly record struct TextStyle(FontFace Face, float Size, Color Color)
{
    /// <summary>A soft shadow under the letters (captions on coloured buttons).</summary>
    public Color? Shadow { get; init; }

    public TextStyle WithColor(Color color) => this with { Color = color };

    public TextStyle WithSize(float size) => this with { Size = size };
}
