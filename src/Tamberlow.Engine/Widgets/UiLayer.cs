using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// One widget tree, window-sized, its pixels premultiplied RGBA8888. Only the area of widgets that changed is painted
/// again, into a raster that the interface's layers share, and a frame in which nothing changed paints nothing. Each
/// area painted goes to the interface's store (in the window, the layer's texture, so the pixels are kept once) or,
/// without one, into a window-sized raster of the layer's own.
/// A layer with nothing shown on it (no popup open, no replay, no tutorial) holds no pixels at all. It is given them
/// again once something is shown again.
/// </summary>
public sealed unsafe class UiLayer : IUiLayer, IDisposable
{
    readonly HashSet<Widget> pending = [];
    readonly List<Widget> ticking = [];
    SKBitmap? bitmap;
    SKPixmap pixmap = new();
    ILayerStore? held;
    ScratchRaster? ownScratch;
    int width, height;
    SKRectI dirty = SKRectI.Empty;
    bool layoutRequested = true;
    List<IEmbeddedView> embedded = [];

    public UiLayer(string name, int order, int width, int height)
    {
        Name = name;
        Order = order;
        Root = new Widget { OwnerLayer = this, Name = null };
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        AddDirty(Root);
    }

    public string Name { get; }

    /// <summary>The interface that routes input to this layer (clipboard and focus live there).</summary>
    public Ui? Ui { get; internal set; }

