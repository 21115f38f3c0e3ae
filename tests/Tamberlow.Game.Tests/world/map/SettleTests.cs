/*
 * Exercises the settle picker without a realm: the constructor makes a planet of grassland with
 * one capital and replaces the chain's town-site check with a dictionary lookup. A pick goes
 * through the map's local rules first and then through that lookup, which runs as the mediator's
 * Checking task, so tests await it before reading the view or the chosen tile. A probe records the
 * notifications that come out. The remaining tests look at the marks drawn under the prospecting
 * parent object and at the confirmation popup.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World.Map;

/// <summary>The settle-target picker: the map's rules, the chain's last word, the marks and the hand-over to the settler form.</summary>
[Collection(AppStateCollection.Name)]
public sealed class SettleTests : AppStateTest
{
    const int Capital = 5000;
    /// <summary>
    /// Neighbours are addressed by their index in this array, so the same index from the same tile
    /// leads to the same neighbour in each test.
    /// </summary>
    static int[] Ring(int id) => [.. TileLayout.Neighbors(id)];
    /// <summary>
    /// Static fields initialise in textual order, so Near must stay before TwoAway, and TwoAway
    /// before Free. TwoAway is a neighbour of Near that is neither the capital nor beside it, which
    /// makes it exactly two steps out.
    /// </summary>
    static readonly int Near = Ring(Capital)[0], TwoAway = Ring(Near).First(n => n != Capital && !Ring(Capital).Contains(n));
    /// <summary>
    /// Has to lie more than two steps from the capital, or the capital's own rule would refuse it
    /// in the layouts that expect acceptance.
    /// </summary>
    static readonly int Free = Ring(Ring(Ring(TwoAway)[1])[1])[1];

    readonly ProbeMediator probe = new("SettleProbe", ProspectingMediator.TileData, DisplayProspectingGOBJ.Name, CameraMoveToTargetCityCommand.NAME);
    readonly List<INotification> sent = [];
    readonly TileDynamicTypeDataTableProxy dynamic = new();
    /// <summary>
    /// The chain's answer by tile: a text is the reason for a refusal, null is a failed read, and a
    /// tile with no entry gets the empty string, which accepts it.
    /// </summary>
    readonly Dictionary<int, string?> chain = [];
    readonly ProspectingView view = new();

    public SettleTests()
    {
        probe.OnHandle = sent.Add;
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(probe);
        // The probe still hears this notification, but no camera has to exist to carry it out.
        facade.RemoveCommand(CameraMoveToTargetCityCommand.NAME);
        var tiles = new TileCoordinateDataTableProxy();
        tiles.SetTable(TileFixture.Table.Value);
        var harvest = new HarvestDataTableProxy();
        // Amounts are in millionths of a unit, so row 0 yields 1.5 food. Wood sits just below one
        // unit to show whether a total is rounded down or up.
        harvest.SetTable([.. Enumerable.Range(0, 8).Select(i => new HarvestData { Food = (i + 1) * 1_500_000L, Stone = 2_000_000, Wood = 999_999, Inspiration = 0 })]);
        foreach (var proxy in new IProxy[] { dynamic, tiles, harvest }) facade.RegisterProxy(proxy);
        dynamic.SetTable([.. Enumerable.Range(0, TileLayout.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Grasslands })]);
        // Comes after the fill, which sets each tile to grassland, the capital's included.
        dynamic.SetTileType(Capital, TileDetailTypeDynamic.Capital);
        MyCitiesDataProxy.CapitalTileID = Capital;
        GameServices.Current = GameServices.Current with { TownSiteRefusal = (_, tile) => Task.FromResult(chain.TryGetValue(tile, out var r) ? r : "") };
        new GameObject(DisplayProspectingGOBJ.Parent, SceneManager.Persistent);
        facade.RegisterMediator(new ProspectingMediator(view));
        EarthRaycaster.Reset();
        // Other tests point the neighbourhood queries at tables of their own.
        GameServices.Current = GameServices.Current with { NeighbourTables = PlanetView.FromProxies };
    }

    public override void Dispose()
    {
        // This value is static and would outlive the test, so it goes back to -1.
        MyCitiesDataProxy.CapitalTileID = -1;
        EarthRaycaster.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Its terrain stays grassland, so the refusal has to come from the tile's shape.
    /// </summary>
    static int Pentagon => TileLayout.Pentagons[3];

    public static TheoryData<string, bool> Layouts => new()
    {
        { "free land", true }, { "own capital", false }, { "next to the capital", false }, { "two from the capital", false },
        { "water", false }, { "mountain", false }, { "a town", false }, { "a genesis city", false }, { "a ruin", true },
        { "next to a town", false }, { "a town two away", true }, { "a pentagon", false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheMapsRulesRefuseWhatTheContractsRefuse(string layout, bool accepted)
    {
        // Layouts not named here use Free, and the next switch then changes the terrain on it or
        // near it. "free land" appears in neither switch and stays plain grassland.
        int tile = layout switch
        {
            "own capital" => Capital,
            "next to the capital" => Near,
            "two from the capital" => TwoAway,
            "a pentagon" => Pentagon,
            _ => Free,
        };
        switch (layout)
        {
            case "water": dynamic.SetTileType(Free, TileDetailTypeDynamic.Water); break;
            case "mountain": dynamic.SetTileType(Free, TileDetailTypeDynamic.Mountain); break;
            case "a town": dynamic.SetTileType(Free, TileDetailTypeDynamic.Town); break;
            case "a genesis city": dynamic.SetTileType(Free, TileDetailTypeDynamic.Genesis); break;
            case "a ruin": dynamic.SetTileType(Free, TileDetailTypeDynamic.RazeTown); break;
            // A town forbids only its direct neighbours, while a capital forbids two steps; the
            // next case puts the town one step further out and expects acceptance.
            case "next to a town": dynamic.SetTileType(Ring(Free)[3], TileDetailTypeDynamic.Town); break;
            case "a town two away": dynamic.SetTileType(Ring(Ring(Free)[3])[3], TileDetailTypeDynamic.Town); break;
        }
        Assert.Equal(accepted, ProspectingMediator.PassesLocalRules(tile));
    }

    [Fact]
    public void AnAcceptedTileShowsItsNeighboursAndWholeUnitYieldsAndARefusedOneLeavesIt() => OnMainThread(async () =>
    {
        view.EngineView.Show(instant: true);
        var mediator = (ProspectingMediator)TB_Facade.GetMediator(ProspectingMediator.NAME)!;
        dynamic.SetTileType(Ring(Free)[1], TileDetailTypeDynamic.Water);
        EarthRaycaster.Pick(Free);
        await mediator.Checking!;
        Assert.True(view.Widget<Engine.Widgets.Widget>("townSelected").Visible);
        Assert.Equal(Free, mediator.tileID);
        // Five grasslands (row 2: 4.5 food) and one water (row 0: 1.5 food): 24 food; 6 x 0.999999 wood shows 5.
        Assert.Equal(("24", "12", "5", "0"), (view.YieldText(ResourcesType.Food), view.YieldText(ResourcesType.Stone), view.YieldText(ResourcesType.Wood), view.YieldText(ResourcesType.Inspiration)));
        // The icons follow the neighbour order, so index 1 is the neighbour turned to water above.
        Assert.Equal("water-drop", view.TileMapIcons[1]);
        Assert.Equal(Free, sent.Single(n => n.Name == DisplayProspectingGOBJ.Name).Body);

        // The chain refuses a tile the map allowed, and the map refuses the capital's neighbour outright.
        int other = Ring(Ring(Free)[4])[4];
        chain[other] = "Another town stands right beside this tile.";
        EarthRaycaster.Pick(other);
        await mediator.Checking!;
        // Nothing is awaited here, since the map's rules refuse at once. The reason label keeps
        // the chain's text from the tap before.
        EarthRaycaster.Pick(Near);
        Assert.Equal(Free, mediator.tileID);
        Assert.Equal("Another town stands right beside this tile.", view.Widget<Engine.Widgets.Label>("reason").Text);

        view.OnProspecting();
        var body = (List<object>)sent.Single(n => n.Name == ProspectingMediator.TileData).Body!;
        Assert.Equal(Free, body[0]);
        // The hand-over carries the raw sum, 5 x 4,500,000 + 1,500,000, where the view shows 24.
        Assert.Equal(24_000_000, ((HarvestData)body[1]).Food);
        Assert.Empty(((SendMovementData)body[2]).Units);

        // A failed read says so; hidden, the picker takes no taps.
        chain[other] = null;
        EarthRaycaster.Pick(other);
        await mediator.Checking!;
        Assert.Equal(TownSiteCheck.FailedText, view.Widget<Engine.Widgets.Label>("reason").Text);
        view.Hide();
        // An accepted pick would notify the probe, so an unchanged count shows the tap was
        // ignored.
        int before = sent.Count;
        EarthRaycaster.Pick(Ring(Ring(Ring(Free)[2])[2])[2]);
        Assert.Equal(before, sent.Count);
    });

    [Fact]
    public void OnlyTheLastTapsAnswerCounts() => OnMainThread(async () =>
    {
        view.EngineView.Show(instant: true);
        var mediator = (ProspectingMediator)TB_Facade.GetMediator(ProspectingMediator.NAME)!;
        var slow = new TaskCompletionSource<string?>();
        int second = Ring(Ring(Free)[4])[4];
        GameServices.Current = GameServices.Current with { TownSiteRefusal = (_, tile) => tile == Free ? slow.Task : Task.FromResult<string?>("") };
        mediator.SelectATileToSettle(Free);
        // Kept now because the second selection replaces Checking, and the late answer must be
        // awaited before the final assert.
        var first = mediator.Checking!;
        mediator.SelectATileToSettle(second);
        await mediator.Checking!;
        // Free's acceptance arrives after the second tile was taken and must not replace it.
        slow.SetResult("");
        await first;
        Assert.Equal(second, mediator.tileID);
    });

    [Fact]
    public void TheMarksShowTheLandAndForbiddenTilesOnceAndOnlyTheTargetAfterAPick()
    {
        var land = new LandTileCoordinateDataTableProxy();
        // Free and TwoAway give the two grass icons and Free's neighbour the forest one; the
        // capital gets neither. TwoAway carries a forbidden mark as well.
        int[] ids = [Capital, Free, Ring(Free)[0], TwoAway];
        land.SetTable([.. ids.Select(i => new LandTileCoordinateData { ID = i, X = TileFixture.Table.Value[i].X, Y = TileFixture.Table.Value[i].Y, Z = TileFixture.Table.Value[i].Z })]);
        TB_Facade.GetInstance()!.RegisterProxy(land);
        dynamic.SetTileType(Ring(Free)[0], TileDetailTypeDynamic.Forest2);
        var parent = SceneObjects.Find(DisplayProspectingGOBJ.Parent)!;
        string[] Marks() => [.. parent.Transform.Children.Select(c => c.GameObject.Name)];

        TB_Facade.SendNtf(DisplayProspectingGOBJ.Name);
        // The capital forbids the 19 tiles within two steps, each once, the two-away grassland among them.
        Assert.Equal(19, Marks().Count(m => m == nameof(ProspectingNames.ProspectingForbidden)));
        Assert.Single(Marks(), nameof(ProspectingNames.ProspectingForestIcon));
        Assert.Equal(2, Marks().Count(m => m == nameof(ProspectingNames.ProspectingGrassIcon)));

        TB_Facade.SendNtf("DESTROY_CHILDREN_GOBJ", DisplayProspectingGOBJ.Parent);
        // Lets the clearing take effect, so that the next count holds only new marks.
        SceneManager.Tick(0.02f);
        TB_Facade.SendNtf(DisplayProspectingGOBJ.Name, Free);
        // One target and its six neighbours, of which the forest tile is one.
        Assert.Equal(7, Marks().Length);
        Assert.Single(Marks(), nameof(ProspectingNames.ProspectingTarget));
        Assert.Single(Marks(), nameof(ProspectingNames.ProspectingAdjacentForest));
        var target = parent.Transform.Children.First(c => c.GameObject.Name == nameof(ProspectingNames.ProspectingTarget));
        // The globe's centre is the origin, so the length of the position is the mark's height.
        Assert.Equal(GlobeMetrics.LandRadius + DisplayProspectingGOBJ.Lift, target.Position.Length(), 2);
    }

    [Fact]
    public void TheConfirmationListsOnlyTheUnitsThatMarch()
    {
        // The index is the unit type's value: 30 at index 2 are the two-handed infantry and 1 at
        // index 10 is the settler. Types with a count of zero get no row, and 12,500,000 food
        // shows as 12.
        var movement = new SendMovementData { Units = [.. Enumerable.Range(0, 11).Select(i => new BigInteger(i == 10 ? 1 : i == 2 ? 30 : 0))] };
        var popup = PopupManager.ShowSettleConfirm(movement, new HarvestData { Food = 12_500_000, Wood = 3_000_000 }, "2h 05m", () => { }, () => { })!;
        Assert.Equal([UnitType.TwoHandedInfantry, UnitType.Settler], Enum.GetValues<UnitType>().Where(popup.UnitRowShown));
        Assert.Equal(("30", "12", "3", "2h 05m"), (popup.UnitText(UnitType.TwoHandedInfantry), popup.YieldText(ResourcesType.Food), popup.YieldText(ResourcesType.Wood), popup.TimeText));
    }
}
