/*
 * Checks the small meshes drawn on the map: border segments, crests, the settle marker and the
 * name bar pin. Expected colours are made by packing a paint's colour the same way as in the
 * vertices, so they can be compared directly.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Game.Tests.Art;

public sealed class MarkersTests
{
    [Fact]
    public void A_border_shows_its_outer_paint_outside_and_its_inner_paint_towards_the_tile()
    {
        var mesh = Markers.BorderSegment(Colors.Blue, Colors.Red);
        // Only faces pointing up are looked at, so the sides may have other colours.
        var top = mesh.Vertices.Where(v => v.Normal.Y > 0.9f).ToList();
        Assert.All(top.Where(v => v.Position.Z > 0.01f), v => Assert.Equal(Vertex.Pack(Paints.Color(Colors.Red)), v.Color));
        // Vertices within 0.01 of the middle are left out of both checks, since the two paints
        // meet there.
        Assert.All(top.Where(v => v.Position.Z < -0.01f), v => Assert.NotEqual(Vertex.Pack(Paints.Color(Colors.Red)), v.Color));
        // Extents are half sizes, so doubling gives the full length, which must be 1 to three
        // decimals.
        Assert.Equal(1, mesh.Bounds.Extents.X * 2, 3);
        Assert.Same(mesh, Markers.BorderSegment(Colors.Blue, Colors.Red));
        // Genesis must resolve to tan before the lookup, as the same object is expected.
        Assert.Same(Markers.BorderSegment(Colors.Tan, Colors.Red), Markers.BorderSegment(Colors.Genesis, Colors.Red));
    }

    [Fact]
    public void Each_crest_shape_has_its_own_outline_in_its_paints()
    {
        var shapes = new[] { CrestShapeType.Shield, CrestShapeType.Flag, CrestShapeType.Banner, CrestShapeType.Emblem }
            .Select(s => Markers.Crest(s, Colors.Green, Colors.Gold)).ToList();
        // Shapes count as different if either the triangle count or the bounds differ.
        Assert.Equal(4, shapes.Select(m => (m.TriangleCount, m.Bounds)).Distinct().Count());
        var green = Vertex.Pack(Paints.Color(Colors.Green));
        var gold = Vertex.Pack(Paints.Color(Colors.Gold));
        Assert.All(shapes, m => Assert.Contains(m.Vertices, v => v.Color == green));
        Assert.All(shapes, m => Assert.Contains(m.Vertices, v => v.Color == gold));
    }

    [Fact]
    public void The_settle_marker_and_the_name_bar_pin_carry_their_paint()
    {
        var blue = Vertex.Pack(Paints.Color(Colors.Blue));
        Assert.Contains(Markers.SettleMarker(Colors.Blue).Vertices, v => v.Color == blue);
        Assert.Contains(Markers.NameBarPin(Colors.Blue).Vertices, v => v.Color == blue);
        // The pin's lowest point lies at height 0, so it stands on the point where it is placed.
        Assert.Equal(0, Markers.NameBarPin(Colors.Blue).Bounds.Min.Y, 3);
    }
}
