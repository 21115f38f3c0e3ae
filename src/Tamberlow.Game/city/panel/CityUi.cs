/*
 * Connects the city screens to the main level in three parts: the views, the mediators that drive
 * them and the navigation between them. The first AddTo creates the views; the mediator factories
 * and the second AddTo then look those views up by type, so they depend on it having run. The
 * links use event names from CityScreens, which must match the events sent to open a screen.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The city screens of the main level: their objects on the tablet frame, their mediators and their graph nodes.</summary>
public static class CityUi
{
    public const string WarehousePanel = "WarehousePanel", TemplePanel = "TemplePanel", CityHallPanel = "CityHallPanel", CityHallPolicyPanel = "CityHallPolicyPanel", ModularPanel = "ModularPanel";

    /// <summary>
    /// Each factory finds its view only when it is called. The city page, its upgrades and the
    /// building of modular buildings have separate mediators over the same CitiesPanelView.
    /// </summary>
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(CitiesPanelMediator.NAME, ui => new CitiesPanelMediator(ui.Require<CitiesPanelView>())),
        new(CityUpgradeMediator.NAME, ui => new CityUpgradeMediator(ui.Require<CitiesPanelView>())),
        new(WarehouseMediator.NAME, ui => new WarehouseMediator(ui.Require<WarehouseView>())),
        new(TempleScreenMediator.NAME, ui => new TempleScreenMediator(ui.Require<TempleScreenView>())),
        new(BuildModularBuildingMediator.NAME, ui => new BuildModularBuildingMediator(ui.Require<CitiesPanelView>())),
        new(ModularBuildingMediator.NAME, ui => new ModularBuildingMediator(ui.Require<ModularPanelView>())),
        new(CityHallPanelMediator.NAME, ui => new CityHallPanelMediator(ui.Require<CityHallPanelView>())),
        new(CityHallPolicyMediator.NAME, ui => new CityHallPolicyMediator(ui.Require<CityHallPolicyView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        TextSprites.Install();
        var frame = ui.Frame;
        ui.Add(new CitiesPanelView { Frame = frame });
        ui.Add(new WarehouseView { Frame = frame });
        ui.Add(new TempleScreenView { Frame = frame });
        ui.Add(new CityHallPanelView { Frame = frame });
        ui.Add(new ModularPanelView { Frame = frame });
        ui.Add(new CityHallPolicyView { Frame = frame });
    }

    /// <summary>The city page from the main panel, and each building's screen from the city page; Back leads back.</summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        var cityPage = main.AddNode(CityScreens.CityPanel, ui.Nodes<CitiesPanelView>());
        // Back or Home from the city page leaves a town for the capital.
        cityPage.Left += to =>
        {
            // Leaving slot 2 for the main panel sends index 0; opening the warehouse from slot 2
            // sends nothing, so the town stays current. A null destination or a capital already
            // current also sends nothing.
            if (to?.Name == GoToNode.PlayerMainPanel && MyCitiesDataProxy.CurrentActiveIndex != 0) TB_Facade.SendNtf(UpdateCurrentCityIndexCommand.Name, 0);
        };
        main.AddNode(WarehousePanel, ui.Nodes<WarehouseView>());
        main.AddNode(TemplePanel, ui.Nodes<TempleScreenView>());
        // One event per slot, GoCity0, GoCity1 and so on, all leading to the same page.
        for (int slot = 0; slot < MyCitiesDataProxy.SlotCount; slot++) main.Connect(null, CityScreens.GoCity(slot), CityScreens.CityPanel);
        // EventOf is null for a building without a screen; the ! relies on the entries CityScreens
        // starts with. The name is read once here, so a later Register does not change this link.
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.Warehouse)!, WarehousePanel);
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.Temple)!, TemplePanel);
        main.AddNode(CityHallPanel, ui.Nodes<CityHallPanelView>());
        main.AddNode(CityHallPolicyPanel, ui.Nodes<CityHallPolicyView>());
        main.Connect(CityScreens.CityPanel, CityScreens.EventOf(BuildingType.CityHall)!, CityHallPanel);
        main.Connect(CityHallPanel, CityHallPanelMediator.PolicyPanelEvent, CityHallPolicyPanel);
        main.AddNode(ModularPanel, ui.Nodes<ModularPanelView>());
        main.Connect(CityScreens.CityPanel, CityScreens.GoModular, ModularPanel);
    }

}
