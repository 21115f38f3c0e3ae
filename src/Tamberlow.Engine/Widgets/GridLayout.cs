using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>Children in cells of a fixed number of equal columns, rows as high as their tallest cell.</summary>
public sealed class GridLayout(int columns) : Layout
{
    public int Columns { get; } = Math.Max(1, columns);

    public override Size Measure(Widget owner, Size available)
    {
        var children = Laid(owner).ToList();
        float cell = (available.Width - owner.Spacing * (Columns - 1)) / Columns;
        float height = 0, width = 0;
        for (int row = 0; row * Columns < children.Count; row++)
        {
            float rowHeight = 0, rowWidth = 0;
            foreach (var child in children.Skip(row * Columns).Take(Columns))
            {
                var s = child.Measure(new Size(Math.Max(0, cell), available.Height));
                rowHeight = Math.Max(rowHeight, s.Height + child.Margin.Vertical);
                rowWidth += s.Width + child.Margin.Horizontal;
            }
            height += rowHeight + (row > 0 ? owner.Spacing : 0);
            width = Math.Max(width, rowWidth + owner.Spacing * (Columns - 1));
        }
        return new Size(width, height);
    }

    public override void Arrange(Widget owner, Rect content)
    {
        var children = Laid(owner).ToList();
        float cell = (content.Width - owner.Spacing * (Columns - 1)) / Columns;
        float y = content.Top;
        for (int row = 0; row * Columns < children.Count; row++)
        {
            var cells = children.Skip(row * Columns).Take(Columns).ToList();
            float rowHeight = cells.Max(c => c.DesiredSize.Height + c.Margin.Vertical);
            for (int i = 0; i < cells.Count; i++)
                Place(cells[i], Rect.Create(content.Left + i * (cell + owner.Spacing), y, cell, rowHeight));
            y += rowHeight + owner.Spacing;
        }
    }
}
