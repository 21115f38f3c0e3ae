using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>
/// What spreads wider than the view is drawn only where it is in view: instanced copies one by one, a mesh's sections
/// one by one. Both stand on a row along the x axis, 12 units apart, so that a camera 6 in front of one sees it alone.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CullingTests
{
    static readonly Vector3[] Row = [new(0, 0, 0), new(12, 0, 0), new(24, 0, 0), new(36, 0, 0)];

    static readonly Mesh RedBox = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, 1), new Vector3(1, 0, 0)).Build();

    /// <summary>A lit scene with what <paramref name="build"/> adds and a camera, the camera given back.</summary>
    static Camera Load(HostFixture fixture, Action<Scene> build)
    {
        Camera camera = null!;
        fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            build(scene);
            camera = new GameObject("Camera", scene).AddComponent<Camera>();
        });
        return camera;
    }

    /// <summary>Draws a frame with the camera in front of a place, or far enough back to see the whole row.</summary>
    static SKBitmap DrawFacing(HostFixture fixture, Camera camera, Vector3? place)
    {
        var target = place ?? new Vector3(18, 0, 0);
        camera.Transform.LocalPosition = target + new Vector3(0, 0, place == null ? 60 : 6);
        camera.Transform.LookAt(target, Vector3.UnitY);
        fixture.Host.RunFrame();
        return fixture.Host.ReadFrame();
    }

    static void AssertShows(SKBitmap frame, Camera camera, Vector3 at, Func<SKColor, bool> colour, string what)
    {
        var point = camera.WorldToScreenPoint(at);
        var pixel = frame.GetPixel((int)point.X, (int)point.Y);
        Assert.True(colour(pixel), $"{what} shows {pixel}");
    }

    static bool Red(SKColor c) => c.Red > c.Green + 50;

    /// <summary>
    /// Copies of a box along the row: only those in the view volume are drawn, and when the view turns to others the
    /// copies that go up are theirs, in their own places.
    /// </summary>
    [Fact]
    public void Only_the_copies_in_view_are_drawn_and_a_turned_view_draws_its_own()
    {
        using var fixture = new HostFixture();
        InstancedMeshRenderer copies = null!;
        var camera = Load(fixture, scene =>
        {
            copies = new GameObject("Boxes", scene).AddComponent(new InstancedMeshRenderer { Mesh = RedBox });
            foreach (var place in Row) copies.Add(Matrix4x4.CreateTranslation(place));
        });

        foreach (int shown in new[] { 0, 2, 1 })
        {
            using var frame = DrawFacing(fixture, camera, Row[shown]);
            Assert.Equal(RedBox.TriangleCount, fixture.Host.Renderer.Triangles);
            AssertShows(frame, camera, Row[shown], Red, $"the box at {Row[shown]}");
        }

        // Drawn back far enough, every copy is in view; a copy that moves goes up again where it stands now.
        DrawFacing(fixture, camera, null).Dispose();
        Assert.Equal(4 * RedBox.TriangleCount, fixture.Host.Renderer.Triangles);
        copies.Set(3, Matrix4x4.CreateTranslation(0, 8, 0));
        using var moved = DrawFacing(fixture, camera, null);
        AssertShows(moved, camera, new Vector3(0, 8, 0), Red, "the moved box");
    }

    /// <summary>
    /// One mesh in four sections along the row, each a faceted box with a smooth triangle under it: a view of one section
    /// draws its triangles alone, of both parts, in their places; a view of all draws the whole mesh.
    /// </summary>
    [Fact]
    public void Only_the_sections_in_view_are_drawn_from_both_parts_of_the_mesh()
    {
        using var fixture = new HostFixture();
        var vertices = new List<Vertex>();
        var indices = new List<uint>();
        var sections = new List<MeshSection>();
        uint blue = Vertex.Pack(new Vector3(0, 0, 1));
        foreach (var place in Row)
        {
            int first = indices.Count;
            uint start = (uint)vertices.Count;
            vertices.AddRange(RedBox.Vertices.Select(v => v with { Position = v.Position + place }));
            indices.AddRange(RedBox.Indices.Select(i => start + i));
            // A smooth triangle beneath the box, facing the camera: each corner its own normal.
            start = (uint)vertices.Count;
            vertices.AddRange([
                new(place + new Vector3(-2, -2, 0), Vector3.Normalize(new Vector3(-0.1f, 0, 1)), blue),
                new(place + new Vector3(2, -2, 0), Vector3.Normalize(new Vector3(0.1f, 0, 1)), blue),
                new(place + new Vector3(0, -1, 0), Vector3.UnitZ, blue)]);
            indices.AddRange([start, start + 1, start + 2]);
            sections.Add(new MeshSection(first, indices.Skip(first).Aggregate(Bounds.Empty, (b, i) => b.Encapsulate(vertices[(int)i].Position))));
        }
        var mesh = new Mesh([.. vertices], [.. indices], "sections", [.. sections]);
        var camera = Load(fixture, scene => new GameObject("Row", scene).AddComponent(new MeshRenderer { Mesh = mesh }));

        foreach (int shown in new[] { 2, 0, 3 })
        {
            using var frame = DrawFacing(fixture, camera, Row[shown]);
            Assert.Equal(RedBox.TriangleCount + 1, fixture.Host.Renderer.Triangles);
            AssertShows(frame, camera, Row[shown], Red, $"the box at {Row[shown]}");
            AssertShows(frame, camera, Row[shown] + new Vector3(0, -1.7f, 0), c => c.Blue > c.Red + 50, $"the smooth triangle under {Row[shown]}");
        }

        DrawFacing(fixture, camera, null).Dispose();
        Assert.Equal(mesh.TriangleCount, fixture.Host.Renderer.Triangles);
    }

    /// <summary>
    /// Where the planet fills the whole view no pixel of the sky can show, and the sky's pass is left out; where a corner of
    /// the view looks past it the sky is drawn there.
    /// </summary>
    [Fact]
    public void The_sky_is_left_out_where_the_planet_fills_the_view()
    {
        using var fixture = new HostFixture();
        var planet = new MeshBuilder().Sphere(Vector3.Zero, 10, new Vector3(0.2f, 0.8f, 0.2f), 3).Build("planet");
        var camera = Load(fixture, scene => new GameObject("Planet", scene).AddComponent(new MeshRenderer { Mesh = planet }));
        camera.Clear = CameraClear.Sky;
        var before = RenderSettings.Horizon;
        RenderSettings.Horizon = new Horizon(Vector3.Zero, 9.8f);
        try
        {
            int Draws(float away, out SKColor corner)
            {
                camera.Transform.LocalPosition = new Vector3(0, 0, away);
                camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
                fixture.Host.RunFrame();
                using var frame = fixture.Host.ReadFrame();
                corner = frame.GetPixel(2, 2);
                return fixture.Host.Renderer.DrawCalls;
            }
            int filled = Draws(13, out var near), past = Draws(16, out var far);
            Assert.True(near.Green > near.Blue + 20, $"the planet fills the corner: {near}");
            Assert.True(far.Blue >= far.Green, $"the sky shows in the corner: {far}");
            Assert.Equal(filled + 1, past);
        }
        finally
        {
            RenderSettings.Horizon = before;
        }
    }

    /// <summary>
    /// Seen from afar the sky leaves out the pixels inside the planet's limb: the frame is the same, to the pixel, as the
    /// one drawn with no planet set, where the sky goes in behind the planet (rim, limb and sky), but for that pass.
    /// </summary>
    [Fact]
    public void The_sky_from_afar_leaves_out_the_planet_and_the_picture_stays_the_same()
    {
        using var fixture = new HostFixture();
        var planet = new MeshBuilder().Sphere(Vector3.Zero, 10, new Vector3(0.2f, 0.8f, 0.2f), 3).Build("planet");
        var camera = Load(fixture, scene => new GameObject("Planet", scene).AddComponent(new MeshRenderer { Mesh = planet }));
        camera.Clear = CameraClear.Sky;
        camera.Transform.LocalPosition = new Vector3(3, 4, 38);
        camera.Transform.LookAt(new Vector3(-4, 0, 0), Vector3.UnitY);
        var before = RenderSettings.Horizon;
        try
        {
            (SKBitmap Frame, int Draws) Draw(Horizon? horizon)
            {
                RenderSettings.Horizon = horizon;
                fixture.Host.RunFrame();
                return (fixture.Host.ReadFrame(), fixture.Host.Renderer.DrawCalls);
            }
            var (behind, plainDraws) = Draw(null);
            var (first, discDraws) = Draw(new Horizon(Vector3.Zero, 9.8f));
            using (behind)
            using (first)
            {
                Assert.Equal(plainDraws + 1, discDraws);
                int differing = 0;
                for (int y = 0; y < first.Height; y++)
                    for (int x = 0; x < first.Width; x++)
                        if (first.GetPixel(x, y) != behind.GetPixel(x, y)) differing++;
                Assert.Equal(0, differing);
            }
        }
        finally
        {
            RenderSettings.Horizon = before;
        }
    }

    /// <summary>
    /// Where the planet fills the view, every sight line meets its ball within the corners' reach, so what lies wholly
    /// farther off is not sent: a pillar behind the planet that pokes above its limb out of the view's top, whose box
    /// meets the view volume and passes the horizon's test. A box on the near ground is still drawn, the frame is the
    /// same with the pillar gone, and from where the view looks past the planet the pillar is sent again.
    /// </summary>
    [Fact]
    public void Where_the_planet_fills_the_view_nothing_farther_than_its_ground_is_sent()
    {
        using var fixture = new HostFixture();
        var planet = new MeshBuilder().Sphere(Vector3.Zero, 10, new Vector3(0.2f, 0.8f, 0.2f), 3).Build("planet");
        var pillar = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 32, 1), new Vector3(0, 0, 1)).Build("pillar");
        MeshRenderer far = null!;
        var camera = Load(fixture, scene =>
        {
            new GameObject("Planet", scene).AddComponent(new MeshRenderer { Mesh = planet });
            var near = new GameObject("Near", scene).AddComponent(new MeshRenderer { Mesh = RedBox });
            near.Transform.LocalPosition = new Vector3(0, 0, 10.2f);
            near.Transform.LocalScale = new Vector3(0.3f);
            far = new GameObject("Pillar", scene).AddComponent(new MeshRenderer { Mesh = pillar });
            far.Transform.LocalPosition = new Vector3(0, 14, -15);
        });
        camera.Clear = CameraClear.Sky;
        var before = RenderSettings.Horizon;
        RenderSettings.Horizon = new Horizon(Vector3.Zero, 9.8f);
        try
        {
            int Sent(float away, bool pillarShown, out SKBitmap frame)
            {
                far.Enabled = pillarShown;
                camera.Transform.LocalPosition = new Vector3(0, 0, away);
                camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
                fixture.Host.RunFrame();
                frame = fixture.Host.ReadFrame();
                return fixture.Host.Renderer.Triangles;
            }
            int withPillar = Sent(11, true, out var shown), without = Sent(11, false, out var bare);
            using (shown)
            using (bare)
            {
                Assert.Equal(without, withPillar);
                AssertShows(shown, camera, new Vector3(0, 0, 10.2f), Red, "the box on the near ground");
                int differing = 0;
                for (int y = 0; y < shown.Height; y++)
                    for (int x = 0; x < shown.Width; x++)
                        if (shown.GetPixel(x, y) != bare.GetPixel(x, y)) differing++;
                Assert.Equal(0, differing);
            }
            int pastWith = Sent(16, true, out var past), pastWithout = Sent(16, false, out var pastBare);
            past.Dispose();
            pastBare.Dispose();
            Assert.Equal(pastWithout + 12, pastWith);
        }
        finally
        {
            RenderSettings.Horizon = before;
        }
    }
}
