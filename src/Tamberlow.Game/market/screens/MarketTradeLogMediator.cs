/*
 * Feeds the trade log screen from the market's store and from the notifications of a running read.
 * Each showing lists the stored log and then requests a read, whose replies reach
 * HandleNotification and move the view's status and rows along. The view works on the store's own
 * list, so a row added during a read changes the stored list too.
 */
namespace Tamberlow;

/// <summary>The trade log: the stored log at once, then a fresh read whose rows come one by one.</summary>
public sealed class MarketTradeLogMediator : Mediator
{
    public new const string NAME = "MarketTradeLogMediator";

    readonly MarketTradeLogView view;

    public MarketTradeLogMediator(MarketTradeLogView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketLog");
            // Comes before the request because OnShow sets the status back to Idle, which would
            // undo a Loading set by the read.
            view.OnShow(MarketDataProxy.Registered.TradeLogDatas);
            SendNotification(ResourceMarketNames.CheckTradeLogs);
        });
    }

    public override IList<string> ListNotificationInterests() =>
        [ResourceMarketNames.IsCheckingTradeLog, ResourceMarketNames.NewTradeLogs, ResourceMarketNames.CheckTradeLogsCallback, ResourceMarketNames.TradeLogsFailed];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case ResourceMarketNames.IsCheckingTradeLog:
                view.ViewStatus = MarketTradeLogView.Status.Loading;
                view.UpdateCamels();
                break;
            case ResourceMarketNames.NewTradeLogs when notification.Body is TradeLogData row:
                view.Add(row);
                break;
            case ResourceMarketNames.CheckTradeLogsCallback:
                // The store's list is the complete log now.
                view.ViewStatus = MarketTradeLogView.Status.Finish;
                // Rebuilding also picks the camel or hint from the status, so Finish has to be set
                // first.
                view.OnShowKeepingStatus(MarketDataProxy.Registered.TradeLogDatas);
                break;
            case ResourceMarketNames.TradeLogsFailed:
                view.Failed();
                break;
        }
    }
}
