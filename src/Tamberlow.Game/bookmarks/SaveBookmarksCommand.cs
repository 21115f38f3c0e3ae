/*
 * Asks the bookmarks proxy, if there is one, to save, then sends the save callback.
 */
namespace Tamberlow;

/// <summary>"SAVE_BOOKMARKS": stores the marked tiles.</summary>
public sealed class SaveBookmarksCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        TB_Facade.GetProxy<BookmarksProxy>()?.SaveDatas();
        SendNotification(BookmarkNames.SaveCallback, true);
    }
}
