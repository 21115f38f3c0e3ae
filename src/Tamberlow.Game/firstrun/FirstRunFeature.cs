/*
 * Plugs the first-run screens into the game by handing their mediators, views, graph nodes and
 * gallery pages on from the static tables that hold them. It keeps no state; only the main panel
 * entry and the scene part are put together here.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The tablet frame, the first sync after the road into the game, the main panel and the settings pages.</summary>
public sealed class FirstRunFeature : GameFeature
{
    public override IEnumerable<MediatorEntry> ScreenMediators => FirstRunScreens.Mediators;

    public override void AddViews(MainUI ui) => FirstRunScreens.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => FirstRunScreens.AddTo(main, ui);

    /// <summary>
    /// The graph code adds this panel's node but connects no event to it; the entry pairs the two
    /// names.
    /// </summary>
    public override IEnumerable<MainPanelEntry> MainPanelEntries =>
        [new("Transactions", "Transactions", "scroll-unfurled", FirstRunScreens.TransactionLogEvent, FirstRunScreens.TransactionLogPanel, Page: 1)];

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => FirstRunGallery.Pages;

    public override IEnumerable<(string Scene, Action<Engine.Scenes.Scene> Build)> SceneParts =>
        [(GameScenes.MainLevel, scene => new Engine.Scenes.GameObject(nameof(FadingPanelView), scene).AddComponent<FadingPanelView>())];
}
