using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A node of the retained widget tree: a box in canvas units laid out by its parent, an optional surface,
/// children placed by its <see cref="Layout"/>, and the hooks through which the tree's <see cref="UiLayer"/> paints it and feeds it input.
/// </summary>
public class Widget
{
    readonly List<Widget> children = [];
    Rect frame;
    Rect painted;
    bool visible = true, enabled = true, hovered, pressed, focused;
    float opacity = 1, scale = 1;
    Point offset;
    Surface? background;
    int sortOrder;

    public Widget(params Widget[] children)
    {
        foreach (var child in children) Add(child);
    }

    /// <summary>The field name: the last part of the id.</summary>
    public string? Name { get; set; }

    /// <summary>When set, this widget names the first part of the ids of its descendants (a view's name).</summary>
    public string? Scope { get; set; }

    /// <summary>The stable id "View/field" that scripts and the tutorial use; null for an unnamed widget.</summary>
    public string? Id
    {
        get
        {
            if (Name == null) return null;
            for (var p = Parent; p != null; p = p.Parent)
                if (p.Scope != null) return $"{p.Scope}/{Name}";
            return Name;
        }
    }

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => children;

    /// <summary>The layer whose tree holds this widget.</summary>
    public UiLayer? Layer => Root.OwnerLayer;

    internal UiLayer? OwnerLayer { get; set; }

    /// <summary>The top of the tree that holds this widget (itself when it has no parent).</summary>
    public Widget Root
    {
        get
        {
            var w = this;
            while (w.Parent != null) w = w.Parent;
            return w;
        }
    }

    public Theme Theme => Theme.Current;

    // Layout.
    public Length Width { get; set { field = value; InvalidateLayout(); } } = Length.Auto;
    public Length Height { get; set { field = value; InvalidateLayout(); } } = Length.Auto;
    public Thickness Margin { get; set { field = value; InvalidateLayout(); } }
    public Thickness Padding { get; set { field = value; InvalidateLayout(); } }
    public float Spacing { get; set { field = value; InvalidateLayout(); } }
    public Align HAlign { get; set { field = value; InvalidateLayout(); } } = Align.Stretch;
    public Align VAlign { get; set { field = value; InvalidateLayout(); } } = Align.Stretch;
    public Layout Layout { get; set { field = value; InvalidateLayout(); } } = Layout.Stack;

    /// <summary>Placed by its own code rather than by the parent's layout (recycled rows, drawers).</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Children are clipped to this widget's box (scroll views).</summary>
    public bool ClipChildren { get; set; }

    public Size DesiredSize { get; private set; }

    /// <summary>The box in canvas units, before animation offsets and scale.</summary>
    public Rect Frame => frame;

    public Surface? Background
    {
        get => background;
        set
        {
            // The same surface set again (a refresh with the same record) paints nothing new.
            if (Equals(background, value)) return;
            background = value;
            Invalidate();
        }
    }

