/*
 * Plugs the milestones into the game by handing over their commands, proxy, screens, navigation
 * and gallery pages. The overrides only list parts or pass the call on to MilestoneScreens and
 * MilestoneGallery, while the quest logic runs in the commands. Those commands share their quest
 * lists through the registered MilestoneProxy and start one another by notification name.
 */
namespace Tamberlow;

/// <summary>The milestones: daily and persistent quests read from the chain, claimed for their rewards on the quests screen.</summary>
public sealed class MilestonesFeature : GameFeature
{
    public MilestonesFeature()
    {
        TutorialConditions.Register("HasNoReward", () => Satisfied() == 0);
        TutorialConditions.Register("HasReward", () => Satisfied() >= 1);
    }

    /// <summary>
    /// Runs whenever a condition is evaluated, so the tutorial follows the proxy's present lists.
    /// Without a registered proxy the count is 0, which makes HasNoReward true and HasReward false.
    /// </summary>
    static int Satisfied() => TB_Facade.GetProxy<MilestoneProxy>()?.GetSatisfiedMilestonesCount() ?? 0;

    /// <summary>
    /// Each entry is a factory because commands keep fields for one run, such as foundMined in the
    /// daily claim; a shared instance would carry them into the next.
    /// </summary>
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (CheckDailyMilestoneCommand.Name, () => new CheckDailyMilestoneCommand()),
        (CheckDailyMilestoneCreateTimeCommand.Name, () => new CheckDailyMilestoneCreateTimeCommand()),
        (CheckPersistentMilestonesInfoCommand.Name, () => new CheckPersistentMilestonesInfoCommand()),
        (CheckSatisfiedMilestonesCountCommand.Name, () => new CheckSatisfiedMilestonesCountCommand()),
        (CheckPersistentMilestoneThresholdsCommand.Name, () => new CheckPersistentMilestoneThresholdsCommand()),
        (ClaimDailyMilestoneCommand.Name, () => new ClaimDailyMilestoneCommand()),
        (ClaimPersistentMilestoneCommand.Name, () => new ClaimPersistentMilestoneCommand()),
        (CheckNextThresholdAndRewardCommand.Name, () => new CheckNextThresholdAndRewardCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new MilestoneProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => MilestoneScreens.Mediators;

    public override void AddViews(MainUI ui) => MilestoneScreens.AddTo(ui);

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [MilestoneScreens.Entry];

    public override IEnumerable<(string Name, Func<Engine.Widgets.Widget> Build)> GalleryPages => MilestoneGallery.Pages;

    public override IEnumerable<GallerySheet> GallerySheets => [new("quests-models", EachSize: true, MilestoneGallery.RenderModels)];

    public override void AddNavigation(Engine.Navigation.NavGraph main, MainUI ui) => MilestoneScreens.AddTo(main, ui);
}
