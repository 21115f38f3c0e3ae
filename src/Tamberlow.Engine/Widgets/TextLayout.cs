using System.Text;
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A text broken into lines and runs of one typeface and colour, fitted to a box by shrinking, an ellipsis or wrapping.
/// Positions are in canvas units from the top left of the text block; source indices count the characters of the text runs.
/// </summary>
public sealed class TextLayout
{
    public const string Ellipsis = "…";

    /// <summary>A run drawn with one typeface and colour, or one inline sprite.</summary>
    public sealed record Piece(string Text, SKTypeface? Typeface, Color Color, int Sprite, int Start, float X, float Width);

    /// <summary>One line: its pieces, its width, its top and its source range [Start, End).</summary>
    public sealed record Line(IReadOnlyList<Piece> Pieces, float Width, float Top, int Start, int End);

    readonly record struct Cluster(string Text, SKTypeface? Typeface, Color Color, int Sprite, int Start, float Width)
    {
        public bool IsSpace => Sprite < 0 && Text == " ";
        public bool IsBreak => Sprite < 0 && Text == "\n";
    }

    TextLayout(IReadOnlyList<Line> lines, float size, float lineHeight, float ascent, float naturalWidth, bool truncated, Color? shadow)
    {
        Shadow = shadow;
        Lines = lines;
        Size = size;
        LineHeight = lineHeight;
        Ascent = ascent;
        NaturalWidth = naturalWidth;
        Truncated = truncated;
    }

    public IReadOnlyList<Line> Lines { get; }

