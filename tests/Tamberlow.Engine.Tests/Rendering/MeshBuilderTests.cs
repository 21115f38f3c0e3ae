/*
 * Checks the meshes that the builder makes from primitives: which way their faces look, which
 * triangles are dropped as buried, how the foot is darkened and where a tile's top lies. The
 * theories take a model's name from a data table and pass it to Build or Overlapping, which
 * assemble the matching shapes. Removal is judged on the finished mesh, by its triangle count and
 * by whether its vertices are all still referenced. Changing how finely a primitive is divided
 * therefore changes the expected counts as well.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Primitives => ["box", "prism", "cylinder", "cone", "hex tile", "sphere"];

    /// <summary>
    /// The last arm serves "hex tile" and would take an unknown name too, so a primitive added to
    /// the table needs an arm of its own here.
    /// </summary>
    static Mesh Build(string kind)
    {
        var b = new MeshBuilder();
        var c = MeshBuilder.Hex("#B4CB58");
        return (kind switch
        {
            "box" => b.Box(new Vector3(1, 2, 3), new Vector3(2, 1, 0.5f), c),
            "prism" => b.Prism(Vector3.Zero, 1, 2, 6, c),
            "cylinder" => b.Cylinder(Vector3.Zero, 0.5f, 3, c),
            "cone" => b.Cone(Vector3.Zero, 1, 2, c),
            "sphere" => b.Sphere(Vector3.One, 2, c, 2),
            _ => b.HexTile(Vector3.Zero, 1, 0.4f, c, c),
        }).Build(kind);
    }

    /// <summary>Back faces are culled, so a face wound the wrong way would vanish: every normal must point outwards.</summary>
    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_faces_outwards(string kind)
    {
        var mesh = Build(kind);
        var centre = mesh.Bounds.Center;
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            // The centre of the bounds lies inside each of these shapes, so a vector from it to
            // the middle of a face leads outwards. The normal of the face's first corner must
            // point to the same side, which gives a positive dot product.
            var faceCentre = (a.Position + mesh.Vertices[mesh.Indices[i + 1]].Position + mesh.Vertices[mesh.Indices[i + 2]].Position) / 3;
            Assert.True(Vector3.Dot(a.Normal, faceCentre - centre) > 0, $"{kind}: face {i / 3} points inwards");
        }
    }

    /// <summary>Models made of overlapping primitives, and the triangles of them that can be seen from somewhere outside.</summary>
    public static TheoryData<string, int> Overlaps => new()
    {
        { "a small block inside a large one", 12 },
        { "a block under a wider slab", 22 },
        { "two blocks face to face", 20 },
        { "two blocks overlapping by half", 20 },
        { "a quad on a block's top facing up", 14 },
        { "a quad on a block's top facing down", 12 },
        { "a wall ending inside a tower", 30 },
        { "a block inside an open tile", 12 + 32 },
    };

    /// <summary>
    /// A box has 12 triangles, so two make 24. Blocks face to face lose both touching sides, 24 - 4
    /// = 20. The narrow block loses only its top under the slab, 24 - 2 = 22, as the slab's
    /// underside reaches past it. The wall loses its end, 10, and the tower keeps its 20. The tile
    /// is open below and hides nothing, so its 32 and the block's 12 all stay. The two quads have
    /// the same corners in opposite order, which turns one up and the other down.
    /// </summary>
    static MeshBuilder Overlapping(string model)
    {
        var b = new MeshBuilder();
        var c = Vector3.One;
        return model switch
        {
            "a small block inside a large one" => b.Box(Vector3.Zero, new Vector3(4), c).Box(new Vector3(0.5f, 0, 0), Vector3.One, c),
            "a block under a wider slab" => b.Box(new Vector3(0, 0.5f, 0), Vector3.One, c).Box(new Vector3(0, 1.25f, 0), new Vector3(2, 0.5f, 2), c),
            "two blocks face to face" => b.Box(Vector3.Zero, Vector3.One, c).Box(new Vector3(1, 0, 0), Vector3.One, c),
            "two blocks overlapping by half" => b.Box(new Vector3(1, 0, 0), new Vector3(2, 1, 1), c).Box(new Vector3(2, 0, 0), new Vector3(2, 1, 1), c),
            "a quad on a block's top facing up" => b.Box(Vector3.Zero, new Vector3(2), c)
                .Quad(new Vector3(-0.5f, 1, 0.5f), new Vector3(0.5f, 1, 0.5f), new Vector3(0.5f, 1, -0.5f), new Vector3(-0.5f, 1, -0.5f), c),
            "a quad on a block's top facing down" => b.Box(Vector3.Zero, new Vector3(2), c)
                .Quad(new Vector3(-0.5f, 1, -0.5f), new Vector3(0.5f, 1, -0.5f), new Vector3(0.5f, 1, 0.5f), new Vector3(-0.5f, 1, 0.5f), c),
            "a wall ending inside a tower" => b.Box(new Vector3(0, 0.5f, 0), new Vector3(4, 1, 0.2f), c).Prism(new Vector3(2, 0, 0), 0.5f, 2, 6, c),
            _ => b.HexTile(Vector3.Zero, 3, 2, c, c).Box(new Vector3(0, -1, 0), new Vector3(0.5f), c),
        };
    }

    /// <summary>
    /// A triangle that lies within another closed primitive and faces into it is never seen and is left out; one that
    /// faces out of it, pokes out of it, or lies in an open shape stays. The corners that no triangle uses go with them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Triangles_buried_in_another_primitive_are_left_out(string model, int seen)
    {
        var mesh = Overlapping(model).Build(model);
        Assert.Equal(seen, mesh.TriangleCount);
        // The number of different indices equals the number of vertices only if no vertex is left
        // without a triangle.
        Assert.Equal(mesh.Indices.Distinct().Count(), mesh.Vertices.Length);
    }

    [Fact]
    public void The_foot_is_darkened_and_the_top_keeps_its_colour()
    {
        // The box reaches from y = 0 to y = 2, so its foot is darkened in full and its top lies
        // above the height of 1 where darkening ends. White makes the factor readable in the low
        // byte: 0.6 * 255 = 153.
        var mesh = new MeshBuilder().Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Vector3.One).DarkenFoot(1, 0.6f).Build();
        var foot = mesh.Vertices.First(v => v.Position.Y == 0);
        var top = mesh.Vertices.First(v => v.Position.Y == 2);
        Assert.Equal(153u, foot.Color & 255);
        Assert.Equal(255u, top.Color & 255);
    }

    [Fact]
    public void A_tile_top_is_inset_and_stands_at_its_height()
    {
        // The tile hangs down from its position: the top lies at y = 1 and the thickness of 0.5
        // extends below it.
        var mesh = new MeshBuilder().HexTile(new Vector3(0, 1, 0), 1, 0.5f, Vector3.One, Vector3.Zero).Build();
        var tops = mesh.Vertices.Where(v => MathF.Abs(v.Position.Y - 1) < 1e-5f).ToArray();
        Assert.NotEmpty(tops);
        // With a radius of 1 the corners of the top stand 0.945 from the axis. The check covers
        // all vertices at that height, so a vertex in the middle of the top would fail it too.
        Assert.All(tops, v => Assert.Equal(0.945f, new Vector2(v.Position.X, v.Position.Z).Length(), 3));
        Assert.Equal(0.5f, mesh.Bounds.Max.Y - mesh.Bounds.Min.Y, 4);
    }
}