    public int Order { get; set => Core.Redraw.Set(ref field, value); }

    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            dirty = new SKRectI(0, 0, this.width, this.height);
            Core.Redraw.Request();
        }
    } = true;

    public float Opacity { get; set => Core.Redraw.Set(ref field, value); } = 1;

    /// <summary>
    /// A view shown alone on the layer with the scale preset grows and fades in as the layer's <see cref="Scale"/> and
    /// <see cref="Opacity"/>, so it paints once; the popups' layer, which holds nothing else, asks for this.
    /// </summary>
    public bool ScalesLoneShows { get; set; }

    /// <summary>
    /// The scale that the compositor draws the layer at, about the centre of <see cref="ScaledAbout"/>'s box; 1 draws it
    /// as painted. A view's show can grow the layer's pixels so, painted once, instead of painting itself at each step.
    /// </summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The widget whose box's centre the layer is scaled about, while its scale is not 1.</summary>
    public Widget? ScaledAbout { get; private set; }

    public void ScaleAbout(float scale, Widget? about)
    {
        if (scale == 1) about = null;
        if (Scale == scale && ScaledAbout == about) return;
        Scale = scale;
        ScaledAbout = about;
        Core.Redraw.Request();
    }

    /// <summary>The centre of the layer's scale, in canvas units.</summary>
    Point ScaleCentre => ScaledAbout is { } about ? new Point(about.VisualFrame.MidX, about.VisualFrame.MidY) : default;

    SKPoint IUiLayer.ScaleCentre => ScaleCentre * PxPerUnit;

    /// <summary>Where a point of the window (canvas units) lies on the layer as painted, under its scale.</summary>
    public Point FromWindow(Point p)
    {
        if (Scale == 1 || Scale <= 0) return p;
        var c = ScaleCentre;
        return new Point(c.X + (p.X - c.X) / Scale, c.Y + (p.Y - c.Y) / Scale);
    }

    /// <summary>Where a box of the layer as painted (canvas units) shows in the window, under its scale.</summary>
    public Rect ToWindow(Rect r)
    {
        if (Scale == 1) return r;
        var c = ScaleCentre;
        return new Rect(c.X + (r.Left - c.X) * Scale, c.Y + (r.Top - c.Y) * Scale, c.X + (r.Right - c.X) * Scale, c.Y + (r.Bottom - c.Y) * Scale);
    }

    /// <summary>The tree's root, the size of the window.</summary>
    public Widget Root { get; }

    /// <summary>The layer's raster; none (a zero pointer) while nothing is shown on it, or while a store keeps its pixels.</summary>
    public SKPixmap Pixels => pixmap;

    public SKRectI Dirty => dirty;

    public IReadOnlyList<IEmbeddedView> EmbeddedViews => embedded;

    /// <summary>Window pixels per canvas unit: 3 at 720 px high.</summary>
    public float PxPerUnit => height * Theme.ReferencePxPerUnit / Theme.ReferenceHeight;

    /// <summary>The window in canvas units.</summary>
    public Size CanvasSize => new(width / PxPerUnit, height / PxPerUnit);

    public SKSizeI PixelSize => new(width, height);

    /// <summary>How many times the layer has painted (tests and the benchmark read it).</summary>
    public int PaintCount { get; private set; }

    /// <summary>The bounding box of the pixel areas painted by the last paint.</summary>
    public SKRectI LastPaintedArea { get; private set; }

    public void ClearDirty() => dirty = SKRectI.Empty;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == this.width && height == this.height) return;
        this.width = width;
        this.height = height;
        Repaint();
    }

    /// <summary>Lets the pixels go and paints the whole tree again with the next paint (a new size or a new store).</summary>
    internal void Repaint()
    {
        ReleaseRaster();
        layoutRequested = true;
        foreach (var w in Root.Descendants()) pending.Add(w);
        Core.Redraw.Request();
    }

    static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Whether anything on the layer can show: a child of the root that is visible.</summary>
    bool ShowsAnything()
    {
        var children = Root.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Visible && children[i].Opacity > 0) return true;
        return false;
    }

    void ReleaseRaster()
    {
        bitmap?.Dispose();
        bitmap = null;
        pixmap = new SKPixmap();
        held?.Release(this);
        held = null;
        dirty = SKRectI.Empty;
    }

    bool HoldsPixels => bitmap != null || held != null;

    /// <summary>
    /// The widget is painted again with the next paint; a frame is asked for only where that shows: where it is seen or
    /// was painted before, not for a change within a hidden page.
    /// </summary>
    internal void AddDirty(Widget widget)
    {
        pending.Add(widget);
        if (!widget.PaintedBounds.IsEmpty || widget.VisibleInHierarchy) Core.Redraw.Request();
    }

    /// <summary>The layout runs with the next paint, every step of the loop; the widgets it moves ask for a frame themselves.</summary>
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
        using var widgets = new Core.Snapshot<Widget>(ticking);
        foreach (var w in widgets.Items)
            if (w.Layer == this) w.Tick(deltaTime);
    }

    /// <summary>Lays out the tree when something asked for it.</summary>
    public void UpdateLayout()
    {
        if (!layoutRequested) return;
        layoutRequested = false;
        var size = CanvasSize;
        Root.Measure(size);
        Root.Arrange(Rect.Create(default, size));
        embedded = [.. Root.Descendants().OfType<IEmbeddedView>()];
    }

    /// <summary>Most separate areas painted in one frame; more are merged into one.</summary>
    const int MaxAreas = 4;

    /// <summary>Paints the changed areas; returns false when nothing changed.</summary>
    public bool PaintChanged()
    {
        UpdateLayout();
        if (pending.Count == 0) return false;
        var window = new SKRectI(0, 0, width, height);
        if (!ShowsAnything())
        {
            pending.Clear();
            if (!HoldsPixels) return false;
            // The compositor lets the layer's texture go with its pixels.
            ReleaseRaster();
            LastPaintedArea = SKRectI.Empty;
            LastPaintedPixels = 0;
            PaintCount++;
            return true;
        }
        var areas = new List<SKRectI>();
        float px = PxPerUnit;
        var store = Ui?.Store;
        if (!HoldsPixels)
        {
            // Whatever shows now is what changed since the layer showed nothing, so only that is painted: a store
            // starts from a transparent layer, and a new raster goes to the GPU whole.
            if (store == null)
            {
                bitmap = NewBitmap(width, height);
                bitmap.Erase(SKColors.Transparent);
                pixmap = bitmap.PeekPixels();
            }
            held = store;
            dirty = window;
        }
        // A store tells what an area holds by whole squares, so it is given whole ones.
        int grain = held?.Grain ?? 1;
        void Add(Rect r)
        {
            if (r.IsEmpty) return;
            var p = SKRectI.Ceiling(new Rect(r.Left * px - 1, r.Top * px - 1, r.Right * px + 1, r.Bottom * px + 1));
            if (grain > 1)
                p = new SKRectI(Floor(p.Left, grain), Floor(p.Top, grain), Floor(p.Right + grain - 1, grain), Floor(p.Bottom + grain - 1, grain));
            p = SKRectI.Intersect(p, window);
            if (!p.IsEmpty) areas.Add(p);
        }
        foreach (var w in pending)
        {
            Add(w.PaintedBounds);
            if (w.Layer == this && w.VisibleInHierarchy) Add(w.CurrentBounds);
        }
        pending.Clear();
        areas = Merge(areas);
        if (areas.Count == 0) return false;
        var scratch = (Ui?.Scratch ?? (ownScratch ??= new ScratchRaster())).Fit(areas.Max(a => a.Width), areas.Max(a => a.Height));
        using (var canvas = new SKCanvas(scratch))
        {
            foreach (var area in areas)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(0, 0, area.Width, area.Height));
                canvas.Clear(SKColors.Transparent);
                // Whole pixels only, so that an area is painted just as it would be in place.
                canvas.Translate(-area.Left, -area.Top);
                canvas.Scale(px);
                Root.PaintTree(canvas, new Rect(area.Left / px, area.Top / px, area.Right / px, area.Bottom / px));
                canvas.Restore();
                canvas.Flush();
                using var painted = new SKPixmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul), scratch.GetPixels(), scratch.RowBytes);
                if (held != null) held.Write(this, PixelSize, painted, area);
                else CopyInto(painted, area);
            }
        }
        var union = areas.Aggregate(SKRectI.Union);
        dirty = dirty.IsEmpty ? union : SKRectI.Union(dirty, union);
        LastPaintedArea = union;
        LastPaintedPixels = areas.Sum(a => (long)a.Width * a.Height);
        PaintCount++;
        return true;
    }

    static int Floor(int value, int grain) => value / grain * grain;

    /// <summary>Copies an area painted apart into the layer's own raster.</summary>
    void CopyInto(SKPixmap painted, SKRectI area)
    {
        var from = (byte*)painted.GetPixels();
        var to = (byte*)pixmap.GetPixels() + area.Top * pixmap.RowBytes + area.Left * 4;
        long bytes = area.Width * 4L;
        for (int y = 0; y < area.Height; y++)
            Buffer.MemoryCopy(from + y * painted.RowBytes, to + y * pixmap.RowBytes, bytes, bytes);
    }

    /// <summary>Pixels painted by the last paint (its areas may be fewer than their bounding box).</summary>
    public long LastPaintedPixels { get; private set; }

    /// <summary>Joins overlapping areas, and all of them when there are too many to paint one by one.</summary>
    static List<SKRectI> Merge(List<SKRectI> areas)
    {
        var merged = new List<SKRectI>();
        foreach (var area in areas)
        {
            var a = area;
            for (int i = merged.Count - 1; i >= 0; i--)
            {
                if (!merged[i].IntersectsWith(a)) continue;
                a = SKRectI.Union(a, merged[i]);
                merged.RemoveAt(i);
                i = merged.Count;
            }
            merged.Add(a);
        }
        return merged.Count > MaxAreas ? [merged.Aggregate(SKRectI.Union)] : merged;
    }

    /// <summary>A copy of the raster as an image (the gallery and tests).</summary>
    public SKImage Snapshot()
    {
        if (bitmap != null) return SKImage.FromBitmap(bitmap);
        if (held != null)
        {
            using var kept = held.Read(this, PixelSize);
            return SKImage.FromBitmap(kept);
        }
        using var empty = NewBitmap(width, height);
        empty.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(empty);
    }

    public void Dispose()
    {
        ReleaseRaster();
        ownScratch?.Dispose();
        ownScratch = null;
    }
}
