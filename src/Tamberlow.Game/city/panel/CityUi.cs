using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The city screens of the main level: their objects on the tablet frame, their mediators and their graph nodes.</summary>
public static class CityUi
{
    public const string WarehousePanel = "WarehousePanel", TemplePanel = "TemplePanel", CityHallPanel = "CityHallPanel", CityHallPolicyPanel = "CityHallPolicyPanel", ModularPanel = "ModularPanel";

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(CitiesPanelMediator.NAME, ui => new CitiesPanelMediator(ui.CitiesPanelView!)),
        new(CityUpgradeMediator.NAME, ui => new CityUpgradeMediator(ui.CitiesPanelView!)),
        new(WarehouseMediator.NAME, ui => new WarehouseMediator(ui.WarehouseView!)),
        new(TempleScreenMediator.NAME, ui => new TempleScreenMediator(ui.TempleScreenView!)),
        new(BuildModularBuildingMediator.NAME, ui => new BuildModularBuildingMediator(ui.CitiesPanelView!)),
        new(ModularBuildingMediator.NAME, ui => new ModularBuildingMediator(ui.ModularPanelView!)),
        new(CityHallPanelMediator.NAME, ui => new CityHallPanelMediator(ui.CityHallPanelView!)),
        new(CityHallPolicyMediator.NAME, ui => new CityHallPolicyMediator(ui.CityHallPolicyView!)),
    ];

    public static void AddTo(MainUI ui)
    {
        TextSprites.Install();
        var frame = ui.GameObject.GetComponentsInChildren<TabletKeyboardPadding>().FirstOrDefault();
        Add(ui, new CitiesPanelView { Frame = frame });
        Add(ui, new WarehouseView { Frame = frame });
        Add(ui, new TempleScreenView { Frame = frame });
        Add(ui, new CityHallPanelView { Frame = frame });
        Add(ui, new ModularPanelView { Frame = frame });
        Add(ui, new CityHallPolicyView { Frame = frame });
        var home = ui.GameObject.GetComponentsInChildren<MainPanelView>().FirstOrDefault();
        home?.AddFeatureButton(new Button("City", ButtonKind.Primary, "castle").Named("City")).Clicked += () => UIEvent.Send(CityScreens.GoToCity);
    }

    /// <summary>The city page from the main panel, and each building's screen from the city page; Back leads back.</summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        var cityPage = main.AddNode(CityScreens.CityPanel, ui.CitiesPanelView is { } city ? [city.EngineView] : []);
        // Back or Home from the city page leaves a town for the capital.
        cityPage.Left += to =>
        {
            if (to?.Name == GoToNode.PlayerMainPanel && MyCitiesDataProxy.CurrentActiveIndex != 0) TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 0);
        };
        main.AddNode(WarehousePanel, ui.WarehouseView is { } warehouse ? [warehouse.EngineView] : []);
        main.AddNode(TemplePanel, ui.TempleScreenView is { } temple ? [temple.EngineView] : []);
        main.Connect(GoToNode.PlayerMainPanel, CityScreens.GoToCity, CityScreens.CityPanel);
        for (int slot = 0; slot < MyCitiesDataProxy.SlotCount; slot++) main.Connect(null, CityScreens.GoCity(slot), CityScreens.CityPanel);
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.Warehouse)!, WarehousePanel);
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.Temple)!, TemplePanel);
        main.AddNode(CityHallPanel, ui.CityHallPanelView is { } hall ? [hall.EngineView] : []);
        main.AddNode(CityHallPolicyPanel, ui.CityHallPolicyView is { } list ? [list.EngineView] : []);
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.CityHall)!, CityHallPanel);
        main.Connect(CityHallPanel, CityHallPanelMediator.PolicyPanelEvent, CityHallPolicyPanel);
        main.AddNode(ModularPanel, ui.ModularPanelView is { } modular ? [modular.EngineView] : []);
        main.Connect(CityScreens.CityPanel, CityScreens.GoModular, ModularPanel);
    }

    static void Add<T>(MainUI ui, T view) where T : UIViewBase
    {
        var child = new GameObject(typeof(T).Name, ui.GameObject.Scene);
        child.Transform.SetParent(ui.GameObject.Transform);
        child.AddComponent(view);
    }
}
