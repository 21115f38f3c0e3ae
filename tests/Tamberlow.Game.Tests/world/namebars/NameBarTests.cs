/*
 * Streams a sample world round a viewer and checks the name bars, border rings and walkers that
 * appear on its settlements. The constructor fills the static tables and ticks the streamer until
 * the bars exist. The tests then pass notices straight to a mediator through Send, or change the
 * viewer, the tables or the camera and advance the scene with Run. Bar and Ring look the results
 * up by tile. Tables, pools, facade and lenses are static and shared between tests, so setup
 * starts from empty pools and Dispose puts the capital id back.
 */
using System.Numerics;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests.World;

/// <summary>The name bars and borders of the sample world as the streamer hands them out, and as the sync's notices reach them.</summary>
[Collection(AppStateCollection.Name)]
public sealed class NameBarTests : IDisposable
{
    readonly SceneFixture scene = new();
    readonly SampleWorld.Placed placed;
    readonly TB_Streamer streamer;
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body overwrites the static,
    /// so Dispose has the earlier value to restore.
    /// </summary>
    readonly int previousCapital = MyCitiesDataProxy.CapitalCityID;
    readonly CityNameBarGroupMediator mediator = new();
    /// <summary>
    /// The streamer's Player delegate reads this field at each call, so assigning it moves the
    /// viewer, and null takes the position away.
    /// </summary>
    Vector3? viewer;

    /// <summary>
    /// The order matters: the pools are emptied before anything is spawned, the tables are loaded
    /// and filled before the streamer reads them, and the player's empire and the viewer are set
    /// before the first ticks. The short run at the end lets the first streaming check finish;
    /// until a bar is out, Bar throws.
    /// </summary>
    public NameBarTests()
    {
        PoolManager.Clear();
        SampleWorld.LoadPlanet();
        placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(GlobeTerrainSource.Current()));
        MyCitiesDataProxy.CapitalCityID = SampleWorld.PlayerEmpire;
        streamer = new GameObject("streamer", scene.Scene).AddComponent<TB_Streamer>();
        viewer = GlobeTerrain.Centre(placed.RichCapital);
        streamer.Player = () => viewer;
        streamer.Setup();
        Run(0.05);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, also when the test
    /// failed. The pools are emptied before the scene goes, so they hold no objects of a disposed
    /// scene.
    /// </summary>
    public void Dispose()
    {
        MyCitiesDataProxy.CapitalCityID = previousCapital;
        PoolManager.Clear();
        scene.Dispose();
    }

    static void Run(double seconds)
    {
        // Time is simulated in steps of a sixtieth of a second, so no real waiting is involved.
        // The first comparison is made at zero, so any positive duration gives at least one tick.
        for (double t = 0; t < seconds; t += 1 / 60.0) SceneManager.Tick(1 / 60f);
    }

    static NameBarDymanicSize Bar(int tile) => CityNameBarGroup.At(tile) ?? throw new InvalidOperationException($"No bar over tile {tile}.");

    /// <summary>
    /// Rings are found by place, not by tile id: the tile's direction from the planet's centre is
    /// set to the land radius and divided by the world scale, giving the units of the ring's local
    /// position. Single also makes the lookup a check, since it throws when no active ring, or more
    /// than one, lies within 0.75.
    /// </summary>
    static EarthBorderItem Ring(int tile)
    {
        var centre = Vector3.Normalize(GlobeTerrain.Centre(tile)) * GlobeMetrics.LandRadius / GlobeMetrics.WorldScale;
        return EarthBorderItem.Active.Single(r => Vector3.Distance(r.Transform.LocalPosition, centre) < 0.75f);
    }

    /// <summary>
    /// Calls the mediator directly, so a notice is handled before this returns and the tests can
    /// assert on its effect without a tick.
    /// </summary>
    void Send(string name, object? body = null) => mediator.HandleNotification(new Notification(name, body));

