using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Writes one tile of the globe into a chunk: an inset, bevelled top for land on a cliff where the sea meets it, smooth
/// water shading from shore to deep with foam at the coast, and, in the detailed form, the peaks and mounds of the tile.
/// </summary>
public static class GlobeTileMesher
{
    /// <summary>The share of a water tile's width inside its foam rim.</summary>
    const float FoamInset = 0.8f;

    /// <summary>
    /// Writes a tile; from far away (<paramref name="cliffs"/> off) the coast's cliffs, a pixel high there, are left out, and
    /// without <paramref name="props"/> (a settlement stands there) its peaks, mounds and rocks are.
    /// </summary>
    public static void Append(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool detailed, bool cliffs = true, bool props = true)
    {
        if (terrain.IsLand(id)) AppendLand(writer, terrain, id, detailed, cliffs, props);
        else AppendWater(writer, terrain, id);
    }

    /// <summary>The colour of a tile's top, with its small random brightness.</summary>
    public static Vector3 TopColor(GlobeTerrain terrain, int id)
    {
        var color = terrain.Detail(id) switch
        {
            TileDetailTypeDynamic.Desert1 => TerrainPalette.Desert,
            TileDetailTypeDynamic.Desert2 => ColdWaste(id),
            TileDetailTypeDynamic.Hill => TerrainPalette.Hill,
            TileDetailTypeDynamic.Mountain => Vector3.Lerp(TerrainPalette.Rock, TerrainPalette.Hill, 0.35f),
            TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 => TerrainPalette.ForestFloor,
            TileDetailTypeDynamic.Forest4 => TerrainPalette.ConiferFloor,
            _ => IsBeach(terrain, id) ? TerrainPalette.Beach : Vector3.Lerp(TerrainPalette.GrassLight, TerrainPalette.GrassDeep, TileHash.Unit(id, 1)),
        };
        return color * (1 + TerrainPalette.TileVariation * TileHash.Signed(id, 2));
    }

    /// <summary>From afar a tile shows what stands on it: snow-capped peaks whiten mountains, trees darken forests.</summary>
    static Vector3 FarColor(GlobeTerrain terrain, int id) => terrain.Detail(id) switch
    {
        TileDetailTypeDynamic.Mountain => Vector3.Lerp(TerrainPalette.Rock, TerrainPalette.Snow, 0.35f + 0.3f * TileHash.Unit(id, 6)),
        TileDetailTypeDynamic.Forest4 => Vector3.Lerp(TopColor(terrain, id), TerrainPalette.Pine, 0.6f),
        TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 => Vector3.Lerp(TopColor(terrain, id), TerrainPalette.Pine, 0.45f),
        _ => TopColor(terrain, id),
    };

    /// <summary>Cold waste is snow towards the poles and bare, pale stony ground on the high lands nearer the equator.</summary>
    static Vector3 ColdWaste(int id)
    {
        float latitude = MathF.Abs(GlobeTerrain.Centre(id).Y) / GlobeMetrics.SeaRadius;
        var bare = Vector3.Lerp(Vector3.Lerp(TerrainPalette.Desert, TerrainPalette.Rock, 0.55f), TerrainPalette.Hill, 0.2f);
        float snow = Math.Clamp((latitude - 0.72f) / 0.12f, 0, 1);
        return Vector3.Lerp(bare, TerrainPalette.Snow, snow) * (1 - 0.05f * TileHash.Unit(id, 3));
    }

    /// <summary>Some grassland on the coast is sand.</summary>
    public static bool IsBeach(GlobeTerrain terrain, int id)
    {
        if (TileHash.Unit(id, 4) > 0.55f) return false;
        for (int k = 0; k < terrain.Corners(id).Count; k++)
            if (!terrain.IsLand(terrain.NeighbourAcross(id, k))) return true;
        return false;
    }

    static void AppendLand(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool detailed, bool cliffs, bool props)
    {
        var centre = GlobeTerrain.Centre(id);
        var up = Vector3.Normalize(centre);
        var corners = terrain.Corners(id);
        int n = corners.Count;
        var top = detailed ? TopColor(terrain, id) : FarColor(terrain, id);
        var lip = Vector3.Lerp(top, TerrainPalette.GrassLight, 0.35f) * 0.92f;
        var inner = new Vector3[n];
        var edge = new Vector3[n];
        float bevel = detailed ? GlobeMetrics.Bevel : 0;
        for (int k = 0; k < n; k++)
        {
            inner[k] = OnSphere(centre + (corners[k] - centre) * (detailed ? GlobeMetrics.TopInset : 1), GlobeMetrics.LandRadius);
            edge[k] = OnSphere(corners[k], GlobeMetrics.LandRadius - bevel);
        }
        Fan(writer, inner, top, up);
        for (int k = 0; k < n; k++)
        {
            int previous = (k + n - 1) % n;
            var side = Vector3.Normalize((corners[previous] + corners[k]) * 0.5f - centre);
            if (detailed) writer.Quad(inner[previous], inner[k], edge[k], edge[previous], lip, lip, Vector3.Normalize(up + side * 2));
            if (!cliffs || terrain.IsLand(terrain.NeighbourAcross(id, k))) continue;
            // The sea lies across this edge: a cliff from the grass lip down into the water, darker at its foot.
            var footA = OnSphere(corners[previous], GlobeMetrics.CliffFoot);
            var footB = OnSphere(corners[k], GlobeMetrics.CliffFoot);
            writer.Quad(edge[previous], edge[k], footB, footA, TerrainPalette.Cliff * 1.12f, TerrainPalette.Cliff * 0.74f, side);
        }
        if (detailed && props) TileProps.AppendStatic(writer, terrain, id, centre, up);
        else if (terrain.Detail(id) == TileDetailTypeDynamic.Mountain) AppendFarPeak(writer, id, centre, up);
    }

