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
        records.Sort();
        view.CreateItems(records);
        view.OnShowPanel();
        SendNotification(CheckBattleLogsCommand.Name);
    }

    public override IList<string> ListNotificationInterests() => ["NEW_BATTLE_LOG", "IS_CHECKING_BATTLE_LOGS", "CHECK_BATTLE_LOGS_CALLBACK"];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "NEW_BATTLE_LOG" when notification.Body is BattleData battle:
                view.CreateItem(battle);
                view.UpdateHint();
                break;
            case "IS_CHECKING_BATTLE_LOGS":
                view.ViewStatus = BarracksLogPanelView.Status.Loading;
                view.UpdateHint();
                break;
            case "CHECK_BATTLE_LOGS_CALLBACK":
                view.HideHint();
                view.ViewStatus = BarracksLogPanelView.Status.Finish;
                break;
        }
    }
}
