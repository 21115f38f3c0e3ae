using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The bookmark mark on the settlement inspectors: it shows whether the shown tile is marked, marks or unmarks it, follows
/// the answers for that tile while the panel shows, and saves the bookmarks when a panel hides.
/// </summary>
public sealed class BookmarkMarkMediator : Mediator
{
    public new const string NAME = nameof(BookmarkMarkMediator);
    public const string MarkText = "Bookmark", MarkedText = "Bookmarked";

    readonly List<(UIViewBase View, Func<int> Tile, Button Mark)> marks = [];

    public BookmarkMarkMediator(MainUI ui) : base(NAME)
    {
        if (ui.View<InspectorEnemyView>() is { } enemy) AddTo(enemy, () => enemy.City?.TileID ?? 0);
        if (ui.View<InspectorMineView>() is { } mine) AddTo(mine, () => mine.cityData?.TileID ?? 0);
    }

    /// <summary>Puts the mark on a panel whose shown tile <paramref name="tile"/> tells (0 for none).</summary>
    void AddTo(InspectorView view, Func<int> tile)
    {
        var mark = view.AddAction(MarkText, "bookmark", () =>
        {
            int shown = tile();
            if (shown <= 0 || TB_Facade.GetProxy<BookmarksProxy>() is not { } proxy) return;
            SendNotification(proxy.IsMark(shown) ? BookmarkNames.Remove : BookmarkNames.Add, shown);
        });
        mark.Named("bookmark");
        view.AddShowListener(() => Refresh(mark, tile()));
        view.AddHideListener(() => SendNotification(BookmarkNames.Save));
        marks.Add((view, tile, mark));
    }

    public override IList<string> ListNotificationInterests() => [BookmarkNames.AddCallback, BookmarkNames.RemoveCallback];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not int tile) return;
        foreach (var (view, shown, mark) in marks)
            if (view.IsShow() && shown() == tile) Refresh(mark, tile);
    }

    static void Refresh(Button mark, int tile)
    {
        bool marked = tile > 0 && TB_Facade.GetProxy<BookmarksProxy>()?.IsMark(tile) == true;
        mark.Text = marked ? MarkedText : MarkText;
        mark.Selected = marked;
    }
}
