using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Primitives => ["box", "prism", "cylinder", "cone", "hex tile", "sphere"];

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
            var faceCentre = (a.Position + mesh.Vertices[mesh.Indices[i + 1]].Position + mesh.Vertices[mesh.Indices[i + 2]].Position) / 3;
            Assert.True(Vector3.Dot(a.Normal, faceCentre - centre) > 0, $"{kind}: face {i / 3} points inwards");
        }
    }

    [Fact]
    public void The_foot_is_darkened_and_the_top_keeps_its_colour()
    {
        var mesh = new MeshBuilder().Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Vector3.One).DarkenFoot(1, 0.6f).Build();
        var foot = mesh.Vertices.First(v => v.Position.Y == 0);
        var top = mesh.Vertices.First(v => v.Position.Y == 2);
        Assert.Equal(153u, foot.Color & 255);
        Assert.Equal(255u, top.Color & 255);
    }

    [Fact]
    public void A_tile_top_is_inset_and_stands_at_its_height()
    {
        var mesh = new MeshBuilder().HexTile(new Vector3(0, 1, 0), 1, 0.5f, Vector3.One, Vector3.Zero).Build();
        var tops = mesh.Vertices.Where(v => MathF.Abs(v.Position.Y - 1) < 1e-5f).ToArray();
        Assert.NotEmpty(tops);
        Assert.All(tops, v => Assert.Equal(0.945f, new Vector2(v.Position.X, v.Position.Z).Length(), 3));
        Assert.Equal(0.5f, mesh.Bounds.Max.Y - mesh.Bounds.Min.Y, 4);
    }
}
