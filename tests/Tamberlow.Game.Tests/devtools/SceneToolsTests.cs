/*
 * Runs the developers' scene components in the shared test scene and checks what they do to
 * transforms, paint, meshes and pages. Objects are hung under the persistent scene, key, wheel and
 * pointer events go into one InputState, and Frame then ticks the scene and moves the input on.
 * Components that read input are handed that same InputState, so an event must be sent before the
 * frame that should see it. The path tool and the city shortcut are driven through static entry
 * points instead, EarthRaycaster.Pick and FunctionTest.GoToCity0.
 */
using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.DevTools;

/// <summary>The developers' scene tools: the free-look camera, the way-point walker, the building keys and static batching.</summary>
[Collection(AppStateCollection.Name)]
public sealed class SceneToolsTests : AppStateTest
{
    readonly InputState input = new();

    /// <summary>
    /// The tick comes before NextFrame, so components see the events sent since the last frame
    /// before the input moves on. In the other order a press could be gone before a component had
    /// read it.
    /// </summary>
    void Frame(float seconds = FrameStep)
    {
        SceneManager.Tick(seconds);
        input.NextFrame();
    }

    void Press(Key key, bool down) => input.Handle(new KeyEvent(key, down, KeyModifiers.None));

    /// <summary>
    /// The frame of zero seconds lets the new component run once without any time in which to move,
    /// so the tests start from a camera at rest.
    /// </summary>
    ThreeDFreeLook Camera()
    {
        var look = new GameObject("camera", SceneManager.Persistent).AddComponent(new ThreeDFreeLook { Input = input });
        Frame(0);
        return look;
    }

    [Fact]
    public void The_free_look_flies_along_its_own_axes_ten_times_faster_while_left_shift_is_held()
    {
        var look = Camera();
        // Turned a quarter right: its forward is +X.
        look.RotateCamera(90 / (look.rotateSpeed * 1), 0, 1);
        // The turn is axis times rotateSpeed times seconds, so an axis of 90 / rotateSpeed over
        // one second gives 90 degrees.
        Assert.Equal(1, look.Transform.Forward.X, 4);

        Press(Key.W, true);
        Frame(0.5f);
        // Ten units a second for half a second is 5, along X because the camera was turned.
        Assert.Equal(new Vector3(5, 0, 0), look.Transform.Position, new Vector3Comparer(1e-3f));

        Press(Key.LeftShift, true);
        Frame(0.5f);
        // With shift the speed is 100 a second: half a second adds 50 to the 5 already flown.
        Assert.Equal(new Vector3(55, 0, 0), look.Transform.Position, new Vector3Comparer(1e-3f));

        Press(Key.LeftShift, false);
        Press(Key.W, false);
        Press(Key.E, true);
        Frame(1);
        // Letting go of shift must bring moveSpeed itself back to 10, and E then climbs 10 units
        // in the one second.
        Assert.Equal(10, look.moveSpeed);
        Assert.Equal(new Vector3(55, 10, 0), look.Transform.Position, new Vector3Comparer(1e-3f));
        Press(Key.E, false);

        // The wheel moves it along its forward against the wheel: a step away from the user backs it off.
        input.Handle(new WheelEvent(Vector2.Zero, 1));
        Frame(0.5f);
        // One wheel step counts 0.1, times 200 a second, times half a second: 10 units back, from
        // 55 to 45.
        Assert.Equal(55 - 0.1f * 200 * 0.5f, look.Transform.Position.X, 3);
    }

    [Fact]
    public void The_free_look_turns_only_while_a_mouse_button_is_held()
    {
        var look = Camera();
        input.Handle(new PointerEvent(PointerPhase.Move, new Vector2(100, 100), PointerButton.None));
        input.Handle(new PointerEvent(PointerPhase.Move, new Vector2(130, 100), PointerButton.None));
        Frame(0.1f);
        // The pointer went 30 pixels with no button down, which must leave the angle alone and
        // also not be saved up for the drag below.
        Assert.Equal(0, look.rotationY);

        input.Handle(new PointerEvent(PointerPhase.Down, new Vector2(130, 100), PointerButton.Right));
        input.Handle(new PointerEvent(PointerPhase.Move, new Vector2(160, 90), PointerButton.None));
        Frame(0.1f);
        // 30 pixels right and 10 up: 3 and 1 axis units at 200 a second over a tenth of a second.
        Assert.Equal(60, look.rotationY, 3);
        // Pointer y grows downwards, so going from 100 to 90 is a move up and gives a positive
        // rotationX.
        Assert.Equal(20, look.rotationX, 3);
        Assert.True(look.Transform.Forward.X > 0 && look.Transform.Forward.Y > 0, "turned right and up");
    }