    /// <summary>Paint order among siblings: higher is drawn later, so on top (sorted layers inside one tree).</summary>
    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; Invalidate(); }
    }

    // State.
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            InvalidateTree();
            visible = value;
            InvalidateLayout();
            InvalidateTree();
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            InvalidateTree();
        }
    }

    public bool EnabledInHierarchy => enabled && (Parent?.EnabledInHierarchy ?? true);

    public bool VisibleInHierarchy => visible && opacity > 0 && (Parent?.VisibleInHierarchy ?? OwnerLayer?.Visible ?? true);

    public bool IsHovered { get => hovered; internal set { if (hovered != value) { hovered = value; OnStateChanged(); } } }

    public bool IsPressed { get => pressed; internal set { if (pressed != value) { pressed = value; OnStateChanged(); } } }

    public bool IsFocused
    {
        get => focused;
        internal set
        {
            if (focused == value) return;
            focused = value;
            OnFocusChanged(value);
            OnStateChanged();
        }
    }

    /// <summary>Opacity of the widget and everything in it.</summary>
    public float Opacity
    {
        get => opacity;
        set { if (opacity != value) { opacity = Math.Clamp(value, 0, 1); InvalidateTree(); } }
    }

    /// <summary>A drawing offset in units (animations): it moves the widget without a new layout.</summary>
    public Point Offset
    {
        get => offset;
        set { if (offset != value) { InvalidateTree(); offset = value; InvalidateTree(); } }
    }

    /// <summary>A drawing scale about the box's centre (animations).</summary>
    public float Scale
    {
        get => scale;
        set { if (scale != value) { InvalidateTree(); scale = value; InvalidateTree(); } }
    }

    /// <summary>Receives pointer presses (buttons, fields); others let them through to what lies below.</summary>
    public virtual bool Interactive => false;

    /// <summary>Takes presses without acting on them, so they do not reach the world behind (panels, dimming).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>
    /// Still drawn, but lets presses through to what lies below, with everything in it (a veil fading out after its popup
    /// has gone, a page on its way out).
    /// </summary>
    public bool PassesPointer { get; set; }

    /// <summary>
    /// A control that a veil or panel drawn over it does not keep from the pointer (the frame's Back, which closes the
    /// popups whose veil covers it).
    /// </summary>
    public bool ReachesOverVeils { get; set; }

    /// <summary>What the widget is, said when the pointer rests on it (an icon, a badge, a control without words).</summary>
    public string? Tooltip { get; set; }

    /// <summary>Why the widget is disabled, said instead of its tooltip when the pointer rests on it while it is.</summary>
    public string? DisabledReason { get; set; }

    /// <summary>Turns the control on, or off with the reason it then says (no reason: on).</summary>
    public void EnableUnless(string? reason)
    {
        DisabledReason = reason is { Length: > 0 } ? reason : null;
        Enabled = DisabledReason == null;
    }

    /// <summary>While the widget is off, why: its own reason, else that of the nearest ancestor that gives one.</summary>
    public string? WhyDisabled
    {
        get
        {
            if (EnabledInHierarchy) return null;
            for (var w = this; w != null; w = w.Parent)
                if (w.DisabledReason is { Length: > 0 } reason) return reason;
            return null;
        }
    }

    bool PassesPointerInHierarchy => PassesPointer || (Parent?.PassesPointerInHierarchy ?? false);

    internal bool HitsPointer => (Interactive || BlocksInput || Background != null) && !PassesPointerInHierarchy;

    /// <summary>Takes keyboard focus when pressed or reached by Tab.</summary>
    public virtual bool Focusable => false;

    /// <summary>The text a script or a dump sees on this widget.</summary>
    public virtual string? VisibleText => null;

    // Tree.
    public T Add<T>(T child) where T : Widget => Insert(children.Count, child);

    public T Insert<T>(int index, T child) where T : Widget
    {
        child.Parent?.Remove(child);
        child.Parent = this;
        children.Insert(index, child);
        child.AttachedTo(Layer);
        InvalidateLayout();
        child.InvalidateTree();
        return child;
    }

    public void Remove(Widget child)
    {
        if (child.Parent != this) return;
        child.InvalidateTree();
        Layer?.Detached(child);
        children.Remove(child);
        child.Parent = null;
        InvalidateLayout();
    }

    public void Clear()
    {
        foreach (var child in children.ToArray()) Remove(child);
    }

    void AttachedTo(UiLayer? layer)
    {
        if (layer == null) return;
        layer.Attached(this);
        OnAttached(layer);
        foreach (var child in children) child.AttachedTo(layer);
    }

    protected virtual void OnAttached(UiLayer layer) { }

    /// <summary>This widget and all its descendants, depth first.</summary>
    /// <remarks>
    /// Walked with one stack of the way down rather than an enumerator for every widget: the interface walks whole trees
    /// whenever a page is refilled, and those enumerators were most of what a sync pass made on the main thread.
    /// </remarks>
    public IEnumerable<Widget> Descendants()
    {
        yield return this;
        if (children.Count == 0) yield break;
        var way = new Stack<(Widget Parent, int Next)>();
        var (parent, next) = (this, 0);
        while (true)
        {
            if (next < parent.children.Count)
            {
                var child = parent.children[next++];
                yield return child;
                if (child.children.Count == 0) continue;
                way.Push((parent, next));
                (parent, next) = (child, 0);
            }
            else if (way.Count > 0) (parent, next) = way.Pop();
            else yield break;
        }
    }

    public Widget? Find(string id) => Descendants().FirstOrDefault(w => w.Id == id);

    // Layout.
    public void InvalidateLayout() => Layer?.RequestLayout();

    public Size Measure(Size available)
    {
        var inner = new Size(
            Math.Max(0, (Width.Kind == LengthKind.Fixed ? Width.Value : available.Width) - Padding.Horizontal),
            Math.Max(0, (Height.Kind == LengthKind.Fixed ? Height.Value : available.Height) - Padding.Vertical));
        var content = MeasureContent(inner);
        float w = Width.Kind == LengthKind.Fixed ? Width.Value : content.Width + Padding.Horizontal;
        float h = Height.Kind == LengthKind.Fixed ? Height.Value : content.Height + Padding.Vertical;
        DesiredSize = new Size(w, h);
        return DesiredSize;
    }

    /// <summary>The size of the content inside the padding: the children's by default.</summary>
    protected virtual Size MeasureContent(Size available) => Layout.Measure(this, available);

    public void Arrange(Rect box)
    {
        if (box != frame)
        {
            // The layer repaints both where the widget was and where it is now.
            frame = box;
            Invalidate();
            OnFrameChanged();
        }
        ArrangeContent(ContentBox);
    }

    /// <summary>The box inside the padding.</summary>
    public Rect ContentBox => new(frame.Left + Padding.Left, frame.Top + Padding.Top, frame.Right - Padding.Right, frame.Bottom - Padding.Bottom);

    protected virtual void ArrangeContent(Rect content) => Layout.Arrange(this, content);

    protected virtual void OnFrameChanged() { }

    // Geometry.
    /// <summary>The widget's own drawing transform (offset and scale about its centre), in the parent's space.</summary>
    public SKMatrix LocalTransform
    {
        get
        {
            var m = SKMatrix.CreateTranslation(offset.X, offset.Y);
            if (scale != 1) m = m.PreConcat(SKMatrix.CreateScale(scale, scale, frame.MidX, frame.MidY));
            return m;
        }
    }

    /// <summary>Canvas units of this widget's space to canvas units of the layer, through every ancestor's transform.</summary>
    public SKMatrix ToCanvas => Parent == null ? LocalTransform : Parent.ToCanvas.PreConcat(Parent.ChildTransform).PreConcat(LocalTransform);

    /// <summary>An extra transform for children only (a scroll view's scroll offset).</summary>
    protected internal virtual SKMatrix ChildTransform => SKMatrix.Identity;

    /// <summary>The box as drawn, in canvas units.</summary>
    public Rect VisualFrame => ToCanvas.MapRect(frame);

    /// <summary>The box as drawn, in window pixels (under its layer's scale, while the layer is drawn scaled).</summary>
    public Rect ScreenRect
    {
        get
        {
            float px = Layer?.PxPerUnit ?? Theme.ReferencePxPerUnit;
            var r = Layer?.ToWindow(VisualFrame) ?? VisualFrame;
            return new Rect(r.Left * px, r.Top * px, r.Right * px, r.Bottom * px);
        }
    }

    /// <summary>Whether a point in canvas units lies on this widget as drawn, inside every clipping ancestor.</summary>
    public bool Contains(Point canvasPoint)
    {
        // A layer drawn scaled shows its widgets elsewhere than they are painted.
        if (Layer is { Scale: not 1f } scaled) canvasPoint = scaled.FromWindow(canvasPoint);
        if (!VisualFrame.Contains(canvasPoint) || LetsThrough(canvasPoint)) return false;
        for (var p = Parent; p != null; p = p.Parent)
            if (p.ClipChildren && !p.VisualFrame.Contains(canvasPoint)) return false;
        return true;
    }

    /// <summary>Whether a point inside the box is left to what lies below (a cover with holes cut in it).</summary>
    protected virtual bool LetsThrough(Point canvasPoint) => false;

    // Painting.
    /// <summary>Asks for this widget's area to be painted again in the next frame.</summary>
    public void Invalidate() => Layer?.AddDirty(this);

    /// <summary>Asks for the widget and its descendants to be painted again (opacity, moves).</summary>
    public void InvalidateTree()
    {
        var layer = Layer;
        if (layer == null) return;
        foreach (var w in Descendants()) layer.AddDirty(w);
    }

    /// <summary>How far the painting reaches beyond the box (shadows, focus rings).</summary>
    protected virtual float Overhang => (Background?.Overhang ?? 0) + Theme.FocusWidth * 2;

    internal Rect PaintedBounds => painted;

    /// <summary>
    /// Where the widget shows now, in canvas units: its box and overhang as drawn, cut to every clipping ancestor, so
    /// that a scrolled list's rows and content count only where they can be seen.
    /// </summary>
    internal Rect CurrentBounds
    {
        get
        {
            if (!visible) return Rect.Empty;
            Rect bounds = ToCanvas.MapRect(frame.Inflated(Overhang, Overhang));
            for (var p = Parent; p != null && !bounds.IsEmpty; p = p.Parent)
                if (p.ClipChildren) bounds = bounds.Intersect(p.VisualFrame);
            return bounds;
        }
    }

    internal void PaintTree(SKCanvas canvas, Rect clip)
    {
        if (!visible || opacity <= 0)
        {
            foreach (var w in Descendants()) w.painted = Rect.Empty;
            return;
        }
        painted = CurrentBounds;
        int outer = canvas.Save();
        canvas.Concat(LocalTransform);
        float alpha = opacity * (DimsWhenDisabled && !enabled ? Theme.DisabledOpacity : 1);
        using var layerPaint = alpha < 1 ? new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) } : null;
        if (layerPaint != null) canvas.SaveLayer(layerPaint);
        if (painted.IntersectsWith(clip))
        {
            Background?.Paint(canvas, frame, 0, 0, edge: Background.EdgeOnTop != true);
            Paint(new Canvas(canvas));
        }
        int inner = canvas.Save();
        if (ClipChildren && Background is { Radius: > 0 } rounded)
            canvas.ClipRoundRect(new SKRoundRect(frame, Math.Min(rounded.Radius, Math.Min(frame.Width, frame.Height) / 2)), antialias: true);
        else if (ClipChildren) canvas.ClipRect(frame);
        canvas.Concat(ChildTransform);
        foreach (var child in children.Count > 1 ? children.OrderBy(c => c.sortOrder) : (IEnumerable<Widget>)children) child.PaintTree(canvas, clip);
        canvas.RestoreToCount(inner);
        if (painted.IntersectsWith(clip))
        {
            if (Background is { EdgeOnTop: true } surface) surface.PaintEdge(canvas, frame);
            PaintOver(new Canvas(canvas));
        }
        canvas.RestoreToCount(outer);
    }

    /// <summary>Draws over the children (scroll bars, focus rings).</summary>
    protected virtual void PaintOver(Canvas canvas) { }

    /// <summary>A disabled control is drawn faded (its children with it).</summary>
    protected virtual bool DimsWhenDisabled => Interactive;

    /// <summary>Draws the widget's own content over its background, in canvas units.</summary>
    protected virtual void Paint(Canvas canvas) { }

    protected virtual void OnStateChanged() => Invalidate();

    protected virtual void OnFocusChanged(bool focused) { }

    // Input, in canvas units. Handlers return true when they used the event.
    protected internal virtual void OnPointerDown(Point point) { }

    protected internal virtual void OnPointerMove(Point point) { }

    /// <summary>The press ended; <paramref name="inside"/> is true when the pointer was released over the widget (a click).</summary>
    protected internal virtual void OnPointerUp(Point point, bool inside) { }

    /// <summary>The press was taken over by a drag of an ancestor or by a change of screen.</summary>
    protected internal virtual void OnPointerCancel() { }

    /// <summary>Drags start on this widget itself (sliders) rather than being passed to a scrolling ancestor.</summary>
    public virtual bool OwnsDrag => false;

    /// <summary>Takes a drag that started on a descendant (scroll views, drawers).</summary>
    public virtual bool TakesDrag(Point delta) => false;

    protected internal virtual void OnDragStart(Point point) { }

    protected internal virtual void OnDrag(Point point, Point delta) { }

    /// <summary>The drag ended; <paramref name="velocity"/> is in units per second.</summary>
    protected internal virtual void OnDragEnd(Point point, Point velocity) { }

    protected internal virtual bool OnWheel(float delta) => false;

    protected internal virtual bool OnKey(Input.KeyEvent key) => false;

    protected internal virtual void OnText(string text) { }

    /// <summary>Called once a frame while the widget is in a layer (held buttons, carets).</summary>
    protected internal virtual void Tick(float deltaTime) { }

    /// <summary>Whether <see cref="Tick"/> needs calling.</summary>
    public virtual bool WantsTick => false;

    public override string ToString() => Id ?? GetType().Name;
}