    public Color? Shadow { get; }

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; }

    public float LineHeight { get; }

    public float Ascent { get; }

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    public float Height => Math.Max(1, Lines.Count) * LineHeight;

    /// <summary>The widest line at the final size before any ellipsis.</summary>
    public float NaturalWidth { get; }

    /// <summary>True when an ellipsis replaced the end of the text.</summary>
    public bool Truncated { get; }

    /// <summary>
    /// How much wider than its box a line may be before it is fitted: a box measured to the text's own width comes back a
    /// float's rounding narrower once it is placed away from the origin, and that is no reason to cut the text.
    /// </summary>
    const float FitSlack = 0.01f;

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, TextStyle style, float maxWidth, TextFit fit, FontLibrary? fonts = null, float minShrink = 0.7f)
    {
        fonts ??= FontLibrary.Shared;
        float size = style.Size;
        var layout = Lay(spans, style, size, maxWidth, fit == TextFit.Wrap, fonts);
        if (fit == TextFit.Shrink && layout.NaturalWidth > maxWidth + FitSlack && maxWidth > 0)
        {
            size = Math.Max(style.Size * minShrink, style.Size * maxWidth / layout.NaturalWidth * 0.995f);
            layout = Lay(spans, style, size, maxWidth, false, fonts);
        }
        if (fit != TextFit.Wrap && layout.NaturalWidth > maxWidth + FitSlack && maxWidth > 0)
            layout = Lay(spans, style, size, maxWidth, false, fonts, ellipsis: true);
        return layout;
    }

    static TextLayout Lay(IReadOnlyList<TextSpan> spans, TextStyle style, float size, float maxWidth, bool wrap, FontLibrary fonts, bool ellipsis = false)
    {
        var clusters = Itemise(spans, style, size, fonts);
        using var primary = TextLayout.NewFont(fonts.Primary(style.Face), size);
        var metrics = primary.Metrics;
        float ascent = -metrics.Ascent, lineHeight = -metrics.Ascent + metrics.Descent;
        var lines = new List<List<Cluster>>();
        var current = new List<Cluster>();
        float width = 0;
        foreach (var c in clusters)
        {
            if (c.IsBreak)
            {
                lines.Add(current);
                current = [];
                width = 0;
                continue;
            }
            if (wrap && maxWidth > 0 && width + c.Width > maxWidth + FitSlack && current.Count > 0 && !c.IsSpace)
            {
                int cut = current.FindLastIndex(x => x.IsSpace);
                var carry = cut >= 0 ? current[(cut + 1)..] : [];
                if (cut >= 0) current.RemoveRange(cut, current.Count - cut);
                lines.Add(current);
                current = carry;
                width = carry.Sum(x => x.Width);
            }
            current.Add(c);
            width += c.Width;
        }
        lines.Add(current);

        var built = new List<Line>();
        float natural = 0;
        bool truncated = false;
        int end = clusters.Count == 0 ? 0 : clusters[^1].Start + clusters[^1].Text.Length;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int start = line.Count > 0 ? line[0].Start : (i > 0 && built.Count > 0 ? built[^1].End + 1 : 0);
            int stop = line.Count > 0 ? line[^1].Start + (line[^1].Sprite >= 0 ? 0 : line[^1].Text.Length) : start;
            var pieces = Group(line, size);
            float w = pieces.Count == 0 ? 0 : pieces[^1].X + pieces[^1].Width;
            natural = Math.Max(natural, w);
            if (ellipsis && w > maxWidth + FitSlack)
            {
                pieces = Truncate(line, size, maxWidth, style, fonts);
                w = pieces.Count == 0 ? 0 : pieces[^1].X + pieces[^1].Width;
                truncated = true;
            }
            built.Add(new Line(pieces, w, i * lineHeight, start, Math.Min(stop, end)));
        }
        return new TextLayout(built, size, lineHeight, ascent, natural, truncated, style.Shadow);
    }

    static List<Cluster> Itemise(IReadOnlyList<TextSpan> spans, TextStyle style, float size, FontLibrary fonts)
    {
        var list = new List<Cluster>();
        int index = 0;
        var fontCache = new Dictionary<SKTypeface, SKFont>();
        foreach (var span in spans)
        {
            if (span is SpriteRun sprite)
            {
                list.Add(new Cluster("", null, style.Color, sprite.Index, index, size * 1.15f));
                continue;
            }
            var run = (TextRun)span;
            var color = run.Color ?? style.Color;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                string text = rune.ToString();
                // No font draws a control or format character but as a box: they take no room (a tab is a space).
                if (rune.Value == '\r' || IsInvisible(rune)) { index += text.Length; continue; }
                if (rune.Value == '\t') text = " ";
                var typeface = fonts.For(style.Face, rune.Value);
                if (!fontCache.TryGetValue(typeface, out var font)) fontCache[typeface] = font = TextLayout.NewFont(typeface, size);
                float w = rune.Value == '\n' ? 0 : font.MeasureText(text);
                list.Add(new Cluster(text, typeface, color, -1, index, w));
                index += text.Length;
            }
        }
        foreach (var f in fontCache.Values) f.Dispose();
        return list;
    }

    static bool IsInvisible(Rune rune) =>
        rune.Value is not ('\n' or '\t') && Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format;

    static List<Piece> Group(List<Cluster> line, float size)
    {
        var pieces = new List<Piece>();
        float x = 0;
        int i = 0;
        while (i < line.Count)
        {
            var first = line[i];
            if (first.Sprite >= 0)
            {
                pieces.Add(new Piece("", null, first.Color, first.Sprite, first.Start, x + size * 0.075f, size));
                x += first.Width;
                i++;
                continue;
            }
            var text = new StringBuilder();
            int j = i;
            while (j < line.Count && line[j].Sprite < 0 && line[j].Typeface == first.Typeface && line[j].Color == first.Color)
                text.Append(line[j++].Text);
            using var font = NewFont(first.Typeface, size);
            float w = font.MeasureText(text.ToString());
            pieces.Add(new Piece(text.ToString(), first.Typeface, first.Color, -1, first.Start, x, w));
            x += w;
            i = j;
        }
        return pieces;
    }

    static List<Piece> Truncate(List<Cluster> line, float size, float maxWidth, TextStyle style, FontLibrary fonts)
    {
        var typeface = fonts.For(style.Face, Ellipsis[0]);
        using var font = TextLayout.NewFont(typeface, size);
        float dots = font.MeasureText(Ellipsis);
        int keep = line.Count;
        while (keep > 0)
        {
            var candidate = Group(line[..keep], size);
            float w = candidate.Count == 0 ? 0 : candidate[^1].X + candidate[^1].Width;
            if (w + dots <= maxWidth) break;
            keep--;
        }
        while (keep > 0 && line[keep - 1].IsSpace) keep--;
        var pieces = Group(line[..keep], size);
        float x = pieces.Count == 0 ? 0 : pieces[^1].X + pieces[^1].Width;
        var color = keep > 0 ? line[keep - 1].Color : style.Color;
        int start = keep < line.Count ? line[keep].Start : 0;
        pieces.Add(new Piece(Ellipsis, typeface, color, -1, start, x, dots));
        return pieces;
    }

    /// <summary>
    /// A font for layout in canvas units: the canvas is scaled to pixels afterwards, so hinted (rounded) advances at the small
    /// unit size would be magnified into uneven letter spacing; linear metrics keep measuring and drawing exact.
    /// </summary>
    internal static SKFont NewFont(SKTypeface? typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>Draws the text with its top left at (x, y); each line is placed by <paramref name="align"/> within <paramref name="width"/>.</summary>
    public void Draw(SKCanvas canvas, float x, float y, float width, Align align = Align.Start, IconLibrary? icons = null)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var line in Lines)
        {
            float lx = x + align switch { Align.Center => (width - line.Width) / 2, Align.End => width - line.Width, _ => 0 };
            float baseline = y + line.Top + Ascent;
            foreach (var piece in line.Pieces)
            {
                if (piece.Sprite >= 0)
                {
                    var box = Rect.Create(lx + piece.X, baseline - Size * 0.88f, piece.Width, piece.Width);
                    (icons ?? IconLibrary.Shared).DrawSprite(canvas, piece.Sprite, box, piece.Color);
                    continue;
                }
                using var font = NewFont(piece.Typeface, Size);
                if (Shadow is { } shadow)
                {
                    paint.Color = shadow;
                    canvas.DrawText(piece.Text, lx + piece.X, baseline + Size * 0.07f, SKTextAlign.Left, font, paint);
                }
                paint.Color = piece.Color;
                canvas.DrawText(piece.Text, lx + piece.X, baseline, SKTextAlign.Left, font, paint);
            }
        }
    }

    /// <summary>The line that holds source index <paramref name="index"/>, and the x of a caret before it.</summary>
    public (int Line, float X) CaretAt(int index)
    {
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            bool last = i == Lines.Count - 1;
            if (index > line.End && !last) continue;
            if (index < line.Start && i > 0) return (i, 0);
            foreach (var piece in line.Pieces)
            {
                if (piece.Sprite >= 0) continue;
                if (index >= piece.Start && index <= piece.Start + piece.Text.Length)
                {
                    using var font = TextLayout.NewFont(piece.Typeface, Size);
                    return (i, piece.X + font.MeasureText(piece.Text.AsSpan(0, index - piece.Start)));
                }
            }
            return (i, line.Width);
        }
        return (0, 0);
    }

    /// <summary>The source index nearest to a point of the text block.</summary>
    public int IndexAt(float x, float y)
    {
        if (Lines.Count == 0) return 0;
        int row = Math.Clamp((int)MathF.Floor(y / LineHeight), 0, Lines.Count - 1);
        var line = Lines[row];
        int best = line.Start;
        float bestDistance = float.MaxValue;
        for (int index = line.Start; index <= line.End; index++)
        {
            float distance = Math.Abs(CaretAt(index).X - x);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = index;
            }
        }
        return best;
    }
}
