using System.Numerics;
using Tamberlow.Engine.Rendering;
using Mosaic = Tamberlow.Engine.Rendering.Mosaic;

namespace Tamberlow;

/// <summary>
/// Collects the triangles of one static chunk. Unlike the engine's model builder it lets a face share vertices and carry
/// a colour per corner (smooth water), and it turns each triangle to face a given outward direction.
/// </summary>
public sealed class ChunkMeshWriter
{
    readonly List<Vertex> vertices = [];
    readonly List<uint> indices = [];
    readonly List<int> sectionStarts = [];

    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// Whether the chunk is a mosaic (see <see cref="Mosaic"/>): its triangles then carry their corners' colours, shaded
    /// from corner to corner, beside the faces that <see cref="MosaicFace"/> splits among three cells.
    /// </summary>
    public bool IsMosaic { get; private set; }

    public uint Vertex(Vector3 position, Vector3 normal, Vector3 color) => Add(position, normal, Engine.Rendering.Vertex.Pack(color));

    /// <summary>A flat triangle with one colour, wound to face <paramref name="outward"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 color, Vector3 outward) =>
        Triangle(a, b, c, color, color, color, outward);

    /// <summary>A flat triangle with a colour per corner.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 ca, Vector3 cb, Vector3 cc, Vector3 outward)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return;
        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, outward) < 0)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
            normal = -normal;
        }
        if (IsMosaic)
        {
            AddMosaic(a, b, c, normal, normal, normal, ca, cb, cc, blended: true);
            return;
        }
        uint i = Vertex(a, normal, ca), j = Vertex(b, normal, cb), k = Vertex(c, normal, cc);
        Indices(i, j, k);
    }

    /// <summary>
    /// A mosaic face between the middles of three cells, split among them: each piece nearest a corner takes that
    /// corner's colour, and a corner without one (<c>null</c>) leaves its piece out. Each corner is lit as a cell's top
    /// there, facing away from the planet's centre. Wound to face <paramref name="outward"/>.
    /// </summary>
    public void MosaicFace(Vector3 a, Vector3 b, Vector3 c, Vector3? ca, Vector3? cb, Vector3? cc, Vector3 outward)
    {
        if (!IsMosaic) throw new InvalidOperationException("A mosaic face goes only into a mosaic chunk.");
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }
        AddMosaic(a, b, c, Vector3.Normalize(a), Vector3.Normalize(b), Vector3.Normalize(c), ca, cb, cc, blended: false);
    }

    /// <summary>
    /// The part each place took in the mosaic's faces so far. A face's corner takes its place's part unless another of
    /// its corners has that part already; then, or where the place is new, it takes a part none of them has. Where a
    /// corner keeps its place's part, the upload shares it with the faces before.
    /// </summary>
    readonly Dictionary<Vector3, int> parts = [];

    void AddMosaic(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector3? ca, Vector3? cb, Vector3? cc, bool blended)
    {
        Span<int> part = [Part(a), Part(b), Part(c)];
        if (part[1] == part[0]) part[1] = -1;
        if (part[2] == part[0] || part[2] == part[1]) part[2] = -1;
        for (int k = 0; k < 3; k++)
        {
            if (part[k] >= 0) continue;
            part[k] = 0;
            while (part[k] == part[(k + 1) % 3] || part[k] == part[(k + 2) % 3]) part[k]++;
        }
        parts.TryAdd(a, part[0]);
        parts.TryAdd(b, part[1]);
        parts.TryAdd(c, part[2]);
        uint first = (uint)vertices.Count;
        vertices.Add(Mosaic.Corner(a, na, ca, part[0], blended));
        vertices.Add(Mosaic.Corner(b, nb, cb, part[1], blended));
        vertices.Add(Mosaic.Corner(c, nc, cc, part[2], blended));
        Indices(first, first + 1, first + 2);

        int Part(Vector3 place) => parts.TryGetValue(place, out int known) ? known : -1;
    }

    /// <summary>A flat quad a-b-c-d (in order round its edge), one colour at a-b and another at c-d.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 colorAb, Vector3 colorCd, Vector3 outward)
    {
        Triangle(a, b, c, colorAb, colorAb, colorCd, outward);
        Triangle(a, c, d, colorAb, colorCd, colorCd, outward);
    }

    /// <summary>Three indices of vertices already added, in the order given.</summary>
    public void Indices(uint i, uint j, uint k)
    {
        indices.Add(i);
        indices.Add(j);
        indices.Add(k);
    }

    /// <summary>Adds a model's triangles, placed by <paramref name="placement"/>.</summary>
    public void Add(Mesh model, Matrix4x4 placement)
    {
        var normals = placement with { M41 = 0, M42 = 0, M43 = 0 };
        uint start = (uint)vertices.Count;
        foreach (var v in model.Vertices)
            vertices.Add(v with { Position = Vector3.Transform(v.Position, placement), Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normals)) });
        foreach (var i in model.Indices) indices.Add(start + i);
    }

    /// <summary>
    /// Starts a new section: the triangles that follow lie together (a group of neighbouring tiles), and the renderer
    /// leaves them out where their box is out of view. A mesh with fewer than two sections is drawn whole.
    /// </summary>
    public void Section()
    {
        if (sectionStarts.Count > 0 && sectionStarts[^1] == indices.Count) return;
        sectionStarts.Add(indices.Count);
    }

    public Mesh Build(string name) => new([.. vertices], [.. indices], name, Sections()) { IsMosaic = IsMosaic };

    MeshSection[]? Sections()
    {
        if (sectionStarts.Count == 0 || (sectionStarts.Count == 1 && sectionStarts[0] == 0)) return null;
        var sections = new List<MeshSection>(sectionStarts.Count + 1);
        for (int s = sectionStarts[0] == 0 ? 0 : -1; s < sectionStarts.Count; s++)
        {
            int first = s < 0 ? 0 : sectionStarts[s], end = s + 1 < sectionStarts.Count ? sectionStarts[s + 1] : indices.Count;
            var bounds = Bounds.Empty;
            for (int i = first; i < end; i++) bounds = bounds.Encapsulate(vertices[(int)indices[i]].Position);
            if (end > first) sections.Add(new MeshSection(first, bounds));
        }
        return sections.Count > 1 ? [.. sections] : null;
    }

    /// <summary>Empties the writer for the next chunk, a mosaic or not, keeping the room its lists have grown to.</summary>
    public void Clear(bool mosaic = false)
    {
        IsMosaic = mosaic;
        parts.Clear();
        vertices.Clear();
        indices.Clear();
        sectionStarts.Clear();
    }

    uint Add(Vector3 position, Vector3 normal, uint color)
    {
        vertices.Add(new Vertex(position, normal, color));
        return (uint)(vertices.Count - 1);
    }
}
