/*
 * Keeps a value within a range and draws it as a filled track with a knob. Pointer positions, keys
 * and the Value setter all pass through Set, which clamps, snaps, repaints and raises Changed.
 * SetWithoutNotify takes the same path without the event. Track gives the geometry that both
 * painting and pointer input use, so the knob's centre follows the pointer, apart from snapping.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Widgets;

/// <summary>A value between <see cref="Min"/> and <see cref="Max"/> picked by dragging a knob along a track, or with the arrow keys.</summary>
public class Slider : Widget, IValueWidget
{
    float value;

    public Slider(float min = 0, float max = 1, float value = 0)
    {
        Min = min;
        Max = max;
        this.value = Math.Clamp(value, min, max);
        Height = Theme.SliderHeight;
        Width = Length.Fill;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    /// <summary>When above 0 the value snaps to multiples of it (whole numbers of units to recruit).</summary>
    public float Step { get; set; }

    public event Action<float>? Changed;

    public override bool Interactive => true;

    public override bool Focusable => true;

    public override bool OwnsDrag => true;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetWithoutNotify(float v) => Set(v, false);

    /// <summary>
    /// Min must not exceed Max, since Math.Clamp throws then.
    /// </summary>
    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Min, Max);
        // Steps count from Min, not from zero: with Min 5 and Step 10, 17 becomes 15.
        if (Step > 0) v = Min + MathF.Round((v - Min) / Step) * Step;
        // Rounding can pass Max: in 0 to 11 with Step 4, 11 rounds to 12 and is brought back to
        // 11.
        v = Math.Clamp(v, Min, Max);
        // An unchanged value neither repaints nor raises Changed, so a drag within one step stays
        // silent.
        if (v == value) return;
        value = v;
        Invalidate();
        if (notify) Changed?.Invoke(v);
    }

    float Fraction => Max > Min ? (value - Min) / (Max - Min) : 0;

    Rect Track
    {
        get
        {
            float knob = Theme.SliderHeight * 0.8f;
            float h = Theme.ProgressHeight * 0.7f;
            // Half a knob is left free at each end, so the knob stays inside the frame at Min and
            // Max.
            return new Rect(Frame.Left + knob / 2, Frame.MidY - h / 2, Frame.Right - knob / 2, Frame.MidY + h / 2);
        }
    }

    void SetFromPoint(Point p)
    {
        var track = Track;
        if (track.Width <= 0) return;
        Value = Min + Math.Clamp((p.X - track.Left) / track.Width, 0, 1) * (Max - Min);
    }

    protected internal override void OnPointerDown(Point point) => SetFromPoint(point);

    protected internal override void OnPointerMove(Point point) => SetFromPoint(point);

    protected internal override bool OnKey(KeyEvent key)
    {
        // Without a Step, an arrow key moves a twentieth of the range, 0.05 for 0 to 1.
        float step = Step > 0 ? Step : (Max - Min) / 20;
        switch (key.Key)
        {
            case Key.Left or Key.Down: Value -= step; return true;
            case Key.Right or Key.Up: Value += step; return true;
            case Key.Home: Value = Min; return true;
            case Key.End: Value = Max; return true;
            default: return false;
        }
    }

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var track = Track;
        Theme.ProgressTrack.Paint(canvas, track);
        var fill = track with { Right = track.Left + track.Width * Fraction };
        // The fill is drawn at least as long as it is high, so small values keep a full rounded
        // shape.
        if (fill.Width > 0) Theme.ProgressFill.Paint(canvas, new Rect(fill.Left, fill.Top, Math.Max(fill.Right, fill.Left + fill.Height), fill.Bottom));
        float knob = Theme.SliderHeight * 0.8f;
        var k = Rect.Create(fill.Right - knob / 2, Frame.MidY - knob / 2, knob, knob);
        Theme.Knob.Paint(canvas, k, 0, IsHovered || IsPressed ? Theme.HoverLighten : 0);
        if (IsFocused) Button.PaintFocus(canvas, k, knob / 2);
    }
}
