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
        new(OutSideUIMediator.NAME, ui => new OutSideUIMediator(ui.Require<OutSideUIView>())),
        new(InspectorMineMediator.NAME, ui => new InspectorMineMediator(ui.Require<InspectorMineView>())),
        new(InspectorEnemyMediator.NAME, ui => new InspectorEnemyMediator(ui.Require<InspectorEnemyView>())),
        new(InspectorRaycasterMediator.NAME, _ => new InspectorRaycasterMediator()),
        new(GenesisCitySaleMediator.NAME, ui => new GenesisCitySaleMediator(ui.Require<GenesisCitySaleView>())),
        new(ProspectingMediator.NAME, ui => new ProspectingMediator(ui.Require<ProspectingView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        ui.Add(new OutSideUIView());
        ui.Add(new InspectorMineView());
        ui.Add(new InspectorEnemyView());
        ui.Add(new GenesisCitySaleView());
        ui.Add(new ProspectingView { Frame = ui.Frame });
        // The settle picker's marks stand below this object, on the planet.
        new GameObject(DisplayProspectingGOBJ.Parent, ui.GameObject.Scene);
    }

    public const string ProspectingPanel = "ProspectingPanel", ProspectingEvent = "GoProspectingPanel";

    /// <summary>The settle picker's page, which the barracks' settler action opens with its event.</summary>
    public static void AddTo(Engine.Navigation.NavGraph main, MainUI ui)
    {
        main.AddNode(ProspectingPanel, ui.Nodes<ProspectingView>());
        main.Connect(null, ProspectingEvent, ProspectingPanel);
    }

}
