/*
 * Registers the tutorial with the game: command factories, proxies, views, navigation nodes,
 * mediators, scene builders and gallery pages. AddViews puts the views into the MainUI, and the
 * navigation and mediator members look them up there by type, so a view has to be added before its
 * node or mediator is built. Commands, mediators, scene parts and gallery pages are handed over as
 * delegates, so their objects come into being only when a delegate is called.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The tutorial: the guided steps of the real game on their overlay, and before the game the intro film and the story
/// played on the real screens with local demo data.
/// </summary>
public sealed class TutorialFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (TutorialSceneNames.HarvestResource, () => new TutorialHarvestCommand()),
        (TutorialSceneNames.StartBuildingUpgrade, () => new TutorialUpgradeCommand()),
        (TutorialSceneNames.UpgradeProgressComplete, () => new TutorialUpgradeCommand()),
        (TutorialSceneNames.ResolveBuildingUpgrade, () => new TutorialUpgradeCommand()),
        (TutorialSceneNames.RecruitUnits, () => new TutorialOrderCommand()),
        (TutorialSceneNames.Attack, () => new TutorialOrderCommand()),
        (TutorialSceneNames.ShowSnackbar, () => new TutorialRecruitResolveCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new TutorialProxy(), new TutorialConstProxy()];

    public override void AddViews(MainUI ui)
    {
        ui.Add(new TutorialPanelView());
        ui.Add(new NavigationHintsView());
        ui.Add(new GettingStartedPanel { Frame = ui.Frame });
        ui.Add(new GettingStartedGuidePanel());
    }

    public override void AddNavigation(NavGraph main, MainUI ui)
    {
        main.AddNode(GettingStartedMediator.BeginPanel, ui.Nodes<GettingStartedPanel>());
        // A null source lets the event lead here from any node, while the guide's event below is
        // connected from the settings' guide page alone.
        main.Connect(null, GettingStartedMediator.GoBeginPanel, GettingStartedMediator.BeginPanel);
        // The node joins the settings' GuideView with the guide panel, so the two show together;
        // closing the guide goes Back in the main graph.
        main.AddNode(GettingStartedMediator.GuidePanel, [.. ui.Nodes<GuideView>(), .. ui.Nodes<GettingStartedGuidePanel>()]);
        main.Connect(FirstRunScreens.GuidePanel, GettingStartedMediator.GoGuidePanel, GettingStartedMediator.GuidePanel);
    }

    public override IEnumerable<MediatorEntry> ScreenMediators =>
    [
        new(NavigationHintsMediator.NAME, ui => new NavigationHintsMediator(ui.Require<NavigationHintsView>())),
        new(GettingStartedMediator.NAME, ui => new GettingStartedMediator(ui.Require<GettingStartedPanel>(), ui.Require<GettingStartedGuidePanel>())),
    ];

    public override IEnumerable<MediatorEntry> LoginMediators => [new(TutorialPanelMediator.NAME, ui => new TutorialPanelMediator(ui.Require<TutorialPanelView>()))];

    /// <summary>
    /// StorySkipped is taken from what Attach returns, so the view has to be created and attached
    /// before a skip can reach SkipStory.
    /// </summary>
    public override IEnumerable<(string Scene, Action<Scene> Build)> SceneParts =>
    [
        (GameScenes.TutorialVideoScene, scene => TutorialVideoAnalytics.Attach(new GameObject(nameof(TutorialVideoView), scene).AddComponent<TutorialVideoView>()).StorySkipped += TutorialBarracksMediator.SkipStory),
        (GameScenes.TutorialScene, scene => new GameObject(nameof(TutorialMainUI), scene).AddComponent<TutorialMainUI>()),
    ];

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => TutorialGallery.Pages;
}
