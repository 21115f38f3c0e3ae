using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>Children in a row or a column with the owner's spacing; Fill children share the space left by weight.</summary>
public sealed class LinearLayout(bool horizontal) : Layout
{
    public bool Horizontal { get; } = horizontal;

    /// <summary>Where the run of children sits along the main axis when it does not fill the box.</summary>
    public Align Justify { get; init; } = Align.Start;

    float Main(Size s) => Horizontal ? s.Width : s.Height;

    float Cross(Size s) => Horizontal ? s.Height : s.Width;

    Length MainLength(Widget w) => Horizontal ? w.Width : w.Height;

    float MainMargin(Widget w) => Horizontal ? w.Margin.Horizontal : w.Margin.Vertical;

    float CrossMargin(Widget w) => Horizontal ? w.Margin.Vertical : w.Margin.Horizontal;

    public override Size Measure(Widget owner, Size available)
    {
        var children = Laid(owner).ToList();
        float main = owner.Spacing * Math.Max(0, children.Count - 1), cross = 0;
        float crossAvailable = Horizontal ? available.Height : available.Width;
        float left = Horizontal ? available.Width : available.Height;
        foreach (var child in children.Where(c => MainLength(c).Kind != LengthKind.Fill))
        {
            var s = child.Measure(Horizontal ? new Size(left, crossAvailable) : new Size(crossAvailable, left));
            main += Main(s) + MainMargin(child);
            left = Math.Max(0, left - Main(s) - MainMargin(child));
            cross = Math.Max(cross, Cross(s) + CrossMargin(child));
        }
        // Fill children are measured at their share of what is left, the size they are arranged at: measured at the
        // whole of it, a shrinking or wrapping caption inside one would be laid out wider than its box.
        var filling = children.Where(c => MainLength(c).Kind == LengthKind.Fill).ToList();
        float weights = filling.Sum(c => MainLength(c).Value);
        float room = Math.Max(0, left - owner.Spacing * Math.Max(0, children.Count - 1) - filling.Sum(MainMargin));
        foreach (var child in filling)
        {
            float share = weights > 0 ? room * MainLength(child).Value / weights : room;
            var s = child.Measure(Horizontal ? new Size(share, crossAvailable) : new Size(crossAvailable, share));
            main += MainMargin(child);
            cross = Math.Max(cross, Cross(s) + CrossMargin(child));
        }
        return Horizontal ? new Size(main, cross) : new Size(cross, main);
    }

    public override void Arrange(Widget owner, Rect content)
    {
        var children = Laid(owner).ToList();
        float total = Horizontal ? content.Width : content.Height;
        float used = owner.Spacing * Math.Max(0, children.Count - 1), weights = 0;
        foreach (var child in children)
        {
            used += MainMargin(child);
            if (MainLength(child).Kind == LengthKind.Fill) weights += MainLength(child).Value;
            else used += Main(child.DesiredSize);
        }
        float free = Math.Max(0, total - used);
        float position = weights > 0 ? 0 : Justify switch { Align.Center => free / 2, Align.End => free, _ => 0 };
        foreach (var child in children)
        {
            var length = MainLength(child);
            float size = (length.Kind == LengthKind.Fill ? (weights > 0 ? free * length.Value / weights : 0) : Main(child.DesiredSize)) + MainMargin(child);
            var slot = Horizontal
                ? Rect.Create(content.Left + position, content.Top, size, content.Height)
                : Rect.Create(content.Left, content.Top + position, content.Width, size);
            Place(child, slot);
            position += size + owner.Spacing;
        }
    }
}
