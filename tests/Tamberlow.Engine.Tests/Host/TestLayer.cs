/*
 * Keeps a bitmap in memory and serves as both a layer and the source that lists it, so a test can
 * hand one object to whatever takes either. A test puts a callback in Pending, and the next
 * PaintChanged runs it once on the bitmap. Painting does not touch Dirty: the test calls MarkDirty
 * for the area it changed.
 */
using SkiaSharp;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>A window-sized premultiplied raster that tests paint into, as the widget kit's layers do.</summary>
sealed class TestLayer : IUiLayer, IUiLayerSource, IDisposable
{
    readonly SKBitmap bitmap;

    public TestLayer(int width = 1280, int height = 720)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        Dirty = new SKRectI(0, 0, width, height);
    }

    public int Order { get; set; }

    public bool Visible { get; set; } = true;

    public float Opacity { get; set; } = 1;

    public SKPixmap Pixels => bitmap.PeekPixels();

    public SKRectI Dirty { get; private set; }

    public List<IEmbeddedView> Views { get; } = [];

    public IReadOnlyList<IEmbeddedView> EmbeddedViews => Views;

    public int Paints { get; private set; }

    /// <summary>Set by a test to paint something in the next frame.</summary>
    public Action<SKCanvas>? Pending { get; set; }

    public IReadOnlyList<IUiLayer> Layers => [this];

    public void PaintChanged()
    {
        if (Pending == null) return;
        using var canvas = new SKCanvas(bitmap);
        Pending(canvas);
        // Cleared only after the callback returns, so one that throws stays pending and is not
        // counted in Paints.
        Pending = null;
        Paints++;
    }

    /// <summary>
    /// An empty area is replaced, not joined, because a union with it would stretch to the origin:
    /// (50, 50, 60, 60) would become (0, 0, 60, 60).
    /// </summary>
    public void MarkDirty(SKRectI area) => Dirty = Dirty.IsEmpty ? area : SKRectI.Union(Dirty, area);

    public void ClearDirty() => Dirty = SKRectI.Empty;

    public void Dispose() => bitmap.Dispose();
}
