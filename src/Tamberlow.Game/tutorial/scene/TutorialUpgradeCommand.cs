namespace Tamberlow;

/// <summary>
/// The story's barracks upgrade in three moments: started (the cost is paid), its time run out (the story moves on to
/// the barracks' collection), and collected (the level rises, and the story moves on a second later).
/// </summary>
public sealed class TutorialUpgradeCommand : SimpleCommand
{
    /// <summary>Seconds between the collection and the story's next line.</summary>
    public const float ResolvePause = 1;

    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo || notification.Body is not BuildingType type) return;
        var story = TutorialMainUI.Instance;
        switch (notification.Name)
        {
            case TutorialSceneNames.StartBuildingUpgrade:
                demo.StartBuildingUpgrade(type);
                SendNotification(TutorialSceneNames.UpdateOutsideResource);
                break;
            case TutorialSceneNames.UpgradeProgressComplete:
                // The barracks' time moves the story on once, and on to the collection line; the loop stops where the
                // story declines to move (a line that waits for its control).
                if (type == BuildingType.Barracks && story != null && story.Dialogue.NextDialogue())
                    while (story.Dialogue.textIndex < TutorialStoryLines.AfterUpgrade && story.Dialogue.NextDialogue()) { }
                SendNotification(TutorialSceneNames.UpgradeProgressCompleteCallback, type);
                break;
            case TutorialSceneNames.ResolveBuildingUpgrade:
                demo.UpgradeBuilding(type);
                SendNotification(TutorialSceneNames.ResolveBuildingUpgradeCallback, type);
                TimerManager.SetTimeout(ResolvePause, () => TutorialMainUI.Instance?.Advance());
                break;
        }
    }
}
