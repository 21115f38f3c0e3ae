namespace Tamberlow;

/// <summary>"ADD_BOOKMARK" (a tile): marks it and answers; at the limit the player is told, and nothing answers.</summary>
public sealed class AddBookmarkCommand : SimpleCommand
{
    public const string FullTitle = "Bookmarks full";
    public static readonly string FullText = $"You can keep {BookmarksProxy.Limit} bookmarks. Remove one to add another.";

    public override void Execute(INotification notification)
    {
        if (notification.Body is not int tile || TB_Facade.GetProxy<BookmarksProxy>() is not { } proxy || proxy.IsMark(tile)) return;
        if (!proxy.AddMark(tile))
        {
            PopupManager.ShowSnackBarPopup(FullTitle, FullText);
            return;
        }
        SendNotification(BookmarkNames.AddCallback, tile);
        AnalyticsTrigger.TriggerCustomEvent(AnalysisEventList.BOOKMARKS_ADD);
    }
}
