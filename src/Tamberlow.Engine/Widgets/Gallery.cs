using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Platform;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Draws a widget tree at a window size into a PNG without a window (Skia only), over a backdrop, and reports clipped or
/// overlapping text.
/// </summary>
public static class Gallery
{
    /// <summary>The colour of space behind the planet, the default backdrop.</summary>
    public static readonly Color Space = new(0x06, 0x0A, 0x1A);

    /// <summary>
    /// Lays out and paints <paramref name="tree"/> (and any layers that <paramref name="prepare"/> adds, such as popups), writes the
    /// PNG and returns the text problems found.
    /// </summary>
    public static IReadOnlyList<TextCheck.Problem> Render(Widget tree, int width, int height, string pngPath, Action<Ui>? prepare = null)
    {
        var ui = new Ui(new HeadlessPlatform(width, height));
        var layer = ui.AddLayer("gallery", 0);
        layer.Root.Add(tree);
        prepare?.Invoke(ui);
        ui.Tick(0);
        foreach (var l in ui.UiLayers) l.UpdateLayout();
        ui.Tick(0);
        ui.PaintChanged();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        DefaultBackdrop(canvas, width, height);
        foreach (var l in ui.UiLayers.Where(l => l.Visible && l.Opacity > 0))
        {
            using var image = l.Snapshot();
            // A layer's opacity is applied as the window's compositor applies it.
            using var paint = l.Opacity < 1 ? new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(l.Opacity * 255)) } : null;
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using (var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(pngPath)) png.SaveTo(file);
        var problems = ui.UiLayers.Where(l => l.Visible).SelectMany(l => TextCheck.Find(l.Root)).ToList();
        layer.Root.Remove(tree);
        foreach (var l in ui.UiLayers) l.Dispose();
        return problems;
    }

    /// <summary>Space with a soft blue glow, as behind the globe.</summary>
    static void DefaultBackdrop(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(Space);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new Point(width * 0.5f, height * 0.55f), height * 0.7f,
            [new Color(0x2D, 0x5C, 0xA3), new Color(0x18, 0x2B, 0x55), Space], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
    }
}
