/*
 * Keeps the bookmark rows in a list and mirrors them into a container, so what is shown follows
 * the list's order. RefreshData rebuilds the rows from a table and passes through Sort, which
 * reorders, redraws, renumbers and sets the empty hint; a picked sort option reaches the same Sort
 * through OnSort. Init empties the view and blocks sorting until the next RefreshData. Taps on a
 * row leave through the two callback fields, and a row goes away only when RemoveItem, RefreshData
 * or Init is called.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The bookmarks: one row a marked settlement with details, in one of five sorts picked from the sort list; a row tap
/// flies there, its remove button drops the bookmark. The sort list opens only once the list has been filled.
/// </summary>
public sealed class BookmarksView : FramedView
{
    public enum SortType
    {
        Default = 0,
        Dis = 1,
        Owner = 2,
        Garrison = 3,
        Wealth = 4,
    }

    /// <summary>
    /// The constructor and the caption look up each SortType here, so a new sort without an entry
    /// throws KeyNotFoundException as the view is constructed.
    /// </summary>
    public static readonly IReadOnlyDictionary<SortType, string> SortNames = new Dictionary<SortType, string>
    {
        [SortType.Default] = "Name",
        [SortType.Dis] = "Distance",
        [SortType.Owner] = "Owner",
        [SortType.Garrison] = "Garrison",
        [SortType.Wealth] = "Wealth",
    };

    public const string EmptyText = "No bookmarks yet. Mark a settlement from its panel on the map.";

    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly Widget objSortList;
    readonly Button btnSort = new Button("", ButtonKind.Secondary, "scroll-unfurled").Named("sort");
    readonly Label hint = Caption(EmptyText).Named("hint");
    /// <summary>
    /// The rows in display order; each change here is repeated on itemContainer, or the screen and
    /// the row numbers drift apart.
    /// </summary>
    readonly List<BookmarksItem> itemList = [];

    public BookmarksView()
    {
        itemContainer.Width = Length.Fill;
        itemContainer.Spacing = Theme.Current.SmallGap;
        hint.Fit = TextFit.Wrap;
        hint.Width = Length.Fill;
        hint.TextAlign = Align.Center;
        objSortList = Row([.. Enum.GetValues<SortType>().Select(type =>
        {
            var option = new Button(SortNames[type], ButtonKind.Secondary).Named("sort-" + type);
            // The lambda captures its own type parameter, so each button keeps the sort it was
            // made for.
            option.Clicked += () => OnSort(type);
            return (Widget)option;
        })]);
        objSortList.Name = "sortList";
        objSortList.Layout = new GridLayout(3);
        objSortList.Width = Length.Fill;
        objSortList.Visible = false;
        btnSort.Clicked += OnSortSelecting;
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    /// <summary>
    /// True from the end of RefreshData until Init; while false, neither the sort button nor its
    /// options do anything.
    /// </summary>
    public bool isInited { get; private set; }

    public SortType Sorted { get; private set; }

    public IReadOnlyList<BookmarksItem> Rows => itemList;

    public Action<int>? onClickGrid;

    public Action<int>? onClickRemoveMark;

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        var title = Title("Bookmarks");
        title.Width = Length.Fill;
        title.Fit = TextFit.Shrink;
        title.VAlign = btnSort.VAlign = Align.Center;
        var sortBy = Caption("Sort by");
        sortBy.VAlign = Align.Center;
        var page = Panel(Row(BackButton, title), Row(sortBy, btnSort), objSortList, new ScrollView(Column(itemContainer, hint)) { Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        SetSortCaption();
        return page;
    }

    /// <summary>Empties the list and closes the sort list; sorting waits for the next fill.</summary>
    public void Init()
    {
        _ = Root;
        isInited = false;
        objSortList.Visible = false;
        itemList.Clear();
        itemContainer.Clear();
        hint.Visible = false;
    }

    /// <summary>One row for every marked entry with details, in name order.</summary>
    public void RefreshData(IEnumerable<(int Tile, BookmarkDataEx Entry)> table)
    {
        _ = Root;
        itemList.Clear();
        itemContainer.Clear();
        foreach (var (_, entry) in table)
        {
            // Sort reads each row's data without a null check, so an entry that lacks it must be
            // skipped here.
            if (!entry.isMark || entry.data is not { } data) continue;
            var row = new BookmarksItem { onClickGrid = OnClickGrid, onRemoveMark = OnRemoveMark };
            row.RefreshData(data);
            itemList.Add(row);
        }
        // Puts the new rows into the container, which the loop above does not do, and resets an
        // earlier choice of sort to name order on each refill.
        Sort(SortType.Default);
        isInited = true;
    }

    /// <summary>Orders the rows by the sort's key, names in the current culture's order, and shows them in that order.</summary>
    public void Sort(SortType type)
    {
        Sorted = type;
        SetSortCaption();
        var culture = StringComparer.CurrentCulture;
        // OrderBy is stable, so rows with equal keys keep their present order: sorting by owner
        // and then by garrison leaves rows of the same garrison type in owner order. The cast enum
        // keys sort by number, not by name.
        List<BookmarksItem> sorted = type switch
        {
            SortType.Dis => [.. itemList.OrderBy(r => r.data!.distance)],
            SortType.Owner => [.. itemList.OrderBy(r => r.data!.owner, culture)],
            SortType.Garrison => [.. itemList.OrderBy(r => (int)r.data!.garrisonType)],
            SortType.Wealth => [.. itemList.OrderBy(r => (int)r.data!.productivityType)],
            _ => [.. itemList.OrderBy(r => r.data!.name, culture)],
        };
        // The sorted list is already a full copy, so clearing loses nothing; the same list object
        // is refilled because Rows hands it out.
        itemList.Clear();
        itemList.AddRange(sorted);
        itemContainer.Clear();
        foreach (var row in itemList) itemContainer.Add(row);
        Renumber();
        hint.Visible = itemList.Count == 0;
    }

    /// <summary>Drops the first row of the tile, if one shows it.</summary>
    public void RemoveItem(int tileId)
    {
        var row = itemList.FirstOrDefault(r => r.data?.tileID == tileId);
        if (row == null) return;
        itemList.Remove(row);
        itemContainer.Remove(row);
        Renumber();
        hint.Visible = isInited && itemList.Count == 0;
    }

    /// <summary>Scripts reach a row's controls as "BookmarksView/N/…", N its place in the list.</summary>
    void Renumber()
    {
        // Places shift with each sort or removal: when row 0 of three goes, the former rows 1 and
        // 2 become 0 and 1.
        for (int i = 0; i < itemList.Count; i++) itemList[i].Scope = nameof(BookmarksView) + "/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void HideSortList() => objSortList.Visible = false;

    public void OnSortSelecting()
    {
        if (isInited) objSortList.Visible = !objSortList.Visible;
    }

    public void OnSort(SortType type)
    {
        if (!isInited) return;
        HideSortList();
        Sort(type);
    }

    void OnClickGrid(int tileId)
    {
        HideSortList();
        onClickGrid?.Invoke(tileId);
    }

    /// <summary>
    /// Only passes the request on; the row stays until RemoveItem is called for its tile.
    /// </summary>
    void OnRemoveMark(BookmarksItem row, int tileId) => onClickRemoveMark?.Invoke(tileId);

    void SetSortCaption()
    {
        btnSort.Text = SortNames[Sorted];
        // Options are matched by caption, so two sorts sharing a name would both show as selected.
        foreach (var option in objSortList.Children.OfType<Button>()) option.Selected = option.Text == SortNames[Sorted];
    }
}
