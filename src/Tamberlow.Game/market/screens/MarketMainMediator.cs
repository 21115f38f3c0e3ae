namespace Tamberlow;

/// <summary>The market's entry: the tutorial's trigger, the drawer at its normal scale and the planet's HUD whole again.</summary>
public sealed class MarketMainMediator : Mediator
{
    public new const string NAME = "MarketMainMediator";

    public MarketMainMediator(MarketMainPanelView view) : base(NAME, view) => view.AddShowListener(() =>
    {
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Market");
        TB_UIDrawer.Drawers.FirstOrDefault()?.UpdateScale(false);
        SendNotification(OutSideUIMediator.HideExceptRes, false);
    });
}
