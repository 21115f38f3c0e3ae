using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The interface over the planet: the HUD, the inspector panels, the genesis-city sale panel and the tap router that opens them. Their views sit below the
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
    ];

    public static void AddTo(MainUI ui)
    {
        Add(ui, new OutSideUIView());
        Add(ui, new InspectorMineView());
        Add(ui, new InspectorEnemyView());
        Add(ui, new GenesisCitySaleView());
    }

    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }
}
