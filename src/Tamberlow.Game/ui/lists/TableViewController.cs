using System.Numerics;

namespace Tamberlow;

/// <summary>A vertical list of rows of their own heights that makes only the rows it shows.</summary>
public abstract class TableViewController<T> : RecyclingViewController<T>
{
    protected override float ComputeContentHeight()
    {
        float total = 0;
        for (int i = 0; i < tableData.Count; i++) total += CellHeightAtIndex(i) + (i > 0 ? spacingHeight : 0);
        return total + padding.Top + padding.Bottom;
    }

    protected override void CreateFirstCell()
    {
        float a = -padding.Top;
        for (int index = 0; index < tableData.Count; index++)
        {
            float b = CellHeightAtIndex(index);
            // A row taller than the band is taken too: it is on screen though neither of its edges is.
            if (visibleRect.Overlaps(a, a - b))
            {
                CreateCellForIndex(index, new Vector2(0, a));
                return;
            }
            a -= b + spacingHeight;
        }
    }

    protected override void RebindLiveCells()
    {
        TableViewCell<T>? previous = null;
        foreach (var cell in cells)
        {
            if (previous == null) UpdateCellForIndex(cell, cell.DataIndex);
            else
            {
                UpdateCellForIndex(cell, previous.DataIndex + 1);
                cell.Top = new Vector2(previous.Bottom.X, previous.Bottom.Y - spacingHeight);
            }
            previous = cell;
        }
    }

    protected override Vector2 PlaceAfter(TableViewCell<T> last, int nextIndex) => new(last.Bottom.X, last.Bottom.Y - spacingHeight);

    protected override void PlaceBefore(TableViewCell<T> cell, TableViewCell<T> first, int index) =>
        cell.Bottom = new Vector2(first.Top.X, first.Top.Y + spacingHeight);

    /// <summary>Re-binds and re-places the rows without adding any; used after a row changed its height.</summary>
    public void UpdateContentsOnly()
    {
        UpdateVisibleRect();
        if (cells.Count == 0) CreateFirstCell();
        else RebindLiveCells();
    }

    /// <summary>Forgets every row and removes its widget, so that the next update starts over.</summary>
    public void ClearCells()
    {
        foreach (var cell in cells) CellRemoved(cell);
        cells.Clear();
    }
}
