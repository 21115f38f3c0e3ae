/*
 * Checks the rules for scenery, trees, camera height and clouds against the sample planet. Most
 * tests load that planet, invent settlements or take the showcase tile, and compare the placements
 * or heights the game code returns with the terrain underneath. Those that need a running scene
 * load an empty one through SceneFixture, build the globe in it and advance it by ticking
 * SceneManager, since posing the camera alone does not update the view. Tests that change the
 * static quality level put it back in a finally block.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests.World;

/// <summary>
/// The small scenery over the whole sample planet: each kind only where it belongs and never on a settlement, farms
/// beside settlements, lower quality levels a thinner subset; and the clouds, which keep out of the close view.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class SceneryTests
{
    /// <summary>
    /// The sample planet has to be loaded first, as Current is read from what is loaded.
    /// </summary>
    static GlobeTerrain Terrain()
    {
        SampleWorld.LoadPlanet();
        return GlobeTerrainSource.Current();
    }

    /// <summary>Every tenth land tile, as if a settlement stood there.</summary>
    static Func<int, bool> Settled(GlobeTerrain terrain) => id => terrain.IsLand(id) && id % 10 == 0;

    /// <summary>
    /// Goes over the whole planet in id order and keeps, for each piece, its tile, its kind and the
    /// position taken from its placement matrix.
    /// </summary>
    static List<(int Tile, SceneryKind Kind, Vector3 At)> All(GlobeTerrain terrain, Func<int, bool> settled, float density) =>
        [.. Enumerable.Range(0, terrain.Count).SelectMany(id => TileScenery.Placements(terrain, id, settled, density).Select(p => (id, p.Kind, p.Placement.Translation)))];

    [Fact]
    public void Each_kind_stands_only_where_it_belongs_and_never_on_a_settlement()
    {
        var terrain = Terrain();
        var settled = Settled(terrain);
        var placed = All(terrain, settled, 1);
        // Without this the loop below would pass for a kind that is not placed at all.
        foreach (var kind in Enum.GetValues<SceneryKind>()) Assert.Contains(placed, p => p.Kind == kind);
        foreach (var (tile, kind, at) in placed)
        {
            Assert.False(settled(tile), $"{kind} on the settled tile {tile}");
            // It stands on its own tile, not over the edge on a neighbour.
            Assert.Equal(tile, GlobeScene.NearestTile(at));
            var detail = terrain.Detail(tile);
            // Only grassland turns to sand on a coast.
            bool open = detail != TileDetailTypeDynamic.Grasslands || !GlobeTileMesher.IsBeach(terrain, tile);
            switch (kind)
            {
                case SceneryKind.Boat:
                    // Boats keep to the first ring of sea off the land, and the next check holds
                    // them to within 0.1 of the sea surface.
                    Assert.Equal(1, terrain.StepsFromLand(tile));
                    Assert.InRange(at.Length(), GlobeMetrics.SeaRadius - 0.1f, GlobeMetrics.SeaRadius + 0.1f);
                    break;
                case SceneryKind.Sheep:
                    // The pattern groups as open and (grassland or hill). Hills count as open even
                    // on a coast, because only grassland is tested for beach.
                    Assert.True(open && detail is TileDetailTypeDynamic.Grasslands or TileDetailTypeDynamic.Hill, $"sheep on {detail}");
                    break;
                default:
                    // Every kind but boats and sheep needs grassland that is not beach.
                    Assert.True(open && detail == TileDetailTypeDynamic.Grasslands, $"{kind} on {detail}");
                    break;
            }
        }
    }

    [Fact]
    public void Grassland_beside_a_settlement_is_farmed_far_more_often_than_open_grassland()
    {
        var terrain = Terrain();
        var settled = Settled(terrain);
        var grass = Enumerable.Range(0, terrain.Count)
            .Where(id => !settled(id) && terrain.Detail(id) == TileDetailTypeDynamic.Grasslands && !GlobeTileMesher.IsBeach(terrain, id)).ToList();
        // Counts round by the tile's own number of corners, so a tile with fewer than six sides is
        // not asked for a neighbour it lacks.
        bool Beside(int id) => Enumerable.Range(0, terrain.Corners(id).Count).Any(k => settled(terrain.NeighbourAcross(id, k)));
        // The average of ones and zeros is the share of farms: 3 farms among 4 tiles give 0.75.
        // Average throws on an empty sequence, so both groups must have tiles.
        double Share(IEnumerable<int> tiles) => tiles.Average(id => TileScenery.IsFarm(terrain, id, settled) ? 1.0 : 0.0);
        Assert.InRange(Share(grass.Where(Beside)), 0.75, 0.95);
        Assert.InRange(Share(grass.Where(id => !Beside(id))), 0.08, 0.25);
        // A farm has its fields and no flock.
        int farm = grass.First(id => TileScenery.IsFarm(terrain, id, settled));
        var kinds = TileScenery.Placements(terrain, farm, settled, 1).Select(p => p.Kind).ToList();
        Assert.Contains(kinds, k => k is SceneryKind.RipeField or SceneryKind.YoungField);
        Assert.DoesNotContain(SceneryKind.Sheep, kinds);
    }

    [Fact]
    public void A_lower_level_draws_fewer_sheep_and_boats_and_only_ones_a_higher_level_draws()
    {
        var terrain = Terrain();
        var settled = Settled(terrain);
        var levels = GlobeDetail.Levels.Select(l => All(terrain, settled, l.SceneryDensity)).ToList();
        for (int q = 0; q + 1 < levels.Count; q++)
        {
            var lower = levels[q].Where(p => p.Kind is SceneryKind.Sheep or SceneryKind.Boat).ToList();
            // Positions are compared exactly, so a lower level must leave pieces out and not move
            // the ones it keeps.
            var higher = levels[q + 1].Where(p => p.Kind is SceneryKind.Sheep or SceneryKind.Boat).Select(p => p.At).ToHashSet();
            Assert.All(lower, p => Assert.Contains(p.At, higher));
            // Fewer means by more than a tenth: against 100 pieces the lower level may have at
            // most 89. Levels of equal density are let off.
            if (GlobeDetail.Levels[q].SceneryDensity < GlobeDetail.Levels[q + 1].SceneryDensity) Assert.True(lower.Count < higher.Count * 0.9, $"level {q}");
        }
        // Pairs each level with the next, so the cloud setting must rise strictly at every step.
        Assert.True(GlobeDetail.Levels.Zip(GlobeDetail.Levels.Skip(1)).All(p => p.First.Clouds < p.Second.Clouds));
    }

    [Fact]
    public void Trees_beside_a_settlement_stand_no_taller_than_its_houses_keep_their_crowns_and_grow_back_farther_out()
    {
        var terrain = Terrain();
        int settlement = GlobeScene.ShowcaseTile(terrain);
        var centres = new List<Vector3> { GlobeTerrain.Centre(settlement) };
        float pine = PropModels.Tree(TreeKind.Pine).Bounds.Max.Y;
        var nextDoor = terrain.NeighbourAcross(settlement, 0);
        // Half the id range away, wrapped round so that the id stays valid.
        var farAway = (settlement + terrain.Count / 2) % terrain.Count;
        // The length of a matrix row is the scale along that axis: row 0 gives the width, any
        // other value the height.
        static float Axis(Matrix4x4 m, int row) => row == 0 ? new Vector3(m.M11, m.M12, m.M13).Length() : new Vector3(m.M21, m.M22, m.M23).Length();
        var trees = TileProps.Trees(terrain, nextDoor).Concat(TileProps.Trees(terrain, settlement)).ToList();
        Assert.NotEmpty(trees);
        foreach (var (kind, at) in trees)
        {
            float own = PropModels.Tree(kind).Bounds.Max.Y;
            var beside = TileProps.Beside(at, own, centres);
            // The model's own height times its vertical scale is the height it stands at; the
            // small margin is for rounding.
            Assert.InRange(own * Axis(beside, 1), 0, TileProps.BesideSettlementHeight + 1e-3f);
            // Lowered, not shrunk to a dot: the crown keeps more than half its width, and it stays upright on its foot.
            Assert.True(Axis(beside, 0) / Axis(at, 0) > 0.5f, $"{kind} kept {Axis(beside, 0) / Axis(at, 0):0.00} of its width");
            Assert.Equal(at.Translation, beside.Translation);
            // The dot product of two unit vectors is 1 when they point the same way, so this holds
            // the tree's up direction to four decimals.
            Assert.Equal(0, Vector3.Dot(Vector3.Normalize(new Vector3(beside.M21, beside.M22, beside.M23)), Vector3.Normalize(new Vector3(at.M21, at.M22, at.M23))) - 1, 4);
        }
        var tall = TileProps.Place(farAway, Vector2.Zero, 1.4f, 0);
        // Far from the settlement the scale is exactly 1 and the matrix comes back unchanged, even
        // for a tree of 1.4 times normal size. An empty list of settlements must do the same.
        Assert.Equal(1, TileProps.BesideScale(tall, pine, centres));
        Assert.Equal(tall, TileProps.Beside(tall, pine, centres));
        Assert.Equal(tall, TileProps.Beside(tall, pine, []));
    }

    [Fact]
    public void Over_open_sea_the_camera_keeps_high_enough_to_see_the_nearest_coast()
    {
        var terrain = Terrain();
        int land = GlobeScene.ShowcaseTile(terrain);
        int coast = Enumerable.Range(0, terrain.Count).First(id => terrain.StepsToLand(id) == 1);
        int open = Enumerable.Range(0, terrain.Count).First(id => terrain.StepsToLand(id) == 4);
        int farther = Enumerable.Range(0, terrain.Count).First(id => terrain.StepsToLand(id) == 9);
        // Over land and one step out to sea there is no floor, so the camera may come down fully.
        Assert.Equal(0, GlobeScene.SeaFloor(terrain, land));
        Assert.Equal(0, GlobeScene.SeaFloor(terrain, coast));
        Assert.True(GlobeScene.SeaFloor(terrain, open) > GlobeCameraPose.NearAltitude);
        Assert.True(GlobeScene.SeaFloor(terrain, farther) > GlobeScene.SeaFloor(terrain, open));
        // In the middle of an ocean the floor stops where the sea's surface is still drawn in facets, not as the far sphere.
        int widest = Enumerable.Range(0, terrain.Count).MaxBy(terrain.StepsToLand);
        // The tile farthest from land must reach the cap exactly; if the floor stayed below it
        // there, the cap would go untested.
        Assert.Equal(GlobeScene.HighestSeaFloor, GlobeScene.SeaFloor(terrain, widest));
        Assert.True(GlobeScene.HighestSeaFloor < GlobeDetail.Levels.Min(l => l.CoarseAltitude));
        // The orbit's zoom stops at that height over the open sea, and a drag out over it lifts the camera there.
        using var scene = new SceneFixture();
        var world = GlobeScene.Create(terrain, scene.Scene);
        var orbit = world.Cameras.EarthCam;
        world.Pose(GlobeScene.RigFacing(open), 0);
        // Four seconds of game time, for the orbit to rise from the nearest zoom it was posed at
        // to the floor.
        for (int i = 0; i < 120; i++) SceneManager.Tick(1 / 30f);
        // The altitude may settle a little off: for a floor of 100, anything from 97 to 110
        // passes.
        Assert.InRange(GlobeCameraPose.Altitude(orbit.LocalPosPercentage), GlobeScene.SeaFloor(terrain, open) * 0.97f, GlobeScene.SeaFloor(terrain, open) * 1.1f);
        orbit.Zoom(1.5f, 1 / 50f);
        Assert.True(GlobeCameraPose.Altitude(orbit.LocalPosPercentage) >= GlobeScene.SeaFloor(terrain, open) * 0.97f, "the wheel took the camera below the floor");
    }

    [Fact]
    public void Over_open_sea_the_waves_are_drawn_at_the_height_the_camera_keeps()
    {
        int level = QualitySettings.Level;
        QualitySettings.Level = 1;
        try
        {
            var terrain = Terrain();
            int open = Enumerable.Range(0, terrain.Count).First(id => terrain.StepsToLand(id) == 9);
            float floor = GlobeScene.SeaFloor(terrain, open);
            // If the floor lay within the level's own range, detailed water would be drawn anyway
            // and the test would prove nothing.
            Assert.True(floor > GlobeDetail.For(1).DetailRange, "the case needs a floor beyond the level's own detail range");
            using var scene = new SceneFixture();
            var world = GlobeScene.Create(terrain, scene.Scene);
            world.Pose(GlobeScene.RigFacing(open), GlobeCameraPose.FractionAt(floor));
            // At least five ticks let the new pose start its detail work, since nothing may be
            // pending at first; 200 is the limit.
            for (int i = 0; i < 200 && (i < 5 || world.Globe.PendingDetail > 0); i++) SceneManager.Tick(1 / 30f);
            // The water under the camera is drawn in its detailed form, the one with wave facets and whitecaps.
            Assert.Contains(RenderWorld.MeshRenderers, r => r.IsActiveAndEnabled && r.Mesh?.Name.StartsWith("globe detailed", StringComparison.Ordinal) == true);
            // Back over land at the same height the level's own range holds again.
            world.Pose(GlobeScene.RigFacing(GlobeScene.ShowcaseTile(terrain)), GlobeCameraPose.FractionAt(floor * 1.4f));
            SceneManager.Tick(1 / 30f);
            // The height is 1.4 times a floor already beyond the level's range, so no detailed
            // mesh may stay active. A renderer without a mesh compares as null and does not count.
            Assert.DoesNotContain(RenderWorld.MeshRenderers, r => r.IsActiveAndEnabled && r.Mesh?.Name.StartsWith("globe detailed", StringComparison.Ordinal) == true);
        }
        finally
        {
            QualitySettings.Level = level;
            RenderSettings.Reset();
        }
    }

    [Fact]
    public void Clouds_keep_out_of_the_close_view_and_drift()
    {
        // Declared outside the try, so the scene is reset only after the finally block has put the
        // settings back.
        using var scene = new SceneFixture();
        int level = QualitySettings.Level;
        try
        {
            var world = GlobeScene.Create(Terrain(), scene.Scene);
            var clouds = world.Clouds;
            var rig = GlobeScene.RigFacing(GlobeScene.ShowcaseTile(world.Globe.Terrain!));
            var seen = new List<(bool Low, bool High)>();
            // Nearest, the farthest of the close view of a city, the middle heights, and far out.
            foreach (float fraction in new[] { 0f, 0.264f, 0.4f, 1f })
            {
                world.Pose(rig, fraction);
                SceneManager.Tick(1 / 60f);
                seen.Add((clouds.LowShown, clouds.HighShown));
            }
            // One pair for each fraction in order: no clouds at 0 and 0.264, only the low ones at
            // 0.4, only the high ones at 1.
            Assert.Equal([(false, false), (false, false), (true, false), (false, true)], seen);
            var batch = RenderWorld.InstancedRenderers.First(r => r.GameObject.Name.StartsWith("clouds ", StringComparison.Ordinal) && r.IsActiveAndEnabled);
            // A fixed point carried through the batch's matrix shows its turning as well as its
            // shifting. Six seconds of ticks must move it.
            var before = Vector3.Transform(Vector3.UnitX, batch.Transform.WorldMatrix);
            for (int i = 0; i < 60; i++) SceneManager.Tick(1 / 10f);
            Assert.True(Vector3.Distance(before, Vector3.Transform(Vector3.UnitX, batch.Transform.WorldMatrix)) > 1e-4f, "the clouds stood still");

            QualitySettings.Level = 0;
            // The cloud counts are read after a tick, so that the clouds can take in the new
            // level.
            SceneManager.Tick(1 / 60f);
            int few = clouds.HighCount + clouds.LowCount;
            QualitySettings.Level = 4;
            SceneManager.Tick(1 / 60f);
            Assert.True(few < clouds.HighCount + clouds.LowCount);
        }
        finally
        {
            QualitySettings.Level = level;
            RenderSettings.Reset();
        }
    }

    /// <summary>A cloud is a flattened heap spread out both ways over the ground, not a row of balls.</summary>
    [Fact]
    public void A_cloud_is_a_flat_heap_spread_both_ways()
    {
        for (int variant = 0; variant < SceneryModels.CloudVariants; variant++)
        {
            var b = SceneryModels.CloudPuffs(variant).Bounds;
            float length = b.Max.X - b.Min.X, depth = b.Max.Z - b.Min.Z, height = b.Max.Y - b.Min.Y;
            // The length along X is the longer side: a cloud 10 long must be 6 to 10 deep. At a
            // depth of 8 it must then stand lower than 3.2.
            Assert.InRange(depth / length, 0.6f, 1f);
            Assert.True(height < depth * 0.4f, $"cloud {variant} stands {height} high over {depth} deep");
        }
    }
}