    /// <summary>
    /// Empire 1 starts with a crest and border of its own and loses both records while its objects
    /// lie in the pools. Anything of the old look that shows after the second activation could
    /// therefore only have stayed behind on a reused object.
    /// </summary>
    [Fact]
    public void Each_bar_names_its_settlement_with_its_empires_crest_and_a_pooled_bar_keeps_nothing_of_its_last_owner()
    {
        var own = Bar(placed.RichCapital);
        Assert.Equal(("Aldmere", NameBarKind.Capital, true), (own.CityName, own.Kind, own.Mine));
        Assert.Equal((CrestShapeType.Shield, CrestPatternType.Crown), (own.Crest!.CrestShapeType, own.Crest.CrestFigureType));
        // Both tiles hold genesis cities and differ only in the tag, so the tag has to come from
        // the sale state and not from the kind.
        Assert.Equal((NameBarKind.Genesis, "Sold"), (Bar(placed.SoldGenesis).Kind, Bar(placed.SoldGenesis).Board.Tag));
        Assert.Equal("Sale", Bar(placed.Genesis).Board.Tag);
        Assert.Null(Bar(placed.Ruin).Board.Crest);
        // Empires without a crest record, or with the free default, show the sapling.
        Assert.All(new[] { placed.BareCapital, placed.YoungCapital }, t => Assert.True(CrestArt.Same(CrestArt.Sapling, Bar(t).Crest)));

        // Everything goes back to the pools; empire 1 loses its crest and border; the same bars and rings come out again.
        streamer.UnloadAll();
        var cities = DatabaseManager.CityDataTableProxy!;
        cities.CrestTypeDatasAllEmpires.Remove(1);
        cities.BorderTypeDatasAllEmpires.Remove(1);
        // The viewer vanishes for 0.2 seconds and then returns to the same place, so the second
        // activation starts from a position that comes back, not from one that stood still.
        viewer = null;
        Run(0.2);
        viewer = GlobeTerrain.Centre(placed.RichCapital);
        Run(0.2);
        var again = Bar(placed.RichCapital);
        // The expected crest is the one CrestArt gives for a missing record, so this holds
        // whatever the default looks like.
        Assert.True(CrestArt.Same(CrestArt.For(null), again.Crest));
        Assert.Equal(Colors.BorderDefault, again.Paint);
        Assert.Equal((Colors.BorderDefault, Colors.BorderDefault), (Ring(placed.RichCapital).Inner, Ring(placed.RichCapital).Outer));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_name_starts_clear_of_the_crest_disc_at_every_scale(float scale)
    {
        var board = new NameBarBoard();
        board.Show("Aldmere", CrestArt.Sapling, null, GameTheme.OnSale, GameTheme.OnSale, scale);
        var bar = board.Frame;
        // The disc's centre lies half a bar height in from the left edge and its radius is 0.62 of
        // the height, so it ends 1.12 heights in: 22.4 for a bar 20 high. The height is measured
        // on the shown board and needs no scaling here, while the gap below is a constant and must
        // be multiplied. The 0.01 allows for float rounding.
        float discRight = bar.Left + bar.Height * (0.5f + 0.62f);
        Assert.True(board.Children[0].Frame.Left >= discRight + Metrics.NameBar.CrestGap * scale - 0.01f,
            $"name at {board.Children[0].Frame.Left}, disc reaches {discRight}");
    }

    /// <summary>
    /// Board.Version serves as the repaint counter: equal numbers before and after a notice mean
    /// the board was left alone. The steps build on each other, so a crest set early is still
    /// expected further down.
    /// </summary>
    [Fact]
    public void The_syncs_notices_on_every_pass_change_only_the_bars_and_rings_that_differ()
    {
        var cities = DatabaseManager.CityDataTableProxy!;
        // The order counts, because the array of expected changes below is matched by index.
        int[] tiles = [placed.RichCapital, placed.BareCapital, placed.YoungCapital, placed.Town, placed.ModularTown];
        int[] Versions() => [.. tiles.Select(t => Bar(t).Board.Version)];
        var before = Versions();

        // A pass that brings nothing new repaints nothing.
        Send(CityNameBarGroupMediator.EquippedOfAllEmpires);
        // Sends each settlement its own unchanged record; a tile without a city record falls back
        // to its town record.
        foreach (var t in tiles) Send(CityNameBarGroupMediator.RefreshCityName, cities.GetCityData(t) ?? DatabaseManager.TownDataProxy!.GetTownDataByTileID(t));
        Assert.Equal(before, Versions());

        // Empire 3 (the young capital and the modular town) takes a new crest: only its bars change.
        cities.SetCrestData(3, new CrestTypeData { CrestShapeType = CrestShapeType.Banner, CrestFigureType = CrestPatternType.Castle, ShapePaint = Colors.Green, FigurePaint = Colors.White });
        Send(CityNameBarGroupMediator.EquippedOfAllEmpires);
        var after = Versions();
        // The earlier snapshot still serves as the baseline, since the versions were just shown to
        // equal it. Indexes 2 and 4 are the young capital and the modular town.
        Assert.Equal([false, false, true, false, true], [.. tiles.Select((_, i) => after[i] != before[i])]);
        Assert.Equal(CrestPatternType.Castle, Bar(placed.YoungCapital).Crest!.CrestFigureType);

        // A renamed town, the own crest and a border preview reach only what they name.
        Send(CityNameBarGroupMediator.RefreshCityName, new CityData { TileID = placed.Town, CityName = "Fennwick Cross" });
        Assert.Equal("Fennwick Cross", Bar(placed.Town).CityName);
        // The body names no empire, so the crest goes to the player's settlements: the town takes
        // the tiara while empire 3's modular town keeps its castle.
        Send(CityNameBarGroupMediator.ChangeCrestType, new CrestTypeData { CrestShapeType = CrestShapeType.Emblem, CrestFigureType = CrestPatternType.Tiara, ShapePaint = Colors.Black, FigurePaint = Colors.Gold });
        Assert.Equal(CrestPatternType.Tiara, Bar(placed.Town).Crest!.CrestFigureType);
        Assert.Equal(CrestPatternType.Castle, Bar(placed.ModularTown).Crest!.CrestFigureType);
        Send(CityNameBarGroupMediator.ChangeBorderType, new BorderTypeData { InnerLayer = Colors.Pink, Outlayer = Colors.Black });
        Assert.Equal((Colors.Pink, Colors.Black), (Ring(placed.RichCapital).Inner, Ring(placed.RichCapital).Outer));
        Assert.Equal((Colors.White, Colors.Blue), (Ring(placed.YoungCapital).Inner, Ring(placed.YoungCapital).Outer));
        // The world's looks that come in meanwhile keep the workshop's preview on the own settlements only.
        var gallery = new WorkshopGalleryProxy { BorderPreview = new BorderTypeData { InnerLayer = Colors.Pink, Outlayer = Colors.Black } };
        // Preview and equipped border get different colours, so the ring tells which of the two
        // was used. While the preview is set, a refresh of all empires keeps pink and black. It is
        // cleared before the hide notice, which then falls back to gold and red.
        gallery.SetEquippedBorderData(new BorderTypeData { TokenID = 5, InnerLayer = Colors.Gold, Outlayer = Colors.Red });
        TB_Facade.GetInstance()!.RegisterProxy(gallery);
        Send(CityNameBarGroupMediator.EquippedOfAllEmpires);
        Assert.Equal((Colors.Pink, Colors.Black), (Ring(placed.RichCapital).Inner, Ring(placed.RichCapital).Outer));
        Assert.Equal((Colors.White, Colors.Blue), (Ring(placed.YoungCapital).Inner, Ring(placed.YoungCapital).Outer));
        gallery.BorderPreview = null;
        Send(CityNameBarGroupMediator.HideBorderPreview);
        Assert.Equal((Colors.Gold, Colors.Red), (Ring(placed.RichCapital).Inner, Ring(placed.RichCapital).Outer));

        // The marketplace's list decides which genesis cities are sold.
        Send(CityNameBarGroupMediator.GenesisTrade, new List<int> { 9001 });
        Assert.Equal(("Sold", "Sale"), (Bar(placed.Genesis).Board.Tag, Bar(placed.SoldGenesis).Board.Tag));
    }

    [Fact]
    public void The_workshops_equip_answers_make_the_equipped_crest_and_border_the_empires_and_a_changed_tile_is_drawn_again()
    {
        var cities = DatabaseManager.CityDataTableProxy!;
        // The token id 7 is also the key in the owned crests and the body of the equip notice,
        // which is how the notice leads to this object.
        var crest = new CrestTypeData { TokenID = 7, CrestShapeType = CrestShapeType.Banner, CrestFigureType = CrestPatternType.Tiara, ShapePaint = Colors.Black, FigurePaint = Colors.Gold };
        var gallery = new WorkshopGalleryProxy();
        gallery.SetOwnedCrest(new() { [7] = crest });
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        // Kept as a reference, so the later check proves that the other empire's bar still holds
        // the very same crest object and not merely a similar one.
        var otherCrest = Bar(placed.YoungCapital).Crest;
        try
        {
            Send(EquipNames.EquipCrestCallback, 7);
            Assert.Same(crest, cities.GetCrestData(new BigInteger(SampleWorld.PlayerEmpire)));
            Assert.Equal(CrestPatternType.Tiara, Bar(placed.RichCapital).Crest!.CrestFigureType);
            Assert.Same(otherCrest, Bar(placed.YoungCapital).Crest);

            // An equipped border, like the end of a preview, puts the workshop's equipped border on the own settlements.
            var equipped = gallery.GetEquippedBorderDatas(false);
            Send(EquipNames.EquipBorderCallback, 3);
            Assert.Same(equipped, cities.GetBorderData(SampleWorld.PlayerEmpire));
            Assert.Equal((equipped.InnerLayer, equipped.Outlayer), (Ring(placed.RichCapital).Inner, Ring(placed.RichCapital).Outer));
            Assert.Equal((Colors.White, Colors.Blue), (Ring(placed.YoungCapital).Inner, Ring(placed.YoungCapital).Outer));
        }
        finally
        {
            // The facade outlives the test, so the gallery is taken out even when an assertion
            // fails.
            facade.RemoveProxy(WorkshopGalleryProxy.NAME);
        }

        var row = DatabaseManager.TileDynamicTypeDataTableProxy!.tileDetailTypeDynamicArray[placed.Ruin];
        // Cleared first, so that a true value afterwards can only come from the notice. The notice
        // repeats the tile's present type, which shows that the flag is raised without a change of
        // type.
        row.NeedUpdate = false;
        Send(CityNameBarGroupMediator.ReflashDynamicTileType, (placed.Ruin, row.tileDetailType));
        Assert.True(row.NeedUpdate);
    }

    [Fact]
    public void A_settlement_shows_one_walker_a_unit_and_no_more_than_thirty_of_a_type()
    {
        var city = DatabaseManager.CityDataTableProxy!.GetCityData(placed.RichCapital)!;
        city.SetUnitsData([45, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // Raising the flag makes the group's loop draw the tile again with the new counts. The
        // loop looks about once a second, hence the run of 1.2 seconds.
        DatabaseManager.TileDynamicTypeDataTableProxy!.tileDetailTypeDynamicArray[placed.RichCapital].NeedUpdate = true;
        Run(1.2);
        var centre = Vector3.Normalize(GlobeTerrain.Centre(placed.RichCapital)) * GlobeMetrics.LandRadius / GlobeMetrics.WorldScale;
        // A unit type's pool serves all settlements, and the bare capital has spear infantry too,
        // so walkers are counted by place and not by the pool's total. Of 45 spearmen 30 show,
        // while the 2 swordsmen stay under the limit.
        int Walkers(UnitType type) => PoolManager.Get(StationedUnits.Key(type))!.PoolObjects
            .Count(o => o.ActiveSelf && Vector3.Distance(o.Transform.LocalPosition, centre) < 0.75f);
        Assert.Equal((30, 2), (Walkers(UnitType.SpearInfantry), Walkers(UnitType.SwordInfantry)));
    }

    /// <summary>
    /// From the middle heights the other settlements keep their bars; where bars would overlap, the player's own stays and
    /// another gives way, so no two shown boards cover each other. Beyond the middle heights only the far marks show.
    /// </summary>
    [Fact]
    public void From_the_middle_heights_other_settlements_keep_their_bars_and_crowded_ones_give_way()
    {
        var world = GlobeScene.Create(GlobeTerrainSource.Current(), scene.Scene);
        var group = world.AddNameBars();
        // A headless window gives the layer a fixed size, on which the overlaps between boards
        // depend.
        group.Layer = new Ui(new HeadlessPlatform(1280, 720)).AddLayer(GameUi.NameBarsLayer, 5);
        var rig = GlobeScene.RigFacing(placed.RichCapital);
        foreach (float fraction in new[] { 0.45f, 0.7f })
        {
            world.Pose(rig, fraction);
            Run(0.05);
            var shown = CityNameBarGroup.Bars.Where(bar => bar.Shown).ToList();
            Assert.Contains(shown, bar => bar.TileId == placed.RichCapital);
            // Asking for four others keeps the overlap check below from passing on a nearly empty
            // map.
            Assert.True(shown.Count(bar => !bar.Mine) >= 4, $"at {fraction} only {string.Join(", ", shown.Select(b => b.CityName))} show");
            foreach (var bar in shown)
                Assert.DoesNotContain(shown, other => other != bar && other.Board.Frame.IntersectsWith(bar.Board.Frame));
        }
        // Crowded together, the same bars give way to the own capital's.
        var crowd = CityNameBarGroup.Bars.Where(bar => bar.Shown && !bar.Mine).Take(4).ToList();
        var own = Bar(placed.RichCapital);
        foreach (var bar in crowd)
        {
            // Puts four bars exactly on the own capital's position, so that five compete for one
            // place once the next ticks lay them out.
            bar.UpdateOriginalPos(own.originalPos);
            bar.UpdatePos();
        }
        Run(0.05);
        Assert.Equal([own], crowd.Append(own).Where(bar => bar.Shown));
        world.Pose(rig, 0.85f);
        Run(0.05);
        Assert.DoesNotContain(CityNameBarGroup.Bars, bar => bar.Shown);
    }

    /// <summary>
    /// The boards show only over the map's free area: below the top bar, whose glass would let them show through, and
    /// left of the open frame; with neither, over the whole window.
    /// </summary>
    [Fact]
    public void The_bars_are_clipped_to_the_map_below_the_top_bar_and_beside_the_open_frame()
    {
        var world = GlobeScene.Create(GlobeTerrainSource.Current(), scene.Scene);
        var group = world.AddNameBars();
        group.Layer = new Ui(new HeadlessPlatform(1280, 720)).AddLayer(GameUi.NameBarsLayer, 5);
        world.Pose(GlobeScene.RigFacing(placed.RichCapital), 0.45f);
        // The lenses are static delegates, so the old ones are kept and put back in the finally
        // block.
        var (coveredAbove, covered) = (FreeAreaLens.CoveredAbove, FreeAreaLens.Covered);
        try
        {
            Run(0.05);
            var area = Bar(placed.RichCapital).Board.Parent!;
            Assert.True(area.ClipChildren);
            Assert.Equal(new Engine.Drawing.Rect(0, 0, group.Layer.CanvasSize.Width, group.Layer.CanvasSize.Height), area.Frame);
            // The two lenses use different units: the height above is taken over as it is, while
            // the frame's left edge is in pixels and is divided by the pixels per unit. At two
            // pixels per unit, 820 would put the right edge at 410. The area changes only after
            // the ticks that follow.
            FreeAreaLens.CoveredAbove = () => 22;
            FreeAreaLens.Covered = () => new Engine.Drawing.Rect(820, 66, 1270, 720);
            Run(0.05);
            Assert.Equal(new Engine.Drawing.Rect(0, 22, 820 / group.Layer.PxPerUnit, group.Layer.CanvasSize.Height), area.Frame);
        }
        finally
        {
            (FreeAreaLens.CoveredAbove, FreeAreaLens.Covered) = (coveredAbove, covered);
        }
    }
}
