using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>"INIT_BOOKMARKS_INFO": loads the stored bookmarks, a step of the start-up data check.</summary>
public sealed class InitBookmarksInfoCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        TB_Facade.GetProxy<BookmarksProxy>()?.InitDatas();
        Log.Line("InitBookmarksInfo: success");
        SendNotification(BookmarkNames.InitCallback, true);
    }
}
