using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class GpuOnlyMeshTests
{
    [Fact]
    public void A_gpu_only_mesh_lets_its_arrays_go_once_drawn_and_still_draws_and_replaces()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 2, 2), new Vector3(1, 0, 0)).Build();
        box.GpuOnly = true;
        int triangles = box.TriangleCount;
        var (_, camera) = Stage(fixture, box);

        Red(host, camera);
        Assert.Empty(box.Vertices);
        Assert.Empty(box.Indices);
        Assert.Equal(triangles, box.TriangleCount);
        Assert.True(host.Renderer.Triangles >= triangles);
        // Drawn again from the GPU's copy alone.
        Red(host, camera);

        var bigger = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 3, 3), new Vector3(1, 0, 0)).Build();
        box.Replace(bigger.Vertices, bigger.Indices);
        Assert.NotEmpty(box.Vertices);
        Red(host, camera);
        Assert.Empty(box.Vertices);
        Assert.Equal(bigger.TriangleCount, box.TriangleCount);
    }

    [Fact]
    public void A_gpu_only_mesh_out_of_sight_goes_up_ahead_of_its_first_draw_and_then_draws_from_there()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 2, 2), new Vector3(1, 0, 0)).Build();
        box.GpuOnly = true;
        var (scene, camera) = Stage(fixture, box);
        var renderer = scene.AllObjects().Select(o => o.GetComponent<MeshRenderer>()).First(r => r != null)!;
        renderer.Enabled = false;

        host.RunFrame();
        Assert.Empty(box.Vertices);
        // Replaced while out of sight, too.
        var bigger = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 3, 3), new Vector3(1, 0, 0)).Build();
        box.Replace(bigger.Vertices, bigger.Indices);
        host.RunFrame();
        Assert.Empty(box.Vertices);

        renderer.Enabled = true;
        Red(host, camera);
        Assert.True(host.Renderer.Triangles >= bigger.TriangleCount);
    }

    [Fact]
    public void Meshes_that_nothing_holds_any_more_give_their_buffers_back_and_the_rest_still_draw()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var kept = new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 2, 2), new Vector3(1, 0, 0)).Build();
        kept.GpuOnly = true;
        var (shown, camera) = Stage(fixture, kept);
        Red(host, camera);
        int before = host.Renderer.UploadedMeshes;

        // Twenty short-lived meshes, each drawn once behind the kept box, then their objects destroyed.
        var dropped = DrawAndDrop(host, shown, 20);
        Assert.Equal(before + 20, host.Renderer.UploadedMeshes);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int i = 0; i < 300; i++) host.RunFrame();
        // Nothing holds the destroyed objects, their renderers or meshes any more (the scene let them go too).
        Assert.All(dropped, held => Assert.False(held.IsAlive));
        Assert.Equal(before, host.Renderer.UploadedMeshes);
        Red(host, camera);
    }

    /// <summary>
    /// Draws short-lived meshes once, destroys their objects, and answers weak holds on the first object, its renderer and
    /// its mesh; in a method of its own, so that no local of the caller keeps them alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] DrawAndDrop(Engine.Host.EngineHost host, Scene scene, int count)
    {
        var objects = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            var o = new GameObject($"Passing {i}", scene);
            o.Transform.LocalPosition = new Vector3(0, 0, -4 - i * 0.1f);
            o.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, new Vector3(0, 1, 0)).Build();
            objects.Add(o);
        }
        host.RunFrame();
        var first = objects[0].GetComponent<MeshRenderer>()!;
        WeakReference[] held = [new(objects[0]), new(first), new(first.Mesh)];
        foreach (var o in objects) o.Destroy();
        host.RunFrame();
        return held;
    }

    [Fact]
    public void A_faceted_mesh_draws_as_the_same_mesh_drawn_corner_by_corner()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        // Three faces in view, of two colours, darkened towards the foot: each face's light must stay its own.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateRotationX(0.4f) };
        b.Box(Vector3.Zero, new Vector3(2, 2, 2), new Vector3(0.9f, 0.5f, 0.2f)).Box(new Vector3(0, 1.2f, 0), new Vector3(1, 0.4f, 1), new Vector3(0.3f, 0.6f, 0.9f));
        var faceted = b.DarkenFoot(2, 0.5f).Build();
        // The same triangles, and one far behind the eye whose corners differ in normal: that mesh is drawn as it stands.
        var far = new Vector3(0, 0, 40);
        Vertex[] odd = [new(far, Vector3.UnitX, 0xFFFFFFFF), new(far + Vector3.UnitX, Vector3.UnitY, 0xFFFFFFFF), new(far + Vector3.UnitY, Vector3.UnitZ, 0xFFFFFFFF)];
        uint n = (uint)faceted.Vertices.Length;
        var plain = new Mesh([.. faceted.Vertices, .. odd], [.. faceted.Indices, n, n + 1, n + 2]);
        var (scene, _) = Stage(fixture, faceted);
        host.RunFrame();
        using var first = host.ReadFrame();
        var renderer = scene.AllObjects().Select(o => o.GetComponent<MeshRenderer>()).First(r => r != null)!;
        renderer.Mesh = plain;
        host.RunFrame();
        using var second = host.ReadFrame();
        int lit = 0;
        for (int y = 0; y < first.Height; y += 7)
            for (int x = 0; x < first.Width; x += 7)
            {
                SkiaSharp.SKColor p = first.GetPixel(x, y), q = second.GetPixel(x, y);
                if (p != first.GetPixel(0, 0)) lit++;
                Assert.True(Math.Abs(p.Red - q.Red) <= 2 && Math.Abs(p.Green - q.Green) <= 2 && Math.Abs(p.Blue - q.Blue) <= 2, $"({x}, {y}): {p} faceted, {q} plain");
            }
        Assert.True(lit > 100, "the boxes are not in the picture");
    }

    /// <summary>A scene with a sun, the mesh at the origin and a camera looking at it from the front.</summary>
    static (Scene Scene, Camera Camera) Stage(HostFixture fixture, Mesh mesh)
    {
        var scene = fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            new GameObject("Mesh", scene).AddComponent<MeshRenderer>().Mesh = mesh;
            var eye = new GameObject("Camera", scene);
            eye.Transform.LocalPosition = new Vector3(0, 0, 6);
            eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
            eye.AddComponent<Camera>();
        });
        return (scene, scene.AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c != null)!);
    }

    static void Red(Engine.Host.EngineHost host, Camera camera)
    {
        host.RunFrame();
        using var frame = host.ReadFrame();
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var pixel = frame.GetPixel((int)centre.X, (int)centre.Y);
        Assert.True(pixel.Red > pixel.Green + 50, $"the box's centre shows {pixel}");
    }
}
