using SkiaSharp;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Views;

/// <summary>
/// Show and hide animations of views by category and name. The game's category is "TB"; its presets are
/// "MoveFromBottom", "SimpleScaleShow", "SimpleScaleHide", "DoNothing" and "Immediately", and the page turns
/// "MoveFromRight", "MoveFromLeft", "MoveToLeft" and "MoveToRight".
/// </summary>
public static class ViewAnimation
{
    public const string Category = "TB";

    /// <summary>Plays on a view's root; calls <c>done</c> when finished (at once for an instant preset). Returns the tween, if any.</summary>
    public delegate Tween? Preset(Widget root, bool show, Action done);

    static readonly Dictionary<(string, string), Preset> presets = new()
    {
        [(Category, "MoveFromBottom")] = MoveFromBottom,
        [(Category, "SimpleScaleShow")] = (root, show, done) => Scale(root, true, done),
        [(Category, "SimpleScaleHide")] = (root, show, done) => Scale(root, false, done),
        [(Category, "DoNothing")] = Instant,
        [(Category, "Immediately")] = Instant,
        [(Category, "MoveFromRight")] = Sideways(1),
        [(Category, "MoveToRight")] = Sideways(1),
        [(Category, "MoveFromLeft")] = Sideways(-1),
        [(Category, "MoveToLeft")] = Sideways(-1),
    };

    public const float MoveSeconds = 0.35f;
    public const float ScaleSeconds = 0.2f;

    public static void Register(string category, string name, Preset preset) => presets[(category, name)] = preset;

    public static Preset? Find(string category, string name) => presets.GetValueOrDefault((category, name));

    static Tween? Instant(Widget root, bool show, Action done)
    {
        Stop(root);
        root.Offset = Point.Empty;
        root.Scale = 1;
        root.Opacity = show ? 1 : 0;
        done();
        return null;
    }

    static Tween MoveFromBottom(Widget root, bool show, Action done)
    {
        float distance = (root.Layer?.CanvasSize.Height ?? Theme.ReferenceHeight / Theme.ReferencePxPerUnit) - root.VisualFrame.Top;
        return Slide(root, show, new Point(0, Math.Max(distance, root.Frame.Height)), show ? Ease.OutCubic : Ease.InCubic, done);
    }

    /// <summary>A page turn: shown, the view comes in from that side (1 right, -1 left); hidden, it leaves to it.</summary>
    static Preset Sideways(int side) => (root, show, done) =>
    {
        // The width of what holds the view: a page inside a card moves by one page, and the card's clipping hides it
        // beyond. (A page that was hidden has not been laid out yet, so its own frame says nothing.)
        float width = root.Parent is { } holder ? holder.ContentBox.Width : root.Layer?.CanvasSize.Width ?? 0;
        // One curve for both ways, so that the page coming in keeps beside the page going out.
        return Slide(root, show, new Point(side * width, 0), Ease.InOutCubic, done);
    };

    /// <summary>Shown, the view moves in from <paramref name="away"/>; hidden, it moves out to it.</summary>
    static Tween Slide(Widget root, bool show, Point away, Ease ease, Action done)
    {
        Stop(root);
        root.Opacity = 1;
        root.Scale = 1;
        if (show) root.Offset = away;
        return root.MoveTo(show ? Point.Empty : away, MoveSeconds).SetEase(ease).OnComplete(done);
    }

    static Tween Scale(Widget root, bool grow, Action done)
    {
        Stop(root);
        root.Offset = Point.Empty;
        if (grow && root.Layer is { ScalesLoneShows: true } layer && AloneOn(layer, root)) return ScaleLayer(layer, root, done);
        if (grow)
        {
            root.Scale = ScaleFrom;
            root.Opacity = 0;
        }
        root.FadeTo(grow ? 1 : 0, ScaleSeconds);
        return WidgetTweens.For(root).To(root.Scale, grow ? 1 : ScaleFrom, ScaleSeconds, v => root.Scale = v, root)
            .SetEase(grow ? Ease.OutBack : Ease.InQuad).OnComplete(done);
    }

    const float ScaleFrom = 0.85f;

    /// <summary>A layer that grows and fades a lone view's show: the view's root, and whether the layer still does it.</summary>
    sealed class LayerShow(Widget root)
    {
        public Widget Root { get; } = root;

        public bool OnLayer { get; set; } = true;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<UiLayer, LayerShow> layerShows = [];

    /// <summary>Whether nothing else on the layer shows beside the view, so the layer's scale and opacity are the view's.</summary>
    static bool AloneOn(UiLayer layer, Widget root)
    {
        if (root.Parent != layer.Root) return false;
        foreach (var other in layer.Root.Children)
            if (other != root && other.Visible && other.Opacity > 0) return false;
        return true;
    }

    /// <summary>
    /// The scale preset's show drawn by the compositor: the view is painted once at full size and strength, and the layer
    /// grows about the view's centre and fades in, on the same curves as the view's own would.
    /// </summary>
    static Tween ScaleLayer(UiLayer layer, Widget root, Action done)
    {
        root.Scale = 1;
        root.Opacity = 1;
        var show = new LayerShow(root);
        layerShows.AddOrUpdate(layer, show);
        layer.Opacity = 0;
        layer.ScaleAbout(ScaleFrom, root);
        var tweens = WidgetTweens.For(root);
        tweens.To(0, 1, ScaleSeconds, v =>
        {
            if (show.OnLayer) layer.Opacity = v;
            else root.Opacity = v;
        }, root);
        return tweens.To(ScaleFrom, 1, ScaleSeconds, v =>
        {
            if (show.OnLayer) layer.ScaleAbout(v, root);
            else root.Scale = v;
        }, root).SetEase(Ease.OutBack).OnComplete(() =>
        {
            HandBack(layer, show);
            done();
        });
    }

    /// <summary>
    /// Ends a layer's growing show where it stands, its scale and opacity going back to the view's root so that its tweens
    /// go on there: another view shows beside it, or the view is hidden or shown again before its show has ended.
    /// </summary>
    static void HandBack(UiLayer layer, LayerShow? only = null)
    {
        if (!layerShows.TryGetValue(layer, out var show) || (only != null && show != only)) return;
        layerShows.Remove(layer);
        if (!show.OnLayer) return;
        show.OnLayer = false;
        show.Root.Opacity = layer.Opacity;
        show.Root.Scale = layer.Scale;
        layer.Opacity = 1;
        layer.ScaleAbout(1, null);
    }

    /// <summary>Stops a view's animation; a layer's growing show of any view on the layer goes back to that view.</summary>
    static void Stop(Widget root)
    {
        if (root.Layer is { } layer) HandBack(layer);
        WidgetTweens.For(root).KillAll(root);
    }
}
