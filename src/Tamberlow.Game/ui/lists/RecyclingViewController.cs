using System.Numerics;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// What the recycling list and grid share: the records, the live rows in display order, the visible band and the scroll
/// bookkeeping. Only the rows that touch the band exist; scrolling moves and re-binds them instead of making new ones.
/// </summary>
public abstract class RecyclingViewController<T> : ViewController
{
    protected List<T> tableData = [];
    protected readonly LinkedList<TableViewCell<T>> cells = new();
    Vector2 prevScrollPos = new(0, 1);

    public Padding padding;

    public float spacingHeight = 4;

    /// <summary>Enlarges the visible band beyond the view's own rectangle.</summary>
    public Padding visibleRectPadding;

    public VisibleBand visibleRect { get; private set; }

    /// <summary>The view's own size in canvas units.</summary>
    public Vector2 ViewSize { get; set; }

    /// <summary>How far the content has been scrolled up (0 at the top of the list).</summary>
    public float ContentOffset { get; set; }

    /// <summary>The content's height as the last update computed it.</summary>
    public float ContentHeight { get; private set; }

    public IReadOnlyList<T> TableData => tableData;

    public IEnumerable<TableViewCell<T>> Cells => cells;

    public int CellCount => cells.Count;

    /// <summary>The height of the record at an index.</summary>
    public virtual float CellHeightAtIndex(int index) => 0;

    /// <summary>A new, empty row; the controller places and binds it.</summary>
    protected abstract TableViewCell<T> CreateCell();

    /// <summary>Replaces the records and rebuilds the rows in place.</summary>
    public void SetData(IEnumerable<T> items)
    {
        tableData = [.. items];
        UpdateContents();
    }

    /// <summary>Recomputes the content and the band, then re-binds the live rows or makes the first ones.</summary>
    public void UpdateContents()
    {
        TakeViewSize();
        ContentHeight = ComputeContentHeight();
        Content.Height = ContentHeight;
        EmptyLabel.Visible = tableData.Count == 0;
        UpdateVisibleRect();
        if (cells.Count == 0) CreateFirstCell();
        else RebindLiveCells();
        FillVisibleRectWithCells();
    }

    /// <summary>The scroll view moved to a new normalised position (y 1 at the top, 0 at the bottom).</summary>
    public void OnScrollPosChanged(Vector2 position)
    {
        TakeViewSize();
        UpdateVisibleRect();
        int direction = position.Y < prevScrollPos.Y ? 1 : position.Y > prevScrollPos.Y ? -1 : 0;
        ReuseCells(direction);
        prevScrollPos = position;
    }

    // Once laid out, the scroll view's own box is the view's size.
    protected void TakeViewSize()
    {
        var box = Scroll.ContentBox;
        if (box.Height > 0) ViewSize = new Vector2(box.Width, box.Height);
    }

    protected void UpdateVisibleRect() => visibleRect = new VisibleBand(
        ContentOffsetX + visibleRectPadding.Left,
        visibleRectPadding.Top - ContentOffset,
        ViewSize.X + visibleRectPadding.Left + visibleRectPadding.Right,
        ViewSize.Y + visibleRectPadding.Top + visibleRectPadding.Bottom);

    /// <summary>Horizontal scroll of the content; the lists scroll vertically only.</summary>
    protected virtual float ContentOffsetX => 0;

    protected abstract float ComputeContentHeight();

    protected abstract void CreateFirstCell();

    protected abstract void RebindLiveCells();

    /// <summary>Where the row after <paramref name="last"/> goes.</summary>
    protected abstract Vector2 PlaceAfter(TableViewCell<T> last, int nextIndex);

    /// <summary>Moves a row that was re-bound to the index before <paramref name="first"/> in front of it.</summary>
    protected abstract void PlaceBefore(TableViewCell<T> cell, TableViewCell<T> first, int index);

    protected TableViewCell<T> CreateCellForIndex(int index, Vector2 top)
    {
        var cell = CreateCell();
        cell.Top = top;
        UpdateCellForIndex(cell, index);
        cells.AddLast(cell);
        CellCreated(cell);
        return cell;
    }

    protected RecyclingViewController()
    {
        Scroll = new ScrollView(new Widget());
        Scroll.Scrolled += y =>
        {
            ContentOffset = y;
            OnScrollPosChanged(new Vector2(0, Scroll.MaxScroll > 0 ? 1 - y / Scroll.MaxScroll : 1));
        };
    }

    /// <summary>The engine's scroll view around the rows.</summary>
    public ScrollView Scroll { get; }

    /// <summary>What the list says while it has no rows.</summary>
    public Label EmptyLabel { get; } = Compose.Caption("Nothing here yet.").Aligned(Align.Center, Align.Center);

    /// <summary>The scroll content that holds the rows' widgets.</summary>
    public Widget Content => Scroll.Content;

    protected override Widget Build() => Compose.Stack(Scroll, EmptyLabel);

    void CellCreated(TableViewCell<T> cell) => Content.Add(cell.Root);

    protected void CellRemoved(TableViewCell<T> cell) => Content.Remove(cell.Root);

    protected void UpdateCellForIndex(TableViewCell<T> cell, int index)
    {
        cell.DataIndex = index;
        if (index >= 0 && index < tableData.Count)
        {
            cell.SetActive(true);
            cell.UpdateContent(tableData[index]);
            cell.Height = CellHeightAtIndex(index);
        }
        else cell.SetActive(false);
    }

    protected Vector2 NextCellTop()
    {
        var bottom = cells.Last!.Value.Bottom;
        return new Vector2(bottom.X, bottom.Y - spacingHeight);
    }

    /// <summary>Adds rows below the last one while they would still touch the band.</summary>
    protected void FillVisibleRectWithCells()
    {
        if (cells.Count == 0) return;
        var last = cells.Last!.Value;
        int next = last.DataIndex + 1;
        var place = PlaceAfter(last, next);
        while (next < tableData.Count && place.Y >= visibleRect.Lower)
        {
            last = CreateCellForIndex(next, place);
            next = last.DataIndex + 1;
            place = PlaceAfter(last, next);
        }
    }

    void ReuseCells(int direction)
    {
        if (cells.Count == 0 || direction == 0) return;
        // Every move shifts a row by a whole row; the bound only matters for rows of no height.
        int guard = tableData.Count + cells.Count + 1;
        if (direction > 0)
        {
            while (guard-- > 0 && cells.First!.Value.Bottom.Y > visibleRect.Y)
            {
                var first = cells.First.Value;
                var last = cells.Last!.Value;
                int index = last.DataIndex + 1;
                UpdateCellForIndex(first, index);
                first.Top = PlaceAfter(last, index);
                cells.RemoveFirst();
                cells.AddLast(first);
            }
            FillVisibleRectWithCells();
        }
        else
        {
            while (guard-- > 0 && cells.Last!.Value.Top.Y < visibleRect.Lower)
            {
                var last = cells.Last.Value;
                var first = cells.First!.Value;
                int index = first.DataIndex - 1;
                UpdateCellForIndex(last, index);
                PlaceBefore(last, first, index);
                cells.RemoveLast();
                cells.AddFirst(last);
            }
        }
    }
}
