/*
 * Joins the workshop, forge, craft and gallery screens to the UI through three lists that must
 * agree: the mediator table, the views added to MainUI, and the graph's nodes and edges. The first
 * AddTo puts the views on the UI and ties the Workshop building to an event; the second takes
 * those views from the same MainUI and connects them, so it expects the first to have run.
 * CraftEvent and GalleryEvent turn a kind into the event that labels its edges. A new screen needs
 * an entry in all three places.
 */
using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>The workshop's screens on the tablet frame, their mediators and their graph nodes: the city page's Workshop opens it.</summary>
public static class WorkshopUi
{
    public const string WorkshopPanel = "WorkshopPanel", ForgePanel = "ForgePanel", CraftBorderPanel = "WorkshopCraftBorderPanel";
    public const string CraftCrestPanel = "WorkshopCraftCrestsPanel", CraftClothingPanel = "WorkshopCraftClothingPanel", CraftArchitecturePanel = "WorkshopCraftArchitecturePanel";
    public const string GalleryPanel = "GalleryBorderPanel", CrestGalleryPanel = "GalleryCrestsPanel", ClothingGalleryPanel = "GalleryClothingPanel";
    public const string ArchitectureGalleryPanel = "GalleryArchitecturePanel", TrinketPanel = "TrinketGalleryPanel";
    /// <summary>
    /// These name events, the labels on edges, while the panel constants above name the nodes the
    /// edges join; GoGallery leads to the border page, which has no event of its own.
    /// </summary>
    public const string GoWorkshop = "GoWorkshop", GoForge = "GoForge", GoGallery = "ShowGalleryBorderPanel", GoCrestGallery = "ShowGalleryCrestsPanel";
    public const string GoClothingGallery = "ShowGalleryClothingPanel", GoArchitectureGallery = "ShowGalleryArchitecturePanel", GoTrinkets = "ShowTrinketGalleryPanel";

