using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>A painted box: a vertical gradient, a rounded shape, an optional gradient edge, lip, top gloss and soft shadow.</summary>
public sealed record Surface(Color[] Fill, float Radius)
{
    public Color[]? Edge { get; init; }
    public float EdgeWidth { get; init; }
    public Color? Lip { get; init; }
    public float LipHeight { get; init; }
    public bool Gloss { get; init; }
    public float ShadowSigma { get; init; }
    public Color ShadowColor { get; init; } = SKColors.Transparent;

    /// <summary>The edge is drawn after the widget's children, so content such as a preview cannot cover it.</summary>
    public bool EdgeOnTop { get; init; }

    /// <summary>How far the painting reaches beyond the box (for the shadow).</summary>
    public float Overhang => ShadowSigma * 3 + Math.Max(0, ShadowSigma);

    /// <summary>Paints the surface into <paramref name="box"/>; <paramref name="sink"/> lowers the face onto its lip (a pressed button).</summary>
    public void Paint(SKCanvas canvas, Rect box, float sink = 0, float lighten = 0) => Paint(canvas, box, sink, lighten, edge: true);

    internal void Paint(SKCanvas canvas, Rect box, float sink, float lighten, bool edge)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        float radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (ShadowSigma > 0 && ShadowColor.Alpha > 0)
        {
            paint.Color = ShadowColor;
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma);
            var shadow = box.Moved(0, ShadowSigma * 0.4f);
            canvas.DrawRoundRect(shadow, radius, radius, paint);
            paint.MaskFilter = null;
        }
        var face = box;
        if (Lip is { } lip && LipHeight > 0)
        {
            paint.Color = lip;
            canvas.DrawRoundRect(box, radius, radius, paint);
            face = (face with { Bottom = face.Bottom - LipHeight }).Moved(0, Math.Min(sink, LipHeight));
        }
        else if (sink > 0) face = face.Moved(0, sink);
        var colors = lighten > 0 ? [.. Fill.Select(c => Lighten(c, lighten))] : Fill;
        SetColors(paint, colors, face.Top, face.Bottom);
        canvas.DrawRoundRect(face, radius, radius, paint);
        paint.Shader = null;
        if (Gloss)
        {
            var top = new Rect(face.Left + radius * 0.35f, face.Top + face.Height * 0.06f, face.Right - radius * 0.35f, face.MidY);
            paint.Shader = SKShader.CreateLinearGradient(new Point(0, top.Top), new Point(0, top.Bottom),
                [new Color(255, 255, 255, 90), new Color(255, 255, 255, 12)], SKShaderTileMode.Clamp);
            float r = Math.Max(0, radius * 0.8f);
            canvas.DrawRoundRect(top, r, r, paint);
            paint.Shader = null;
        }
        if (edge) PaintEdge(canvas, face, radius);
    }

    /// <summary>Draws only the edge ring of a box.</summary>
    public void PaintEdge(SKCanvas canvas, Rect face) => PaintEdge(canvas, face, Math.Min(Radius, Math.Min(face.Width, face.Height) / 2));

    void PaintEdge(SKCanvas canvas, Rect face, float radius)
    {
        if (Edge is not { Length: > 0 } colors || EdgeWidth <= 0) return;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = SKColors.White, StrokeWidth = EdgeWidth };
        var ring = face.Inflated(-EdgeWidth / 2, -EdgeWidth / 2);
        SetColors(paint, colors, ring.Top, ring.Bottom);
        float r = Math.Max(0, radius - EdgeWidth / 2);
        canvas.DrawRoundRect(ring, r, r, paint);
    }

    /// <summary>
    /// A vertical gradient of the colours from top to bottom; colours that are all the same paint as that one colour,
    /// which looks the same and spares the raster a gradient's work at every pixel of a panel or row.
    /// </summary>
    static void SetColors(SKPaint paint, Color[] colors, float top, float bottom)
    {
        if (colors.Length > 0 && colors.AsSpan().IndexOfAnyExcept(colors[0]) < 0)
        {
            paint.Shader = null;
            paint.Color = colors[0];
            return;
        }
        // A shader is modulated by the paint's alpha: paint the gradients with an opaque colour.
        paint.Color = SKColors.White;
        paint.Shader = SKShader.CreateLinearGradient(new Point(0, top), new Point(0, bottom), colors.ToSk(), SKShaderTileMode.Clamp);
    }

    static Color Lighten(Color c, float amount) => new(
        (byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);
}
