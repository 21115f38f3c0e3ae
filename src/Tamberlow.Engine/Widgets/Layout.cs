using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>How a widget places its children inside its content box. Sizes are canvas units.</summary>
public abstract class Layout
{
    /// <summary>Children stacked on top of each other, each aligned in the whole box.</summary>
    public static readonly Layout Stack = new StackLayout();

    /// <summary>The size the children need, given the space available to them.</summary>
    public abstract Size Measure(Widget owner, Size available);

    public abstract void Arrange(Widget owner, Rect content);

    /// <summary>Places a child in a slot by its alignment and size, inside its margin.</summary>
    protected static void Place(Widget child, Rect slot)
    {
        var m = child.Margin;
        var inner = new Rect(slot.Left + m.Left, slot.Top + m.Top, slot.Right - m.Right, slot.Bottom - m.Bottom);
        var desired = child.DesiredSize;
        float w = child.HAlign == Align.Stretch || child.Width.Kind == LengthKind.Fill ? inner.Width : Math.Min(desired.Width, inner.Width);
        float h = child.VAlign == Align.Stretch || child.Height.Kind == LengthKind.Fill ? inner.Height : Math.Min(desired.Height, inner.Height);
        if (child.Width.Kind == LengthKind.Fixed) w = child.Width.Value;
        if (child.Height.Kind == LengthKind.Fixed) h = child.Height.Value;
        float x = inner.Left + Offset(child.HAlign, inner.Width - w);
        float y = inner.Top + Offset(child.VAlign, inner.Height - h);
        child.Arrange(Rect.Create(x, y, Math.Max(0, w), Math.Max(0, h)));
    }

    static float Offset(Align align, float free) => align switch { Align.Center => free / 2, Align.End => free, _ => 0 };

    protected static IEnumerable<Widget> Laid(Widget owner) => owner.Children.Where(c => c.Visible && !c.IgnoreLayout);
}
