using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// A mesh's arrays as they go to the GPU, with as few vertices as the picture allows. A software renderer shades every
/// vertex it is given on the drawing thread, and meshes are built of separate triangles: three vertices a triangle, and
/// the back faces' as many as the front ones'.
/// <para>
/// Faceted triangles, whose corners share one normal, come first: their light is the face's, taken from the first
/// corner (the faceted programs' light is flat, in the first-vertex convention), so only that corner must carry the
/// face's normal and the other two can be any vertex at the same place with the same colour. About one vertex a
/// triangle is left.
/// </para>
/// <para>
/// The smooth ones follow, drawn as they stand: of them only identical vertices are shared. Vertices that no triangle
/// uses are left out. Its buffers are kept from mesh to mesh, so that a mesh changed every frame costs no garbage.
/// </para>
/// </summary>
sealed class VertexSharing
{
    readonly Dictionary<Vertex, uint> whole = [];
    readonly Dictionary<(Vector3 Position, uint Color), uint> placed = [];
    Vertex[] vertices = [];
    uint[] indices = [];
    int count;

    /// <summary>
    /// The arrays to upload, and how many of the indices (from the first) are faceted triangles: none unless
    /// <paramref name="mayFacet"/> (soft copies, whose fade changes over a face). Each part keeps the triangles in
    /// their order, so a section's triangles stay together in both; where each starts is written to
    /// <paramref name="facetedStarts"/> and <paramref name="smoothStarts"/> (a section more than there are, for the
    /// ends) when the mesh has sections.
    /// </summary>
    public (ReadOnlyMemory<Vertex> Vertices, ReadOnlyMemory<uint> Indices, int FacetedIndices) Share(
        Vertex[] source, uint[] sourceIndices, bool mayFacet, MeshSection[]? sections = null, int[]? facetedStarts = null, int[]? smoothStarts = null)
    {
        sections ??= [];
        whole.Clear();
        placed.Clear();
        count = 0;
        if (indices.Length < sourceIndices.Length) indices = new uint[sourceIndices.Length];
        if (vertices.Length < sourceIndices.Length) vertices = new Vertex[sourceIndices.Length];
        int written = 0, triangles = sourceIndices.Length - sourceIndices.Length % 3;
        int parts = Math.Max(sections.Length, 1);
        for (int s = 0; s < parts; s++)
        {
            if (sections.Length > 0) facetedStarts![s] = written;
            if (!mayFacet) continue;
            for (int t = Start(s); t < Start(s + 1); t += 3)
                if (Flat(source, sourceIndices, t)) Facet(source[sourceIndices[t]], source[sourceIndices[t + 1]], source[sourceIndices[t + 2]], ref written);
        }
        int faceted = written;
        for (int s = 0; s < parts; s++)
        {
            if (sections.Length > 0) smoothStarts![s] = written;
            for (int t = Start(s); t < Start(s + 1); t += 3)
                if (!mayFacet || !Flat(source, sourceIndices, t))
                    for (int k = t; k < t + 3; k++) indices[written++] = Whole(source[sourceIndices[k]]);
        }
        if (sections.Length > 0)
        {
            facetedStarts![parts] = faceted;
            smoothStarts![parts] = written;
        }
        for (int i = triangles; i < sourceIndices.Length; i++) indices[written++] = Whole(source[sourceIndices[i]]);
        return (vertices.AsMemory(0, count), indices.AsMemory(0, written), faceted);

        int Start(int s) => s == 0 ? 0 : s >= sections.Length ? triangles : Math.Min(sections[s].FirstIndex, triangles);
    }

    static bool Flat(Vertex[] source, uint[] sourceIndices, int t)
    {
        var normal = source[sourceIndices[t]].Normal;
        return source[sourceIndices[t + 1]].Normal == normal && source[sourceIndices[t + 2]].Normal == normal;
    }

    void Facet(Vertex a, Vertex b, Vertex c, ref int written)
    {
        // The first corner: one that already carries this face's light, else one that must be made anyway, else the
        // first. Turning a triangle's corners keeps its winding.
        if (!whole.ContainsKey(a))
        {
            if (whole.ContainsKey(b)) (a, b, c) = (b, c, a);
            else if (whole.ContainsKey(c)) (a, b, c) = (c, a, b);
            else if (placed.ContainsKey((a.Position, a.Color)))
            {
                if (!placed.ContainsKey((b.Position, b.Color))) (a, b, c) = (b, c, a);
                else if (!placed.ContainsKey((c.Position, c.Color))) (a, b, c) = (c, a, b);
            }
        }
        indices[written++] = Whole(a);
        indices[written++] = Placed(b);
        indices[written++] = Placed(c);
    }

    /// <summary>The vertex itself, added when it is new.</summary>
    uint Whole(Vertex v)
    {
        if (whole.TryGetValue(v, out uint index)) return index;
        index = Add(v);
        whole.Add(v, index);
        return index;
    }

    /// <summary>Any vertex at the corner's place with its colour, the corner itself when there is none.</summary>
    uint Placed(Vertex v)
    {
        if (placed.TryGetValue((v.Position, v.Color), out uint index)) return index;
        index = Add(v);
        whole.TryAdd(v, index);
        return index;
    }

    uint Add(Vertex v)
    {
        vertices[count] = v;
        placed.TryAdd((v.Position, v.Color), (uint)count);
        return (uint)count++;
    }
}