    /// <summary>A mountain seen from afar: a four-sided peak, rock at its foot shading to snow at the top (twelve vertices).</summary>
    static void AppendFarPeak(ChunkMeshWriter writer, int id, Vector3 centre, Vector3 up)
    {
        var placement = TileProps.Place(id, Vector2.Zero, 1, TileHash.Unit(id, 21));
        var apex = Vector3.Transform(new Vector3(0, 10.5f, 0), placement);
        var ring = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4;
            ring[i] = Vector3.Transform(new Vector3(MathF.Cos(a) * 6.5f, 0, MathF.Sin(a) * 6.5f), placement);
        }
        for (int i = 0; i < 4; i++)
        {
            var side = Vector3.Normalize((ring[i] + ring[(i + 1) % 4]) * 0.5f - centre - up * Vector3.Dot((ring[i] + ring[(i + 1) % 4]) * 0.5f - centre, up));
            writer.Triangle(ring[i], ring[(i + 1) % 4], apex, TerrainPalette.Rock * 0.9f, TerrainPalette.Rock * 0.9f, TerrainPalette.Snow, Vector3.Normalize(side + up));
        }
    }

    /// <summary>A convex polygon (clockwise from outside) as a fan of shared vertices, all with one colour and normal.</summary>
    static void Fan(ChunkMeshWriter writer, Vector3[] points, Vector3 color, Vector3 up)
    {
        var normal = Vector3.Normalize(Vector3.Cross(points[2] - points[0], points[1] - points[0]));
        if (Vector3.Dot(normal, up) < 0) normal = -normal;
        uint first = writer.Vertex(points[0], normal, color);
        for (int k = 1; k < points.Length; k++) writer.Vertex(points[k], normal, color);
        for (int k = 1; k + 1 < points.Length; k++) writer.Indices(first, first + (uint)k + 1, first + (uint)k);
    }

    static void AppendWater(ChunkMeshWriter writer, GlobeTerrain terrain, int id)
    {
        var centre = GlobeTerrain.Centre(id);
        var up = Vector3.Normalize(centre);
        var corners = terrain.Corners(id);
        int n = corners.Count;
        var own = TerrainPalette.Water(terrain.StepsFromLand(id));
        if (terrain.StepsFromLand(id) > 1)
        {
            // Open water has no foam: a plain fan over its corners, shaded by the tiles that meet at each.
            uint first = 0;
            for (int k = 0; k < n; k++)
            {
                var corner = OnSphere(corners[k], GlobeMetrics.SeaRadius);
                uint v = writer.Vertex(corner, Vector3.Normalize(corner), CornerShade(terrain, id, k, own));
                if (k == 0) first = v;
            }
            for (int k = 1; k + 1 < n; k++) writer.Indices(first, first + (uint)k + 1, first + (uint)k);
            return;
        }
        var mid = writer.Vertex(OnSphere(centre, GlobeMetrics.SeaRadius), up, own);
        var ring = new uint[n];
        var rim = new uint[n];
        var outer = new Vector3[n];
        var innerPoints = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            var color = CornerShade(terrain, id, k, own);
            outer[k] = OnSphere(corners[k], GlobeMetrics.SeaRadius);
            innerPoints[k] = OnSphere(centre + (corners[k] - centre) * FoamInset, GlobeMetrics.SeaRadius);
            ring[k] = writer.Vertex(outer[k], Vector3.Normalize(outer[k]), color);
            rim[k] = writer.Vertex(innerPoints[k], Vector3.Normalize(innerPoints[k]), Vector3.Lerp(own, color, FoamInset));
        }
        // Corners are clockwise seen from outside, so the fan is taken backwards to face out.
        for (int k = 0; k < n; k++)
        {
            int previous = (k + n - 1) % n;
            writer.Indices(mid, rim[k], rim[previous]);
            if (terrain.IsLand(terrain.NeighbourAcross(id, k)))
            {
                // The foam line: a bright band where the water meets the cliff.
                writer.Quad(innerPoints[previous], innerPoints[k], outer[k], outer[previous],
                    Vector3.Lerp(TerrainPalette.Foam, TerrainPalette.Shore, 0.45f), TerrainPalette.Foam, up);
                continue;
            }
            writer.Indices(rim[previous], rim[k], ring[k]);
            writer.Indices(rim[previous], ring[k], ring[previous]);
        }
    }

    /// <summary>A corner is shaded as the mean of the three tiles that meet there, so the sea runs smoothly from shore to deep.</summary>
    static Vector3 CornerShade(GlobeTerrain terrain, int id, int k, Vector3 own)
    {
        int a = terrain.NeighbourAcross(id, k), b = terrain.NeighbourAcross(id, (k + 1) % terrain.Corners(id).Count);
        return (own + WaterShade(terrain, a) + WaterShade(terrain, b)) / 3;
    }

    /// <summary>Land seen from the water counts as shore.</summary>
    static Vector3 WaterShade(GlobeTerrain terrain, int id) => TerrainPalette.Water(Math.Max(1, terrain.StepsFromLand(id)));

    static Vector3 OnSphere(Vector3 point, float radius) => Vector3.Normalize(point) * radius;
}
