using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The planet checks drawn on the real globe, as gallery pictures: the six neighbours of a tile by the row formula as
/// blue cubes, the outer borders of tile sets as yellow loops, a path over tiles as a red line, the ring distance's two
/// tiles and the arc measure's two spheres, one land group's tiles, every tile where a city may stand (batched into one
/// mesh), and the free-look camera flown by held keys and a mouse drag. Each picture names what it shows.
/// </summary>
public static class PlanetChecks
{
    /// <summary>The tile whose neighbours are shown (a five-sided one: its sixth is -1).</summary>
    public const int NeighboursOf = 10081;

    static readonly Vector3 Blue = MeshBuilder.Hex("#2F6BFF"), Yellow = MeshBuilder.Hex("#FFD84A"), White = MeshBuilder.Hex("#F4F4F4"), Violet = MeshBuilder.Hex("#B04AE0"), Cyan = MeshBuilder.Hex("#3CE0D0");

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public static IReadOnlyList<string> Render(EngineHost host, string folder, string _)
    {
        var written = new List<string>();
        WorldGallery.OnGlobe(host, (world, streamer, placed) =>
        {
            var tables = PlanetTables.Build();
            var ui = (Ui)host.Ui!;
            var captions = ui.AddLayer("checks", 6);
            var scene = world.Camera.Scene!;
            void Pose(int facing, float fraction)
            {
                var rig = GlobeScene.RigFacing(facing);
                world.Sun.Clock = () => world.NoonOver(rig).AddHours(-1.5);
                world.Sun.Refresh();
                world.Pose(rig, fraction);
                WorldGallery.Settle(host, world, streamer);
            }
            void Shoot(string name, string caption, params GameObject[] shown)
            {
                LiveViewers.Caption(captions, caption);
                written.Add(WorldGallery.Save(host, Path.Combine(folder, $"dev-planet-{name}-1280x720.png")));
                foreach (var o in shown) o.Destroy();
            }
            void Picture(string name, int facing, float fraction, string caption, params GameObject[] shown)
            {
                Pose(facing, fraction);
                Shoot(name, caption, shown);
            }
            // A tap on the tile's middle as the screen shows it, through the map's own picking.
            void Tap(int tile)
            {
                var screen = world.Camera.WorldToScreenPoint(DebugDrawing.OnLand(TileGeometry.Centre(tile), 0));
                EarthRaycaster.OnFingerTap(new Vector2(screen.X, screen.Y), overUi: false);
            }
            var previousTable = EarthRaycaster.TileTable;
            EarthRaycaster.TileTable = tables.Tiles;

            // The neighbours by the row formula, and the tile itself in white.
            var formula = SortedTileNeighborFormula.GetSortedTileNeighbor(NeighboursOf, _ => { });
            var marks = new SortedTileMarks(scene);
            marks.CreateByID(NeighboursOf, White, 0.6f);
            foreach (int n in formula) marks.CreateByID(n, Blue, 1.1f);
            Picture("neighbours", NeighboursOf, 0.45f, Invariant($"Neighbours of {NeighboursOf} by the row formula: {string.Join(", ", formula)}"), marks.Parent);

            // Borders of one tile, two neighbours and three round a corner, tapped on the screen; then a path over five
            // tiles tapped after it (the newest tool hears the taps).
            int at = placed.RichCapital;
            int[] around = TileLayout.Neighbors(at);
            int two = Walk(at, 0, 3), three = Walk(at, 3, 3);
            int[] taps = [at, two, TileLayout.Neighbors(two)[1], three, TileLayout.Neighbors(three)[0], TileLayout.Neighbors(three)[1]];
            Pose(at, 0.4f);
            var borders = new GameObject("borders", scene).AddComponent<TestTileBorderView>();
            host.RunFrame();
            foreach (int t in taps) Tap(t);
            var path = new GameObject("path", scene).AddComponent<BattlePathTool>();
            host.RunFrame();
            int step = Walk(at, 1, 2);
            for (int i = 0; i < 5; i++, step = TileLayout.Neighbors(step)[i % 2 == 0 ? 3 : 4]) Tap(step);
            WorldGallery.Settle(host, world, streamer);
            Shoot("borders-path", Invariant($"Tapped {string.Join(" ", borders.tileIDs)}: borders (yellow) of {string.Join(", ", borders.Loops)} corners. Path (red) over {string.Join(" ", path.Path.tileIDs)}: {string.Join(", ", path.Segments)} points a segment"), borders.GameObject, path.GameObject);

            // The ring distance's two tiles (white cubes), and the arc measure's spheres between two others (violet).
            int a = around[0], b = Walk(at, 1, 3);
            var (found, rings) = TileDistance.GetDistance(tables.Tiles, a, b, _ => { });
            var distance = new GameObject("Test_TileDistance", scene);
            foreach (int t in new[] { a, b }) DebugDrawing.Cube(distance, "cube", t, White, 1);
            int p1 = around[3], p2 = Walk(at, 5, 3);
            float arc = TileArcDistance.GetArcDistance(TileGeometry.Centre(p1), TileGeometry.Centre(p2));
            foreach (int t in new[] { p1, p2 })
            {
                var sphere = new MeshBuilder().Sphere(Vector3.Zero, 0.5f * GlobeMetrics.WorldScale, Violet, 2).Build("arc point");
                var o = new GameObject("arc point", scene);
                o.Transform.SetParent(distance.Transform);
                o.Transform.Position = DebugDrawing.OnLand(TileGeometry.Centre(t), 0.5f);
                o.AddComponent(new MeshRenderer { Mesh = sphere });
            }
            Picture("distance", at, 0.4f, Invariant($"Ring distance {a} to {b} (white): {(found ? rings.ToString(CultureInfo.InvariantCulture) : "not found")}. Arc measure {p1} to {p2} (violet): {arc:0.###}"), distance);

            // One land group's tiles.
            int groupID = tables.LandTiles.First(t => t.ID == at).groupID;
            var group = new GameObject("Test_LandTileGroup", scene);
            var members = tables.LandTiles.Where(t => t.groupID == groupID).ToList();
            foreach (var t in members) DebugDrawing.Cube(group, "cube", t.ID, Cyan, 0.5f);
            Picture("land-group", at, 0.6f, Invariant($"Land group {groupID}: {members.Count} tiles"), group);

            // Every tile where a city may stand, one cube each, then batched into one mesh.
            var validators = new GameObject("GetValidatorTiles", scene);
            var cityTiles = tables.TileTypes.Where(t => t.tileType is not (TileType.Water or TileType.Mountain)).Select(t => t.tileID).ToList();
            var cube = new MeshBuilder().Box(Vector3.Zero, new Vector3(GlobeMetrics.WorldScale), Yellow).Build("test cube");
            foreach (int t in cityTiles)
            {
                var o = new GameObject("test cube", scene);
                o.Transform.SetParent(validators.Transform);
                o.Transform.Position = DebugDrawing.OnLand(TileGeometry.Centre(t), 0.5f);
                o.Transform.Rotation = TileGeometry.Rotation(t);
                o.AddComponent(new MeshRenderer { Mesh = cube, CastsShadows = false });
            }
            world.Pose(GlobeScene.RigFacing(at), 1);
            host.RunFrame();
            int before = host.LastFrame.DrawCalls;
            var batch = validators.AddComponent<CombineBatch>();
            batch.Combine();
            host.RunFrame();
            int after = host.LastFrame.DrawCalls;
            Picture("validators", at, 1f, Invariant($"{cityTiles.Count} tiles where a city may stand; batched {batch.objsArray.Length} objects into {batch.Batches.Count} mesh: draw calls {before} before, {after} after"), validators);

            // The free-look camera: the orbit lets go, Shift and S fly it back, a drag with the right button turns it.
            world.Cameras.Enabled = false;
            var look = world.Camera.GameObject.AddComponent<ThreeDFreeLook>();
            world.Pose(GlobeScene.RigFacing(at), 0.3f);
            host.RunFrame();
            var start = look.Transform.Position;
            Picture("freelook-a", at, 0.3f, Invariant($"Free look at {Where(start)}"));
            host.Input.Enqueue(new KeyEvent(Key.LeftShift, true, KeyModifiers.Shift));
            host.Input.Enqueue(new KeyEvent(Key.S, true, KeyModifiers.Shift));
            for (int i = 0; i < 60; i++) host.RunFrame();
            host.Input.Enqueue(new KeyEvent(Key.S, false, KeyModifiers.Shift));
            host.Input.Enqueue(new KeyEvent(Key.LeftShift, false, KeyModifiers.None));
            host.Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(640, 360), PointerButton.Right));
            for (int i = 1; i <= 20; i++)
            {
                host.Input.Enqueue(new PointerEvent(PointerPhase.Move, new Vector2(640 + 6 * i, 360 + 2 * i), PointerButton.None));
                host.RunFrame();
            }
            host.Input.Enqueue(new PointerEvent(PointerPhase.Up, new Vector2(760, 400), PointerButton.Right));
            host.RunFrame();
            WorldGallery.Settle(host, world, streamer);
            LiveViewers.Caption(captions, Invariant($"Free look after 1 s of Shift+S and a drag: flown {Vector3.Distance(start, look.Transform.Position):0} units to {Where(look.Transform.Position)}, heading {look.rotationY:0}°, pitch {look.rotationX:0}°"));
            written.Add(WorldGallery.Save(host, Path.Combine(folder, "dev-planet-freelook-b-1280x720.png")));
            look.Enabled = false;
            world.Cameras.Enabled = true;
            captions.Root.Clear();
            EarthRaycaster.TileTable = previousTable;
        });
        return written;
    }

    static string Where(Vector3 p) => Invariant($"({p.X:0}, {p.Y:0}, {p.Z:0})");

    /// <summary>The tile that many steps from a tile, each step over the neighbour in the same place of its list.</summary>
    static int Walk(int tile, int side, int steps)
    {
        for (int i = 0; i < steps; i++) tile = TileLayout.Neighbors(tile)[side];
        return tile;
    }

    /// <summary>The neighbour tool's markers: a cube on a tile's centre, all under one holder.</summary>
    sealed class SortedTileMarks(Scene scene)
    {
        public GameObject Parent { get; } = new("TestTileParent", scene);

        public void CreateByID(int id, Vector3 colour, float scale)
        {
            if (id < 0) return;
            DebugDrawing.Cube(Parent, "SortedTile: " + id.ToString(CultureInfo.InvariantCulture), id, colour, scale);
        }
    }
}
