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

    public static Mesh Build(GlobeTerrain terrain, IReadOnlyList<GlobeChunk> chunks)
    {
        var (directions, faces) = GlobeChunking.Icosphere(Subdivisions);
        var vertices = new Vertex[directions.Length];
        for (int i = 0; i < directions.Length; i++)
        {
            var d = directions[i];
            int tile = NearestTile(terrain, chunks, d);
            var shade = TerrainPalette.Water(Math.Max(1, terrain.StepsFromLand(tile)));
            vertices[i] = new Vertex(d * (GlobeMetrics.SeaRadius - 0.15f), d, Vertex.Pack(shade));
        }
        var indices = new uint[faces.Count * 3];
        for (int f = 0; f < faces.Count; f++)
        {
            indices[f * 3] = (uint)faces[f].A;
            indices[f * 3 + 1] = (uint)faces[f].B;
            indices[f * 3 + 2] = (uint)faces[f].C;
        }
        return new Mesh(vertices, indices, "sea");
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
