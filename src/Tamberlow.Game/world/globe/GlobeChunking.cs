/*
 * Sorts tiles into round chunks by finding which vertex of a subdivided icosahedron each tile
 * centre points at most closely. Split takes its centres from Icosphere through IcosphereVertices,
 * fills one list of tiles per centre, then measures how far each list reaches. Nothing is kept
 * between calls, so equal input gives equal chunks in equal order.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Cuts the globe into chunks: each tile goes to the nearest vertex of a subdivided icosahedron, so chunks are round,
/// about equal, and a finer level gives four times as many.
/// </summary>
public static class GlobeChunking
{
    public static GlobeChunk[] Split(GlobeTerrain terrain, int subdivisions)
    {
        var centres = IcosphereVertices(subdivisions);
        var members = centres.Select(_ => new List<int>()).ToArray();
        for (int id = 0; id < terrain.Count; id++)
        {
            // Both vectors have unit length, so the largest dot product marks the smallest angle.
            // On a tie the lower centre index wins.
            var d = Vector3.Normalize(GlobeTerrain.Centre(id));
            int best = 0;
            float bestDot = float.MinValue;
            for (int c = 0; c < centres.Length; c++)
            {
                float dot = Vector3.Dot(d, centres[c]);
                if (dot > bestDot) (best, bestDot) = (c, dot);
            }
            members[best].Add(id);
        }
        var chunks = new List<GlobeChunk>(centres.Length);
        for (int c = 0; c < centres.Length; c++)
        {
            // A centre that drew no tile yields no chunk. Index therefore counts the chunks kept
            // and matches the place in the returned array, not the centre's number.
            if (members[c].Count == 0) continue;
            // The smallest cosine over the corners gives the widest angle. The clamp keeps
            // rounding just outside -1 to 1 from turning Acos into NaN.
            float minDot = 1;
            foreach (int id in members[c])
                foreach (var corner in terrain.Corners(id))
                    minDot = MathF.Min(minDot, Vector3.Dot(Vector3.Normalize(corner), centres[c]));
            chunks.Add(new GlobeChunk(chunks.Count, centres[c], [.. members[c]], MathF.Acos(Math.Clamp(minDot, -1, 1))));
        }
        return [.. chunks];
    }

    /// <summary>The unit vertices of an icosahedron whose faces were split into four, <paramref name="subdivisions"/> times.</summary>
    public static Vector3[] IcosphereVertices(int subdivisions) => Icosphere(subdivisions).Vertices;

    /// <summary>The subdivided icosahedron's unit vertices and its triangles (counter-clockwise seen from outside).</summary>
    public static (Vector3[] Vertices, List<(int A, int B, int C)> Faces) Icosphere(int subdivisions)
    {
        // With the golden ratio, about 1.618, all twelve corners lie equally far from the origin
        // and from their nearest neighbours.
        float t = (1 + MathF.Sqrt(5)) / 2;
        var vertices = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < vertices.Count; i++) vertices[i] = Vector3.Normalize(vertices[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        // Each level adds one vertex per edge: 12, 42, then 162 vertices, with 20, 80, then 320
        // faces.
        for (int level = 0; level < subdivisions; level++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                // Two faces share an edge but walk it in opposite directions, so the ordered key
                // lets the second reuse the first's midpoint instead of adding a duplicate vertex.
                var key = a < b ? (a, b) : (b, a);
                if (midpoints.TryGetValue(key, out int m)) return m;
                vertices.Add(Vector3.Normalize(vertices[a] + vertices[b]));
                return midpoints[key] = vertices.Count - 1;
            }
            var finer = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                // Three corner triangles and the middle one keep the parent's winding.
                finer.AddRange([(a, ab, ca), (b, bc, ab), (c, ca, bc), (ab, bc, ca)]);
            }
            faces = finer;
        }
        return ([.. vertices], faces);
    }
}
