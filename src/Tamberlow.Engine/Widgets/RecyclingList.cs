using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A scrolling list of records that creates only the rows in view and re-binds them as the list scrolls, so a list of any
/// length costs as many widgets as fit on screen. With <see cref="Columns"/> above 1 it is a grid of equal cells.
/// An empty list shows <see cref="EmptyText"/>.
/// </summary>
public class RecyclingList<T> : ScrollView
{
    readonly Func<Widget> createRow;
    readonly Action<Widget, T, int> bind;
    readonly Dictionary<int, Widget> live = [];
    readonly Stack<Widget> spare = [];
    readonly Label empty;
    IReadOnlyList<T> items = [];
    float[] tops = [0];
    int columns = 1;
    float laidWidth = -1;
    int reveal = -1;

    /// <param name="createRow">Makes one row widget; called only for rows that come into view with no spare row to reuse.</param>
    /// <param name="bind">Shows record (item, index) in a row.</param>
    public RecyclingList(Func<Widget> createRow, Action<Widget, T, int> bind)
        : base(new Widget())
    {
        this.createRow = createRow;
        this.bind = bind;
        Content.Spacing = 0;
        empty = Add(new Label("Nothing here yet.", Theme.RowText.WithColor(Theme.Muted)) { HAlign = Align.Center, VAlign = Align.Center, Fit = TextFit.Wrap, TextAlign = Align.Center });
        empty.IgnoreLayout = true;
        RowHeight = _ => Theme.RowHeight;
    }

    /// <summary>The height of record i (for a grid, a row's height is that of its first record).</summary>
    public Func<int, float> RowHeight { get; set; }

    /// <summary>The gap between rows (and, in a grid, between cells).</summary>
    public float RowSpacing { get; set; } = Theme.Current.SmallGap;

    public int Columns
    {
        get => columns;
        set { columns = Math.Max(1, value); Reload(); }
    }

    /// <summary>The words shown when the list has no rows.</summary>
    public string EmptyText
    {
        get => empty.Text;
        set => empty.Text = value;
    }

    public IReadOnlyList<T> Items => items;

    /// <summary>How many row widgets the list has made (the recycling promise: only those in view).</summary>
    public int CreatedRows { get; private set; }

    public IEnumerable<Widget> VisibleRows => live.OrderBy(p => p.Key).Select(p => p.Value);

    public void SetItems(IReadOnlyList<T> records)
    {
        items = records;
        Reload();
    }

    /// <summary>Re-binds every row in view (after the records changed in place).</summary>
    public void Refresh()
    {
        foreach (var (index, row) in live)
            if (index < items.Count) bind(row, items[index], index);
        Invalidate();
    }

    int RowCount => (items.Count + columns - 1) / columns;

    void Reload()
    {
        int rows = RowCount;
        tops = new float[rows + 1];
        float y = 0;
        for (int r = 0; r < rows; r++)
        {
            tops[r] = y;
            y += RowHeight(r * columns) + (r < rows - 1 ? RowSpacing : 0);
        }
        tops[rows] = y;
        Content.Height = y;
        empty.Visible = items.Count == 0;
        // A row in view keeps its widget (a held button, a focused field) and shows the record now at its index.
        foreach (var index in live.Keys.Where(i => i >= items.Count).ToList())
        {
            Park(live[index]);
            live.Remove(index);
        }
        foreach (var (index, row) in live) bind(row, items[index], index);
        InvalidateLayout();
        Place();
    }

    /// <summary>Scrolls so that record <paramref name="index"/> stands wholly in view once the list is laid out again.</summary>
    public void Reveal(int index)
    {
        if (index < 0 || index >= items.Count) return;
        reveal = index;
        InvalidateLayout();
    }

    void RevealPending()
    {
        int r = reveal / columns;
        reveal = -1;
        float top = tops[r], bottom = tops[r + 1] - (r < RowCount - 1 ? RowSpacing : 0), height = ContentBox.Height;
        if (top < ScrollY) ScrollTo(top);
        else if (bottom > ScrollY + height) ScrollTo(Math.Min(top, bottom - height));
    }

    protected override void ArrangedContent()
    {
        // The rows' heights may follow the width: a list laid out at a new width measures them again.
        if (Content.Frame.Width != laidWidth)
        {
            laidWidth = Content.Frame.Width;
            if (items.Count > 0) Reload();
        }
        if (reveal >= 0 && ContentBox.Height > 0) RevealPending();
        Place();
    }

    protected override void OnScrolled() => Place();

    void Park(Widget row)
    {
        row.Visible = false;
        spare.Push(row);
    }

    /// <summary>Binds the rows that intersect the visible band and parks the rest.</summary>
    void Place()
    {
        var box = ContentBox;
        empty.Arrange(box);
        if (box.Height <= 0 || items.Count == 0) return;
        float top = ScrollY, bottom = ScrollY + box.Height;
        int rows = RowCount;
        int first = Math.Max(0, UpperBound(top) - 1);
        int last = first;
        while (last < rows - 1 && tops[last + 1] < bottom) last++;
        int firstItem = first * columns, lastItem = Math.Min(items.Count - 1, (last + 1) * columns - 1);
        foreach (var index in live.Keys.Where(i => i < firstItem || i > lastItem).ToList())
        {
            Park(live[index]);
            live.Remove(index);
        }
        float cellWidth = (Content.Frame.Width - RowSpacing * (columns - 1)) / columns;
        for (int i = firstItem; i <= lastItem; i++)
        {
            if (!live.TryGetValue(i, out var row))
            {
                row = spare.Count > 0 ? spare.Pop() : NewRow();
                live[i] = row;
                row.Visible = true;
                bind(row, items[i], i);
            }
            int r = i / columns, c = i % columns;
            float height = tops[r + 1] - tops[r] - (r < rows - 1 ? RowSpacing : 0);
            var frame = Rect.Create(Content.Frame.Left + c * (cellWidth + RowSpacing), Content.Frame.Top + tops[r], cellWidth, height);
            row.Measure(frame.Size);
            row.Arrange(frame);
        }
    }

    Widget NewRow()
    {
        var row = createRow();
        row.IgnoreLayout = true;
        CreatedRows++;
        return Content.Add(row);
    }

    int UpperBound(float y)
    {
        int lo = 0, hi = RowCount;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (tops[mid] <= y) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
