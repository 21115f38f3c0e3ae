using Tamberlow.Engine.Drawing;

namespace Tamberlow;

/// <summary>
/// Paints a crest: its shape in the shape's paint with a gold rim, and its figure in the figure's paint. An empire that
/// wears the free default crest, or whose crest is not read yet, shows the sapling: a white sprout on a green disc.
/// </summary>
public static class CrestArt
{
    static readonly Color Rim = new(0xE8, 0xB8, 0x4A);
    static readonly Color RimDark = new(0x9A, 0x62, 0x14);

    /// <summary>The free default crest as it is drawn.</summary>
    public static readonly CrestTypeData Sapling = new()
    {
        CrestShapeType = CrestShapeType.Emblem,
        CrestFigureType = CrestPatternType.Invalid,
        ShapePaint = Colors.Green,
        FigurePaint = Colors.White,
    };

    /// <summary>The crest an empire shows: its record, or the sapling for the free default or no record.</summary>
    public static CrestTypeData For(CrestTypeData? record) =>
        record == null || record.CrestFigureType == CrestPatternType.Invalid ? Sapling : record;

    /// <summary>Whether two records draw the same crest.</summary>
    public static bool Same(CrestTypeData? a, CrestTypeData? b) =>
        a == null || b == null ? a == b
        : a.CrestShapeType == b.CrestShapeType && a.CrestFigureType == b.CrestFigureType && a.ShapePaint == b.ShapePaint && a.FigurePaint == b.FigurePaint;

    public static Color Color(Colors paint)
    {
        var c = Paints.Color(paint);
        return new Color((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255));
    }

    /// <summary>Draws the crest into a square box.</summary>
    public static void Draw(Canvas canvas, Rect box, CrestTypeData crest)
    {
        float s = Math.Min(box.Width, box.Height) / 100f;
        canvas.Save();
        canvas.Translate(box.MidX - 50 * s, box.MidY - 50 * s);
        canvas.Scale(s);
        using var shape = Shape(crest.CrestShapeType);
        var field = Color(crest.ShapePaint);
        canvas.DrawPath(shape, new Brush(Engine.Drawing.Color.Black) { Gradient = new(new(0, 5), new(0, 95), [Lighten(field, 0.18f), Darken(field, 0.25f)]) });
        var figure = Color(crest.FigurePaint);
        // A figure in the field's own colour would vanish: it turns to white or ink, whichever stands out.
        if (Distance(figure, field) < 90) figure = Luma(field) > 140 ? new Color(0x2B, 0x33, 0x50) : Engine.Drawing.Color.White;
        canvas.Save();
        canvas.ClipPath(shape);
        DrawFigure(canvas, crest.CrestFigureType, figure);
        canvas.Restore();
        canvas.DrawPath(shape, new Brush(figure) { Stroke = 7, RoundJoin = true, RoundCap = true, Gradient = new(new(0, 0), new(0, 100), [Rim, RimDark]) });
        canvas.Restore();
    }

    static string Circle(float x, float y, float r) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    /// <summary>The outlines in a box 100 across, as SVG path data.</summary>
    static readonly Dictionary<CrestShapeType, string> shapes = new()
    {
        [CrestShapeType.Shield] = "M10 8H90V46C90 72 70 86 50 95C30 86 10 72 10 46Z",
        [CrestShapeType.Flag] = "M10 14C38 4 62 24 90 14V80C62 90 38 70 10 80Z",
        [CrestShapeType.Banner] = "M18 6H82V94L50 76L18 94Z",
        [CrestShapeType.Emblem] = Circle(50, 50, 44),
    };

    /// <summary>The charges: filled SVG path data, and for the dragon a coiled body drawn as a thick stroke.</summary>
    static readonly Dictionary<CrestPatternType, (string Fill, string? Stroke)> figures = new()
    {
        [CrestPatternType.AsianDragon] = (Circle(46, 20, 9) + "M52 14L66 8L58 20ZM64 44L76 40L68 50Z", "M30 78C10 60 70 58 60 40C54 28 36 30 40 22"),
        [CrestPatternType.FleurDeLis] = ("M50 14C62 28 60 44 50 60C40 44 38 28 50 14ZM46 56C30 60 18 50 22 36C30 40 36 48 46 50Z"
            + "M54 56C70 60 82 50 78 36C70 40 64 48 54 50ZM32 56H68V63H32ZM44 63H56L54 80H46Z", null),
        [CrestPatternType.Kanaga] = ("M46 16H54V84H46ZM24 30H76V37H24ZM24 60H76V67H24ZM24 18H31V37H24ZM69 18H76V37H69Z"
            + "M24 60H31V80H24ZM69 60H76V80H69ZM40 12H60V24H40Z", null),
        [CrestPatternType.AztecBird] = ("M44 18H56V30H44ZM56 22L66 25L56 28ZM42 30H58V66H42Z"
            + "M42 34L16 30V38H24V46H32V54H42ZM58 34L84 30V38H76V46H68V54H58ZM42 66H58L64 80L50 74L36 80Z", null),
        [CrestPatternType.Castle] = ("M24 80V24H32V34H38V24H46V34H52V24H60V34H66V24H74V34H80V80H58V64A8 8 0 0 0 42 64V80Z", null),
        [CrestPatternType.Tiara] = ("M16 66C30 40 40 40 50 22C60 40 70 40 84 66C62 58 38 58 16 66ZM18 66H82V74H18Z"
            + Circle(50, 22, 6) + Circle(30, 46, 4.5f) + Circle(70, 46, 4.5f), null),
        [CrestPatternType.Crown] = ("M18 70L14 30L32 48L50 20L68 48L86 30L82 70ZM18 72H82V82H18Z" + Circle(14, 28, 5) + Circle(50, 18, 5) + Circle(86, 28, 5), null),
        [CrestPatternType.Invalid] = ("M47 86V52H53V86ZM48 60C30 62 17 50 16 32C34 32 46 43 48 60ZM52 52C53 33 65 20 84 18C84 37 72 50 52 52Z"
            + "M32 82H68V88H32Z", null),
    };

    static Outline Shape(CrestShapeType shape) => Outline.FromSvg(shapes.GetValueOrDefault(shape, shapes[CrestShapeType.Shield]));

    static void DrawFigure(Canvas canvas, CrestPatternType figure, Color color)
    {
        var (fill, stroke) = figures.GetValueOrDefault(figure, figures[CrestPatternType.Invalid]);
        using (var path = Outline.FromSvg(fill)) canvas.DrawPath(path, new Brush(color));
        if (stroke == null) return;
        using var body = Outline.FromSvg(stroke);
        canvas.DrawPath(body, new Brush(color) { Stroke = 11, RoundCap = true });
    }

    static Color Lighten(Color c, float k) => new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k));

    static Color Darken(Color c, float k) => new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)));

    static float Luma(Color c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;

    static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.Red - b.Red) * (a.Red - b.Red) + (a.Green - b.Green) * (a.Green - b.Green) + (a.Blue - b.Blue) * (a.Blue - b.Blue));
}
