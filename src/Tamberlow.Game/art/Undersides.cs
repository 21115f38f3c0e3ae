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
        var source = mesh.Indices;
        var kept = new uint[source.Length];
        int n = 0;
        for (int i = 0; i < source.Length; i += 3)
        {
            if (mesh.Vertices[source[i]].Normal.Y < -0.99f) continue;
            kept[n++] = source[i];
            kept[n++] = source[i + 1];
            kept[n++] = source[i + 2];
        }
        return new Mesh(mesh.Vertices, kept[..n], mesh.Name);
    }
}
