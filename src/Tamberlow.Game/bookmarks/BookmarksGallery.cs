/*
 * Builds the gallery's bookmark pages from invented entries, with no stored list or chain read.
 * Each entry of Pages holds a factory, so a view and its sample rows are made anew whenever a page
 * is built.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The bookmarks screen, full, sorted and empty, and the refusal of an eleventh mark, for the gallery.</summary>
public static class BookmarksGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("bookmarks", () => MailGallery.Framed(new BookmarksView(), view => view.RefreshData(Sample()))),
        ("bookmarks-sort", () => MailGallery.Framed(new BookmarksView(), view =>
        {
            view.RefreshData(Sample());
            view.Sort(BookmarksView.SortType.Dis);
            view.OnSortSelecting();
        })),
        ("bookmarks-empty", () => MailGallery.Framed(new BookmarksView(), view => view.RefreshData([]))),
        ("popup-bookmarks-full", () => MailGallery.PopupPage(PopupManager.ShowSnackBarPopup(AddBookmarkCommand.FullTitle, AddBookmarkCommand.FullText)!)),
    ];

    /// <summary>
    /// Ten rows, as many as BookmarksProxy.Limit allows. The distances cover the rounding to whole
    /// steps: 123,456 shows 20 steps, 6,000 shows 1 step and 5,999 shows 0 steps.
    /// </summary>
    static List<(int, BookmarkDataEx)> Sample()
    {
        (string Name, string Owner, long Distance)[] rows =
        [
            ("Rome", "Rome", 123_456), ("Thornby", "Carthage", 48_000), ("Ur", "Ur", 6_000), ("A settlement with a long name", "Mighty Empire Of The North", 5_999),
            ("مرحبا", "🏰👑🐉🔥", 900_000), ("Ostia", "Rome", 30_000), ("Hippo", "Carthage", 66_000), ("Nineveh", "Assur", 240_000),
            ("Babylon", "Assur", 300_000), ("Memphis", "Thebes", 1_200_000),
        ];
        // Tile ids start at 1 because 0 stands for no tile elsewhere. The remainders vary the two
        // ratings: index 7 gets garrison 1 and productivity 3.
        return [.. rows.Select((r, i) => (i + 1, new BookmarkDataEx { data = new BookmarkData(i + 1, r.Name, r.Owner, r.Distance, (GarrisonType)(i % 6), (ProductivityType)(i % 4)) }))];
    }
}
