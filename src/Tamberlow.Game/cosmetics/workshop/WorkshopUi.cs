using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>The workshop's screens on the tablet frame, their mediators and their graph nodes: the city page's Workshop opens it.</summary>
public static class WorkshopUi
{
    public const string WorkshopPanel = "WorkshopPanel", ForgePanel = "ForgePanel", CraftBorderPanel = "WorkshopCraftBorderPanel";
    public const string GalleryPanel = "GalleryBorderPanel";
    public const string GoWorkshop = "GoWorkshop", GoForge = "GoForge", GoGallery = "ShowGalleryBorderPanel";

    /// <summary>The event of a craft door: "ShowWorkshopCraftPanel" and the kind's number from 1.</summary>
    public static string CraftEvent(MintNftType kind) => "ShowWorkshopCraftPanel" + ((int)kind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(WorkshopPanelMediator.NAME, ui => new WorkshopPanelMediator(ui.Require<WorkshopPanelView>())),
        new(ForgeMediator.NAME, ui => new ForgeMediator(ui.Require<ForgeView>())),
        new(BorderCraftMediator.NAME, ui => new BorderCraftMediator(ui.Require<BorderCraftView>())),
        new(BorderGalleryMediator.NAME, ui => new BorderGalleryMediator(ui.Require<BorderGalleryView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = ui.Frame;
        ui.Add(new WorkshopPanelView { Frame = frame });
        ui.Add(new ForgeView { Frame = frame });
        ui.Add(new BorderCraftView { Frame = frame });
        ui.Add(new BorderGalleryView { Frame = frame });
        CityScreens.Register(BuildingType.Workshop, GoWorkshop);
    }

    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(WorkshopPanel, ui.Nodes<WorkshopPanelView>());
        main.AddNode(ForgePanel, ui.Nodes<ForgeView>());
        main.AddNode(CraftBorderPanel, ui.Nodes<BorderCraftView>());
        main.Connect(CityScreens.CityPanel, GoWorkshop, WorkshopPanel);
        main.Connect(WorkshopPanel, GoForge, ForgePanel);
        main.Connect(WorkshopPanel, CraftEvent(MintNftType.MintBorder), CraftBorderPanel);
        main.AddNode(GalleryPanel, ui.Nodes<BorderGalleryView>());
        main.Connect(WorkshopPanel, GoGallery, GalleryPanel);
    }
}
