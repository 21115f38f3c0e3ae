using System.Numerics;
using Tamberlow.Engine.Core;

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

/// <summary>"SAVE_BOOKMARKS": stores the marked tiles.</summary>
public sealed class SaveBookmarksCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        TB_Facade.GetProxy<BookmarksProxy>()?.SaveDatas();
        SendNotification(BookmarkNames.SaveCallback, true);
    }
}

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

/// <summary>
/// "CHECK_BOOKMARKS_LIST": reads from the chain, one after another, what each bookmarked settlement is beside the
/// player's current one, then saves. A failed read leaves its entry as it was; a settlement that is gone leaves the list.
/// Answers false only when the player's current settlement is not known.
/// </summary>
public sealed class CheckBookmarksListCommand : SimpleCommand
{
    /// <summary>The task of the last run, for callers that wait for the answer.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime(AnalysisEventList.BOOKMARKS_CHECK_LIST);
        var proxy = TB_Facade.GetProxy<BookmarksProxy>();
        int fromTile = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCurTileID() ?? 0;
        if (proxy == null || fromTile == 0)
        {
            Log.Error("CheckBookmarksList error: tileID == 0");
            SendNotification(BookmarkNames.CheckListCallback, false);
            return;
        }
        var reads = GameServices.Current.BookmarkReads;
        try
        {
            if (await reads.SettlementOn(MyCitiesDataProxy.WorldID, fromTile) is { } from)
                foreach (var (tile, _) in proxy.GetDatas().ToList())
                {
                    if (await reads.SettlementOn(MyCitiesDataProxy.WorldID, tile) is not { } other) continue;
                    if (await reads.Compare(MyCitiesDataProxy.CapitalCityID, from.Town, other.Empire, other.Town) is { } answer)
                        proxy.UpdateData(tile, answer);
                }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A read that fails halfway leaves the rest as they were, as a failed single read does.
            Log.Error("CheckBookmarksList: a read failed", e);
        }
        Log.Line("CheckBookmarksList: True");
        SendNotification(BookmarkNames.CheckListCallback, true);
        proxy.SaveDatas();
        AnalyticsManager.MarkEndTime(AnalysisEventList.BOOKMARKS_CHECK_LIST, report: false);
    }
}
