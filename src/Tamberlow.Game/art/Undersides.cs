using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// Drops the faces that look straight down (the bottoms of boxes, the caps under cones and prisms): the map's camera never
/// looks up at a model, and on a software renderer every triangle costs its set-up even when it is culled.
/// </summary>
public static class Undersides
{
    public static Mesh Dropped(Mesh mesh)
    {
        var indices = new List<uint>(mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            if (mesh.Vertices[mesh.Indices[i]].Normal.Y < -0.99f) continue;
            indices.AddRange([mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]]);
        }
        return new Mesh(mesh.Vertices, [.. indices], mesh.Name);
    }
}
