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
}
