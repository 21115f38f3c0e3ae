namespace Tamberlow.Engine.Rendering;

/// <summary>Triangles with flat normals and vertex colours; uploaded to the GPU on first draw and again after a change.</summary>
public sealed class Mesh(Vertex[] vertices, uint[] indices, string name = "mesh", MeshSection[]? sections = null)
{
    public string Name { get; } = name;

    public Vertex[] Vertices { get; private set; } = vertices;

    public uint[] Indices { get; private set; } = indices;

    public Bounds Bounds { get; private set; } = Measure(vertices);

    /// <summary>
    /// The parts of a mesh whose triangles lie apart (a chunk's groups of tiles), in the order of its indices; none when
    /// it is drawn whole. Where the mesh is only partly in view, the parts whose boxes lie outside the view volume are
    /// left out of the draw.
    /// </summary>
    public MeshSection[] Sections { get; private set; } = sections ?? [];

    /// <summary>Bumped by <see cref="Replace"/>; the renderer uploads again when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Indices to draw; kept when the arrays are let go after the upload.</summary>
    public int IndexCount { get; private set; } = indices.Length;

    public int TriangleCount => IndexCount / 3;

    /// <summary>
    /// When set, the renderer lets the vertex and index arrays go once they are on the GPU, so that a large static mesh
    /// (the globe's chunks) is held once, not twice; <see cref="Replace"/> gives it new arrays to upload. Only for meshes
    /// whose arrays nothing reads after they are made, and that are drawn as they are made (faceted where they may be):
    /// the renderer puts them on the GPU ahead of their first draw, as its frames leave it time.
    /// </summary>
    public bool GpuOnly
    {
        get;
        set
        {
            field = value;
            if (value) AwaitUpload();
        }
    }

    /// <summary>GPU-only meshes whose arrays wait for their upload, oldest first; the renderer takes them up.</summary>
    internal static readonly System.Collections.Concurrent.ConcurrentQueue<WeakReference<Mesh>> AwaitingUpload = new();

    void AwaitUpload()
    {
        if (UploadedVersion != Version && Vertices.Length > 0) AwaitingUpload.Enqueue(new WeakReference<Mesh>(this));
    }

    /// <summary>
    /// Whether the mesh's corners are a mosaic's (see <see cref="Mosaic"/>): each face splits among its corners or is
    /// blended, and the mosaic's own program draws it.
    /// </summary>
    public bool IsMosaic { get; init; }

    /// <summary>Whether the mesh is made of <see cref="Cards"/>: drawn facing the eye by the cards' own program, as copies only.</summary>
    public bool IsCard
    {
        get;
        init
        {
            field = value;
            if (value) Bounds = Cards.Reach(Vertices);
        }
    }

    internal uint Vao, Vbo, Ebo;
    internal int UploadedVersion = -1;

    /// <summary>
    /// How many of the GPU copy's indices, from the first, are faceted triangles, drawn with each face's light taken from
    /// its first corner; the rest are drawn as they stand.
    /// </summary>
    internal int FacetedIndices;

    /// <summary>Whether its upload was allowed to facet it.</summary>
    internal bool UploadedMayFacet;

    /// <summary>
    /// Where each section starts in the GPU copy's indices, in its faceted part and in the rest; each array ends with
    /// its part's end.
    /// </summary>
    internal int[] FacetedSectionStarts = [], SmoothSectionStarts = [];

    public void Replace(Vertex[] vertices, uint[] indices, MeshSection[]? sections = null)
    {
        Vertices = vertices;
        Indices = indices;
        IndexCount = indices.Length;
        Bounds = IsCard ? Cards.Reach(vertices) : Measure(vertices);
        Sections = sections ?? [];
        Version++;
        if (GpuOnly) AwaitUpload();
        Core.Redraw.Request();
    }

    /// <summary>Lets the arrays go after an upload of a <see cref="GpuOnly"/> mesh; its counts and bounds stay.</summary>
    internal void Uploaded()
    {
        UploadedVersion = Version;
        if (!GpuOnly) return;
        Vertices = [];
        Indices = [];
    }

    static Bounds Measure(Vertex[] vertices)
    {
        var bounds = Bounds.Empty;
        foreach (var v in vertices) bounds = bounds.Encapsulate(v.Position);
        return bounds;
    }
}

/// <summary>A run of a mesh's triangles, from <paramref name="FirstIndex"/> to the next section's first, and their box.</summary>
public readonly record struct MeshSection(int FirstIndex, Bounds Bounds);
