/*
 * Puts the workshop's screens into chosen states from fixed sample values, with no mediator behind
 * them. Each entry of Pages and ModelPages pairs a page name with a builder that makes a view,
 * pushes state in through its Show, Set and Choose methods, and returns it framed as a widget.
 * ModelPages holds the pages that RenderModels passes to ModelSheets.Render. The sample needs,
 * borders and crest are shared by several builders, which take altered copies through with
 * expressions. Within a builder the order of calls matters, as a later call replaces what an
 * earlier one showed.
 */
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The workshop's screens with sample data, for the gallery.</summary>
public static class WorkshopGallery
{
    /// <summary>
    /// Gives one needed trinket as name, held flag and data. When the manager returns no data for
    /// the type, the enum's own name serves as the label and the data is null.
    /// </summary>
    static (string, bool, TrinketData?) Need(TrinketType type, bool held) =>
        (TrinketsDataManager.GetTrinketsData(type)?.GetTrinketName() ?? type.ToString(), held, TrinketsDataManager.GetTrinketsData(type));

    /// <summary>
    /// Evaluated once, when the class is first used, so the trinket names and data are those the
    /// manager holds at that moment. The hammer is the one trinket marked as not held. Pages that
    /// want other values copy it, which leaves this instance unchanged for the rest.
    /// </summary>
    static readonly CraftNeeds SampleNeeds = new(
        [Need(TrinketType.Clay, true), Need(TrinketType.Stump, true), Need(TrinketType.Hammer, false), Need(TrinketType.CityHallBlueprint, true), Need(TrinketType.RedPaint, true)],
        500, false, 250, true, 300, false);

    /// <summary>
    /// The border gallery lists this design under its TokenID, 3, so the id there and the one given
    /// to ChooseRow must stay equal to it. Its ring colours are those of ChosenBorder swapped.
    /// </summary>
    static readonly BorderTypeData SampleBorder = new() { TokenID = 3, Outlayer = Colors.Red, InnerLayer = Colors.Blue, BorderType = BorderType.StandardBorder };

    /// <summary>The border as the craft screen's sample has it designed.</summary>
    static readonly BorderTypeData ChosenBorder = new() { InnerLayer = Colors.Red, Outlayer = Colors.Blue, BorderType = BorderType.StandardBorder };

    /// <summary>
    /// TokenID 4 is also the second argument to Show on the crest gallery page. The figure and the
    /// shape must both be among the options that CrestView offers, and the shape's blue is the
    /// paint that the figure's palette filters out.
    /// </summary>
    static readonly CrestTypeData SampleCrest = new()
    {
        TokenID = 4,
        CrestFigureType = CrestPatternType.FleurDeLis,
        CrestShapeType = CrestShapeType.Shield,
        FigurePaint = Colors.Yellow,
        ShapePaint = Colors.Blue,
    };

