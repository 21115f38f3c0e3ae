using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The workshop's screens with sample data, for the gallery.</summary>
public static class WorkshopGallery
{
    static (string, bool, TrinketData?) Need(TrinketType type, bool held) =>
        (TrinketsDataManager.GetTrinketsData(type)?.GetTrinketName() ?? type.ToString(), held, TrinketsDataManager.GetTrinketsData(type));

    static readonly CraftNeeds SampleNeeds = new(
        [Need(TrinketType.Clay, true), Need(TrinketType.Stump, true), Need(TrinketType.Hammer, false), Need(TrinketType.CityHallBlueprint, true), Need(TrinketType.RedPaint, true)],
        500, false, 250, true, 300, false);

    static readonly BorderTypeData SampleBorder = new() { TokenID = 3, Outlayer = Colors.Red, InnerLayer = Colors.Blue, BorderType = BorderType.StandardBorder };

    static readonly CrestTypeData SampleCrest = new()
    {
        TokenID = 4,
        CrestFigureType = CrestPatternType.FleurDeLis,
        CrestShapeType = CrestShapeType.Shield,
        FigurePaint = Colors.Yellow,
        ShapePaint = Colors.Blue,
    };

    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("workshop-panel", () =>
        {
            var view = new WorkshopPanelView();
            view.SetLevel(5);
            view.SetReady(2);
            return Framed(view);
        }),
        ("workshop-forge", () =>
        {
            var view = new ForgeView();
            view.ShowChoice(3, 30, 60, 60, affordable: true, room: true);
            view.ShowQueue(3, 3, 10, 30, 0.4f, 150, collectable: true);
            return Framed(view);
        }),
        ("workshop-border", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(Colors.Blue, Colors.Red);
            view.ShowRecipe(new CraftNeeds([Need(TrinketType.BorderBlueprint, true), Need(TrinketType.BluePaint, true), Need(TrinketType.RedPaint, false)], 0, false, 0, false, 5, false), "Craft\n" + BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            return Framed(view);
        }),
        ("workshop-border-progress", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(Colors.Blue, Colors.Red);
            view.ShowWorking(true, BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            view.ShowProgress(0.4f, 3);
            return Framed(view);
        }),
        ("workshop-border-progress-uncovered", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(Colors.Blue, Colors.Red);
            view.ShowWorking(true, BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            view.ShowProgress(1, 0);
            view.SetBorderIconGray(false);
            return Framed(view);
        }),
        ("workshop-crest", () =>
        {
            var view = new CrestCraftView();
            view.ShowChoice(SampleCrest, [CrestPatternType.AsianDragon, CrestPatternType.FleurDeLis, CrestPatternType.Kanaga, CrestPatternType.AztecBird],
                [CrestShapeType.Shield, CrestShapeType.Flag, CrestShapeType.Banner, CrestShapeType.Emblem]);
            view.ShowRecipe(SampleNeeds with { InspirationShort = false, CanCraft = true }, "Craft\nYellow & Blue FleurDeLis Shield Crest");
            return Framed(view);
        }),
        ("workshop-clothing-progress", () =>
        {
            var view = new ClothingCraftView();
            view.ShowWorking(true, "Purple Persian Light Cavalry");
            view.ShowProgress(0.6f, 2);
            return Framed(view);
        }),
        ("workshop-gallery-border", () =>
        {
            var view = new BorderGalleryView();
            view.Show([(0, CosmeticDefaults.Border().Name, BorderGalleryView.Picture(CosmeticDefaults.Border())), (3, SampleBorder.Name, BorderGalleryView.Picture(SampleBorder))], 0);
            return Framed(view);
        }),
        ("workshop-gallery-crest", () =>
        {
            var view = new CrestGalleryView();
            view.Show([.. new[] { CosmeticDefaults.Crest(), SampleCrest }.Select(c => (c.TokenID, CrestGalleryView.NameOf(c), (Widget?)CrestGalleryView.Picture(c)))], 4);
            return Framed(view);
        }),
        ("workshop-trinkets", () =>
        {
            var view = new TrinketInventoryView();
            view.Show(TrinketCategory.Objects, TrinketsDataManager.TrinketDatas.Where(t => t.category == TrinketCategory.Objects)
                .Select(t => new TrinketData { id = t.id, category = t.category, trinketName = t.trinketName, itemIcon = t.itemIcon, quality = t.quality, amount = (ulong)((int)t.id % 4 + 1) }));
            return Framed(view);
        }),
        ("workshop-trinkets-empty", () =>
        {
            var view = new TrinketInventoryView();
            view.Show(TrinketCategory.Paints, []);
            return Framed(view);
        }),
    ];

    /// <summary>The pages with 3D models, drawn by the real renderer: the style craft screens, their gallery pages and the sheets of every culture in every paint.</summary>
    static IEnumerable<(string Page, Func<Widget> Build)> ModelPages =>
    [
        ("workshop-architecture", () =>
        {
            var view = new ArchitectureCraftView();
            view.ShowChoice("City Hall", "Viking", [Colors.Red, Colors.Blue, Colors.Yellow, Colors.Green], Colors.Red,
                StyleLooks.Building(ArchitectureType.CityHall, Culture.Viking, Colors.Red));
            view.ShowRecipe(SampleNeeds, "Craft\nRed Viking City Hall");
            return Framed(view);
        }),
        ("workshop-clothing", () =>
        {
            var view = new ClothingCraftView();
            view.ShowChoice("Light Cavalry", "Persian", [Colors.Red, Colors.Blue, Colors.Purple], Colors.Purple,
                StyleLooks.Unit(UnitType.LightCavalry, Culture.Persian, Colors.Purple));
            view.ShowRecipe(SampleNeeds with { Gold = 150, Inspiration = 75 }, "Craft\nPurple Persian Light Cavalry");
            return Framed(view);
        }),
        ("workshop-gallery-architecture", () =>
        {
            var view = new ArchitectureGalleryView();
            view.ShowStrip("Warehouse", "Tan Thatched Warehouse", StyleLooks.Building(ArchitectureType.Warehouse, Culture.Standard, Colors.Tan));
            view.Show([(-3, "Tan Thatched Warehouse", null), (7, "Red Viking Warehouse", null)], -3);
            return Framed(view);
        }),
        ("workshop-gallery-clothing", () =>
        {
            var view = new ClothingGalleryView();
            view.ShowStrip("Light Cavalry", "Tan Thatched Light Cavalry", StyleLooks.Unit(UnitType.LightCavalry, Culture.Standard, Colors.Tan));
            view.Show([(-5, "Tan Thatched Light Cavalry", null), (9, "Purple Persian Light Cavalry", null)], -5);
            return Framed(view);
        }),
        ("workshop-cultures-buildings", () => CultureSheet("Every culture in every paint: City Hall", (c, p) => StyleLooks.Building(ArchitectureType.CityHall, c, p))),
        ("workshop-cultures-units", () => CultureSheet("Every culture in every paint: Light Cavalry", (c, p) => StyleLooks.Unit(UnitType.LightCavalry, c, p))),
    ];

    public static IReadOnlyList<string> RenderModels(EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, "WorkshopGallery", ModelPages);

    const int BuildIndex = 94;

    /// <summary>A row a culture and a column a paint of the model catalogue, each cell the model in that look; the paints head the columns.</summary>
    static Widget CultureSheet(string title, Func<Culture, Colors, Mesh?> look)
    {
        var cultures = ModelCatalogue.Cultures;
        var paints = ModelCatalogue.DesignPaints;
        var cells = new List<Widget> { new() { Width = 30, Height = 8 } };
        cells.AddRange(paints.Select(p => (Widget)new PaintSwatch(PaintSwatch.ColourOf(p)).Aligned(Align.Center, Align.Center)));
        foreach (var culture in cultures)
        {
            var name = Caption(culture.ToString());
            name.Width = 30;
            name.VAlign = Align.Center;
            cells.Add(name);
            foreach (var paint in paints)
                cells.Add(new ModelPreview { Model = look(culture, paint), Width = 27, Height = 20 });
        }
        var grid = new Widget([.. cells]) { Layout = new GridLayout(paints.Count + 1), Spacing = 1 };
        var page = Panel(Title(title), grid);
        return Stack(new Widget { Background = Theme.Current.Space }, page.Aligned(Align.Center, Align.Center));
    }

    static Widget Framed(UIViewBase view)
    {
        var frame = new TabletKeyboardPadding();
        frame.Page.Add(view.Root);
        view.EngineView.Show(instant: true);
        frame.SetInteractable(true);
        frame.EngineView.Show(instant: true);
        return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
    }
}
