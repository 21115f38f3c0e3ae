using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The interface over the planet: the HUD, the inspector panels, the genesis-city sale panel, the settle-target picker and the tap router. Their views sit below the
/// screen-view registry; their mediators join the game screens' set-up.
/// </summary>
public static class MapScreens
{
    public const string HideInspector = "HIDE_INSPECTOR";

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(OutSideUIMediator.NAME, ui => new OutSideUIMediator(ui.OutSideUIView!)),
        new(InspectorMineMediator.NAME, ui => new InspectorMineMediator(ui.InspectorMineView!)),
        new(InspectorEnemyMediator.NAME, ui => new InspectorEnemyMediator(ui.InspectorEnemyView!)),
        new(InspectorRaycasterMediator.NAME, _ => new InspectorRaycasterMediator()),
        new(GenesisCitySaleMediator.NAME, ui => new GenesisCitySaleMediator(ui.GenesisCitySaleView!)),
        new(ProspectingMediator.NAME, ui => new ProspectingMediator(ui.ProspectingView!)),
    ];

    public static void AddTo(MainUI ui)
    {
        Add(ui, new OutSideUIView());
        Add(ui, new InspectorMineView());
        Add(ui, new InspectorEnemyView());
        Add(ui, new GenesisCitySaleView());
        Add(ui, new ProspectingView { Frame = ui.GameObject.GetComponentsInChildren<TabletKeyboardPadding>().FirstOrDefault() });
        // The settle picker's marks stand below this object, on the planet.
        new GameObject(DisplayProspectingGOBJ.Parent, ui.GameObject.Scene);
    }

    public const string ProspectingPanel = "ProspectingPanel", ProspectingEvent = "GoProspectingPanel";

    /// <summary>The settle picker's page, which the barracks' settler action opens with its event.</summary>
    public static void AddTo(Engine.Navigation.NavGraph main, MainUI ui)
    {
        main.AddNode(ProspectingPanel, ui.ProspectingView is { } settle ? [settle.EngineView] : []);
        main.Connect(null, ProspectingEvent, ProspectingPanel);
    }

    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }
}
