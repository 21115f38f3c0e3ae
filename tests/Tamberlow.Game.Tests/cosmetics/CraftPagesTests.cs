/*
 * Drives the craft screens and gallery pages without a window: a test puts a view in a layer,
 * registers its mediator, presses widgets by name, then reads the view, the proxies or what the
 * probe heard. The constructor sets up what the mediators look up through the facade, namely a
 * capital with a full purse and two of each trinket. The facade, UIEvent, PopupManager and the
 * trinket table are reached statically, so a test takes its mediators and event handlers off again
 * itself, and Dispose resets the popups and the table.
 */
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The craft screens' pages, palettes and Back, the craft popup before a craft is sent, and the gallery rows' preview.
/// These put their own trinket definitions in place of the table, which every other reader would see.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class CraftPagesTests : DataTest
{
    readonly MyCitiesDataProxy cities = new();
    /// <summary>
    /// Listens for the craft request and for the two notifications that start and end a border
    /// preview on the planet.
    /// </summary>
    readonly ProbeMediator probe = new("CraftProbe", MintNftCommand.Name, CityNameBarGroupMediator.ChangeBorderType, CityNameBarGroupMediator.HideBorderPreview);
    /// <summary>
    /// Holds the bodies of all that the probe hears, in order and of mixed types. Tests pick by
    /// type: a craft request is a List&lt;object&gt;, a preview is a border record.
    /// </summary>
    readonly List<object?> sent = [];
    readonly Ui ui = new(new HeadlessPlatform(1280, 720));

    public CraftPagesTests()
    {
        AppSettings.Use(new AppSettings());
        PlayerPrefsManager.Init();
        PopupManager.Reset();
        // Layer 100 lies above the craft and gallery views, which go into layer 0, so an open
        // popup covers their buttons.
        PopupManager.Host = new Engine.Views.PopupHost(ui.AddLayer("popups", 100));
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(cities);
        facade.RegisterProxy(new WorkshopCraftProxy());
        probe.OnHandle = n => sent.Add(n.Body);
        facade.RegisterMediator(probe);
        cities.SetCapitalIDs(1, 7, 100, "Capital");
        // The city's tile 100 and id 7 repeat the capital ids set just before; GetCapitalData on
        // the next line has to find this city.
        cities.SetCityDatas([new CityData { TileID = 100, CityID = 7 }, null, null, null, null, null, null]);
        // Only the last two of the six amounts are filled, and so richly that a craft's price is
        // not what turns Craft off.
        cities.GetCapitalData()!.SetResources([0, 0, 0, 0, 10_000_000_000, 10_000_000_000]);
        // Copies the current definitions with an amount of 2, enough for two layers of one colour.
        // The new list is complete before Use swaps the table it was read from.
        TrinketsDataManager.Use([.. Enum.GetValues<TrinketType>().Where(t => t != TrinketType.INVALIDTYPE)
            .Select(t => TrinketsDataManager.GetTrinketsData(t)!).Select(d => new TrinketData { id = d.id, trinketName = d.trinketName, itemIcon = d.itemIcon, category = d.category, amount = 2 })]);
    }

    public override void Dispose()
    {
        // Takes the copied definitions out again; xUnit calls Dispose after each test, failed ones
        // included.
        TrinketsDataManager.Use(null);
        PopupManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Order matters: the root goes into a layer so that its widgets can be pressed, and the
    /// mediator is registered before Show so that it is there when the view opens. The caller has
    /// to remove the mediator by name.
    /// </summary>
    T Shown<T>(T view, Mediator mediator) where T : CosmeticCraftView
    {
        ui.AddLayer("craft", 0).Root.Add(view.Root);
        TB_Facade.GetInstance()!.RegisterMediator(mediator);
        view.EngineView.Show(instant: true);
        return view;
    }

    static void Remove(string name) => TB_Facade.GetInstance()!.RemoveMediator(name);

    /// <summary>
    /// Lists only swatches that can be seen, so an empty list means that the palette with this
    /// prefix is closed.
    /// </summary>
    static List<string> Swatches(CosmeticCraftView view, string prefix) =>
        [.. view.Root.Descendants().OfType<PaintSwatch>().Where(s => s.VisibleInHierarchy && s.Name!.StartsWith(prefix, StringComparison.Ordinal)).Select(s => s.Name!)];

    /// <summary>
    /// Follows one crest from figure to shape to paint and then all the way back. The pages are
    /// checked after each press because a press that is refused would otherwise go unnoticed until
    /// much later.
    /// </summary>
    [Fact]
    public void The_crest_screen_walks_figure_shape_and_crafting_pages_and_Back_walks_them_back_closing_the_palette_first()
    {
        var view = new CrestCraftView();
        Shown(view, new CrestCraftMediator(view));
        try
        {
            // The sapling's figure is on no figure button: nothing is chosen and the figure page's Next is off.
            Assert.Equal((CrestCraftView.FigurePage, "Craft Crest"), (view.Page, view.TitleText));
            // PressRefused gives the reason why a press does not get through, here that the button
            // is off; the page must not have moved either.
            Assert.Equal("disabled", view.FigureConfirm.PressRefused());
            Assert.Equal(CrestCraftView.FigurePage, view.Page);
            view.Root.Press("FleurDeLis");
            Assert.True(view.FigureConfirm.Enabled);
            view.FigureConfirm.Press();
            Assert.Equal(CrestCraftView.ShapePage, view.Page);
            view.Root.Press("Banner");
            view.ShapeConfirm.Press();
            Assert.Equal(view.CraftingPage, view.Page);

            // A Blue shape leaves Blue out of the figure's palette, and the starting Yellow figure out of the shape's.
            view.Root.Press("paintOutside");
            // Nine swatches are left because the paint of the other part is taken out, which keeps
            // a figure from vanishing on a shape of its own colour.
            Assert.Equal(9, Swatches(view, "Shape").Count);
            Assert.DoesNotContain("ShapeYellow", Swatches(view, "Shape"));
            view.Root.Press("ShapeBlue");
            Assert.False(view.PaletteOpen);
            view.Root.Press("paintInside");
            var figures = Swatches(view, "Figure");
            Assert.Equal(9, figures.Count);
            Assert.DoesNotContain("FigureBlue", figures);
            // The name puts the figure's paint before the shape's, then the figure before the
            // shape, although the shape was painted first here.
            Assert.Equal(("Craft", "Yellow & Blue FleurDeLis Banner Crest"), (view.CraftText, view.PieceText));

            // Back closes the palette, then goes page by page to the first, where it is the frame's again.
            UIEvent.Back();
            // The figure palette was still open, so this first Back is used up by it and the page
            // stays. Each later Back moves one page.
            Assert.False(view.PaletteOpen);
            Assert.Equal(view.CraftingPage, view.Page);
            UIEvent.Back();
            Assert.Equal(CrestCraftView.ShapePage, view.Page);
            UIEvent.Back();
            Assert.Equal(CrestCraftView.FigurePage, view.Page);
            UIEvent.Back();
            Assert.Equal(CrestCraftView.FigurePage, view.Page);
        }
        finally
        {
            // Runs after a failed assert too, so the mediator does not go on answering Back in a
            // later test.
            Remove(CrestCraftMediator.NAME);
        }
    }

    [Fact]
    public void Each_craft_screens_Gallery_opens_the_gallery_page_of_its_kind()
    {
        (Func<CosmeticCraftView> View, Func<CosmeticCraftView, Mediator> Mediator, string Name, string Page)[] screens =
        [
            (() => new BorderCraftView(), v => new BorderCraftMediator((BorderCraftView)v), BorderCraftMediator.NAME, "ShowGalleryBorderPanel"),
            (() => new CrestCraftView(), v => new CrestCraftMediator((CrestCraftView)v), CrestCraftMediator.NAME, "ShowGalleryCrestsPanel"),
            (() => new ClothingCraftView(), v => new ClothingCraftMediator((ClothingCraftView)v), ClothingCraftMediator.NAME, "ShowGalleryClothingPanel"),
            (() => new ArchitectureCraftView(), v => new ArchitectureCraftMediator((ArchitectureCraftView)v), ArchitectureCraftMediator.NAME, "ShowGalleryArchitecturePanel"),
        ];
        // Collects the names of the events sent through UIEvent. The handler is a local function
        // so that the same one can be taken off in the finally block.
        var events = new List<string>();
        void Heard(string e) => events.Add(e);
        UIEvent.Sent += Heard;
        try
        {
            foreach (var (make, mediator, name, page) in screens)
            {
                var view = make();
                Shown(view, mediator(view));
                // Cleared after the view is shown, so that only what the Gallery press itself
                // sends is compared.
                events.Clear();
                view.GalleryButton.Press();
                // Removed before the assert: a mismatch then leaves no mediator behind, and the
                // next screen in the list is alone.
                Remove(name);
                Assert.Equal([page], events);
            }
        }
        finally
        {
            UIEvent.Sent -= Heard;
        }
    }

    /// <summary>
    /// The level a page opens at is inclusive: at 5 the crest page is already open, and at 20 the
    /// architecture page is. Level 0 shows that even the border page can be closed.
    /// </summary>
    [Theory]
    // workshop level; whether each page's Craft is on: border (level 1), crest (5), clothing (10), architecture (20)
    [InlineData(0, false, false, false, false)]
    [InlineData(5, true, true, false, false)]
    [InlineData(20, true, true, true, true)]
    public void Each_gallery_pages_Craft_opens_the_craft_screen_of_its_kind_once_the_workshop_level_allows_it(int level, bool border, bool crest, bool clothing, bool architecture)
    {
        // Set before any page is shown, since the pages take their Craft state from the capital.
        cities.GetCapitalData()!.WorkShopLevel = level;
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new WorkshopGalleryProxy());
        (CosmeticGalleryView View, Func<CosmeticGalleryView, Mediator> Mediator, string Name, bool Open, string Craft)[] pages =
        [
            (new BorderGalleryView(), v => new BorderGalleryMediator((BorderGalleryView)v), BorderGalleryMediator.NAME, border, "ShowWorkshopCraftPanel3"),
            (new CrestGalleryView(), v => new CrestGalleryMediator((CrestGalleryView)v), CrestGalleryMediator.NAME, crest, "ShowWorkshopCraftPanel4"),
            (new ClothingGalleryView(), v => new ClothingGalleryMediator((ClothingGalleryView)v), ClothingGalleryMediator.NAME, clothing, "ShowWorkshopCraftPanel2"),
            (new ArchitectureGalleryView(), v => new ArchitectureGalleryMediator((ArchitectureGalleryView)v), ArchitectureGalleryMediator.NAME, architecture, "ShowWorkshopCraftPanel1"),
        ];
        var events = new List<string>();
        void Heard(string e) => events.Add(e);
        UIEvent.Sent += Heard;
        try
        {
            // The panel number in the expected event does not follow the order of the levels:
            // border opens panel 3, crest 4, clothing 2 and architecture 1.
            foreach (var (view, mediator, name, open, craft) in pages)
            {
                ui.AddLayer("gallery", 0).Root.Add(view.Root);
                facade.RegisterMediator(mediator(view));
                view.EngineView.Show(instant: true);
                events.Clear();
                // A closed page is pressed too, to show that the refused press sends nothing; the
                // last assert of the loop then expects an empty list.
                if (open) view.CraftButton.Press();
                else Assert.Equal("disabled", view.CraftButton.PressRefused());
                // The button also has to say why it is off, since the player sees no other hint of
                // the level needed.
                if (!open) Assert.StartsWith("Opens at workshop level ", view.CraftButton.WhyDisabled);
                Remove(name);
                Assert.Equal(open ? [craft] : [], events);
            }
        }
        finally
        {
            UIEvent.Sent -= Heard;
            // The finally block drops the proxy as well, because the gallery mediators look it up
            // through the facade.
            facade.RemoveProxy(WorkshopGalleryProxy.NAME);
        }
    }

    /// <summary>
    /// Unlike the crest screen there is no Next here: pressing a kind goes straight to the crafting
    /// page and puts the kind into the title.
    /// </summary>
    [Fact]
    public void A_look_is_crafted_after_its_kind_is_chosen_under_the_kinds_title_and_Back_returns_to_the_kinds()
    {
        var view = new ArchitectureCraftView();
        Shown(view, new ArchitectureCraftMediator(view));
        try
        {
            Assert.Equal((0, "Craft Architecture"), (view.Page, view.TitleText));
            view.Root.Press("Warehouse");
            Assert.Equal((view.CraftingPage, "Craft Warehouse"), (view.Page, view.TitleText));
            // The palette lists the culture's paints; choosing the current one only closes it.
            view.Root.Press("paint");
            // The first visible swatch is the paint the look already has and the second is another
            // one, so at least two are needed for the steps below.
            var paints = Swatches(view, "Paint");
            Assert.True(paints.Count > 1);
            // The piece's text contains its paint, so comparing it before and after shows whether
            // the choice changed the design.
            string before = view.PieceText;
            view.Root.Press(paints[0]);
            Assert.False(view.PaletteOpen);
            Assert.Equal(before, view.PieceText);
            view.Root.Press("paint");
            view.Root.Press(paints[1]);
            Assert.NotEqual(before, view.PieceText);

            // The palette was closed by the choice, so this one Back leaves the page at once.
            UIEvent.Back();
            Assert.Equal((0, "Craft Architecture"), (view.Page, view.TitleText));
        }
        finally
        {
            Remove(ArchitectureCraftMediator.NAME);
        }
    }

    /// <summary>
    /// Follows one border from unpainted rings through the question and the request to the progress
    /// page. Three gates are checked in turn: both rings painted, the popup confirmed, and the
    /// craft answered as mined.
    /// </summary>
    [Fact]
    public void The_border_rings_are_painted_from_their_paint_buttons_and_Craft_asks_in_the_border_popup_then_waits_a_moment_for_the_progress()
    {
        var view = new BorderCraftView();
        Shown(view, new BorderCraftMediator(view));
        try
        {
            // The free border in use starts both rings unpainted: no palette shows and Craft is off.
            Assert.Empty(Swatches(view, "Inner"));
            Assert.Equal("disabled", view.CraftButton.PressRefused());
            Assert.Empty(PopupManager.Host.Open.OfType<PieceCraftPopup<BorderTypeData>>());
            view.Root.Press("paintInside");
            // The border palette offers every paint in the order of the crest screen's list and
            // leaves none out.
            Assert.Equal([.. CrestCraftView.Paints.Select(p => "Inner" + p)], Swatches(view, "Inner"));
            // The same button closes its palette again.
            view.Root.Press("paintInside");
            Assert.False(view.PaletteOpen);
            view.Root.Press("paintInside");
            view.Root.Press("InnerRed");
            Assert.False(view.PaletteOpen);
            // One painted ring is not a whole design; Craft has to wait for the outer ring.
            Assert.False(view.CraftButton.Enabled);
            view.Root.Press("paintOutside");
            view.Root.Press("OuterBlue");
            Assert.True(view.CraftButton.Enabled);
            Assert.Equal(PaintSwatch.ColourOf(Colors.Red), view.Root.Widget<PaintSwatch>("paintInside").Colour);

            view.CraftButton.Press();
            var ask = Assert.Single(PopupManager.Host.Open.OfType<PieceCraftPopup<BorderTypeData>>());
            // The question names the inner paint first, as the border's own name does.
            Assert.Equal("Craft\nRed & Blue Border", ask.QuestionText);
            // Pressing Craft only asks. No request may go out before Confirm.
            Assert.Empty(sent.OfType<List<object>>());
            // The question stands over the screen: Craft under it is out of the pointer's reach until it is answered.
            Assert.StartsWith("covered by", view.CraftButton.PressRefused(), StringComparison.Ordinal);
            Assert.Single(PopupManager.Host.Open.OfType<PieceCraftPopup<BorderTypeData>>());

            // After Cancel the list must still be empty, and Craft must be free to be pressed
            // again.
            ask.CancelButton.Press();
            Assert.Empty(sent.OfType<List<object>>());
            view.CraftButton.Press();
            // Last takes the newest question, whether or not the cancelled one is still in the
            // host's list. The request below carries kind, inner paint, outer paint and border
            // type; Take(4) leaves out whatever the answer has added to that list.
            PopupManager.Host.Open.OfType<PieceCraftPopup<BorderTypeData>>().Last().ConfirmButton.Press();
            // The command answers on the same list (here with no chain to send to, refused).
            Assert.Equal([MintNftType.MintBorder, Colors.Red, Colors.Blue, BorderType.StandardBorder], Assert.Single(sent.OfType<List<object>>()).Take(4));

            // The progress page follows the mined craft a moment later, Craft off meanwhile.
            TB_Facade.SendNtf(MintNftCommand.Callback, new List<object> { MintNftType.MintBorder, Colors.Red, Colors.Blue, BorderType.StandardBorder, true });
            // The answer sent by hand ends in true, which stands for a mined craft. The page must
            // not change at once, and Craft is off so that the same piece cannot be asked for
            // twice meanwhile.
            Assert.Equal(view.CraftingPage, view.Page);
            Assert.False(view.CraftButton.Enabled);
            Engine.Scenes.SceneManager.Tick(0.1f);
            // The ticks add up to 0.25 here and to 0.35 after the next one, so the wait has to end
            // between the two.
            Engine.Scenes.SceneManager.Tick(0.15f);
            Assert.Equal(view.CraftingPage, view.Page);
            Engine.Scenes.SceneManager.Tick(0.1f);
            Assert.Equal(view.ProgressPage, view.Page);
        }
        finally
        {
            Remove(BorderCraftMediator.NAME);
        }
    }

    /// <summary>
    /// A craft of the untouched design sends SpecialBorder with Purple and Black. Repainting only
    /// the outer ring sends Purple, White and StandardBorder: the special type belongs to its own
    /// pair of paints.
    /// </summary>
    [Theory]
    [InlineData(false, BorderType.SpecialBorder)]
    [InlineData(true, BorderType.StandardBorder)]
    public void A_border_starts_from_the_equipped_one_and_keeps_its_type_until_a_ring_is_repainted(bool repaint, BorderType sentType)
    {
        var gallery = new WorkshopGalleryProxy();
        // The equipped border has to be in the proxy before the screen is shown, as the screen
        // takes its first design from there.
        gallery.SetEquippedBorderData(new BorderTypeData { TokenID = 5, InnerLayer = Colors.Purple, Outlayer = Colors.Black, BorderType = BorderType.SpecialBorder });
        TB_Facade.GetInstance()!.RegisterProxy(gallery);
        var view = new BorderCraftView();
        Shown(view, new BorderCraftMediator(view));
        try
        {
            // The planet previews the design from the start.
            Assert.Equal((Colors.Purple, Colors.Black), gallery.BorderPreview is { } shown ? (shown.InnerLayer, shown.Outlayer) : default);
            if (repaint)
            {
                view.Root.Press("paintOutside");
                view.Root.Press("OuterWhite");
            }
            // Craft is on without a single paint chosen, because both rings of the equipped border
            // are already painted.
            view.CraftButton.Press();
            PopupManager.Host.Open.OfType<PieceCraftPopup<BorderTypeData>>().Last().ConfirmButton.Press();
            Assert.Equal([MintNftType.MintBorder, Colors.Purple, repaint ? Colors.White : Colors.Black, sentType], Assert.Single(sent.OfType<List<object>>()).Take(4));
        }
        finally
        {
            Remove(BorderCraftMediator.NAME);
            TB_Facade.GetInstance()!.RemoveProxy(WorkshopGalleryProxy.NAME);
        }
    }

    /// <summary>
    /// Both border mediators hear the answer to the owned check, but the gallery was never shown.
    /// It must not end a preview that belongs to the craft screen.
    /// </summary>
    [Fact]
    public void The_border_screens_preview_holds_when_the_owned_check_answers_the_hidden_gallery()
    {
        var gallery = new WorkshopGalleryProxy();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        var galleryView = new BorderGalleryView();
        ui.AddLayer("gallery", 0).Root.Add(galleryView.Root);
        facade.RegisterMediator(new BorderGalleryMediator(galleryView));
        var view = new BorderCraftView();
        Shown(view, new BorderCraftMediator(view));
        try
        {
            view.Root.Press("paintInside");
            view.Root.Press("InnerRed");
            // Sent after the inner ring is painted, so there is a live preview that the answer
            // could take away.
            TB_Facade.SendNtf(FirstSyncNames.BorderAnswer, true);
            Assert.Equal(Colors.Red, gallery.BorderPreview?.InnerLayer);
            // The proxy and the planet are told separately, so the hide notification is checked
            // besides the stored preview.
            Assert.DoesNotContain(probe.Received, n => n == CityNameBarGroupMediator.HideBorderPreview);
        }
        finally
        {
            Remove(BorderCraftMediator.NAME);
            facade.RemoveMediator(BorderGalleryMediator.NAME);
            facade.RemoveProxy(WorkshopGalleryProxy.NAME);
        }
    }

    /// <summary>
    /// The player owns tokens 0, 3 and 4, and 4 is both equipped and on offer. Being in use does
    /// not bring it back into the grid.
    /// </summary>
    [Fact]
    public void The_border_gallery_leaves_out_the_players_borders_on_offer_at_the_token_market_even_the_one_in_use()
    {
        var gallery = new WorkshopGalleryProxy();
        var offered = new BorderTypeData { TokenID = 4, InnerLayer = Colors.Red, Outlayer = Colors.Blue, BorderType = BorderType.StandardBorder };
        gallery.SetOwnedBorder(new()
        {
            [0] = CosmeticDefaults.Border(),
            [3] = new BorderTypeData { TokenID = 3, InnerLayer = Colors.Green, Outlayer = Colors.Tan, BorderType = BorderType.StandardBorder },
            [4] = offered,
        });
        gallery.SetEquippedBorderData(offered);
        var market = new NFTMarketDataProxy();
        // The offer is filed under the same token id as the owned border.
        market.EmpireOfferData.BorderDatas[4] = new BorderMarketData { typeData = offered };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        facade.RegisterProxy(market);
        var view = new BorderGalleryView();
        // Done by hand since Shown takes craft views only.
        ui.AddLayer("gallery", 0).Root.Add(view.Root);
        facade.RegisterMediator(new BorderGalleryMediator(view));
        try
        {
            view.EngineView.Show(instant: true);
            // Rows are named after token ids. They are sorted by name here, so the test says
            // nothing about their order on the page.
            Assert.Equal(["Row0", "Row3"], view.Root.Descendants().OfType<Toggle>().Where(t => t.VisibleInHierarchy && t.Name!.StartsWith("Row", StringComparison.Ordinal)).Select(t => t.Name!).Order());
        }
        finally
        {
            facade.RemoveMediator(BorderGalleryMediator.NAME);
            facade.RemoveProxy(NFTMarketDataProxy.NAME);
            facade.RemoveProxy(WorkshopGalleryProxy.NAME);
        }
    }

    [Fact]
    public void A_chosen_clothing_row_names_its_look_under_the_preview_until_it_is_switched_off()
    {
        var gallery = new WorkshopGalleryProxy();
        var free = new ClothingTypeData(UnitType.SpearInfantry);
        var crafted = new ClothingTypeData(UnitType.SpearInfantry) { TokenID = 9, CityType = Culture.Persian, ClothingPaint = Colors.Purple };
        gallery.SetOwnedClothing(new() { [0] = free, [9] = crafted });
        // Marks the free look as worn by its unit type; the strip falls back on it when no row is
        // chosen.
        gallery.SubstituteClothingEquipedData(free);
        TB_Facade.GetInstance()!.RegisterProxy(gallery);
        var view = new ClothingGalleryView();
        ui.AddLayer("gallery", 0).Root.Add(view.Root);
        TB_Facade.GetInstance()!.RegisterMediator(new ClothingGalleryMediator(view));
        try
        {
            view.EngineView.Show(instant: true);
            Assert.Equal(UnitModelDataManager.ShownName(free), view.StripName);
            view.ChooseRow(9);
            Assert.Equal(UnitModelDataManager.ShownName(crafted), view.StripName);
            // Switching the toggle off stands for a second tap on the row and must bring back the
            // worn look's name, not an empty strip.
            view.Root.Widget<Toggle>("Row9").IsOn = false;
            Assert.Equal(UnitModelDataManager.ShownName(free), view.StripName);
        }
        finally
        {
            Remove(ClothingGalleryMediator.NAME);
            TB_Facade.GetInstance()!.RemoveProxy(WorkshopGalleryProxy.NAME);
        }
    }

    /// <summary>
    /// Three states of Equip are told apart: hidden with no row chosen, shown and on for another
    /// piece, shown but off for the piece in use. No equipped border is set here, and the free one
    /// counts as in use.
    /// </summary>
    [Fact]
    public void A_chosen_gallery_row_is_previewed_on_the_planet_until_it_is_switched_off_and_Equip_is_off_for_the_piece_in_use()
    {
        var gallery = new WorkshopGalleryProxy();
        var free = CosmeticDefaults.Border();
        var crafted = new BorderTypeData { TokenID = 3, InnerLayer = Colors.Red, Outlayer = Colors.Blue, BorderType = BorderType.StandardBorder };
        gallery.SetOwnedBorder(new() { [0] = free, [3] = crafted });
        TB_Facade.GetInstance()!.RegisterProxy(gallery);
        var view = new BorderGalleryView();
        ui.AddLayer("gallery", 0).Root.Add(view.Root);
        TB_Facade.GetInstance()!.RegisterMediator(new BorderGalleryMediator(view));
        try
        {
            view.EngineView.Show(instant: true);
            Assert.False(view.EquipButton.Visible);

            view.ChooseRow(3);
            Assert.Same(crafted, gallery.BorderPreview);
            // The planet is sent the very record the proxy holds, not a copy, as the last
            // notification so far.
            Assert.Same(crafted, sent[^1]);
            Assert.True(view.EquipButton.Visible && view.EquipButton.Enabled);

            // Moving to the piece in use: the old row reports off first, the preview ends on the new choice.
            view.ChooseRow(0);
            Assert.Same(free, gallery.BorderPreview);
            Assert.True(view.EquipButton.Visible);
            Assert.False(view.EquipButton.Enabled);

            // With no row on, the preview ends in both places: the proxy forgets it and the planet
            // is told to hide it.
            view.Root.Widget<Toggle>("Row0").IsOn = false;
            Assert.Null(gallery.BorderPreview);
            Assert.False(view.EquipButton.Visible);
            Assert.Contains(probe.Received, n => n == CityNameBarGroupMediator.HideBorderPreview);

            // Leaving the page ends a preview that is still on.
            view.ChooseRow(3);
            view.EngineView.Hide(instant: true);
            Assert.Null(gallery.BorderPreview);
        }
        finally
        {
            Remove(BorderGalleryMediator.NAME);
        }
    }

    /// <summary>
    /// Both popups are one class and differ in the Success flag and the picture, so code that looks
    /// the popup up by type finds either.
    /// </summary>
    [Fact]
    public void The_snack_bar_wears_the_neutral_look_and_the_success_note_the_tick_with_the_same_ids()
    {
        var notice = Assert.IsType<ResultFromTransactionPopup>(PopupManager.ShowSnackBarPopup("", "Crafting failed!"));
        var success = Assert.IsType<ResultFromTransactionPopup>(PopupManager.ShowSuccessPopup("", "Red & Blue Border crafted!"));
        Assert.Equal((false, ResultFromTransactionPopup.NoticeIllustration), (notice.Success, notice.IllustrationName));
        Assert.Equal((true, ResultFromTransactionPopup.SuccessIllustration), (success.Success, success.IllustrationName));
        // The guided steps light the OK of either by one id.
        Assert.Equal("ResultFromTransactionPopup/ok", notice.Root.Widget<Button>("ok").Id);
    }
}
