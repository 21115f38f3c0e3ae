using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>The three faces of the interface: Cinzel 800 for titles, Nunito 900 for buttons and amounts, Nunito 800 for rows and captions.</summary>
public enum FontFace { Title, Heavy, Bold }

/// <summary>How a text that is too wide for its box is made to fit.</summary>
public enum TextFit { Shrink, Ellipsis, Wrap }

/// <summary>A face, a size in canvas units and a colour.</summary>
public readonly record struct TextStyle(FontFace Face, float Size, SKColor Color)
{
    public TextStyle WithColor(SKColor color) => this with { Color = color };

    public TextStyle WithSize(float size) => this with { Size = size };
}
