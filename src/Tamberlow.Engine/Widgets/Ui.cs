using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// The whole 2D interface: layers sorted by order, input routed through one hit test, keyboard focus and the clipboard.
/// The compositor reads <see cref="Layers"/>; the frame loop calls <see cref="Tick"/> and feeds <see cref="Handle"/>.
/// </summary>
public sealed class Ui : IUiLayerSource
{
    readonly List<UiLayer> layers = [];
    Widget? hovered, pressed, pressOrigin, dragOwner, focused;
    Point pressStart, lastPoint, velocity;
    double lastMoveTime;
    bool dragging;

    public Ui(IPlatform platform, Func<double>? clock = null)
    {
        Platform = platform;
        Now = clock ?? (() => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency);
        tips = new Tooltips(this);
    }

    /// <summary>Seconds on a steady clock; drag speeds are measured with it (tests pass their own).</summary>
    public Func<double> Now { get; }

    public IPlatform Platform { get; }

    /// <summary>Runs the tweens of this interface's widgets; <see cref="Tick"/> drives it.</summary>
    public Animation.Tweener Tweens { get; } = new();

    public IReadOnlyList<IUiLayer> Layers => layers;

    /// <summary>
    /// Where the layers keep their pixels: in the window, the compositor's textures; without one (the gallery, tests)
    /// each layer keeps a raster. Setting it has every layer painted again into the new store.
    /// </summary>
    public ILayerStore? Store
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var layer in layers) layer.Repaint();
        }
    }

    /// <summary>The raster that the layers paint their changed areas into, one after another.</summary>
    internal ScratchRaster Scratch { get; } = new();

    public IReadOnlyList<UiLayer> UiLayers => layers;

    public Widget? Focused => focused;

    /// <summary>Escape was pressed (Back). Handlers return true when they used it; a locked Back returns true and does nothing.</summary>
    public event Func<bool>? BackRequested;

    /// <summary>Every frame after widgets and tweens have ticked.</summary>
    public event Action<float>? Ticked;

    readonly Tooltips tips;

    /// <summary>The tooltip on screen, if any (its text is what a player reads).</summary>
    public string? ShownTooltip => tips.Shown;

    /// <summary>A press ended on the control it began on, after the control has acted on it: the control and the point in canvas units.</summary>
    public event Action<Widget, Point>? Released;

    public UiLayer AddLayer(string name, int order)
    {
        var size = Platform.Size;
        var layer = new UiLayer(name, order, size.Width, size.Height) { Ui = this };
        layer.WidgetDetached += Forget;
        layers.Add(layer);
        layers.Sort((a, b) => a.Order.CompareTo(b.Order));
        return layer;
    }

    public UiLayer Layer(string name) => layers.First(l => l.Name == name);

    public void Resize(int width, int height)
    {
        foreach (var layer in layers) layer.Resize(width, height);
    }

    /// <summary>
    /// Whether a widget near the top of a layer is painted opaque over the whole window, so that nothing behind it shows
    /// (a page before play over the turning globe): then the scenes' ambient motion need not be drawn.
    /// </summary>
    public bool CoversWindow()
    {
        foreach (var layer in layers)
        {
            if (!layer.Visible || layer.Opacity < 1) continue;
            var window = new Rect(0, 0, layer.CanvasSize.Width, layer.CanvasSize.Height);
            if (Covers(layer.Root, window, 3)) return true;
        }
        return false;
    }

    static bool Covers(Widget widget, Rect window, int depth)
    {
        if (!widget.Visible || widget.Opacity < 1) return false;
        if (widget.Background is { Radius: 0 } surface && Opaque(surface) && widget.Scale == 1)
        {
            // In the layer's canvas units, as the window's rectangle is.
            var r = widget.VisualFrame;
            if (r.Left <= window.Left && r.Top <= window.Top && r.Right >= window.Right && r.Bottom >= window.Bottom) return true;
        }
        if (depth == 0) return false;
        var children = widget.Children;
        for (int i = 0; i < children.Count; i++)
            if (Covers(children[i], window, depth - 1)) return true;
        return false;
    }

    static bool Opaque(Surface surface)
    {
        foreach (var c in surface.Fill)
            if (c.Alpha < 255) return false;
        return true;
    }

    public void PaintChanged()
    {
        foreach (var layer in layers) layer.PaintChanged();
        if (layers.Count > 0)
        {
            var size = layers[0].PixelSize;
            Scratch.EndFrame((long)size.Width * size.Height / 4);
        }
    }

    /// <summary>One frame: this interface's tweens and the shared ones, held buttons, carets.</summary>
    public void Tick(float deltaTime)
    {
        tips.Tick(deltaTime);
        Tweens.Tick(deltaTime);
        // The program has one interface, so its tick also runs the tweens that belong to no interface.
        Animation.Tweener.Shared.Tick(deltaTime);
        using (var ticking = new Core.Snapshot<UiLayer>(layers))
            foreach (var layer in ticking.Items) layer.Tick(deltaTime);
        Ticked?.Invoke(deltaTime);
    }

    float PxPerUnit => layers.Count > 0 ? layers[0].PxPerUnit : Platform.Size.Height * Theme.ReferencePxPerUnit / Theme.ReferenceHeight;

    Point ToUnits(System.Numerics.Vector2 p) => new(p.X / PxPerUnit, p.Y / PxPerUnit);

    /// <summary>Routes one input event; returns false when no widget took it (so the world behind may).</summary>
    public bool Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerEvent { Phase: PointerPhase.Down, Button: PointerButton.Left } e: return Down(ToUnits(e.Position));
            case PointerEvent { Phase: PointerPhase.Move } e: return Move(ToUnits(e.Position));
            case PointerEvent { Phase: PointerPhase.Up, Button: PointerButton.Left } e: return Up(ToUnits(e.Position));
            case WheelEvent e: return Wheel(ToUnits(e.Position), e.Delta);
            case KeyEvent { IsDown: true } e: return Key(e);
            case TextEvent e when TakesKeys(focused):
                focused.OnText(e.Text);
                return true;
            case ResizeEvent e:
                Resize(e.Width, e.Height);
                return false;
            default: return false;
        }
    }

    /// <summary>Everything drawn under a window point, topmost first.</summary>
    public IReadOnlyList<HitEntry> HitTest(Point windowPoint)
    {
        var p = new Point(windowPoint.X / PxPerUnit, windowPoint.Y / PxPerUnit);
        var under = Under(p).ToList();
        // A control that reaches over veils is what the pointer meets: what is drawn above it does not cover it.
        if (Target(p) is { ReachesOverVeils: true } reached) under.RemoveRange(0, under.IndexOf(reached));
        return [.. under.Select(Entry)];
    }

    /// <summary>The visible, enabled button that answers Escape in the uppermost layer that has one.</summary>
    public Button? EscapeButton() =>
        layers.Where(l => l.Visible).OrderByDescending(l => l.Order)
            .Select(l => l.Root.Descendants().OfType<Button>().LastOrDefault(b => b.AnswersEscape && b.VisibleInHierarchy && b.EnabledInHierarchy))
            .FirstOrDefault(b => b != null);

    /// <summary>Whether a window point lies on something of the interface that takes the pointer (so the world behind does not).</summary>
    public bool Covers(Point windowPoint) => Target(new Point(windowPoint.X / PxPerUnit, windowPoint.Y / PxPerUnit)) != null;

    /// <summary>Whether a window point lies on a control or panel, which takes the pointer instead of the world behind (gestures ask).</summary>
    public bool IsOverInterface(System.Numerics.Vector2 windowPoint) => Target(ToUnits(windowPoint)) != null;

    static HitEntry Entry(Widget w) => new(w, w.Id, w.ScreenRect, w.EnabledInHierarchy, w.Interactive, w.VisibleText);

    /// <summary>Every visible widget of every visible layer, in paint order (the script runner's dump).</summary>
    public IEnumerable<HitEntry> VisibleWidgets() =>
        layers.Where(l => l.Visible).SelectMany(l => PaintOrder(l.Root)).Where(w => w.VisibleInHierarchy && !w.VisualFrame.IsEmpty).Select(Entry);

    /// <summary>The topmost widget under the point with something to say, unless a panel or veil without a tip covers it.</summary>
    Widget? TooltipTarget(Point p)
    {
        foreach (var w in Under(p))
        {
            if (Tooltips.TipOf(w) != null) return w;
            if (w.HitsPointer && w != w.Layer?.Root) return null;
        }
        return null;
    }

    IEnumerable<Widget> Under(Point p)
    {
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            if (!layers[i].Visible) continue;
            var order = PaintOrder(layers[i].Root).ToList();
            for (int j = order.Count - 1; j >= 0; j--)
                if (order[j].VisibleInHierarchy && order[j].Contains(p)) yield return order[j];
        }
    }

    static IEnumerable<Widget> PaintOrder(Widget w)
    {
        if (!w.Visible) yield break;
        yield return w;
        var children = w.Children.Count > 1 ? w.Children.OrderBy(c => c.SortOrder) : (IEnumerable<Widget>)w.Children;
        foreach (var child in children)
            foreach (var d in PaintOrder(child)) yield return d;
    }

    Widget? Target(Point p)
    {
        Widget? top = null;
        foreach (var w in Under(p))
        {
            if (!w.HitsPointer || w == w.Layer?.Root) continue;
            if (top == null)
            {
                top = w;
                if (w.Interactive) return w;
            }
            else if (w.ReachesOverVeils && w.Interactive) return w;
        }
        return top;
    }

    bool Down(Point p)
    {
        tips.Rest(null, p);
        // A press whose release never came (the window lost the pointer) ends here.
        if (pressed != null)
        {
            pressed.IsPressed = false;
            pressed.OnPointerCancel();
            pressed = null;
        }
        var target = Target(p);
        pressOrigin = target;
        pressStart = lastPoint = p;
        velocity = Point.Empty;
        lastMoveTime = Now();
        dragging = false;
        dragOwner = null;
        if (target == null)
        {
            Focus(null);
            return false;
        }
        if (target.Interactive && target.EnabledInHierarchy)
        {
            pressed = target;
            target.IsPressed = true;
            Focus(target.Focusable ? target : null);
            target.OnPointerDown(p);
        }
        else Focus(null);
        return true;
    }

    bool Move(Point p)
    {
        var delta = new Point(p.X - lastPoint.X, p.Y - lastPoint.Y);
        double now = Now(), dt = now - lastMoveTime;
        if (dt > 1e-4) velocity = new Point((float)(delta.X / dt), (float)(delta.Y / dt));
        lastMoveTime = now;
        lastPoint = p;
        tips.Rest(pressOrigin == null ? TooltipTarget(p) : null, p);
        if (pressOrigin != null && !dragging && Distance(p, pressStart) > Theme.Current.DragThreshold && pressed?.OwnsDrag != true)
        {
            var total = new Point(p.X - pressStart.X, p.Y - pressStart.Y);
            for (var w = pressOrigin; w != null; w = w.Parent)
                if (w.EnabledInHierarchy && w.TakesDrag(total))
                {
                    dragOwner = w;
                    break;
                }
            if (dragOwner != null)
            {
                dragging = true;
                if (pressed != null)
                {
                    pressed.IsPressed = false;
                    pressed.OnPointerCancel();
                    pressed = null;
                }
                dragOwner.OnDragStart(pressStart);
                dragOwner.OnDrag(p, total);
                return true;
            }
        }
        if (dragOwner != null)
        {
            dragOwner.OnDrag(p, delta);
            return true;
        }
        if (pressed != null)
        {
            pressed.IsPressed = pressed.Contains(p);
            pressed.OnPointerMove(p);
            return true;
        }
        var over = Under(p).FirstOrDefault(w => w.Interactive && w.EnabledInHierarchy);
        if (over != hovered)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = over;
            if (over != null) over.IsHovered = true;
        }
        return Target(p) != null;
    }

    bool Up(Point p)
    {
        bool handled = pressOrigin != null;
        if (dragOwner != null) dragOwner.OnDragEnd(p, velocity);
        else if (pressed != null)
        {
            var w = pressed;
            bool inside = w.Contains(p);
            w.IsPressed = false;
            pressed = null;
            w.OnPointerUp(p, inside);
            if (inside) Released?.Invoke(w, p);
        }
        pressed = pressOrigin = dragOwner = null;
        dragging = false;
        return handled;
    }

    bool Wheel(Point p, float delta)
    {
        foreach (var w in Under(p))
            for (var x = w; x != null; x = x.Parent)
                if (x.EnabledInHierarchy && x.OnWheel(delta)) return true;
        return Target(p) != null;
    }

    bool Key(KeyEvent e)
    {
        if (e.Key == Input.Key.Escape && e.Modifiers == KeyModifiers.None)
        {
            foreach (var handler in BackRequested?.GetInvocationList() ?? [])
                if (((Func<bool>)handler)()) return true;
            return false;
        }
        if (TakesKeys(focused) && focused.OnKey(e)) return true;
        if (e.Key == Input.Key.Tab)
        {
            FocusNext((e.Modifiers & KeyModifiers.Shift) != 0);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the focused control may take keys and typing: a hidden one may not, as its page has gone (Enter would
    /// press a button nobody sees), nor a disabled one.
    /// </summary>
    static bool TakesKeys([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Widget? focused) =>
        focused != null && focused.EnabledInHierarchy && focused.VisibleInHierarchy;

    /// <summary>Moves the keyboard focus to the next (or previous) focusable control of the focused control's layer.</summary>
    public void FocusNext(bool backwards = false)
    {
        var layer = focused?.Layer ?? layers.LastOrDefault(l => l.Visible && PaintOrder(l.Root).Any(w => w.Focusable));
        if (layer == null) return;
        var candidates = PaintOrder(layer.Root).Where(w => w.Focusable && w.EnabledInHierarchy && w.VisibleInHierarchy).ToList();
        if (candidates.Count == 0) return;
        int i = focused == null ? -1 : candidates.IndexOf(focused);
        int next = backwards ? (i <= 0 ? candidates.Count - 1 : i - 1) : (i + 1) % candidates.Count;
        Focus(candidates[next]);
    }

    public void Focus(Widget? widget)
    {
        if (focused == widget) return;
        var old = focused;
        focused = widget;
        if (old != null) old.IsFocused = false;
        if (widget != null) widget.IsFocused = true;
        if (widget is TextInput input) Platform.StartTextInput(SKRectI.Round(input.ScreenRect));
        else if (old is TextInput) Platform.StopTextInput();
    }

    void Forget(Widget w)
    {
        if (hovered == w) hovered = null;
        if (pressed == w) pressed = null;
        if (pressOrigin == w) pressOrigin = null;
        if (dragOwner == w)
        {
            dragOwner = null;
            dragging = false;
        }
        if (focused == w) Focus(null);
    }

    static float Distance(Point a, Point b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
