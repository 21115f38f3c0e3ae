using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>How a widget places its children inside its content box. Sizes are canvas units.</summary>
public abstract class Layout
{
    /// <summary>Children stacked on top of each other, each aligned in the whole box.</summary>
    public static readonly Layout Stack = new StackLayout();

    /// <summary>The size the children need, given the space available to them.</summary>
    public abstract SKSize Measure(Widget owner, SKSize available);

    public abstract void Arrange(Widget owner, SKRect content);

    /// <summary>Places a child in a slot by its alignment and size, inside its margin.</summary>
    protected static void Place(Widget child, SKRect slot)
    {
        var m = child.Margin;
        var inner = new SKRect(slot.Left + m.Left, slot.Top + m.Top, slot.Right - m.Right, slot.Bottom - m.Bottom);
        var desired = child.DesiredSize;
        float w = child.HAlign == Align.Stretch || child.Width.Kind == LengthKind.Fill ? inner.Width : Math.Min(desired.Width, inner.Width);
        float h = child.VAlign == Align.Stretch || child.Height.Kind == LengthKind.Fill ? inner.Height : Math.Min(desired.Height, inner.Height);
        if (child.Width.Kind == LengthKind.Fixed) w = child.Width.Value;
        if (child.Height.Kind == LengthKind.Fixed) h = child.Height.Value;
        float x = inner.Left + Offset(child.HAlign, inner.Width - w);
        float y = inner.Top + Offset(child.VAlign, inner.Height - h);
        child.Arrange(SKRect.Create(x, y, Math.Max(0, w), Math.Max(0, h)));
    }

    static float Offset(Align align, float free) => align switch { Align.Center => free / 2, Align.End => free, _ => 0 };

    protected static IEnumerable<Widget> Laid(Widget owner) => owner.Children.Where(c => c.Visible && !c.IgnoreLayout);
}

/// <summary>Every child gets the whole content box (an overlay).</summary>
public sealed class StackLayout : Layout
{
    public override SKSize Measure(Widget owner, SKSize available)
    {
        float w = 0, h = 0;
        foreach (var child in Laid(owner))
        {
            var s = child.Measure(available);
            w = Math.Max(w, s.Width + child.Margin.Horizontal);
            h = Math.Max(h, s.Height + child.Margin.Vertical);
        }
        return new SKSize(w, h);
    }

    public override void Arrange(Widget owner, SKRect content)
    {
        foreach (var child in Laid(owner)) Place(child, content);
    }
}

/// <summary>Children in a row or a column with the owner's spacing; Fill children share the space left by weight.</summary>
public sealed class LinearLayout(bool horizontal) : Layout
{
    public bool Horizontal { get; } = horizontal;

    /// <summary>Where the run of children sits along the main axis when it does not fill the box.</summary>
    public Align Justify { get; init; } = Align.Start;

    float Main(SKSize s) => Horizontal ? s.Width : s.Height;

    float Cross(SKSize s) => Horizontal ? s.Height : s.Width;

    Length MainLength(Widget w) => Horizontal ? w.Width : w.Height;

    float MainMargin(Widget w) => Horizontal ? w.Margin.Horizontal : w.Margin.Vertical;

    float CrossMargin(Widget w) => Horizontal ? w.Margin.Vertical : w.Margin.Horizontal;

    public override SKSize Measure(Widget owner, SKSize available)
    {
        var children = Laid(owner).ToList();
        float main = owner.Spacing * Math.Max(0, children.Count - 1), cross = 0;
        float crossAvailable = Horizontal ? available.Height : available.Width;
        float left = Horizontal ? available.Width : available.Height;
        foreach (var child in children.Where(c => MainLength(c).Kind != LengthKind.Fill))
        {
            var s = child.Measure(Horizontal ? new SKSize(left, crossAvailable) : new SKSize(crossAvailable, left));
            main += Main(s) + MainMargin(child);
            left = Math.Max(0, left - Main(s) - MainMargin(child));
            cross = Math.Max(cross, Cross(s) + CrossMargin(child));
        }
        foreach (var child in children.Where(c => MainLength(c).Kind == LengthKind.Fill))
        {
            var s = child.Measure(Horizontal ? new SKSize(left, crossAvailable) : new SKSize(crossAvailable, left));
            main += MainMargin(child);
            cross = Math.Max(cross, Cross(s) + CrossMargin(child));
        }
        return Horizontal ? new SKSize(main, cross) : new SKSize(cross, main);
    }

    public override void Arrange(Widget owner, SKRect content)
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
                ? SKRect.Create(content.Left + position, content.Top, size, content.Height)
                : SKRect.Create(content.Left, content.Top + position, content.Width, size);
            Place(child, slot);
            position += size + owner.Spacing;
        }
    }
}

/// <summary>Children in cells of a fixed number of equal columns, rows as high as their tallest cell.</summary>
public sealed class GridLayout(int columns) : Layout
{
    public int Columns { get; } = Math.Max(1, columns);

    public override SKSize Measure(Widget owner, SKSize available)
    {
        var children = Laid(owner).ToList();
        float cell = (available.Width - owner.Spacing * (Columns - 1)) / Columns;
        float height = 0, width = 0;
        for (int row = 0; row * Columns < children.Count; row++)
        {
            float rowHeight = 0, rowWidth = 0;
            foreach (var child in children.Skip(row * Columns).Take(Columns))
            {
                var s = child.Measure(new SKSize(Math.Max(0, cell), available.Height));
                rowHeight = Math.Max(rowHeight, s.Height + child.Margin.Vertical);
                rowWidth += s.Width + child.Margin.Horizontal;
            }
            height += rowHeight + (row > 0 ? owner.Spacing : 0);
            width = Math.Max(width, rowWidth + owner.Spacing * (Columns - 1));
        }
        return new SKSize(width, height);
    }

    public override void Arrange(Widget owner, SKRect content)
    {
        var children = Laid(owner).ToList();
        float cell = (content.Width - owner.Spacing * (Columns - 1)) / Columns;
        float y = content.Top;
        for (int row = 0; row * Columns < children.Count; row++)
        {
            var cells = children.Skip(row * Columns).Take(Columns).ToList();
            float rowHeight = cells.Max(c => c.DesiredSize.Height + c.Margin.Vertical);
            for (int i = 0; i < cells.Count; i++)
                Place(cells[i], SKRect.Create(content.Left + i * (cell + owner.Spacing), y, cell, rowHeight));
            y += rowHeight + owner.Spacing;
        }
    }
}