    [Fact]
    public void The_walker_goes_round_its_points_from_the_one_it_is_set_on()
    {
        var o = new GameObject("walker", SceneManager.Persistent);
        var agent = o.AddComponent(new NavAgent { Speed = 10 });
        var walker = o.AddComponent(new NavMeshTest { Chance = new Random(1) });
        Vector3[] points = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4)];
        // SetPoints also places the object on one of the points, chosen with the seeded Random, so
        // the test looks up the start instead of assuming it.
        walker.SetPoints(points);
        int start = Array.IndexOf(points, o.Transform.Position);
        Assert.True(start >= 0, "set on one of its points");
        var reached = new List<int>();
        // The way round is 4 + 4 + 5.66, about 13.7 units, or 1.4 seconds at speed 10. The 200
        // frames allow 4 seconds, and the limit keeps a walker that is stuck from hanging the
        // test.
        for (int i = 0; i < 200 && reached.Count < 4; i++)
        {
            Frame(0.02f);
            int at = Array.FindIndex(points, p => Vector3.Distance(p, o.Transform.Position) < NavMeshTest.Arrived);
            // The walker is within reach of a point for several frames, so a point is noted only
            // when it differs from the last one noted.
            if (at >= 0 && (reached.Count == 0 || reached[^1] != at)) reached.Add(at);
        }
        // From start 1, for example, the order is 1, 2, 0, 1: three legs bring it back to where it
        // began.
        Assert.Equal([.. Enumerable.Range(0, 4).Select(k => (start + k) % 3)], reached);

        // Without points, or while its object is inactive, it sets no destination.
        agent.ResetPath();
        walker.SetPoints([]);
        Frame();
        Assert.False(agent.HasPath);
        walker.SetPoints(points);
        // The path is cleared once more after the points are given, so that HasPath below can only
        // come from the call made while the object is inactive.
        agent.ResetPath();
        o.SetActive(false);
        walker.GotoNextPoint();
        Assert.False(agent.HasPath);
    }

    [Theory]
    [InlineData(Key.Escape, 0)]
    [InlineData(Key.D1, 1)]
    [InlineData(Key.D9, 9)]
    [InlineData(Key.D0, 10)]
    public void A_digit_or_escape_shows_the_building_at_its_level(Key key, int level)
    {
        var o = new GameObject("building", SceneManager.Persistent);
        var building = o.AddComponent(new ArchitectureOnEarth { Type = ArchitectureType.Walls, Culture = Culture.Viking });
        // Level 5 is none of the expected levels, so the test cannot pass on a key that did
        // nothing.
        building.SetLevel(5);
        o.AddComponent(new ArchitectureOnEarthTest { Input = input });
        Frame();
        Press(key, true);
        Frame();
        Assert.Equal(level, building.displayLevel);
    }

    [Fact]
    public void Z_and_x_give_the_building_its_first_and_second_paint()
    {
        var o = new GameObject("building", SceneManager.Persistent);
        var building = o.AddComponent(new ArchitectureOnEarth { Type = ArchitectureType.CityHall, Culture = Culture.Mayan });
        // Z takes the paint at index 0 and X the one at index 1, so the order of this list
        // matters.
        o.AddComponent(new ArchitectureOnEarthTest { Input = input, Materials = [Colors.Green, Colors.Purple] });
        Frame();
        Press(Key.X, true);
        Frame();
        Assert.Equal(Colors.Purple, building.Paint);
        // X is still down here, so the green below also shows that a held X does not paint over a
        // newly pressed Z.
        Press(Key.Z, true);
        Frame();
        Assert.Equal(Colors.Green, building.Paint);
    }

    [Fact]
    public void Batching_bakes_every_mesh_under_the_root_where_it_stands_into_one_a_kind()
    {
        var root = new GameObject("root", SceneManager.Persistent);
        root.Transform.Position = new Vector3(100, 0, 0);
        var cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Vector3.One).Build("cube");
        var renderers = new List<MeshRenderer>();
        // The parent stands at x 100, so the cubes are at 100, 110 and 120 in the world. Only the
        // last casts no shadow, which has to keep it out of the others' batch.
        foreach (var (x, shadows) in new[] { (0f, true), (10f, true), (20f, false) })
        {
            var o = new GameObject("cube", SceneManager.Persistent);
            o.Transform.SetParent(root.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0, 0);
            renderers.Add(o.AddComponent(new MeshRenderer { Mesh = cube, CastsShadows = shadows }));
        }
        var batch = root.AddComponent<CombineBatch>();
        batch.Combine();

        Assert.Equal(3, batch.objsArray.Length);
        // The source renderers are switched off, or the cubes would be drawn twice.
        Assert.All(renderers, r => Assert.False(r.Enabled));
        Assert.Equal(2, batch.Batches.Count);
        var lit = batch.Batches.Single(b => b.CastsShadows);
        Assert.Equal(2 * cube.TriangleCount, lit.Mesh!.TriangleCount);
        // The unit cube reaches half a unit from its centre: the batch begins at 100 - 0.5 and
        // ends at 110 + 0.5. Bounds near 0 would mean that the parent's position was left out.
        Assert.Equal(new Vector3(99.5f, -0.5f, -0.5f), lit.WorldBounds.Min);
        Assert.Equal(new Vector3(110.5f, 0.5f, 0.5f), lit.WorldBounds.Max);
        Assert.Equal(120.5f, batch.Batches.Single(b => !b.CastsShadows).WorldBounds.Max.X);

        // Batching again leaves what is already batched alone.
        batch.Combine();
        // The objsArray holds what the latest run took, and nothing is left to take, while the two
        // batches of the first run stay.
        Assert.Empty(batch.objsArray);
        Assert.Equal(2, batch.Batches.Count);
    }

    [Fact]
    public void The_path_tool_draws_a_line_from_the_second_tapped_tile_on_and_scrolls_its_stripes_every_step()
    {
        var tool = new GameObject("path", SceneManager.Persistent).AddComponent<BattlePathTool>();
        Frame();
        EarthRaycaster.Pick(20000);
        EarthRaycaster.Pick(20000);
        // The same tile tapped twice is still one tile, and a line needs two.
        Assert.Empty(tool.Transform.Children);
        EarthRaycaster.Pick(20001);
        var line = Assert.Single(tool.Transform.Children).GameObject.GetComponent<MeshRenderer>()!;
        // Reads the colour through the renderer's mesh each time, so it sees the current stripes
        // even if the mesh was replaced.
        uint First() => line.Mesh!.Vertices[0].Color;
        uint start = First();
        var before = tool.offset;

        // Half a pattern on (ten steps of 0.05) every stripe has the other colour; a whole one on, its own again.
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(new Vector2(0.5f, 0), tool.offset - before, new Vector2Comparer(1e-4f));
        Assert.NotEqual(start, First());
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(start, First());

        // Picks are announced statically and outlive the object. Once destroyed, the tool must no
        // longer listen, so tile 20002 does not join its path.
        tool.GameObject.Destroy();
        EarthRaycaster.Pick(20002);
        Assert.Equal([20000, 20001], tool.Path.tileIDs);
    }

    [Fact]
    public void Go_to_city_0_opens_the_city_page_from_the_main_panel()
    {
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        AccountScreens.AddTo(ui);
        FirstRunScreens.AddTo(ui);
        CityUi.AddTo(ui);
        ui.BindUIView();
        var manager = MainGraph.Build(ui, SceneManager.Persistent);
        // The main panel has to be the current page first, because the shortcut leads on from
        // there.
        GoToNode.GoTo(GoToNode.PlayerMainPanel);
        var sent = new List<string>();
        UIEvent.Sent += sent.Add;
        try
        {
            FunctionTest.GoToCity0();
        }
        finally
        {
            // The event is static, so the handler is taken off even when the call throws, or it
            // would hear the events of later tests.
            UIEvent.Sent -= sent.Add;
        }
        Assert.Equal(["GoCity0"], sent);
        Assert.Equal(CityScreens.CityPanel, manager.GetGraph(GraphManager.GraphType.Main).Deepest.Active!.Name);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must have equal hash codes, and a tolerance allows no finer
        /// hash than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
