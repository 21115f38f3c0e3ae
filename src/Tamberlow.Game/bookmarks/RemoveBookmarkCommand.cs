namespace Tamberlow;

/// <summary>"REMOVE_BOOKMARK" (a tile): unmarks a marked tile and answers.</summary>
public sealed class RemoveBookmarkCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        if (notification.Body is not int tile || TB_Facade.GetProxy<BookmarksProxy>() is not { } proxy || !proxy.IsMark(tile)) return;
        proxy.RemoveMark(tile);
        SendNotification(BookmarkNames.RemoveCallback, tile);
    }
}
