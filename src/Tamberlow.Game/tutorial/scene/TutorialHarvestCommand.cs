namespace Tamberlow;

/// <summary>
/// The story's harvest: the harvest popup and "Harvest complete!" on the demo village, whose stock grows at once; the
/// bar shows it when the harvest is collected, and the story moves on.
/// </summary>
public sealed class TutorialHarvestCommand : SimpleCommand
{
    public const string Complete = "Harvest complete!";

    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo) return;
        var popup = PopupManager.ShowHarvestResourcesResult();
        PopupManager.ShowSuccessPopup("", Complete);
        var harvest = notification.Body is true ? demo.harvestSecondData : demo.harvestFirstData;
        popup.SetCostResNum(harvest);
        popup.IsHarvested = true;
        popup.UpdateHarvestRes();
        popup.OnActConfirm = () =>
        {
            SendNotification(TutorialSceneNames.UpdateOutsideResource);
            SendNotification(TutorialSceneNames.HarvestResourceCallback);
            if (!demo.IsBarracksUpgraded()) TutorialMainUI.Instance?.Advance();
        };
        demo.SetResource(harvest);
    }
}
