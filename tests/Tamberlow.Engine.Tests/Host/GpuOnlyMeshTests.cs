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
        var camera = fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            new GameObject("Box", scene).AddComponent<MeshRenderer>().Mesh = box;
            var eye = new GameObject("Camera", scene);
            eye.Transform.LocalPosition = new Vector3(0, 0, 6);
            eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
            eye.AddComponent<Camera>();
        }).AllObjects().Select(o => o.GetComponent<Camera>()).First(c => c != null)!;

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

    static void Red(Engine.Host.EngineHost host, Camera camera)
    {
        host.RunFrame();
        using var frame = host.ReadFrame();
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var pixel = frame.GetPixel((int)centre.X, (int)centre.Y);
        Assert.True(pixel.Red > pixel.Green + 50, $"the box's centre shows {pixel}");
    }
}
