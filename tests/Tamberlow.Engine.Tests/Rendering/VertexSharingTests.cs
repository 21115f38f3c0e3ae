/*
 * Checks how a mesh's vertices are merged so that triangles can share them. Share returns the
 * remaining vertices, the new indices and how many of those indices, counted from the front,
 * belong to faceted triangles. Tree supplies flat faces and Smooth supplies corners with normals
 * of their own, and the tests run them alone, mixed in one mesh and one after the other through
 * the same instance. Faceted triangles may be turned and rely on their first corner for the light,
 * while the others must keep each corner exactly.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Rendering;

public sealed class VertexSharingTests
{
    static readonly Vector3 Green = MeshBuilder.Hex("#6AA84F"), Brown = MeshBuilder.Hex("#7A5230");

    /// <summary>A little tree: faces of two colours, darkened towards the foot, so colours vary over some faces.</summary>
    static Mesh Tree() => new MeshBuilder()
        .Prism(Vector3.Zero, 0.3f, 1, 5, Brown)
        .Sphere(new Vector3(0, 1.6f, 0), 1, Green, 1)
        .Box(new Vector3(0.8f, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.5f), Brown)
        .DarkenFoot(1.2f)
        .Build("tree");

    /// <summary>A smooth patch: each corner has its own normal, as the sea's.</summary>
    static Mesh Smooth()
    {
        // The normal leans with x and z, so the corners of a triangle differ in it and no single
        // normal could stand for the face.
        var normal = (float x, float z) => Vector3.Normalize(new Vector3(x, 4, z));
        uint c = Vertex.Pack(Green);
        // The fifth vertex is used by no triangle and the index list below repeats its first
        // triangle, so this mesh holds both an unused vertex and repeated corners.
        Vertex[] v = [new(new(0, 0, 0), normal(0, 0), c), new(new(1, 0, 0), normal(1, 0), c), new(new(1, 0, 1), normal(1, 1), c), new(new(0, 0, 1), normal(0, 1), c),
            new(new(5, 5, 5), Vector3.UnitY, c)];
        return new Mesh(v, [0, 2, 1, 0, 3, 2, 0, 2, 1], "smooth");
    }

    /// <summary>Each source triangle's corners, turned to start at the given one.</summary>
    static Vertex[] Corners(Vertex[] vertices, ReadOnlySpan<uint> indices, int t, int start = 0) =>
        [vertices[indices[t + start]], vertices[indices[t + (start + 1) % 3]], vertices[indices[t + (start + 2) % 3]]];

    [Fact]
    public void Faceted_triangles_keep_their_corners_winding_and_colours_and_lead_with_their_own_light()
    {
        var mesh = Tree();
        var (shared, indices, faceted) = new VertexSharing().Share(mesh.Vertices, mesh.Indices, mayFacet: true);
        Assert.Equal(mesh.Indices.Length, faceted);
        Assert.Equal(mesh.Indices.Length, indices.Length);
        Assert.True(shared.Length * 2 < mesh.Vertices.Length, $"{shared.Length} vertices left of {mesh.Vertices.Length}");
        var v = shared.Span;
        for (int t = 0; t < indices.Length; t += 3)
        {
            var before = Corners(mesh.Vertices, mesh.Indices, t);
            var after = Corners(v.ToArray(), indices.Span, t);
            // The same triangle, turned at most: a corner for a corner, in the same order round it.
            int turn = Array.FindIndex(before, b => b.Position == after[0].Position);
            // A triangle's corners have different positions, so the position alone tells how far
            // it was turned. If A, B, C became B, C, A, the turn is 1 and Corners reads the source
            // from B on. A result of -1 means that the corner is not in the source triangle at
            // all.
            Assert.True(turn >= 0, $"triangle {t / 3} lost its first corner");
            var turned = Corners(mesh.Vertices, mesh.Indices, t, turn);
            for (int k = 0; k < 3; k++)
            {
                // Position and colour must match at all three corners, but the normal is compared
                // only at the first: the other two may be shared with a face that looks another
                // way.
                Assert.Equal(turned[k].Position, after[k].Position);
                Assert.Equal(turned[k].Color, after[k].Color);
            }
            // The first corner carries the face's light.
            Assert.Equal(turned[0].Normal, after[0].Normal);
        }
    }

    [Fact]
    public void Smooth_triangles_and_soft_draws_only_lose_copies_and_unused_vertices()
    {
        // Two ways to get no faceted triangles: normals that differ within a face, and a caller
        // that does not allow it.
        foreach (var (mesh, mayFacet) in new[] { (Smooth(), true), (Tree(), false) })
        {
            var (shared, indices, faceted) = new VertexSharing().Share(mesh.Vertices, mesh.Indices, mayFacet);
            Assert.Equal(0, faceted);
            // Without faceting the triangles are neither moved nor turned, so index i must still
            // lead to an equal vertex.
            for (int i = 0; i < indices.Length; i++) Assert.Equal(mesh.Vertices[mesh.Indices[i]], shared.Span[(int)indices.Span[i]]);
            // Vertices are compared by value, so what remains is one of each different vertex in
            // use: four of the smooth patch's five.
            Assert.Equal(mesh.Indices.Select(i => mesh.Vertices[i]).Distinct().Count(), shared.Length);
        }
    }

    [Fact]
    public void A_mesh_with_both_kinds_gives_its_faceted_triangles_first_and_its_smooth_ones_as_they_stand()
    {
        Mesh tree = Tree(), smooth = Smooth();
        // The smooth vertices are appended after the tree's, so their indices must be shifted by
        // the tree's vertex count.
        uint offset = (uint)tree.Vertices.Length;
        // The smooth triangles first in the source, so that they must be moved behind.
        var mixed = new Mesh([.. tree.Vertices, .. smooth.Vertices], [.. smooth.Indices.Select(i => i + offset), .. tree.Indices]);
        var (shared, indices, faceted) = new VertexSharing().Share(mixed.Vertices, mixed.Indices, mayFacet: true);
        Assert.Equal(tree.Indices.Length, faceted);
        Assert.Equal(mixed.Indices.Length, indices.Length);
        // The smooth part starts right after the faceted indices and keeps its source order.
        for (int i = 0; i < smooth.Indices.Length; i++)
            Assert.Equal(smooth.Vertices[smooth.Indices[i]], shared.Span[(int)indices.Span[faceted + i]]);
    }

    [Fact]
    public void Buffers_kept_from_a_large_mesh_give_a_small_one_its_own_counts()
    {
        var sharing = new VertexSharing();
        // The result is dropped on purpose: this call only leaves the instance with buffers larger
        // than the next mesh needs.
        sharing.Share(Tree().Vertices, Tree().Indices, mayFacet: true);
        var small = Smooth();
        var (shared, indices, _) = sharing.Share(small.Vertices, small.Indices, mayFacet: true);
        // Four of the five vertices are in use. The repeated triangle is kept, so three triangles
        // give 9 indices.
        Assert.Equal(4, shared.Length);
        Assert.Equal(9, indices.Length);
    }
}
