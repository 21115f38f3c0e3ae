/*
 * Supplies the grid geometry that the recycling base class calls on while it fills, scrolls and
 * re-binds its cells. A record's column is its index modulo column, and its height on the page
 * comes from the neighbouring live cell, so the live cells must stay in consecutive index order.
 * Content y grows upward, which is why rows further down have smaller values.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>A vertical grid of <see cref="column"/> cells a row that makes only the cells it shows.</summary>
public abstract class GridViewController<T> : RecyclingViewController<T>
{
    /// <summary>The fixed width of a grid cell.</summary>
    public const float CellWidth = 37;

    public float spacingWidth = 4;

    public int column = 3;

    float CellX(int index) => (spacingWidth + CellWidth) * (index % column);

    protected override float ComputeContentHeight()
    {
        float total = 0;
        // Steps by whole rows, each as tall as its first record: 7 records in 3 columns count
        // indexes 0, 3 and 6, plus two gaps.
        for (int i = 0; i < tableData.Count; i += column) total += CellHeightAtIndex(i) + (i > 0 ? spacingHeight : 0);
        return total + padding.Top + padding.Bottom;
    }

    protected override void CreateFirstCell()
    {
        float top = -padding.Top;
        for (int index = 0; index < tableData.Count; index += column)
        {
            float height = CellHeightAtIndex(index);
            if (visibleRect.Overlaps(top, top - height))
            {
                CreateCellForIndex(index, new Vector2(0, top));
                return;
            }
            top -= height + spacingHeight;
        }
    }

    protected override void RebindLiveCells()
    {
        TableViewCell<T>? previous = null;
        foreach (var cell in cells)
        {
            if (previous == null)
            {
                cell.Top = new Vector2(0, cell.Top.Y);
                UpdateCellForIndex(cell, cell.DataIndex);
            }
            else
            {
                int n = previous.DataIndex + 1;
                UpdateCellForIndex(cell, n);
                // The previous cell is already re-bound, so its bottom reflects any new height.
                cell.Top = PlaceAfter(previous, n);
            }
            previous = cell;
        }
    }

    /// <summary>
    /// With 3 columns, index 4 goes beside index 3 at x 41, while index 6 opens a new row at x 0.
    /// </summary>
    protected override Vector2 PlaceAfter(TableViewCell<T> last, int nextIndex) =>
        nextIndex % column != 0 ? new Vector2(CellX(nextIndex), last.Top.Y) : new Vector2(0, last.Bottom.Y - spacingHeight);

    // A cell in front of record 0 is inactive; it waits above the first row so that it never covers one.
    protected override void PlaceBefore(TableViewCell<T> cell, TableViewCell<T> first, int index)
    {
        // Setting Bottom relies on the height the cell got when it was re-bound just before. In
        // front of index 6 with 3 columns, index 5 closes the row above at x 82, and index 4 then
        // shares its bottom.
        if (index < 0) cell.Bottom = new Vector2(0, first.Top.Y + spacingHeight);
        else if (index % column == column - 1) cell.Bottom = new Vector2(CellX(index), first.Top.Y + spacingHeight);
        else cell.Bottom = new Vector2(CellX(index), first.Bottom.Y);
    }
}
