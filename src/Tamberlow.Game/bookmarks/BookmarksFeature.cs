using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Up to ten bookmarked settlements: marked from the settlement inspectors, kept in the preferences, listed with what the
/// chain says of them in five sorts, and flown to from the list.
/// </summary>
public sealed class BookmarksFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (BookmarkNames.Add, () => new AddBookmarkCommand()),
        (BookmarkNames.Remove, () => new RemoveBookmarkCommand()),
        (BookmarkNames.Save, () => new SaveBookmarksCommand()),
        (BookmarkNames.Init, () => new InitBookmarksInfoCommand()),
        (BookmarkNames.CheckList, () => new CheckBookmarksListCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new BookmarksProxy()];

    public const string BookmarksPanel = "BookmarksPanel";

    public override IEnumerable<MediatorEntry> ScreenMediators =>
    [
        new(BookmarksMediator.NAME, ui => new BookmarksMediator(ui.Require<BookmarksView>())),
        new(BookmarkMarkMediator.NAME, ui => new BookmarkMarkMediator(ui)),
    ];

    public override void AddViews(MainUI ui) => ui.Add(new BookmarksView { Frame = ui.Frame });

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [new("Bookmarks", "Bookmarks", "bookmark", BookmarkNames.ShowBookmarks, BookmarksPanel)];

    /// <summary>The list from anywhere: the main panel's button and the frame's.</summary>
    public override void AddNavigation(NavGraph main, MainUI ui)
    {
        main.AddNode(BookmarksPanel, ui.Nodes<BookmarksView>());
        main.Connect(null, BookmarkNames.ShowBookmarks, BookmarksPanel);
    }

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => BookmarksGallery.Pages;
}