    /// <summary>The event of a craft door: "ShowWorkshopCraftPanel" and the kind's number from 1.</summary>
    public static string CraftEvent(MintNftType kind) => "ShowWorkshopCraftPanel" + ((int)kind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The event that opens the gallery on the page of a kind.</summary>
    public static string GalleryEvent(MintNftType kind) => kind switch
    {
        MintNftType.MintCrest => GoCrestGallery,
        MintNftType.MintClothing => GoClothingGallery,
        MintNftType.MintArchitecture => GoArchitectureGallery,
        _ => GoGallery,
    };

    /// <summary>
    /// Each factory calls Require only when it is run with a MainUI, so the table can be built
    /// before any view exists.
    /// </summary>
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(WorkshopPanelMediator.NAME, ui => new WorkshopPanelMediator(ui.Require<WorkshopPanelView>())),
        new(ForgeMediator.NAME, ui => new ForgeMediator(ui.Require<ForgeView>())),
        new(BorderCraftMediator.NAME, ui => new BorderCraftMediator(ui.Require<BorderCraftView>())),
        new(CrestCraftMediator.NAME, ui => new CrestCraftMediator(ui.Require<CrestCraftView>())),
        new(ClothingCraftMediator.NAME, ui => new ClothingCraftMediator(ui.Require<ClothingCraftView>())),
        new(ArchitectureCraftMediator.NAME, ui => new ArchitectureCraftMediator(ui.Require<ArchitectureCraftView>())),
        new(BorderGalleryMediator.NAME, ui => new BorderGalleryMediator(ui.Require<BorderGalleryView>())),
        new(CrestGalleryMediator.NAME, ui => new CrestGalleryMediator(ui.Require<CrestGalleryView>())),
        new(ClothingGalleryMediator.NAME, ui => new ClothingGalleryMediator(ui.Require<ClothingGalleryView>())),
        new(ArchitectureGalleryMediator.NAME, ui => new ArchitectureGalleryMediator(ui.Require<ArchitectureGalleryView>())),
        new(TrinketInventoryMediator.NAME, ui => new TrinketInventoryMediator(ui.Require<TrinketInventoryView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = ui.Frame;
        ui.Add(new WorkshopPanelView { Frame = frame });
        ui.Add(new ForgeView { Frame = frame });
        ui.Add(new BorderCraftView { Frame = frame });
        ui.Add(new CrestCraftView { Frame = frame });
        ui.Add(new ClothingCraftView { Frame = frame });
        ui.Add(new ArchitectureCraftView { Frame = frame });
        ui.Add(new BorderGalleryView { Frame = frame });
        ui.Add(new CrestGalleryView { Frame = frame });
        ui.Add(new ClothingGalleryView { Frame = frame });
        ui.Add(new ArchitectureGalleryView { Frame = frame });
        ui.Add(new TrinketInventoryView { Frame = frame });
        // The same event labels the edge from the city panel to the workshop in the graph
        // overload; the two must stay equal for the building to lead here.
        CityScreens.Register(BuildingType.Workshop, GoWorkshop);
    }

    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(WorkshopPanel, ui.Nodes<WorkshopPanelView>());
        main.AddNode(ForgePanel, ui.Nodes<ForgeView>());
        // The city panel's node is not added here, only the edge that leaves it.
        main.Connect(CityScreens.CityPanel, GoWorkshop, WorkshopPanel);
        main.Connect(WorkshopPanel, GoForge, ForgePanel);
        (MintNftType Kind, string Node, Engine.Views.View[] Views)[] crafts =
        [
            (MintNftType.MintBorder, CraftBorderPanel, ui.Nodes<BorderCraftView>()),
            (MintNftType.MintCrest, CraftCrestPanel, ui.Nodes<CrestCraftView>()),
            (MintNftType.MintClothing, CraftClothingPanel, ui.Nodes<ClothingCraftView>()),
            (MintNftType.MintArchitecture, CraftArchitecturePanel, ui.Nodes<ArchitectureCraftView>()),
        ];
        foreach (var (kind, node, views) in crafts)
        {
            main.AddNode(node, views);
            // The event's number comes from the kind's enum value, not its row here: a value of 0
            // gives "ShowWorkshopCraftPanel1". Reordering rows is harmless, but renumbering
            // MintNftType changes the event names.
            main.Connect(WorkshopPanel, CraftEvent(kind), node);
        }
        (string Event, string Node, Engine.Views.View[] Views)[] galleries =
        [
            (GoGallery, GalleryPanel, ui.Nodes<BorderGalleryView>()),
            (GoCrestGallery, CrestGalleryPanel, ui.Nodes<CrestGalleryView>()),
            (GoClothingGallery, ClothingGalleryPanel, ui.Nodes<ClothingGalleryView>()),
            (GoArchitectureGallery, ArchitectureGalleryPanel, ui.Nodes<ArchitectureGalleryView>()),
            (GoTrinkets, TrinketPanel, ui.Nodes<TrinketInventoryView>()),
        ];
        // All pages become nodes before any edge is made, because the first page's tabs already
        // lead to pages further down the list.
        foreach (var (_, node, views) in galleries) main.AddNode(node, views);
        // The gallery's tabs move between its pages; back from any of them is back to the workshop.
        foreach (var (_, node, _) in galleries)
        {
            // The target is fixed, so a page reached from a craft screen also goes back to the
            // workshop and not to that craft screen.
            main.Connect(node, NavGraph.BackEvent, WorkshopPanel);
            // Five pages with four tabs each make twenty edges; the test leaves out a page's edge
            // to itself.
            foreach (var (go, to, _) in galleries) if (to != node) main.Connect(node, go, to);
        }
        // The workshop enters the gallery at the border page only; the other pages are reached by
        // tab or from a craft screen.
        main.Connect(WorkshopPanel, GoGallery, GalleryPanel);
        // A craft screen's Gallery opens the page of its kind, and that page's Craft the craft screen.
        foreach (var (kind, node, _) in crafts)
        {
            // The page is matched by event, not by position: MintBorder falls to GalleryEvent's
            // default, GoGallery, and so finds GalleryPanel. First throws if a kind's event has no
            // gallery row. Trinkets belong to no craft row and get no craft edge.
            string page = galleries.First(g => g.Event == GalleryEvent(kind)).Node;
            main.Connect(node, GalleryEvent(kind), page);
            // This is the same event that leads from the workshop to the craft screen, so both
            // starting points arrive at one node.
            main.Connect(page, CraftEvent(kind), node);
        }
    }
}
