/*
 * Keeps the trade log in step with a running check. Opening the screen or switching tabs goes
 * through ShowTab, which empties the list and sends the check command of that tab. While the check
 * runs, single records are added as they are announced; its final answer replaces them with the
 * list held by the proxy. The view's OnTrinket decides which notifications may touch the rows.
 */
namespace Tamberlow;

/// <summary>The trade-log screen's mediator: each show and tab starts its check; rows come as the check announces them.</summary>
public sealed class NFTMarketLogMediator : Mediator
{
    public new const string NAME = nameof(NFTMarketLogMediator);
    readonly NFTMarketLogPanelView view;

    NFTMarketDataProxy? Proxy => TB_Facade.GetProxy<NFTMarketDataProxy>();

    public NFTMarketLogMediator(NFTMarketLogPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "NFTMarketLogPanel");
            // SelectTab sets OnTrinket without raising OnToggle, so ShowTab is called directly to
            // start the check.
            view.SelectTab(true);
            ShowTab(true);
        });
        view.OnToggle += ShowTab;
        view.Back.Clicked += UIEvent.Back;
    }

    void ShowTab(bool trinkets)
    {
        // Rows of the other tab must go first, since new records are added to whatever is shown.
        view.ShowList([]);
        view.ShowWaiting(true);
        SendNotification(trinkets ? CheckNFTMarketTrinketTradeLogCommand.Name : CheckNFTMarketTradeLogCommand.Name);
    }

    public override IList<string> ListNotificationInterests() =>
    [
        TokenMarketNames.NewTrinketTradeLogs, TokenMarketNames.NewNftTradeLogs, TokenMarketNames.IsCheckingTrinketTradeLog, TokenMarketNames.IsCheckingNftTradeLog,
        TokenMarketNames.CheckTrinketTradeLogsAnswer, TokenMarketNames.CheckNftTradeLogsAnswer, TabletKeyboardMediator.HideWaitingCircle,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // A record for the hidden tab is dropped here. CreateItem replaces the row of a trade
            // already shown, so a repeated record adds no second row.
            case TokenMarketNames.NewTrinketTradeLogs when view.OnTrinket && notification.Body is NFTTradeLogData record:
                view.CreateItem(record);
                break;
            case TokenMarketNames.NewNftTradeLogs when !view.OnTrinket && notification.Body is NFTTradeLogData record:
                view.CreateItem(record);
                break;
            case TokenMarketNames.CheckTrinketTradeLogsAnswer when view.OnTrinket:
                view.ShowWaiting(false);
                // Without a proxy the list is drawn empty.
                view.ShowList(Proxy?.TrinketsLogData ?? []);
                break;
            case TokenMarketNames.IsCheckingTrinketTradeLog or TokenMarketNames.IsCheckingNftTradeLog:
                view.ShowWaiting(true);
                break;
            case TabletKeyboardMediator.HideWaitingCircle:
                // A check that failed ends its wait too; the rows it announced stay.
                view.ShowWaiting(false);
                break;
            case TokenMarketNames.CheckNftTradeLogsAnswer when !view.OnTrinket:
                view.ShowWaiting(false);
                view.ShowList(Proxy?.NFTLogData ?? []);
                break;
        }
    }
}
