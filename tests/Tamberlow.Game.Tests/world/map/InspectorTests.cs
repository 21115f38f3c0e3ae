/*
 * Opens the foreign and own inspector panels through their mediators, supplies the chain's answers
 * by hand and checks what the panels show, where they stand and what they send. The usual path is
 * a Show notification, a request that the probe records, then Answer, which fills the proxy and
 * sends the callback, and Frames, which lets the panel's delay run out. The layout tests need none
 * of this: they build the gallery page in a headless layer and call InspectorView.Place with its
 * size. The last tests drive the tap router, whose choice is read from the one notification it
 * sends.
 */
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>The inspector panels and the tap router, with the chain's answers put into the proxy by hand.</summary>
[Collection(AppStateCollection.Name)]
public sealed class InspectorTests : AppStateTest
{
    /// <summary>
    /// In most tests the panel is open for Tile; OtherTile serves as a tile tapped before it and as
    /// the place of the player's town.
    /// </summary>
    const int Tile = 100, OtherTile = 99;

    /// <summary>
    /// Listens to requests as well as to what the router sends, so a test can count both how often
    /// the chain was asked and which panel was chosen.
    /// </summary>
    readonly ProbeMediator probe = new("InspectorProbe", CheckInspectorInfoCommand.Name, MapScreens.HideInspector, InspectorEnemyMediator.Show,
        InspectorMineMediator.Show, InspectorRaycasterMediator.ShowGenesis, ModifyCityNameCommand.Name, ModifyTownNameCommand.Name);
    readonly List<INotification> sent = [];
    readonly InspectorProxy proxy = new();
    readonly MyCitiesDataProxy mine = new();
    readonly TileDynamicTypeDataTableProxy dynamic = new();

