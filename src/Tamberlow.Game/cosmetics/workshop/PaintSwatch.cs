/*
 * Draws a round colour button in one of two ways. Unchosen, the background surface alone is the
 * coloured disc; chosen, the background turns to ink and Paint lays a smaller disc over it. The
 * Chosen setter switches between them, and the Colour setter goes through it.
 */
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A paint to pick: a disc of its colour in a thin darker ring, ringed in ink while chosen.</summary>
public sealed class PaintSwatch : Widget
{
    Color colour;
    bool chosen;

    public PaintSwatch(Color colour)
    {
        this.colour = colour;
        Width = Metrics.Workshop.SwatchSize;
        Height = Metrics.Workshop.SwatchSize;
        Background = Disc(colour);
    }

    /// <summary>How thick the ring round the disc is.</summary>
    const float RingWidth = 0.4f;

    static Surface Disc(Color fill) => new([fill], Metrics.Workshop.SwatchSize / 2) { Edge = [GameTheme.SwatchRing], EdgeWidth = RingWidth };

    public static Color ColourOf(Colors paint) => WorkshopBorderIcon.Paint(paint);

    /// <summary>The disc's colour.</summary>
    public Color Colour
    {
        get => colour;
        set
        {
            colour = value;
            // Setting the same value again reruns the setter, which rebuilds the background in the
            // new colour and invalidates the widget.
            Chosen = chosen;
        }
    }

    public event Action? Clicked;

    public override bool Interactive => true;

    public bool Chosen
    {
        get => chosen;
        set
        {
            chosen = value;
            Background = value ? new Surface([Theme.Current.Ink], Metrics.Workshop.SwatchSize / 2) : Disc(colour);
            // The padding shrinks the content box that Paint fills, leaving 1.2 of ink showing on
            // each side as the ring.
            Padding = value ? new Thickness(1.2f) : new Thickness(0);
            Invalidate();
        }
    }

    protected override void Paint(Canvas canvas)
    {
        if (!chosen) return;
        var box = ContentBox;
        canvas.DrawCircle(box.MidX, box.MidY, Math.Min(box.Width, box.Height) / 2, new Brush(colour));
    }

    protected override void OnPointerUp(Point point, bool inside)
    {
        // A release outside the swatch, or while it or a parent is disabled, raises nothing.
        if (inside && EnabledInHierarchy) Clicked?.Invoke();
    }

    public void Click() => Clicked?.Invoke();
}
