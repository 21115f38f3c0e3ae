/*
 * Drives the streamer over the sample world and checks what each settlement spawns, when it is
 * refreshed and when its objects return to the pools. The constructor only prepares the tables and
 * the viewer; each test calls Setup and then Run, because activation, refresh and release happen
 * as the scene ticks. Results are read from each group's lists of spawned objects and from the
 * pools' counts of objects handed out. Tables and pools are static, so the pools are emptied
 * before and after each test.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Streaming;

namespace Tamberlow.Game.Tests.World;

/// <summary>The streamer, the group activation and the spawner together, over the sample world on the real planet tables.</summary>
[Collection(AppStateCollection.Name)]
public sealed class StreamerTests : IDisposable
{
    readonly SceneFixture scene = new();
    readonly SampleWorld.Placed placed;
    readonly TB_Streamer streamer;
    /// <summary>
    /// Read through the streamer's Player delegate at each call, so a test moves the viewer by
    /// assigning it; null means there is no position.
    /// </summary>
    Vector3? viewer;

    public StreamerTests()
    {
        PoolManager.Clear();
        SampleWorld.LoadPlanet();
        placed = SampleWorld.Fill(GlobeScene.ShowcaseTile(GlobeTerrainSource.Current()));
        streamer = new GameObject("streamer", scene.Scene).AddComponent<TB_Streamer>();
        viewer = GlobeTerrain.Centre(placed.RichCapital);
        streamer.Player = () => viewer;
    }

    public void Dispose()
    {
        PoolManager.Clear();
        scene.Dispose();
    }

    static void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1 / 60.0) SceneManager.Tick(1 / 60f);
    }

    /// <summary>
    /// Tiles carry no link to their group here, so all groups are searched; First throws when none
    /// holds the tile.
    /// </summary>
    static LandTileGroupData GroupOf(int tile) =>
        DatabaseManager.LandTileGroupDataProxy!.landTileGroupDataArray.First(g => g.landTileCoordinatesOfThisGroup.Any(t => t.ID == tile));

    /// <summary>
    /// The group's objects are listed by pool key, and a key it has not used gives an empty list
    /// instead of an exception.
    /// </summary>
    static List<GameObject> Spawned(LandTileGroupData group, string key) =>
        SubPoolSpawner.RestoreList(group).GetValueOrDefault(key) ?? [];

    /// <summary>What a tile's group shows under a key on that tile (a group holds several settlements).</summary>
    static List<GameObject> OnTile(int tile, string key)
    {
        // Turns the tile's centre into the units of the objects' local positions: its direction,
        // at the land radius, divided by the world scale. The 0.75 round it keeps out the other
        // settlements of the same group.
        var centre = Vector3.Normalize(GlobeTerrain.Centre(tile)) * GlobeMetrics.LandRadius / GlobeMetrics.WorldScale;
        return [.. Spawned(GroupOf(tile), key).Where(o => Vector3.Distance(o.Transform.LocalPosition, centre) < 0.75f)];
    }

    /// <summary>
    /// BoundLine is the number of objects a pool has handed out, over all groups together. A pool
    /// that was not created counts as zero.
    /// </summary>
    static int Out(string key) => PoolManager.Get(key)?.BoundLine ?? 0;

    [Fact]
    public void The_first_check_activates_the_box_round_the_viewer_and_a_far_move_gives_it_back_after_the_delay()
    {
        streamer.Setup();
        Run(0.05);
        var cell = streamer.CellOf(GlobeTerrain.Centre(placed.RichCapital));
        // The viewer's world position is ten times its table position; its cell is taken from the table position.
        Assert.Equal(StreamingCells.CellOf(GlobeTerrain.Centre(placed.RichCapital) / 10), cell);
        var groups = DatabaseManager.LandTileGroupDataProxy!.landTileGroupDataArray;
        // The box reaches three cells each way on each axis, up to 343 cells, but only cells that
        // have a group count towards the loaded total.
        var inBox = groups.Where(g => Math.Abs(g.X - cell.X) <= 3 && Math.Abs(g.Y - cell.Y) <= 3 && Math.Abs(g.Z - cell.Z) <= 3).ToList();
        Assert.NotEmpty(inBox);
        Assert.Equal(inBox.Count, streamer.LoadedGroups.Count);
        Assert.All(streamer.LoadedGroups, s => Assert.NotNull(s.landTileGroupData));
        Assert.Equal(0, streamer.QueuedGroups);

        // Three capitals and two towns stand on bases with borders; the ruin has rubble, a genesis city only its pin.
        Assert.Equal(3, Out(SettlementModels.CapitalBase));
        Assert.Equal(2, Out(SettlementModels.TownBase));
        Assert.Equal(1, Out(SettlementModels.RazedTown));
        Assert.Equal(5, Out(SettlementModels.BorderOnEarth));
        Assert.Single(OnTile(placed.Genesis, SettlementModels.GenesisCityNameBar));
        Assert.Single(OnTile(placed.Ruin, SettlementModels.TownNameBar));
        Assert.Empty(OnTile(placed.Genesis, SettlementModels.BorderOnEarth));

        // The opposite side of the planet shares no cell with the old box. After 1.5 seconds the
        // old groups must still stand and after 2.5 they must be gone, which brackets the delay
        // from both sides.
        viewer = -viewer;
        Run(1.5);
        Assert.Equal(3, Out(SettlementModels.CapitalBase));
        Run(1);
        Assert.DoesNotContain(streamer.LoadedGroups, s => inBox.Any(g => g.X == s.posX && g.Y == s.posY && g.Z == s.posZ));
        Assert.All(PoolManager.Keys, key => Assert.Equal(0, Out(key)));
        // Giving objects back empties a group's lists but may leave their keys, so the lists are
        // checked and not the number of keys.
        Assert.All(inBox, g => Assert.All(SubPoolSpawner.RestoreList(g).Values, list => Assert.Empty(list)));
    }

    [Fact]
    public void A_capital_builds_only_with_an_architecture_record_and_its_buildings_grow_with_their_levels()
    {
        streamer.Setup();
        Run(0.05);
        var rich = GroupOf(placed.RichCapital);
        // Building pools are keyed by culture and then kind, so the prefix gathers the group's
        // Viking buildings whatever their kind.
        var buildings = PoolManager.Keys.Where(k => k.StartsWith("Viking ", StringComparison.Ordinal))
            .SelectMany(k => Spawned(rich, k)).Select(o => o.GetComponent<ArchitectureOnEarth>()!).ToList();
        // City hall 25 and the other core buildings at 20 to 26 all show at display level 3; a sum of 161 gives houses 9 and walls 3.
        Assert.Contains(buildings, b => b.Type == ArchitectureType.CityHall && b.displayLevel == 3 && b.Paint == Colors.Red);
        Assert.Contains(buildings, b => b.Type == ArchitectureType.Houses && b.displayLevel == 9);
        Assert.Contains(buildings, b => b.Type == ArchitectureType.Walls && b.displayLevel == 3);

        // Empire 2 has no architecture record: its base stands bare.
        Assert.Single(OnTile(placed.BareCapital, SettlementModels.CapitalBase));
        // The group's keys also cover its other settlements, so only those with an object on this
        // tile are kept. Both sides are in ordinal order, which makes the comparison independent
        // of the dictionary's order.
        var shown = SubPoolSpawner.RestoreList(GroupOf(placed.BareCapital)).Keys.Where(key => OnTile(placed.BareCapital, key).Count > 0);
        Assert.Equal([SettlementModels.BorderOnEarth, SettlementModels.CapitalBase, SettlementModels.CapitalCityNameBar, StationedUnits.Key(UnitType.SpearInfantry)],
            shown.Order(StringComparer.Ordinal));
        // A missing record differs from buildings at level zero, which would show as empty plots.
        Assert.Empty(OnTile(placed.BareCapital, SettlementModels.EmptyZoneModel));

        // The young capital's workshop (level 1) and city hall (3) show level 1; its barracks (0) and temple (0) are empty plots.
        var youngHall = Assert.Single(OnTile(placed.YoungCapital, "Persian CityHall")).GetComponent<ArchitectureOnEarth>()!;
        Assert.Equal((1, Colors.Blue), (youngHall.displayLevel, youngHall.Paint));
        Assert.Equal(2, OnTile(placed.YoungCapital, SettlementModels.EmptyZoneModel).Count);
    }

    [Fact]
    public void A_town_places_only_the_kinds_its_base_has_room_for_and_its_modular_plot()
    {
        streamer.Setup();
        Run(0.05);
        var town = GroupOf(placed.ModularTown);
        // Empire 3 equips all nine kinds, but a town has no anchor for the city hall, workshop, bank or warehouse.
        Assert.Empty(OnTile(placed.ModularTown, "Persian CityHall").Concat(OnTile(placed.ModularTown, "Persian Bank")));
        // The barracks prove that the empire's buildings do reach this town, so the missing hall
        // and bank come from the lack of anchors. The sawmill on the modular plot shows in the
        // standard culture and tan, not in the empire's Persian style.
        Assert.Single(OnTile(placed.ModularTown, "Persian Barracks"));
        var sawmill = Assert.Single(OnTile(placed.ModularTown, "Standard Sawmill")).GetComponent<ArchitectureOnEarth>()!;
        Assert.Equal((2, Colors.Tan), (sawmill.displayLevel, sawmill.Paint));
        // Every object of the group stands on its tile, none at the planet's centre.
        Assert.All(SubPoolSpawner.RestoreList(town).Values.SelectMany(l => l), o => Assert.True(o.Transform.LocalPosition.Length() > 100));
    }

    [Fact]
    public void A_settlement_founded_or_flagged_in_an_active_group_shows_within_a_second_and_a_quiet_group_is_left_alone()
    {
        streamer.Setup();
        Run(0.05);
        var types = DatabaseManager.TileDynamicTypeDataTableProxy!;
        var group = GroupOf(placed.RichCapital);
        // The comparison relies on the enum's order, in which the types below Capital are not
        // settlements. It picks another group, already processed once, that has no reason to
        // change.
        var quiet = DatabaseManager.LandTileGroupDataProxy!.landTileGroupDataArray
            .First(g => g != group && g.lastDynamicTypeOfThisGroup != null && g.dynamicTypeOfThisGroup.All(r => r.tileDetailType < TileDetailTypeDynamic.Capital));
        var quietBefore = SubPoolSpawner.RestoreList(quiet).Values.Sum(l => l.Count);
        var grass = group.dynamicTypeOfThisGroup.First(r => r.tileDetailType == TileDetailTypeDynamic.Grasslands);
        // The city's record goes in before the tile's type, so the loop finds an owner and a name
        // when it notices the new capital.
        DatabaseManager.CityDataTableProxy!.SetCityData(grass.tileID, new CityData(1, 9, grass.tileID, "Newport", false));
        types.SetTileType(grass.tileID, TileDetailTypeDynamic.Capital);
        Run(1.1);
        Assert.Single(OnTile(grass.tileID, SettlementModels.CapitalBase));
        Assert.Equal(4, Out(SettlementModels.CapitalBase));

        // The tile's type stays the same here, so the flag is what tells the loop to draw again,
        // and the loop clears it when done. Hall level 5 falls in the range 1 to 9 and shows as
        // display level 1, down from 3.
        DatabaseManager.CityDataTableProxy!.GetCityData(placed.RichCapital)!.HallLevel = 5;
        types.tileDetailTypeDynamicArray[placed.RichCapital].NeedUpdate = true;
        Run(1.1);
        Assert.False(types.tileDetailTypeDynamicArray[placed.RichCapital].NeedUpdate);
        Assert.Equal(1, OnTile(placed.RichCapital, "Viking CityHall").Single().GetComponent<ArchitectureOnEarth>()!.displayLevel);
        Assert.Equal(quietBefore, SubPoolSpawner.RestoreList(quiet).Values.Sum(l => l.Count));
    }

    [Fact]
    public void A_pooled_border_takes_the_new_owners_colours_or_the_default_never_the_last_users()
    {
        streamer.Setup();
        Run(0.05);
        var rich = GroupOf(placed.RichCapital);
        var ring = OnTile(placed.RichCapital, SettlementModels.BorderOnEarth).Single().GetComponent<EarthBorderItem>()!;
        Assert.Equal((Colors.Gold, Colors.Red), (ring.Inner, ring.Outer));
        // Every side carries its outer paint, on its +Z side, away from the settlement's centre.
        var shown = ring.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("side", StringComparison.Ordinal)).ToList();
        // Makes sure the loop below has sides to check, as it would pass on an empty list.
        Assert.True(shown.Count >= 5);
        foreach (var side in shown)
        {
            var outward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, side.LocalRotation);
            // A side starts at its own origin and runs along its X axis, so half its X scale gives
            // the middle. A positive dot product of that with the turned Z axis means the outer
            // paint faces away: a middle at (0, 0, 3) with outward (0, 0, 1) gives 3.
            var middle = side.LocalPosition + System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX * side.LocalScale.X / 2, side.LocalRotation);
            Assert.True(outward.X * middle.X + outward.Z * middle.Z > 0, $"{side.GameObject.Name} turns its outer paint inwards");
        }
        // Hand everything back, drop empire 1's border, and let the same pooled rings come out again.
        streamer.UnloadAll();
        // Removed while the rings lie in the pool, so gold and red could return only as a leftover
        // on a reused ring.
        DatabaseManager.CityDataTableProxy!.BorderTypeDatasAllEmpires.Remove(1);
        var pool = PoolManager.Get(SettlementModels.BorderOnEarth)!;
        int made = pool.PoolObjects.Count;
        viewer = null;
        Run(0.2);
        viewer = GlobeTerrain.Centre(placed.RichCapital);
        Run(0.2);
        var again = OnTile(placed.RichCapital, SettlementModels.BorderOnEarth).Single().GetComponent<EarthBorderItem>()!;
        // An unchanged pool size proves that the rings were reused; new ones would show the
        // default colours without testing anything.
        Assert.Equal(made, pool.PoolObjects.Count);
        Assert.Equal((Colors.BorderDefault, Colors.BorderDefault), (again.Inner, again.Outer));
    }

    [Fact]
    public void Unloading_all_clearing_the_pools_and_activating_again_leaves_one_loop_and_no_stale_queue()
    {
        streamer.Setup();
        Run(0.05);
        var group = GroupOf(placed.RichCapital);
        // Held separately, because a later activation puts a new task on the group and this one
        // could no longer be reached through it.
        var firstLoop = group.task!;
        streamer.UnloadAll();
        Assert.Equal(0, streamer.QueuedGroups);
        Assert.Empty(streamer.LoadedGroups);
        PoolManager.Clear();
        // A loop ends only when it next wakes, so the run lasts a little longer than its
        // one-second pause.
        Run(1.1);
        Assert.True(firstLoop.IsCompleted);

        // Activated again by hand and then by the streamer: one loop runs, drawing from new pools.
        LandTileGroupFlasher.StartFlashGroup(group);
        var handLoop = group.task!;
        streamer.Setup();
        Run(0.05);
        Run(1.1);
        // The streamer's activation must end the loop started by hand. Two running loops would
        // each place the settlement, which the single base on the tile and the total of three
        // would reveal.
        Assert.True(handLoop.IsCompleted);
        Assert.False(group.task!.IsCompleted);
        Assert.Single(OnTile(placed.RichCapital, SettlementModels.CapitalBase));
        Assert.Equal(3, Out(SettlementModels.CapitalBase));
    }
}
