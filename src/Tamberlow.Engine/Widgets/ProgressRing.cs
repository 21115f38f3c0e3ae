/*
 * Draws a circular track and, over it, either an arc as long as the value or a turning arc of
 * fixed length. The value setter and Tick only change state and call Invalidate; Paint reads that
 * state when the widget is next drawn. The value is kept while the ring spins, but Paint does not
 * show it then.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>A circular progress from 0 to 1, clockwise from the top, with an optional text in the middle.</summary>
public class ProgressRing : Widget, IValueWidget
{
    readonly Label label;
    float value;

    public ProgressRing(float value = 0, float? size = null)
    {
        this.value = Math.Clamp(value, 0, 1);
        float side = size ?? Theme.IconDisc * 1.6f;
        Width = side;
        Height = side;
        HAlign = Align.Center;
        VAlign = Align.Center;
        label = Add(new Label("", Theme.CaptionText.WithColor(Theme.Ink)) { HAlign = Align.Center, VAlign = Align.Center, Margin = side * 0.18f });
    }

    public Label Label => label;

    /// <summary>Turns on its own at a steady speed (a waiting circle) instead of showing <see cref="Value"/>.</summary>
    public bool Spinning { get; set; }

    public override bool WantsTick => true;

    float angle;

    public float Value
    {
        get => value;
        set { float v = Math.Clamp(value, 0, 1); if (v != this.value) { this.value = v; Invalidate(); } }
    }

    protected internal override void Tick(float deltaTime)
    {
        if (!Spinning || !VisibleInHierarchy) return;
        // The remainder keeps the angle within one turn, so 350 plus a step of 15 becomes 5.
        angle = (angle + deltaTime * 300) % 360;
        Invalidate();
    }

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        float stroke = Frame.Width * 0.12f;
        // A stroke is centred on its path, so the oval moves in by half of it: a 100 wide frame
        // has a 12 wide stroke and a 6 inset.
        var ring = Frame.Inflated(-stroke / 2, -stroke / 2);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round };
        paint.Color = Theme.ProgressTrack.Fill[0];
        canvas.DrawOval(ring, paint);
        paint.Shader = SKShader.CreateSweepGradient(new Point(ring.MidX, ring.MidY), [Theme.ProgressFill.Fill[1], Theme.ProgressFill.Fill[0]]);
        // Skia measures angles clockwise from the right, so -90 starts at the top; a value of 0.25
        // sweeps 90 degrees.
        if (Spinning) canvas.DrawArc(ring, angle - 90, 100, false, paint);
        else if (value > 0) canvas.DrawArc(ring, -90, 360 * value, false, paint);
    }
}
