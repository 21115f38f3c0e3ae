namespace Tamberlow;

/// <summary>The home screen's mediator: its tutorial trigger, the drawer and the HUD, and its buttons' ways.</summary>
public sealed class NFTMarketHomeMediator : Mediator
{
    public new const string NAME = nameof(NFTMarketHomeMediator);

    public NFTMarketHomeMediator(NFTMarketHomePanelView view) : base(NAME, view)
    {
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "NFTMarketFirstTime");
            SendNotification(OutSideUIMediator.HideExceptRes, true);
        });
        view.Buy.Clicked += () => UIEvent.Send(TokenMarketUi.GoBuy);
        view.Sell.Clicked += () => UIEvent.Send(TokenMarketUi.GoSell);
        view.TradeLog.Clicked += () => UIEvent.Send(TokenMarketUi.GoLog);
        view.Back.Clicked += UIEvent.Back;
    }
}
