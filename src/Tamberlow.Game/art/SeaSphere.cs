using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The sea as one smooth faceted sphere, for the globe seen from afar: each vertex takes the water shade of the tile
/// beneath it, so coasts glow from shore to deep at a fraction of the cost of a fan for every water tile.
/// </summary>
public static class SeaSphere
{
    /// <summary>Five splits give vertices less than two tiles apart.</summary>
    public const int Subdivisions = 5;

    /// <summary>
    /// The sea cut along the given parts (each triangle goes to the part whose middle is nearest its own), so that parts
    /// behind the horizon can be left out with the land around them.
    /// </summary>
    public static Mesh[] BuildParts(GlobeTerrain terrain, IReadOnlyList<GlobeChunk> tileChunks, IReadOnlyList<GlobeChunk> parts)
    {
        var whole = Build(terrain, tileChunks);
        var vertexLists = parts.Select(_ => new List<Vertex>()).ToArray();
        var indexLists = parts.Select(_ => new List<uint>()).ToArray();
        var remaps = parts.Select(_ => new Dictionary<uint, uint>()).ToArray();
        for (int i = 0; i < whole.Indices.Length; i += 3)
        {
            var middle = Vector3.Normalize(whole.Vertices[whole.Indices[i]].Position + whole.Vertices[whole.Indices[i + 1]].Position + whole.Vertices[whole.Indices[i + 2]].Position);
            int best = 0;
            for (int p = 1; p < parts.Count; p++)
                if (Vector3.Dot(parts[p].Direction, middle) > Vector3.Dot(parts[best].Direction, middle)) best = p;
            for (int k = 0; k < 3; k++)
            {
                uint source = whole.Indices[i + k];
                if (!remaps[best].TryGetValue(source, out uint local))
                {
                    local = remaps[best][source] = (uint)vertexLists[best].Count;
                    vertexLists[best].Add(whole.Vertices[source]);
                }
                indexLists[best].Add(local);
            }
        }
        return [.. parts.Select((part, p) => new Mesh([.. vertexLists[p]], [.. indexLists[p]], $"sea {part.Index}"))];
    }

    public static Mesh Build(GlobeTerrain terrain, IReadOnlyList<GlobeChunk> chunks)
    {
        var (directions, faces) = GlobeChunking.Icosphere(Subdivisions);
        var vertices = new Vertex[directions.Length];
        var inland = new bool[directions.Length];
        for (int i = 0; i < directions.Length; i++)
        {
            var d = directions[i];
            int tile = NearestTile(terrain, chunks, d);
            inland[i] = IsInland(terrain, tile);
            var shade = TerrainPalette.Water(Math.Max(1, terrain.StepsFromLand(tile)));
            vertices[i] = new Vertex(d * (GlobeMetrics.SeaRadius - 0.15f), d, Vertex.Pack(shade));
        }
        // Sea that lies wholly under inland tiles is never seen, as the land's tops cover it: it is left out.
        var indices = new List<uint>(faces.Count * 3);
        foreach (var face in faces)
        {
            if (inland[face.A] && inland[face.B] && inland[face.C]) continue;
            indices.AddRange([(uint)face.A, (uint)face.B, (uint)face.C]);
        }
        return new Mesh(vertices, [.. indices], "sea");
    }

    /// <summary>
    /// A tile with land for two steps on every side. Sea vertices lie less than two tiles apart, so a triangle whose three
    /// corners are under such tiles lies under land throughout.
    /// </summary>
    static bool IsInland(GlobeTerrain terrain, int tile)
    {
        if (!terrain.IsLand(tile)) return false;
        for (int k = 0; k < terrain.Corners(tile).Count; k++)
        {
            int near = terrain.NeighbourAcross(tile, k);
            if (!terrain.IsLand(near)) return false;
            for (int j = 0; j < terrain.Corners(near).Count; j++)
                if (!terrain.IsLand(terrain.NeighbourAcross(near, j))) return false;
        }
        return true;
    }

    /// <summary>The tile nearest a direction: among the tiles of the nearest chunk and of those that touch it.</summary>
    static int NearestTile(GlobeTerrain terrain, IReadOnlyList<GlobeChunk> chunks, Vector3 direction)
    {
        int best = 0;
        float bestDot = float.MinValue;
        foreach (var chunk in chunks)
        {
            if (Vector3.Dot(chunk.Direction, direction) < MathF.Cos(chunk.AngularRadius)) continue;
            foreach (int id in chunk.Tiles)
            {
                float dot = Vector3.Dot(Vector3.Normalize(GlobeTerrain.Centre(id)), direction);
                if (dot > bestDot) (best, bestDot) = (id, dot);
            }
        }
        return best;
    }
}
