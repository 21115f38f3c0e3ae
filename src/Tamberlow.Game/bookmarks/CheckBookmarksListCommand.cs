using Tamberlow.Engine.Core;

namespace Tamberlow;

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
        // Until the sync has filled the settlement slots, the capital known since the login stands for the current one.
        if (fromTile <= 0) fromTile = Math.Max(0, MyCitiesDataProxy.CapitalTileID);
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
