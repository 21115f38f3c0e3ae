namespace Tamberlow;

/// <summary>
/// The story's harvest: "Harvest complete!" and, once it is closed, the harvest popup, as a real harvest shows them, on
/// the demo village, whose stock grows at once; the bar shows it when the harvest is collected, and the story moves on.
/// </summary>
public sealed class TutorialHarvestCommand : SimpleCommand
{
    public const string Complete = "Harvest complete!";

    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo) return;
        var harvest = notification.Body is true ? demo.harvestSecondData : demo.harvestFirstData;
        PopupManager.ShowSuccessPopup("", Complete, () =>
        {
            var popup = PopupManager.ShowHarvestResourcesResult();
            popup.SetCostResNum(harvest);
            popup.IsHarvested = true;
            popup.UpdateHarvestRes();
            popup.OnActConfirm = () =>
            {
                SendNotification(TutorialSceneNames.UpdateOutsideResource);
                SendNotification(TutorialSceneNames.HarvestResourceCallback);
                if (!demo.IsBarracksUpgraded()) TutorialMainUI.Instance?.Advance();
            };
        });
        demo.SetResource(harvest);
    }
}
