/*
 * Fills the battle log from BattleLogsProxy when the panel shows, then starts
 * CheckBattleLogsCommand. The notifications of that check come back to HandleNotification, which
 * adds battles and moves the view's status from Loading to Finish. Hiding the panel clears the
 * view, so the proxy is what carries battles from one showing to the next.
 */
namespace Tamberlow;

/// <summary>Drives the battle log: the stored battles on every showing, a check of the chain, and each new battle as it is found.</summary>
public sealed class BarrackLogPanelMediator : Mediator
{
    public new const string NAME = "BarrackLogPanelMediatorV2";

    readonly BarracksLogPanelView view;

    public BarrackLogPanelMediator(BarracksLogPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(view.ClearAllData);
    }

    void OnShow()
    {
        var records = TB_Facade.GetProxy<BattleLogsProxy>()?.BattleLogs.Values.ToList() ?? [];
        // Sorts by the order BattleData itself defines; ToList made a new list, so the proxy's
        // collection keeps its own order.
        records.Sort();
        view.CreateItems(records);
        view.OnShowPanel();
        // Sent last, so that the stored battles are in the view before the check reports new ones.
        SendNotification(CheckBattleLogsCommand.Name);
    }

    public override IList<string> ListNotificationInterests() => [CheckBattleLogsCommand.NewBattleLog, CheckBattleLogsCommand.IsCheckingBattleLogs, CheckBattleLogsCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // A body that is not a BattleData matches no case and is ignored.
            case CheckBattleLogsCommand.NewBattleLog when notification.Body is BattleData battle:
                view.CreateItem(battle);
                view.UpdateHint();
                break;
            case CheckBattleLogsCommand.IsCheckingBattleLogs:
                view.ViewStatus = BarracksLogPanelView.Status.Loading;
                view.UpdateHint();
                break;
            case CheckBattleLogsCommand.Callback:
                view.HideHint();
                view.ViewStatus = BarracksLogPanelView.Status.Finish;
                break;
        }
    }
}
