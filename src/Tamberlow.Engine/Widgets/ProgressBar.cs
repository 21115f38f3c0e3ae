using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A track with a blue fill from 0 to 1, and optionally a second, green fill beneath it that shows how far an action would
/// take it (visible where it reaches beyond the blue one).
/// </summary>
public class ProgressBar : Widget, IValueWidget
{
    float value, added;

    public ProgressBar(float value = 0, bool onNavy = false)
    {
        this.value = Math.Clamp(value, 0, 1);
        OnNavy = onNavy;
        Height = Theme.ProgressHeight;
        Width = Length.Fill;
    }

    public bool OnNavy { get; set; }

    /// <summary>Fill colours in place of the theme's blue (a colour per kind of work).</summary>
    public Surface? Fill { get; set; }

    public float Value
    {
        get => value;
        set { float v = Math.Clamp(value, 0, 1); if (v != this.value) { this.value = v; Invalidate(); } }
    }

    /// <summary>The green fill from 0 to 1, drawn under <see cref="Value"/>'s.</summary>
    public float Added
    {
        get => added;
        set { float v = Math.Clamp(value, 0, 1); if (v != added) { added = v; Invalidate(); } }
    }

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var box = Frame;
        (OnNavy ? Theme.ProgressTrackOnNavy : Theme.ProgressTrack).Paint(canvas, box);
        float min = box.Height;
        if (added > 0)
        {
            float end = box.Left + box.Width * added;
            Theme.ProgressAddFill.Paint(canvas, new Rect(box.Left, box.Top, Math.Max(end, box.Left + min), box.Bottom));
        }
        if (value > 0)
        {
            float end = box.Left + box.Width * value;
            (Fill ?? Theme.ProgressFill).Paint(canvas, new Rect(box.Left, box.Top, Math.Max(end, box.Left + min), box.Bottom));
        }
    }
}
