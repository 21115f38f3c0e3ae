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
        int columns = ColumnsOf(owner, children.Count);
        float cell = (available.Width - owner.Spacing * (columns - 1)) / columns;
        float height = 0, width = 0, widest = 0;
        for (int row = 0; row * columns < children.Count; row++)
        {
            float rowHeight = 0, rowWidth = 0;
            foreach (var child in children.Skip(row * columns).Take(columns))
            {
                var s = child.Measure(new Size(Math.Max(0, cell), available.Height));
                rowHeight = Math.Max(rowHeight, s.Height + child.Margin.Vertical);
                rowWidth += s.Width + child.Margin.Horizontal;
                widest = Math.Max(widest, s.Width + child.Margin.Horizontal);
            }
            height += rowHeight + (row > 0 ? owner.Spacing : 0);
            width = Math.Max(width, rowWidth + owner.Spacing * (columns - 1));
        }
        // The columns are equal, so a grid that takes its own width is as wide as its widest cell in each column: a
        // wider cell than the others no longer runs into its neighbour.
        if (Hugs(owner)) width = widest * columns + owner.Spacing * (columns - 1);
        return new Size(width, height);
    }

    public override void Arrange(Widget owner, Rect content)
    {
        var children = Laid(owner).ToList();
        int columns = ColumnsOf(owner, children.Count);
        float cell = (content.Width - owner.Spacing * (columns - 1)) / columns;
        float y = content.Top;
        for (int row = 0; row * columns < children.Count; row++)
        {
            var cells = children.Skip(row * columns).Take(columns).ToList();
            float rowHeight = cells.Max(c => c.DesiredSize.Height + c.Margin.Vertical);
            for (int i = 0; i < cells.Count; i++)
                Place(cells[i], Rect.Create(content.Left + i * (cell + owner.Spacing), y, cell, rowHeight));
            y += rowHeight + owner.Spacing;
        }
    }

    /// <summary>
    /// A grid that takes its own width shares its cells out evenly over the rows it needs (four of three columns stand
    /// two by two), so no cell stands alone on the last row.
    /// </summary>
    int ColumnsOf(Widget owner, int cells)
    {
        if (!Hugs(owner)) return Columns;
        int rows = Math.Max(1, (cells + Columns - 1) / Columns);
        return Math.Clamp((cells + rows - 1) / rows, 1, Columns);
    }

    static bool Hugs(Widget owner) => owner.HAlign != Align.Stretch && owner.Width.Kind == LengthKind.Auto;
}
