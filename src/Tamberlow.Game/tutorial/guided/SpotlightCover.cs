using System.Globalization;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The grey cover of the tutorial overlay, with a hole cut round each lit control. A press in a hole goes to the
/// control beneath, and so does a press on a popup's card that the line lights nothing in; a press elsewhere on the
/// cover is a tap on the dialogue. A cover that does not block lets every press through.
/// </summary>
public sealed class SpotlightCover : Widget
{
    readonly List<Rect> holes = [];

    public IReadOnlyList<Rect> Holes => holes;

    /// <summary>Presses outside the holes are taken (and are taps); when false, they reach what lies below.</summary>
    public bool Blocks { get; set; } = true;

    /// <summary>The cover greys what lies outside its holes; off while a popup's own veil already greys the screen.</summary>
    public bool Dims
    {
        get => dims;
        set
        {
            if (dims == value) return;
            dims = value;
            Invalidate();
        }
    }

    bool dims = true;

    public event Action? Tapped;

    public override bool Interactive => Blocks;

    public void SetHoles(IEnumerable<Rect> rects)
    {
        var next = rects.ToList();
        if (next.SequenceEqual(holes)) return;
        holes.Clear();
        holes.AddRange(next);
        Invalidate();
    }

    readonly List<Rect> open = [];

    /// <summary>The cards of popups that the line lights nothing in: presses there are the popup's own.</summary>
    public IReadOnlyList<Rect> Open => open;

    public void SetOpen(IEnumerable<Rect> rects)
    {
        open.Clear();
        open.AddRange(rects);
    }

    public bool InHole(Point p) => holes.Any(h => h.Contains(p));

    protected override bool LetsThrough(Point canvasPoint) => !Blocks || InHole(canvasPoint) || open.Any(r => r.Contains(canvasPoint));

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside) Tapped?.Invoke();
    }

    protected override bool DimsWhenDisabled => false;

    protected override void Paint(Canvas canvas)
    {
        var f = Frame;
        if (dims) PaintDim(canvas, f);
        foreach (var h in holes)
        {
            using var ring = Outline.FromSvg(FormattableString.Invariant($"M{h.Left} {h.Top}H{h.Right}V{h.Bottom}H{h.Left}Z"));
            canvas.DrawPath(ring, new Brush(Theme.Title) { Stroke = Theme.FocusWidth * 1.5f });
        }
    }

    void PaintDim(Canvas canvas, Rect f)
    {
        // The outer box runs one way and every hole the other, so the holes stay empty.
        var path = new System.Text.StringBuilder(FormattableString.Invariant($"M{f.Left} {f.Top}H{f.Right}V{f.Bottom}H{f.Left}Z"));
        foreach (var h in holes) path.Append(CultureInfo.InvariantCulture, $"M{h.Left} {h.Top}V{h.Bottom}H{h.Right}V{h.Top}Z");
        using var outline = Outline.FromSvg(path.ToString());
        canvas.DrawPath(outline, new Brush(Theme.Dim));
    }
}
