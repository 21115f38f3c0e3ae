/*
 * Draws one mesh of four separate sections through a host and compares the renderer's triangle
 * count with what the camera can see. The mesh is built by hand, so that each section holds both a
 * faceted box and a smooth triangle. The camera then visits single sections, where count and
 * pixels are checked, and finally backs away until all four are in view. Every check reads the
 * state left by the latest RunFrame, so the camera must be placed before it.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class SectionCullingTests
{
    /// <summary>
    /// One mesh in four sections spread wider than the view, each a faceted box with a smooth triangle under it: a view
    /// of one section draws its triangles alone, of both parts, in their places; a view of all draws the whole mesh.
    /// </summary>
    [Fact]
    public void Only_the_sections_in_view_are_drawn_from_both_parts_of_the_mesh()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 1, 1), new Vector3(1, 0, 0)).Build();
        Vector3[] places = [new(0, 0, 0), new(12, 0, 0), new(24, 0, 0), new(36, 0, 0)];
        var vertices = new List<Vertex>();
        var indices = new List<uint>();
        var sections = new List<MeshSection>();
        uint blue = Vertex.Pack(new Vector3(0, 0, 1));
        foreach (var place in places)
        {
            // Two offsets are in play: first counts indices and marks where the section begins,
            // start counts vertices and is added to the box's own indices, which begin again from
            // its first vertex for each copy.
            int first = indices.Count;
            uint start = (uint)vertices.Count;
            vertices.AddRange(box.Vertices.Select(v => v with { Position = v.Position + place }));
            indices.AddRange(box.Indices.Select(i => start + i));
            // A smooth triangle beneath the box, facing the camera: each corner its own normal.
            start = (uint)vertices.Count;
            vertices.AddRange([
                new(place + new Vector3(-2, -2, 0), Vector3.Normalize(new Vector3(-0.1f, 0, 1)), blue),
                new(place + new Vector3(2, -2, 0), Vector3.Normalize(new Vector3(0.1f, 0, 1)), blue),
                new(place + new Vector3(0, -1, 0), Vector3.UnitZ, blue)]);
            indices.AddRange([start, start + 1, start + 2]);
            // The bounds come from the indices added since first, so they take in the box and the
            // triangle alike. The section at x = 12 spans x 10 to 14, and the next begins at 22,
            // which leaves a gap wide enough to frame one alone.
            sections.Add(new MeshSection(first, indices.Skip(first).Aggregate(Bounds.Empty, (b, i) => b.Encapsulate(vertices[(int)i].Position))));
        }
        var mesh = new Mesh([.. vertices], [.. indices], "sections", [.. sections]);
        int perSection = box.TriangleCount + 1;
        Camera camera = null!;
        fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0, -0.3f, -1), Vector3.UnitY);
            sun.AddComponent<Light>();
            new GameObject("Row", scene).AddComponent(new MeshRenderer { Mesh = mesh });
            camera = new GameObject("Camera", scene).AddComponent<Camera>();
        });

        // The order jumps back and forth along the row, so a selection kept from the previous
        // frame would show the wrong section.
        foreach (int shown in new[] { 2, 0, 3 })
        {
            camera.Transform.LocalPosition = places[shown] + new Vector3(0, 0, 6);
            camera.Transform.LookAt(places[shown], Vector3.UnitY);
            host.RunFrame();
            Assert.Equal(perSection, host.Renderer.Triangles);
            using var frame = host.ReadFrame();
            var top = camera.WorldToScreenPoint(places[shown]);
            var boxPixel = frame.GetPixel((int)top.X, (int)top.Y);
            Assert.True(boxPixel.Red > boxPixel.Green + 50, $"the box at {places[shown]} shows {boxPixel}");
            // The triangle narrows from 4 wide at y -2 to a point at y -1; at -1.7 it is still 2.8
            // wide, so the sampled pixel lies well inside it.
            var under = camera.WorldToScreenPoint(places[shown] + new Vector3(0, -1.7f, 0));
            var smoothPixel = frame.GetPixel((int)under.X, (int)under.Y);
            Assert.True(smoothPixel.Blue > smoothPixel.Red + 50, $"the smooth triangle under {places[shown]} shows {smoothPixel}");
        }

        // 18 is the middle of the row, whose triangles reach from x -2 to 38, and 60 units back
        // brings all of it into view.
        camera.Transform.LocalPosition = new Vector3(18, 0, 60);
        camera.Transform.LookAt(new Vector3(18, 0, 0), Vector3.UnitY);
        host.RunFrame();
        Assert.Equal(mesh.TriangleCount, host.Renderer.Triangles);
    }
}