    public InspectorTests()
    {
        // Popups are kept in static state, so they are cleared before and after each test; one
        // left open would make the HasPopup checks fail.
        PopupManager.Reset();
        probe.OnHandle = sent.Add;
        var facade = TB_Facade.GetInstance()!;
        // The answers come from the test, not from a chain.
        facade.RemoveCommand(CheckInspectorInfoCommand.Name);
        facade.RegisterMediator(probe);
        facade.RegisterProxy(proxy);
        facade.RegisterProxy(mine);
        facade.RegisterProxy(dynamic);
        // 200 rows are enough, as the tests use only tiles 99 and 100.
        dynamic.SetTable([.. Enumerable.Range(0, 200).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Grasslands })]);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Runs the scene in steps of 0.05 s until the given time is covered; 0.2 s takes about four
    /// ticks.
    /// </summary>
    static void Frames(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.05f) SceneManager.Tick(0.05f);
    }

    /// <summary>
    /// Plays the part of the removed command. The outcome is stored in the proxy before the
    /// callback is sent, because the callback carries only success or failure and the record is
    /// read from the proxy. A null record is a failed read.
    /// </summary>
    void Answer(int tile, InspectorData? record)
    {
        if (record == null) proxy.SetFailed(tile);
        else proxy.SetData(tile, record);
        TB_Facade.SendNtf(CheckInspectorInfoCommand.Callback, record != null);
    }

    /// <summary>
    /// The spinner and the error lie in the same holder, so the holder's visibility alone does not
    /// tell which is shown. Both the holder and the inner widget are checked, here and in
    /// ShowsError.
    /// </summary>
    static bool Loading(InspectorView view) => view.Widget<Engine.Widgets.Widget>("loadingObject").Visible && view.Widget<Engine.Widgets.Widget>("loading").Visible;

    static bool ShowsError(InspectorView view) => view.Widget<Engine.Widgets.Widget>("loadingObject").Visible && view.Widget<Engine.Widgets.Widget>("error").Visible;

    /// <summary>
    /// Garrison and wealth get different levels, so that a panel mixing up the two labels or their
    /// colours would be noticed.
    /// </summary>
    static InspectorData Record(string owner) => new() { owner = owner, time = "1/2/2026", garrsionType = GarrisonType.Formidable, wealthType = ProductivityType.Low };

    /// <summary>
    /// Shows a foreign capital on Tile and returns with the request sent but unanswered, so the
    /// panel is still loading.
    /// </summary>
    InspectorEnemyView OpenEnemy()
    {
        var view = new InspectorEnemyView();
        TB_Facade.GetInstance()!.RegisterMediator(new InspectorEnemyMediator(view));
        TB_Facade.SendNtf(InspectorEnemyMediator.Show, new CityData(1, 7, Tile, "Redmoor", false));
        return view;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void AForeignCapitalsThreeActionsShowTheirWholeCaptions(int width, int height)
    {
        // Attack, Bookmarked and Mail side by side in the panel's width were cut to "Att…" and "Boo…".
        var layer = new Ui(new HeadlessPlatform(width, height)).AddLayer("screens", 0);
        layer.Root.Add(MapGallery.Pages.Single(p => p.Name == "inspector-foreign").Build());
        layer.UpdateLayout();
        var actions = layer.Root.Descendants().OfType<Button>().Where(b => b.Text is "Attack" or BookmarkMarkMediator.MarkedText or "Mail").ToList();
        // Without this count a button missing from the page would go unnoticed, since the loop
        // below would simply check fewer.
        Assert.Equal(3, actions.Count);
        foreach (var button in actions)
            Assert.False(button.Caption.TextLayout.Truncated, $"\"{button.Text}\" is cut in a button {button.Frame.Width:0.#} wide");
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f)]
    [InlineData(1280, 720, 0.92f, 0.45f)]
    [InlineData(1024, 600, 0.08f, 0.3f)]
    [InlineData(1024, 600, 0.5f, 0.85f)]
    [InlineData(2560, 1440, 0.5f, 0.2f)]
    // The tablet frame covers the right of the window from 0.64 of its width: the panel stands left of it.
    [InlineData(1280, 720, 0.37f, 0.45f, 0.64f)]
    [InlineData(1024, 600, 0.55f, 0.6f, 0.6f)]
    public void TheTallPanelStandsBesideTheSettlementAndNeverOverIt(int width, int height, float across, float down, float free = 1)
    {
        // With its actions one a line the panel is taller than the room above or below a settlement in a low window,
        // and clamped into the window it stood over the settlement it describes.
        var layer = new Ui(new HeadlessPlatform(width, height)).AddLayer("screens", 0);
        layer.Root.Add(MapGallery.Pages.Single(p => p.Name == "inspector-foreign").Build());
        layer.UpdateLayout();
        // The panel is found by its fixed width. Only its laid-out size is used; where it stands
        // comes from Place.
        var panel = layer.Root.Descendants().First(w => w.Width.Kind == LengthKind.Fixed && w.Frame.Width == InspectorView.PanelWidth).Frame;
        var canvas = layer.CanvasSize;
        // The case gives the settlement as fractions of the canvas, so one pair of numbers means
        // the same spot at each window size.
        var settlement = new Engine.Drawing.Point(canvas.Width * across, canvas.Height * down);
        // The last argument is the right edge of the free room. With free at 0.64 on a canvas 1000
        // wide the panel would have to end at 640.
        var at = InspectorView.Place(settlement, new Engine.Drawing.Size(panel.Width, panel.Height), canvas, canvas.Width * free);
        var placed = Engine.Drawing.Rect.Create(at.X, at.Y, panel.Width, panel.Height);
        // Growing the panel by half the Lift on each side asks for a real gap: a panel that only
        // just touches the settlement fails too.
        Assert.False(placed.Inflated(InspectorView.Lift / 2, InspectorView.Lift / 2).Contains(settlement), $"the panel {placed} covers the settlement at {settlement}");
        // The top limit is TopRoom and not 0, which keeps the panel out of the strip at the top of
        // the window.
        Assert.True(placed.Left >= 0 && placed.Right <= canvas.Width * free && placed.Top >= InspectorView.TopRoom && placed.Bottom <= canvas.Height, $"the panel {placed} leaves the window {canvas}");
    }

    [Theory]
    [InlineData(1280, 720, 0.8f, 0.8f)]
    [InlineData(1280, 720, 0.9f, 0.5f)]
    [InlineData(1024, 600, 0.7f, 0.95f)]
    [InlineData(2560, 1440, 0.75f, 0.7f)]
    public void A_panel_keeps_clear_of_the_handle_of_the_pulled_down_frame(int width, int height, float across, float down)
    {
        var layer = new Ui(new HeadlessPlatform(width, height)).AddLayer("screens", 0);
        layer.Root.Add(MapGallery.Pages.Single(p => p.Name == "inspector-foreign").Build());
        layer.UpdateLayout();
        var panel = layer.Root.Descendants().First(w => w.Width.Kind == LengthKind.Fixed && w.Frame.Width == InspectorView.PanelWidth).Frame;
        var canvas = layer.CanvasSize;
        // The frame pulled down shows its handle, 23 units high, at the bottom of the window's right.
        var handle = new Engine.Drawing.Rect(canvas.Width * 0.64f, canvas.Height - 23, canvas.Width - 4, canvas.Height);
        var settlement = new Engine.Drawing.Point(canvas.Width * across, canvas.Height * down);
        // The whole width is free here, since the frame is pulled down; only the handle's
        // rectangle has to be avoided.
        var at = InspectorView.Place(settlement, new Engine.Drawing.Size(panel.Width, panel.Height), canvas, canvas.Width, handle);
        var placed = Engine.Drawing.Rect.Create(at.X, at.Y, panel.Width, panel.Height);
        Assert.False(placed.IntersectsWith(handle), $"the panel {placed} stands under the handle {handle}");
        Assert.True(placed.Left >= 0 && placed.Top >= InspectorView.TopRoom && placed.Bottom <= canvas.Height, $"the panel {placed} leaves the window {canvas}");
    }

    [Fact]
    public void AShortPanelStandsCentredAboveItsSettlementOrBelowItUnderTheHud()
    {
        var canvas = new Engine.Drawing.Size(426, 240);
        var panel = new Engine.Drawing.Size(InspectorView.PanelWidth, 60);
        // There is room above, so the panel's bottom edge ends Lift above the settlement: its top
        // is 200 - 60 - Lift. Half the panel's width to the left centres it.
        Assert.Equal(new Engine.Drawing.Point(200 - InspectorView.PanelWidth / 2, 200 - 60 - InspectorView.Lift), InspectorView.Place(new(200, 200), panel, canvas));
        // Above, the top would be at 60 - 60 - Lift, outside the canvas, so the panel goes below
        // with its top Lift under the settlement.
        Assert.Equal(new Engine.Drawing.Point(200 - InspectorView.PanelWidth / 2, 60 + InspectorView.Lift), InspectorView.Place(new(200, 60), panel, canvas));
    }

    [Fact]
    public void TheForeignPanelOpensLoadingAndFillsOnlyWithTheAnswerForItsOwnTile()
    {
        var view = OpenEnemy();
        Assert.True(view.IsShow());
        Assert.True(Loading(view));
        Assert.Equal("Redmoor", view.TitleText);
        // Opening the panel asks once, with the tile's number as the body.
        Assert.Equal(Tile, sent.Single(n => n.Name == CheckInspectorInfoCommand.Name).Body);

        // A late answer for the tile tapped before is dropped, success or failure.
        Answer(OtherTile, Record("Thornby"));
        Answer(OtherTile, null);
        // A second is longer than the delay before a panel fills, so a wrongly accepted answer
        // would have shown by now.
        Frames(1);
        Assert.True(Loading(view));

        Answer(Tile, Record("Redmoor"));
        // The right answer does not show at once: the spinner is still there after 0.2 s and gone
        // by 0.5 s in all. OpenMine waits the same 0.5 s for that reason.
        Frames(0.2f);
        Assert.True(Loading(view));
        Frames(0.3f);
        Assert.False(Loading(view));
        Assert.Equal("Redmoor", view.Widget<Engine.Widgets.Label>("owner").Text);
        Assert.Equal("North America", view.Widget<Engine.Widgets.Label>("continent").Text);
        Assert.Equal("Formidable", view.Widget<Engine.Widgets.Label>("garrison").Text);
        // The label's colour goes with the level: orange for Formidable here, red for Low below.
        Assert.Equal(new Engine.Drawing.Color(255, 167, 0), view.Widget<Engine.Widgets.Label>("garrison").Style.Color);
        Assert.Equal("Low", view.Widget<Engine.Widgets.Label>("resources").Text);
        Assert.Equal(new Engine.Drawing.Color(208, 60, 55), view.Widget<Engine.Widgets.Label>("resources").Style.Color);
        // SetData logs a continentTable error for tile 100, yet the panel is filled and names a
        // continent.
        Assert.Contains(LogLines, l => l.Contains("InspectorProxy SetData continentTable error:targetTileID( 100"));
    }

    [Fact]
    public void AFailedReadEndsTheSpinnerWithAnErrorAndAnAnswerAfterClosingFillsNothing()
    {
        var view = OpenEnemy();
        Answer(Tile, null);
        // No frames run in between: unlike a good answer, a failure ends the spinner at once.
        Assert.False(Loading(view));
        Assert.True(ShowsError(view));

        // Trying again asks the chain again; closing before the answer leaves the panel closed and empty.
        ((Engine.Widgets.Button)view.Root.Find("InspectorEnemyView/retry")!).Click();
        Assert.True(Loading(view));
        // One request from opening and one from the retry button.
        Assert.Equal(2, sent.Count(n => n.Name == CheckInspectorInfoCommand.Name));
        TB_Facade.SendNtf(MapScreens.HideInspector);
        Answer(Tile, Record("Redmoor"));
        Frames(1);
        Assert.False(view.IsShow());
        // The owner label is still empty because the record came after the panel was hidden, even
        // though it was for the right tile.
        Assert.Equal("", view.Widget<Engine.Widgets.Label>("owner").Text);
    }

    /// <summary>
    /// Opens the player's own panel with its answer already shown, for the capital in slot 0 or the
    /// town in slot 1. The gold is given in whole units and stored on the capital only, so a town's
    /// rename is also paid from there.
    /// </summary>
    InspectorMineView OpenMine(long gold, int slot = 0)
    {
        var capital = new CityData(1, 7, Tile, "Aurelia", false);
        var resources = new System.Numerics.BigInteger[6];
        // Resources are held in fixed point, so the whole units are multiplied by FixedPointUnit;
        // the other five amounts stay 0.
        resources[(int)ResourcesType.Gold] = gold * CityData.FixedPointUnit;
        capital.SetResources(resources);
        var town = new TownData(1, 31, OtherTile, "Thornby", 7);
        mine.SetCityDatas([capital, town, null, null, null, null, null]);
        MyCitiesDataProxy.CapitalCityID = 7;
        var view = new InspectorMineView();
        TB_Facade.GetInstance()!.RegisterMediator(new InspectorMineMediator(view));
        TB_Facade.SendNtf(InspectorMineMediator.Show, slot == 0 ? capital : town);
        // The answer must be for the tile of the settlement shown, or the panel would drop it and
        // stay loading.
        Answer(slot == 0 ? Tile : OtherTile, Record("Aurelia"));
        Frames(0.5f);
        return view;
    }

    /// <summary>
    /// The three reasons for refusing a name: only spaces, the same as the current name, and 39
    /// bytes where 32 is the limit.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("Aurelia")]
    [InlineData("A name far longer than thirty-two bytes")]
    public void ABlankUnchangedOrTooLongNameOpensNoPopup(string name)
    {
        // 1000 gold is well above the fee of 250, so a missing popup can only be due to the name.
        var view = OpenMine(gold: 1000);
        Assert.Equal("Aurelia", view.NameInput.Text);
        Assert.Equal("250", view.Widget<Engine.Widgets.Label>("cost").Text);
        view.EndEdit(name);
        Assert.False(PopupManager.HasPopup());
    }

    /// <summary>
    /// 249 is one short of the fee, 250 is exactly enough, and 900 in slot 1 takes the same path
    /// for a town.
    /// </summary>
    [Theory]
    [InlineData(249, 0, false)]
    [InlineData(250, 0, true)]
    [InlineData(900, 1, true)]
    public void ANewNameAsksFirstAndConfirmIsAllowedOnlyWithTheFee(long gold, int slot, bool allowed)
    {
        var view = OpenMine(gold, slot);
        view.EndEdit("Highgarth");
        // The newest popup is the last in the list.
        var popup = Assert.IsType<ChangeNameConfirmPopup>(PopupManager.LastPopups[^1]);
        Assert.Equal("Change your\nsettlement name to:\nHighgarth?", popup.ContentText.Text);
        // The cost says why confirm is off: red when the gold is short.
        Assert.StartsWith("-250", popup.CostText.Text);
        Assert.Equal(allowed ? ChangeNameConfirmPopup.Payable : Theme.Current.CannotAfford, popup.CostText.Style.Color);
        var confirm = popup.ConfirmButton;
        Assert.Equal(allowed, confirm.Enabled);
        // Confirm is disabled when the gold is short, so there is no call to check.
        if (!allowed) return;
        confirm.Click();
        // A capital and a town are renamed through different contract calls, each with its own id:
        // 7 for the capital, 31 for the town. Nothing is sent before confirm is clicked.
        if (slot == 0)
        {
            var call = Assert.IsType<Capital.SetCapitalNameFunction>(sent.Single(n => n.Name == ModifyCityNameCommand.Name).Body);
            Assert.Equal((7, "Highgarth"), ((int)call.CapitalId, call.CityName));
        }
        else
        {
            var call = Assert.IsType<Towns.SetTownNameFunction>(sent.Single(n => n.Name == ModifyTownNameCommand.Name).Body);
            Assert.Equal((31, "Highgarth"), ((int)call.TownId, call.TownName));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARenameThatWentThroughShowsInTheOpenPanelAndAnotherSettlementsDoesNot(int slot)
    {
        var view = OpenMine(gold: 1000, slot);
        // Aurelia for slot 0 and Thornby for slot 1; the title and the name field start out equal.
        string before = view.TitleText;
        (string, string, string) Shown() => (view.TitleText, view.NameInput.Text, view.Widget<Engine.Widgets.Label>("owner").Text);
        // Another empire's capital and another town leave the panel as it was.
        TB_Facade.SendNtf(ModifyCityNameCommand.Name + "_CALLBACK", new Capital.SetCapitalNameFunction { CapitalId = 8, CityName = "Elsewhere" });
        TB_Facade.SendNtf(ModifyTownNameCommand.Name + "_CALLBACK", new Towns.SetTownNameFunction { TownId = 32, TownName = "Elsewhere" });
        Assert.Equal((before, before, "Aurelia"), Shown());

        if (slot == 0)
        {
            // The capital's new name is its title, its field and, as the capital's name, its owner.
            TB_Facade.SendNtf(ModifyCityNameCommand.Name + "_CALLBACK", new Capital.SetCapitalNameFunction { CapitalId = 7, CityName = "Highgarth" });
            Assert.Equal(("Highgarth", "Highgarth", "Highgarth"), Shown());
        }
        else
        {
            TB_Facade.SendNtf(ModifyTownNameCommand.Name + "_CALLBACK", new Towns.SetTownNameFunction { TownId = 31, TownName = "Highgarth" });
            Assert.Equal(("Highgarth", "Highgarth", "Aurelia"), Shown());
            // The town's owner is its capital, renamed apart.
            TB_Facade.SendNtf(ModifyCityNameCommand.Name + "_CALLBACK", new Capital.SetCapitalNameFunction { CapitalId = 7, CityName = "Ashwick" });
            Assert.Equal(("Highgarth", "Highgarth", "Ashwick"), Shown());
        }
        // The new name is now the one standing: entering it again asks nothing.
        view.EndEdit("Highgarth");
        Assert.False(PopupManager.HasPopup());
    }

    /// <summary>
    /// The tile's type alone does not open a settlement's panel: a capital without a record closes
    /// the inspector. With a record, own decides between the two panels. A genesis tile needs no
    /// record, and other types close what is open.
    /// </summary>
    [Theory]
    [InlineData(TileDetailTypeDynamic.Capital, true, false, InspectorEnemyMediator.Show)]
    [InlineData(TileDetailTypeDynamic.Capital, true, true, InspectorMineMediator.Show)]
    [InlineData(TileDetailTypeDynamic.Town, true, true, InspectorMineMediator.Show)]
    [InlineData(TileDetailTypeDynamic.Town, true, false, InspectorEnemyMediator.Show)]
    [InlineData(TileDetailTypeDynamic.Capital, false, false, MapScreens.HideInspector)]
    [InlineData(TileDetailTypeDynamic.Genesis, false, false, InspectorRaycasterMediator.ShowGenesis)]
    [InlineData(TileDetailTypeDynamic.RazeTown, false, false, MapScreens.HideInspector)]
    [InlineData(TileDetailTypeDynamic.Water, false, false, MapScreens.HideInspector)]
    public void TheRouterOpensWhatStandsOnTheTappedTile(TileDetailTypeDynamic type, bool hasRecord, bool own, string expected)
    {
        dynamic.SetTileType(Tile, type);
        var cities = new CityDataTableProxy();
        var towns = new TownDataProxy();
        TB_Facade.GetInstance()!.RegisterProxy(cities);
        TB_Facade.GetInstance()!.RegisterProxy(towns);
        CityData? record = null;
        // The record is assigned inside the call, so the object in the table is the same one that
        // Assert.Same looks for in the notification.
        if (hasRecord && type == TileDetailTypeDynamic.Capital) cities.SetCityData(Tile, record = new CityData(1, 7, Tile, "Redmoor", false));
        if (hasRecord && type == TileDetailTypeDynamic.Town) towns.AddTown((TownData)(record = new TownData(1, 31, Tile, "Thornby", 7)));
        // The router can tell an own settlement only from this proxy; the tables above hold own
        // and foreign ones alike. A town is put in the first slot here too.
        if (own) mine.SetCityDatas([record, null, null, null, null, null, null]);
        var router = new InspectorRaycasterMediator();
        TB_Facade.GetInstance()!.RegisterMediator(router);

        router.OnClickTile(Tile);
        // Exactly one notification may come out of a tap. No panel mediator is registered in this
        // test, so no request follows a Show.
        var n = Assert.Single(sent);
        Assert.Equal(expected, n.Name);
        if (record != null) Assert.Same(record, n.Body);
        // A genesis city is passed on by its tile number, as there is no settlement record for it.
        if (type == TileDetailTypeDynamic.Genesis) Assert.Equal(Tile, n.Body);
    }

    [Fact]
    public void ZoomingFarOutOrTooCloseClosesTheInspectorButNotInTheSecondAfterItOpened()
    {
        double now = 100;
        // The router takes its time from Clock, so the test moves past the first second without
        // waiting.
        var router = new InspectorRaycasterMediator { Clock = () => now };
        TB_Facade.GetInstance()!.RegisterMediator(router);
        var cities = new CityDataTableProxy();
        TB_Facade.GetInstance()!.RegisterProxy(cities);
        cities.SetCityData(Tile, new CityData(1, 7, Tile, "Redmoor", false));
        dynamic.SetTileType(Tile, TileDetailTypeDynamic.Capital);
        router.OnClickTile(Tile);
        // Drops the Show notification from the tap, so that the list holds only what the zooming
        // causes.
        sent.Clear();

        TB_Facade.SendNtf(EarthCam.OnCameraDisChange, 0.005f);
        TB_Facade.SendNtf(EarthCam.OnCameraDisChange, 0.1f);
        // The clock still stands at the moment of opening, so neither distance closes the panel.
        Assert.Empty(sent);
        // 1.5 s is past the guarded second.
        now += 1.5;
        TB_Facade.SendNtf(EarthCam.OnCameraDisChange, 0.005f);
        TB_Facade.SendNtf(EarthCam.OnCameraDisChange, 0.2f);
        TB_Facade.SendNtf(TB_UIDrawer.OpenedNotification);
        // One close each for the near distance 0.005, the far distance 0.2 and the opened drawer.
        Assert.Equal(3, sent.Count(n => n.Name == MapScreens.HideInspector));
    }
}
