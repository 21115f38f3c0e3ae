using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// One feature of the game (the city, the war, the market, …) as it declares itself in one place: the commands and
/// proxies it registers with the facade, the screens it adds to the main level (views, mediators, navigation), the
/// objects it adds to scenes and its gallery pages. The start-up registries and the gallery loop over the installed
/// features in their order; nothing outside a feature's folder names its types.
/// </summary>
public abstract class GameFeature
{
    /// <summary>Completes the game's services with the feature's own (the account provides the open wallet).</summary>
    public virtual GameServices Provide(GameServices services) => services;

    /// <summary>The notification names that run a command, each with a factory that makes a fresh command.</summary>
    public virtual IEnumerable<(string Name, Func<ICommand> Create)> Commands => [];

    /// <summary>Makes the feature's proxies; called once a run, when the proxies are registered.</summary>
    public virtual IEnumerable<IProxy> CreateProxies() => [];

    /// <summary>The mediators of the login road's screens, registered before the wallet is open.</summary>
    public virtual IEnumerable<MediatorEntry> LoginMediators => [];

    /// <summary>The feature's screens, when they are declared together; the four members below read them.</summary>
    public virtual ScreenSet? Screens => null;

    /// <summary>The mediators of the game's screens, registered once the main level's views stand.</summary>
    public virtual IEnumerable<MediatorEntry> ScreenMediators => Screens?.Mediators ?? [];

    /// <summary>The mediators around the planet's scene objects rather than screens.</summary>
    public virtual IEnumerable<MediatorEntry> ExtensionMediators => [];

    /// <summary>Starts the feature's part of a main level once every mediator stands (the map starts streaming here).</summary>
    public virtual void StartMainLevel() { }

    /// <summary>Places the feature's views (and its buttons on other screens) under the main level's screen registry.</summary>
    public virtual void AddViews(MainUI ui) => Screens?.AddViews(ui);

    /// <summary>The feature's buttons on the main panel; each leads from the panel to its node.</summary>
    public virtual IEnumerable<MainPanelEntry> MainPanelEntries => [];

    /// <summary>Adds the feature's navigation nodes and the events that lead to them.</summary>
    public virtual void AddNavigation(NavGraph main, MainUI ui) => Screens?.AddNavigation(main, ui);

    /// <summary>What the feature adds to a scene when it loads, by scene name (see <see cref="GameScenes"/>).</summary>
    public virtual IEnumerable<(string Scene, Action<Scene> Build)> SceneParts => [];

    /// <summary>The gallery's pages of the feature's screens and popups, filled with sample data.</summary>
    public virtual IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => Screens?.GalleryPages ?? [];

    /// <summary>The gallery's sheets of the feature's 3D scenes.</summary>
    public virtual IEnumerable<GallerySheet> GallerySheets => [];
}
