using SkiaSharp;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// One widget tree painted into its own window-sized raster (premultiplied RGBA8888).
/// Only the area of widgets that changed is painted again, and a frame in which nothing changed paints nothing.
/// </summary>
public sealed class UiLayer : IUiLayer, IDisposable
{
    readonly HashSet<Widget> pending = [];
    readonly List<Widget> ticking = [];
    SKBitmap bitmap;
    SKPixmap pixmap;
    SKRectI dirty = SKRectI.Empty;
    bool layoutRequested = true;
    List<IEmbeddedView> embedded = [];

    public UiLayer(string name, int order, int width, int height)
    {
        Name = name;
        Order = order;
        Root = new Widget { OwnerLayer = this, Name = null };
        bitmap = NewBitmap(width, height);
        pixmap = bitmap.PeekPixels();
        AddDirty(Root);
    }

    public string Name { get; }

    /// <summary>The interface that routes input to this layer (clipboard and focus live there).</summary>
    public Ui? Ui { get; internal set; }

    public int Order { get; set; }

    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            dirty = new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        }
    } = true;

    public float Opacity { get; set; } = 1;

    /// <summary>The tree's root, the size of the window.</summary>
    public Widget Root { get; }

    public SKPixmap Pixels => pixmap;

    public SKRectI Dirty => dirty;

    public IReadOnlyList<IEmbeddedView> EmbeddedViews => embedded;

    /// <summary>Window pixels per canvas unit: 3 at 720 px high.</summary>
    public float PxPerUnit => bitmap.Height * Theme.ReferencePxPerUnit / Theme.ReferenceHeight;

    /// <summary>The window in canvas units.</summary>
    public SKSize CanvasSize => new(bitmap.Width / PxPerUnit, bitmap.Height / PxPerUnit);

    public SKSizeI PixelSize => new(bitmap.Width, bitmap.Height);

    /// <summary>How many times the layer has painted (tests and the benchmark read it).</summary>
    public int PaintCount { get; private set; }

    /// <summary>The pixel area painted by the last paint.</summary>
    public SKRectI LastPaintedArea { get; private set; }

    public void ClearDirty() => dirty = SKRectI.Empty;

    public void Resize(int width, int height)
    {
        if (width == bitmap.Width && height == bitmap.Height) return;
        bitmap.Dispose();
        bitmap = NewBitmap(width, height);
        pixmap = bitmap.PeekPixels();
        layoutRequested = true;
        foreach (var w in Root.Descendants()) pending.Add(w);
    }

    static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));

    internal void AddDirty(Widget widget) => pending.Add(widget);

    internal void RequestLayout() => layoutRequested = true;

    /// <summary>Raised when a widget leaves the tree, so input state that points at it is dropped.</summary>
    internal event Action<Widget>? WidgetDetached;

    internal void Detached(Widget widget)
    {
        foreach (var w in widget.Descendants())
        {
            ticking.Remove(w);
            WidgetDetached?.Invoke(w);
        }
    }

    internal void Attached(Widget widget)
    {
        if (widget.WantsTick && !ticking.Contains(widget)) ticking.Add(widget);
    }

    internal void Tick(float deltaTime)
    {
        foreach (var w in ticking.ToArray())
            if (w.Layer == this) w.Tick(deltaTime);
    }

    /// <summary>Lays out the tree when something asked for it.</summary>
    public void UpdateLayout()
    {
        if (!layoutRequested) return;
        layoutRequested = false;
        var size = CanvasSize;
        Root.Measure(size);
        Root.Arrange(SKRect.Create(size));
        embedded = [.. Root.Descendants().OfType<IEmbeddedView>()];
    }

    /// <summary>Paints the changed area; returns false when nothing changed.</summary>
    public bool PaintChanged()
    {
        UpdateLayout();
        if (pending.Count == 0) return false;
        var area = SKRect.Empty;
        foreach (var w in pending)
        {
            Union(ref area, w.PaintedBounds);
            if (w.Layer == this && w.VisibleInHierarchy) Union(ref area, w.CurrentBounds);
        }
        pending.Clear();
        float px = PxPerUnit;
        var pixels = SKRectI.Intersect(
            SKRectI.Ceiling(new SKRect(area.Left * px - 1, area.Top * px - 1, area.Right * px + 1, area.Bottom * px + 1)),
            new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        if (pixels.IsEmpty) return false;
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.ClipRect(pixels);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(px);
            Root.PaintTree(canvas, new SKRect(pixels.Left / px, pixels.Top / px, pixels.Right / px, pixels.Bottom / px));
        }
        dirty = dirty.IsEmpty ? pixels : SKRectI.Union(dirty, pixels);
        LastPaintedArea = pixels;
        PaintCount++;
        return true;
    }

    static void Union(ref SKRect area, SKRect r)
    {
        if (r.IsEmpty) return;
        area = area.IsEmpty ? r : SKRect.Union(area, r);
    }

    /// <summary>A copy of the raster as an image (the gallery and tests).</summary>
    public SKImage Snapshot() => SKImage.FromBitmap(bitmap);

    public void Dispose() => bitmap.Dispose();
}