    /// <summary>
    /// Only the names and delegates are made here; a view comes into being when its Build is
    /// called. Each call makes a new one, so nothing clicked or shown on one page carries over to
    /// another.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("workshop-panel", () =>
        {
            var view = new WorkshopPanelView();
            // Opens every door whose needed level is 5 or less and writes the needed level beside
            // the others, so what this page shows follows the Balance.Workshop levels.
            view.SetLevel(5);
            // Any count above zero fills the note beside the forge button, here with "2 ready";
            // zero would leave it blank.
            view.SetReady(2);
            return Framed(view);
        }),
        ("workshop-forge", () => Framed(SampleForge(jobs: 3, smelting: false, running: 0.4f))),
        ("workshop-forge-smelting", () => Framed(SampleForge(jobs: 2, smelting: true, running: 0.7f))),
        ("workshop-border", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(ChosenBorder);
            // Red paint is the missing trinket, and the last flag is false to agree with it. The
            // palette page below holds all three trinkets and passes true. NameOf gets the two
            // paints of ChosenBorder, so a change to that sample must be repeated here.
            view.ShowRecipe(new CraftNeeds([Need(TrinketType.BorderBlueprint, true), Need(TrinketType.BluePaint, true), Need(TrinketType.RedPaint, false)], 0, false, 0, false, 5, false), BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            return Framed(view);
        }),
        ("workshop-border-palette", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(ChosenBorder);
            view.ShowRecipe(new CraftNeeds([Need(TrinketType.BorderBlueprint, true), Need(TrinketType.RedPaint, true), Need(TrinketType.BluePaint, true)], 0, false, 0, false, 5, true), BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            // The inner ring's paint button opened its palette, the ring's Red ringed.
            view.ShowPalette("Inner", BorderCraftView.Paints, Colors.Red, _ => { }, BorderCraftView.PaletteColumns);
            return Framed(view);
        }),
        ("workshop-border-progress", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(ChosenBorder);
            // The design is given before the page is switched, and the name and progress after it,
            // so the progress page has a border to draw as well as its text.
            view.ShowPage(view.ProgressPage);
            view.ShowPiece(BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            view.ShowProgress(0.4f, 3);
            return Framed(view);
        }),
        ("workshop-border-progress-uncovered", () =>
        {
            var view = new BorderCraftView();
            view.ShowChoice(ChosenBorder);
            view.ShowPage(view.ProgressPage);
            view.ShowPiece(BorderTypeData.NameOf(Colors.Red, Colors.Blue));
            // A share of 1 is the finished end of the progress, where the page above stops at 0.4.
            view.ShowProgress(1, 0);
            // Turns off the icon's gray state explicitly, after the progress has been set; this
            // and the full share are what set this page apart from the one before it.
            view.SetBorderIconGray(false);
            return Framed(view);
        }),
        ("workshop-border-popup", () =>
        {
            // The popup comes from the template registry rather than a constructor, so the type
            // argument has to match the class that the template yields.
            var popup = WorkshopPopups.Create<PieceCraftPopup<BorderTypeData>>(WorkshopPopups.CraftBorderTemplate);
            popup.Fill(ChosenBorder, BorderTypeData.NameOf(Colors.Red, Colors.Blue), new CraftNeeds([Need(TrinketType.BorderBlueprint, true), Need(TrinketType.RedPaint, true), Need(TrinketType.BluePaint, true)], 0, false, 0, false, 5, true));
            // Popups are wrapped by PopupPage, whereas whole screens go through Framed.
            return GalleryFrames.PopupPage(popup);
        }),
        ("workshop-crest-figure", () => CrestPage(CrestCraftView.FigurePage)),
        ("workshop-crest-shape", () => CrestPage(CrestCraftView.ShapePage)),
        ("workshop-crest", () =>
        {
            // The view is already inside page when it comes back, so the calls below act on the
            // view that the returned widget holds.
            var view = CrestView(out var page);
            view.ShowPage(view.CraftingPage, "Craft Crest");
            // The copy changes just these two flags; the trinket list and the amounts are still
            // those of SampleNeeds.
            view.ShowRecipe(SampleNeeds with { InspirationShort = false, CanCraft = true }, SampleCrest.CraftedName);
            // The figure's palette leaves out the shape's Blue.
            view.ShowPalette("Figure", CrestCraftView.Paints.Where(p => p != SampleCrest.ShapePaint), SampleCrest.FigurePaint, _ => { });
            return page;
        }),
        ("workshop-crest-progress", () =>
        {
            // The crest and its options were set in CrestView, so only the page, the name and the
            // progress remain to be given here.
            var view = CrestView(out var page);
            view.ShowPage(view.ProgressPage, "Craft Crest");
            view.ShowPiece(SampleCrest.CraftedName);
            view.ShowProgress(0.8f, 1);
            return page;
        }),
        ("workshop-crest-popup", () =>
        {
            var popup = WorkshopPopups.Create<PieceCraftPopup<CrestTypeData>>(WorkshopPopups.CraftCrestTemplate);
            // Uses CraftTitle for the popup's text, while the crafting and progress pages show
            // CraftedName.
            popup.Fill(SampleCrest, SampleCrest.CraftTitle, SampleNeeds with { InspirationShort = false, CanCraft = true });
            return GalleryFrames.PopupPage(popup);
        }),
        ("workshop-clothing-select", () =>
        {
            var view = new ClothingCraftView();
            // The comparison goes by enum value, so units declared with a value above Siege are
            // left out, and a new unit appears here only if its value is not above it. Each tuple
            // is the key, the spaced label and the icon.
            view.ShowKinds(Enum.GetValues<UnitType>().Where(u => u <= UnitType.Siege).Select(u => (u.ToString(), Util.AddSpace(u.ToString()), SpritesPoolManager.GetClothingTypeIcon(u))));
            return Framed(view);
        }),
        ("workshop-architecture-select", () =>
        {
            var view = new ArchitectureCraftView();
            // The pattern reads as (not Temple) and (below Walls), since not binds tighter than
            // and. Temple is thus skipped although its value may lie below Walls, and Walls itself
            // is excluded.
            view.ShowKinds(Enum.GetValues<ArchitectureType>().Where(a => a is not ArchitectureType.Temple and < ArchitectureType.Walls)
                .Select(a => (a.ToString(), Util.AddSpace(a.ToString()), SpritesPoolManager.GetArchitectureTypeIcon(a))));
            return Framed(view);
        }),
        ("workshop-gallery-border", () =>
        {
            var view = new BorderGalleryView();
            // Each row is an id, a name and a picture. The default border is listed under id 0,
            // which is also the second argument.
            view.Show([(0, CosmeticDefaults.Border().Name, BorderGalleryView.Picture(CosmeticDefaults.Border())), (3, SampleBorder.Name, BorderGalleryView.Picture(SampleBorder))], 0);
            return Framed(view);
        }),
        ("workshop-gallery-border-chosen", () =>
        {
            var view = new BorderGalleryView();
            view.Show([(0, CosmeticDefaults.Border().Name, BorderGalleryView.Picture(CosmeticDefaults.Border())), (3, SampleBorder.Name, BorderGalleryView.Picture(SampleBorder))], 0);
            // The 3 is the id given in the row's tuple, not a position: the list has only two
            // rows.
            view.ChooseRow(3);
            return Framed(view);
        }),
        ("workshop-gallery-crest", () =>
        {
            var view = new CrestGalleryView();
            // Ids come from the crests themselves here, unlike the literal ids of the border
            // pages. The cast gives the tuple's picture the nullable widget type, since tuple
            // types in a lambda are inferred from the expression.
            view.Show([.. new[] { CosmeticDefaults.Crest(), SampleCrest }.Select(c => (c.TokenID, c.Name, (Widget?)CrestGalleryView.Picture(c)))], 4);
            view.ShowPreview(SampleCrest);
            // The sapling chosen: Equip shows, and the preview shows the sapling as the screen does.
            view.ChooseRow(0);
            // Replaces the SampleCrest preview set above, so that picture and chosen row agree.
            view.ShowPreview(CosmeticDefaults.Crest());
            return Framed(view);
        }),
        ("workshop-trinkets", () =>
        {
            var view = new TrinketInventoryView();
            // Each trinket is copied before its amount is set, so the manager's shared entries
            // keep their own. The remainder spreads the amounts over 0 to 3: id 6 shows 2 and id 8
            // shows 0, which puts empty rows among the held ones.
            view.Show(TrinketCategory.Objects, TrinketInventoryMediator.Listed(TrinketCategory.Objects, TrinketsDataManager.TrinketDatas)
                .Select(t => new TrinketData { id = t.id, category = t.category, trinketName = t.trinketName, itemIcon = t.itemIcon, quality = t.quality, amount = (ulong)((int)t.id % 4) }));
            return Framed(view);
        }),
        ("workshop-trinkets-none-held", () =>
        {
            var view = new TrinketInventoryView();
            // The copies leave the amount out, so it stays at its default of 0 for each paint.
            // Show does not ask Row to grey empty trinkets, so the icons keep their full opacity.
            view.Show(TrinketCategory.Paints, TrinketInventoryMediator.Listed(TrinketCategory.Paints, TrinketsDataManager.TrinketDatas)
                .Select(t => new TrinketData { id = t.id, category = t.category, trinketName = t.trinketName, itemIcon = t.itemIcon, quality = t.quality }));
            return Framed(view);
        }),
    ];

    /// <summary>The pages with 3D models, drawn by the real renderer: the style craft screens, their gallery pages and the sheets of every culture in every paint.</summary>
    static IEnumerable<(string Page, Func<Widget> Build)> ModelPages =>
    [
        ("workshop-architecture", () =>
        {
            var view = new ArchitectureCraftView();
            view.ShowPage(view.CraftingPage, "Craft City Hall");
            // The culture and paint are stated twice, as words and swatch for the controls and as
            // arguments for the model, and again in the recipe's name below. Nothing ties them
            // together, so change them as one.
            view.ShowChoice("Viking", Colors.Red, true, StyleLooks.Building(ArchitectureType.CityHall, Culture.Viking, Colors.Red));
            view.ShowRecipe(SampleNeeds, "Red Viking City Hall");
            return Framed(view);
        }),
        ("workshop-clothing", () =>
        {
            var view = new ClothingCraftView();
            view.ShowPage(view.CraftingPage, "Craft Light Cavalry");
            view.ShowChoice("Persian", Colors.Purple, false, StyleLooks.Unit(UnitType.LightCavalry, Culture.Persian, Colors.Purple));
            // Lowers only the gold and inspiration figures; the trinkets and flags are as in
            // SampleNeeds.
            view.ShowRecipe(SampleNeeds with { Gold = 150, Inspiration = 75 }, "Purple Persian Light Cavalry");
            view.ShowPalette("Paint", [Colors.Red, Colors.Blue, Colors.Purple], Colors.Purple, _ => { });
            return Framed(view);
        }),
        ("workshop-clothing-progress", () =>
        {
            // The look chosen on the crafting page stays on the progress page while the piece is made.
            var view = new ClothingCraftView();
            view.ShowChoice("Persian", Colors.Purple, true, StyleLooks.Unit(UnitType.LightCavalry, Culture.Persian, Colors.Purple));
            view.ShowPage(view.ProgressPage, "Craft Light Cavalry");
            view.ShowPiece("Purple Persian Light Cavalry");
            view.ShowProgress(0.6f, 2);
            return Framed(view);
        }),
        ("workshop-architecture-popup", () =>
        {
            var popup = WorkshopPopups.Create<WorkshopCraftPopup>(WorkshopCraftPopup.Template);
            // The icon of the building type is shown beside the model; a null icon would hide that
            // slot instead.
            popup.Fill("Red Viking City Hall", StyleLooks.Building(ArchitectureType.CityHall, Culture.Viking, Colors.Red), SpritesPoolManager.GetArchitectureTypeIcon(ArchitectureType.CityHall), SampleNeeds with { InspirationShort = false, CanCraft = true });
            return GalleryFrames.PopupPage(popup);
        }),
        ("workshop-gallery-architecture", () =>
        {
            var view = new ArchitectureGalleryView();
            view.ShowStrip("Warehouse", "Tan Thatched Warehouse", StyleLooks.Building(ArchitectureType.Warehouse, Culture.Standard, Colors.Tan));
            // The rows carry no picture, as the look stands in the strip above them. The second
            // argument, -3, is the id of the first row, whose name the strip also bears.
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
        ("workshop-gallery-clothing-chosen", () =>
        {
            var view = new ClothingGalleryView();
            view.ShowStrip("Light Cavalry", "Tan Thatched Light Cavalry", StyleLooks.Unit(UnitType.LightCavalry, Culture.Standard, Colors.Tan));
            view.Show([(-5, "Tan Thatched Light Cavalry", null), (9, "Purple Persian Light Cavalry", null)], -5);
            // The chosen row's look stands in the strip's picture; Equip beside the name.
            view.ChooseRow(9);
            // Takes the place of the look that ShowStrip set, so the name and model must be those
            // of row 9.
            view.ShowModel(StyleLooks.Unit(UnitType.LightCavalry, Culture.Persian, Colors.Purple), "Purple Persian Light Cavalry");
            return Framed(view);
        }),
        ("workshop-cultures-buildings", () => CultureSheet("Every culture in every paint: City Hall", (c, p) => StyleLooks.Building(ArchitectureType.CityHall, c, p))),
        ("workshop-cultures-units", () => CultureSheet("Every culture in every paint: Light Cavalry", (c, p) => StyleLooks.Unit(UnitType.LightCavalry, c, p))),
    ];

    /// <summary>
    /// ModelPages is a property, so its list is built afresh for each call, and the builders are
    /// left for ModelSheets.Render to run.
    /// </summary>
    public static IReadOnlyList<string> RenderModels(EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, "WorkshopGallery", ModelPages);

    const int BuildIndex = 94;

    /// <summary>A row a culture and a column a paint of the model catalogue, each cell the model in that look; the paints head the columns.</summary>
    static Widget CultureSheet(string title, Func<Culture, Colors, Mesh?> look)
    {
        var cultures = ModelCatalogue.Cultures;
        var paints = ModelCatalogue.DesignPaints;
        // The first cell is an empty corner above the culture names. Without it each paint would
        // head the column to its left.
        var cells = new List<Widget> { new() { Width = Metrics.Workshop.SheetNameWidth, Height = Metrics.Workshop.SheetHeaderHeight } };
        cells.AddRange(paints.Select(p => (Widget)new PaintSwatch(PaintSwatch.ColourOf(p)).Aligned(Align.Center, Align.Center)));
        foreach (var culture in cultures)
        {
            var name = Caption(culture.ToString());
            name.Width = Metrics.Workshop.SheetNameWidth;
            name.VAlign = Align.Center;
            cells.Add(name);
            // A cell is added even when look returns null, because the grid places cells purely by
            // count and a skipped one would shift everything after it.
            foreach (var paint in paints)
                cells.Add(new ModelPreview { Model = look(culture, paint), Width = Metrics.Workshop.SheetModelWidth, Height = Metrics.Workshop.SheetModelHeight });
        }
        // One column more than there are paints, for the names. With 3 paints, cells 0 to 3 are
        // the header and cells 4 to 7 the first culture's row.
        var grid = new Widget([.. cells]) { Layout = new GridLayout(paints.Count + 1), Spacing = Metrics.Workshop.SheetSpacing };
        var page = Panel(Title(title), grid);
        return Stack(new Widget { Background = Theme.Current.Space }, page.Aligned(Align.Center, Align.Center));
    }

    static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);

    /// <summary>
    /// The forge with two jobs queued, the first <paramref name="running"/> done, and <paramref name="jobs"/> chosen;
    /// when smelting, the chosen jobs have been accepted and their pieces, settled on the ramps, are on their way into the furnace.
    /// </summary>
    static ForgeView SampleForge(int jobs, bool smelting, float running)
    {
        // Backdates the queue so that the first job is partly done now. With running at 0.4, start
        // is 48 seconds ago, the first job ends in 72 seconds and the second, which starts where
        // the first ends, in 192.
        long now = TimeHelper.GetCurrentOffsetUnixTimeSeconds(), seconds = 120, start = now - (long)(seconds * running);
        // The queue has room for three more jobs, 5 less the 2 listed, which is the most that a
        // page here chooses. The cost array is indexed by resource and needs an entry for each
        // index from 0 to 5.
        var data = new ForgeData
        {
            items = [new(start, start + seconds, seconds, false), new(start + seconds, start + 2 * seconds, seconds, false)],
            totalDuration = 2 * seconds,
            endTimeStamp = start + 2 * seconds,
            maxQueueNum = 5,
            jobCost = [0, 20, 20, 0, 0, 0],
            jobSeconds = seconds,
        };
        var view = new ForgeView(GalleryFrames.SampleRandom());
        view.RefreshUI(data, 4);
        // Jobs are chosen through the real button, after RefreshUI has given the view its limits.
        // The 90 steps that follow advance it by 1.5 seconds without waiting for real time.
        for (int i = 0; i < jobs; i++) view.Selector.Plus.Click();
        // The pieces settle on the ramps first.
        for (int i = 0; i < 90; i++) view.Step(1 / 60f);
        if (smelting)
        {
            // An empty handler takes the request's place, so the click sends nothing. The callback
            // with true then plays the accepting answer, and 24 steps, 0.4 seconds, stop the view
            // while the pieces are still moving.
            view.ActForge = _ => { };
            view.SmeltButton.Click();
            view.OnForgeCallback(true);
            for (int i = 0; i < 24; i++) view.Step(1 / 60f);
        }
        return view;
    }

    static CrestCraftView CrestView(out Widget page)
    {
        var view = new CrestCraftView();
        // The options must include the sample's own figure and shape, fleur-de-lis and shield, for
        // the choice to be among them.
        view.ShowChoice(SampleCrest, [CrestPatternType.AsianDragon, CrestPatternType.FleurDeLis, CrestPatternType.Kanaga, CrestPatternType.AztecBird],
            [CrestShapeType.Shield, CrestShapeType.Flag, CrestShapeType.Banner, CrestShapeType.Emblem], true, false);
        page = Framed(view);
        return view;
    }

    static Widget CrestPage(int at)
    {
        // The figure and shape pages differ only in the index passed on here.
        var view = CrestView(out var page);
        view.ShowPage(at);
        return page;
    }
}
