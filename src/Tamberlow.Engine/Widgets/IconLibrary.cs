using System.Text.Json;
using SkiaSharp;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Icons as single SVG paths in a 512 box, read from the <c>icons.json</c> that the build extracts, and the sprite table
/// that <c>&lt;sprite=N&gt;</c> in markup refers to. A missing icon logs once and draws nothing.
/// </summary>
public sealed class IconLibrary
{
    public const float Box = 512;

    static readonly Lazy<IconLibrary> shared = new(() => Load(System.IO.Path.Combine(AppContext.BaseDirectory, "icons.json")));

    readonly Dictionary<string, string> data;
    readonly Dictionary<string, SKPath?> paths = [];
    readonly HashSet<string> reported = [];

    IconLibrary(Dictionary<string, string> data) => this.data = data;

    public static IconLibrary Shared => shared.Value;

    /// <summary>The icons that <c>&lt;sprite=N&gt;</c> shows: entry N is an icon name and the colour of the disc behind it (none for a bare icon).</summary>
    public List<(string Icon, Color? Disc)> Sprites { get; } = [];

    public IReadOnlyCollection<string> Names => data.Keys;

    public static IconLibrary Load(string file)
    {
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(file))
        {
            using var stream = File.OpenRead(file);
            data = JsonSerializer.Deserialize<Dictionary<string, string>>(stream) ?? data;
        }
        else Log.Line($"Icon file {file} not found; icons will be blank.");
        return new IconLibrary(data);
    }

    /// <summary>An icon made from path data directly (tests and generated art).</summary>
    public void Add(string name, string svgPath)
    {
        data[name] = svgPath;
        paths.Remove(name);
    }

    public SKPath? Path(string name)
    {
        if (paths.TryGetValue(name, out var cached)) return cached;
        SKPath? path = data.TryGetValue(name, out var d) ? SKPath.ParseSvgPathData(d) : null;
        if (path == null && reported.Add(name)) Log.Error($"No icon is named \"{name}\".");
        paths[name] = path;
        return path;
    }

    /// <summary>Draws the icon filling <paramref name="box"/> (kept square and centred).</summary>
    public void Draw(SKCanvas canvas, string name, Rect box, Color color)
    {
        var path = Path(name);
        if (path == null) return;
        float side = Math.Min(box.Width, box.Height);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        canvas.Translate(box.MidX - side / 2, box.MidY - side / 2);
        canvas.Scale(side / Box);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A white icon on a coloured disc (resources, inline sprites).</summary>
    public void DrawOnDisc(SKCanvas canvas, string name, Rect box, Color disc)
    {
        float side = Math.Min(box.Width, box.Height);
        var center = new Point(box.MidX, box.MidY);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new Point(0, center.Y - side / 2), new Point(0, center.Y + side / 2),
            [Shade(disc, 1.18f), Shade(disc, 0.82f)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(center, side / 2, paint);
        paint.Shader = null;
        paint.IsStroke = true;
        paint.StrokeWidth = side * 0.05f;
        paint.Color = new Color(255, 255, 255, 110);
        canvas.DrawCircle(center, side / 2 - paint.StrokeWidth / 2, paint);
        float inner = side * 0.64f;
        Draw(canvas, name, Rect.Create(center.X - inner / 2, center.Y - inner / 2, inner, inner), SKColors.White);
    }

    /// <summary>Draws sprite <paramref name="index"/> of the sprite table; an unknown index draws nothing.</summary>
    public void DrawSprite(SKCanvas canvas, int index, Rect box, Color color)
    {
        if (index < 0 || index >= Sprites.Count)
        {
            if (reported.Add("#" + index)) Log.Error($"No sprite has index {index}.");
            return;
        }
        var (icon, disc) = Sprites[index];
        if (disc is { } d) DrawOnDisc(canvas, icon, box, d);
        else Draw(canvas, icon, box, color);
    }

    static Color Shade(Color c, float f) =>
        new((byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);
}
