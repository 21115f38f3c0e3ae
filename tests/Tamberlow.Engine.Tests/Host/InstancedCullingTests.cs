using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class InstancedCullingTests
{
    /// <summary>
    /// Copies of a box spread wider than the view: only those in the view volume are drawn, and when the view turns to
    /// others the copies that go up are theirs, in their own places.
    /// </summary>
    [Fact]
    public void Only_the_copies_in_view_are_drawn_and_a_turned_view_draws_its_own()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, 1), new Vector3(1, 0, 0)).Build();
        // Along the x axis, 12 units apart: a camera 6 in front of one sees it alone.
        Vector3[] places = [new(0, 0, 0), new(12, 0, 0), new(24, 0, 0), new(36, 0, 0)];
        Camera camera = null!;
        InstancedMeshRenderer copies = null!;
        fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            copies = new GameObject("Boxes", scene).AddComponent(new InstancedMeshRenderer { Mesh = box });
            foreach (var place in places) copies.Add(Matrix4x4.CreateTranslation(place));
            camera = new GameObject("Camera", scene).AddComponent<Camera>();
        });

        foreach (int shown in new[] { 0, 2, 1 })
        {
            camera.Transform.LocalPosition = places[shown] + new Vector3(0, 0, 6);
            camera.Transform.LookAt(places[shown], Vector3.UnitY);
            host.RunFrame();
            Assert.Equal(box.TriangleCount, host.Renderer.Triangles);
            using var frame = host.ReadFrame();
            var centre = camera.WorldToScreenPoint(places[shown]);
            var pixel = frame.GetPixel((int)centre.X, (int)centre.Y);
            Assert.True(pixel.Red > pixel.Green + 50, $"the box at {places[shown]} shows {pixel}");
        }

        // Drawn back far enough, every copy is in view; a copy that moves goes up again where it stands now.
        camera.Transform.LocalPosition = new Vector3(18, 0, 60);
        camera.Transform.LookAt(new Vector3(18, 0, 0), Vector3.UnitY);
        host.RunFrame();
        Assert.Equal(4 * box.TriangleCount, host.Renderer.Triangles);
        copies.Set(3, Matrix4x4.CreateTranslation(0, 8, 0));
        host.RunFrame();
        using var moved = host.ReadFrame();
        var at = camera.WorldToScreenPoint(new Vector3(0, 8, 0));
        var there = moved.GetPixel((int)at.X, (int)at.Y);
        Assert.True(there.Red > there.Green + 50, $"the moved box shows {there}");
    }
}
