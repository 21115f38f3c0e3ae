namespace Tamberlow.Engine.Rendering;

/// <summary>Triangles with flat normals and vertex colours; uploaded to the GPU on first draw and again after a change.</summary>
public sealed class Mesh(Vertex[] vertices, uint[] indices, string name = "mesh")
{
    public string Name { get; } = name;

    public Vertex[] Vertices { get; private set; } = vertices;

    public uint[] Indices { get; private set; } = indices;

    public Bounds Bounds { get; private set; } = Measure(vertices);

    /// <summary>Bumped by <see cref="Replace"/>; the renderer uploads again when it differs from its copy.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    internal uint Vao, Vbo, Ebo;
    internal int UploadedVersion = -1;

    public void Replace(Vertex[] vertices, uint[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Bounds = Measure(vertices);
        Version++;
    }

    static Bounds Measure(Vertex[] vertices)
    {
        var bounds = Bounds.Empty;
        foreach (var v in vertices) bounds = bounds.Encapsulate(v.Position);
        return bounds;
    }
}
