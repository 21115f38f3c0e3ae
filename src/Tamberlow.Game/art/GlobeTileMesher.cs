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
    /// Writes a tile; without <paramref name="props"/> (a settlement stands there) its peaks, mounds and rocks are left
    /// out.
    /// </summary>
    public static void Append(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool detailed, bool props = true)
    {
        if (terrain.IsLand(id)) AppendLand(writer, terrain, id, detailed, props);
        else AppendWater(writer, terrain, id, detailed);
    }

    /// <summary>
    /// A land tile seen from afar, in a mosaic chunk: the faces between its middle and those of each two neighbours that
    /// meet at one of its corners, each split among the three tiles, so that a tile's top takes two faces where a fan takes
    /// four (water's part is left out, and the sea shows there). A face is written once, by the lowest land tile of its
    /// three. Without <paramref name="props"/> (a settlement stands there) its peaks and treetops are left out.
    /// </summary>
    public static void AppendFar(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool props)
    {
        if (!terrain.IsLand(id)) return;
        var up = Vector3.Normalize(GlobeTerrain.Centre(id));
        var own = FarColor(terrain, id);
        int n = terrain.Corners(id).Count;
        for (int k = 0; k < n; k++)
        {
            int a = terrain.NeighbourAcross(id, k), b = terrain.NeighbourAcross(id, (k + 1) % n);
            if (LandBelow(a) || LandBelow(b)) continue;
            writer.MosaicFace(Top(id), Top(a), Top(b), own, Color(a), Color(b), up);
        }
        if (props) AppendFarRelief(writer, terrain, id, middle: false);

        bool LandBelow(int other) => other < id && terrain.IsLand(other);
        Vector3? Color(int other) => terrain.IsLand(other) ? FarColor(terrain, other) : null;
        static Vector3 Top(int tile) => OnSphere(GlobeTerrain.Centre(tile), GlobeMetrics.LandRadius);
    }

    /// <summary>The colour of a tile's top, with its small random brightness.</summary>
    public static Vector3 TopColor(GlobeTerrain terrain, int id)
    {
        var color = terrain.Detail(id) switch
        {
            TileDetailTypeDynamic.Desert1 => TerrainPalette.DesertGround(TileHash.Unit(id, 7)),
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
        var bare = Vector3.Lerp(Vector3.Lerp(TerrainPalette.Desert, TerrainPalette.Rock, 0.55f), TerrainPalette.Hill, 0.2f);
        return Vector3.Lerp(bare, TerrainPalette.Snow, SnowShare(id)) * (1 - 0.05f * TileHash.Unit(id, 3));
    }

    /// <summary>How much of a cold waste tile is snow: none below the high latitudes, all of it towards the poles.</summary>
    public static float SnowShare(int id)
    {
        float latitude = MathF.Abs(GlobeTerrain.Centre(id).Y) / GlobeMetrics.SeaRadius;
        return Math.Clamp((latitude - 0.72f) / 0.12f, 0, 1);
    }

    /// <summary>Some grassland on the coast is sand.</summary>
    public static bool IsBeach(GlobeTerrain terrain, int id)
    {
        if (TileHash.Unit(id, 4) > 0.55f) return false;
        for (int k = 0; k < terrain.Corners(id).Count; k++)
            if (!terrain.IsLand(terrain.NeighbourAcross(id, k))) return true;
        return false;
    }

    static void AppendLand(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool detailed, bool props)
    {
        var centre = GlobeTerrain.Centre(id);
        var up = Vector3.Normalize(centre);
        var corners = terrain.Corners(id);
        int n = corners.Count;
        var top = detailed ? TopColor(terrain, id) : FarColor(terrain, id);
        // The grass lip of the bevel; cold waste, snow or bare stone, keeps its own colour there, a shade darker, and sand
        // darkens towards the ochre of the cliffs.
        var lip = terrain.Detail(id) switch
        {
            TileDetailTypeDynamic.Desert2 => top * 0.95f,
            TileDetailTypeDynamic.Desert1 => Vector3.Lerp(top, TerrainPalette.Cliff, 0.3f) * 0.92f,
            _ => Vector3.Lerp(top, TerrainPalette.GrassLight, 0.35f) * 0.92f,
        };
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
            if (terrain.IsLand(terrain.NeighbourAcross(id, k))) continue;
            // The sea lies across this edge: a cliff from the grass lip down into the water, darker at its foot.
            var footA = OnSphere(corners[previous], GlobeMetrics.CliffFoot);
            var footB = OnSphere(corners[k], GlobeMetrics.CliffFoot);
            writer.Quad(edge[previous], edge[k], footB, footA, TerrainPalette.Cliff * 1.12f, TerrainPalette.Cliff * 0.74f, side);
        }
        if (detailed)
        {
            if (props) TileProps.AppendStatic(writer, terrain, id, centre, up);
        }
        else if (props) AppendFarRelief(writer, terrain, id, middle: true);
    }

    /// <summary>
    /// What stands on a tile seen from the middle heights and from afar, in a few faceted shapes so the land keeps its
    /// relief: peaks on mountains, a rounded rise on hills, drifts on snow, and on forests clumps of treetops. The chunks
    /// of the middle heights have them all (three clumps a forest); the whole-globe chunks, where a clump is a pixel or
    /// two, keep one plain cone a forest and the peaks, and leave the hills flat.
    /// </summary>
    static void AppendFarRelief(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool middle)
    {
        var detail = terrain.Detail(id);
        float turn = TileHash.Unit(id, 21);
        switch (detail)
        {
            case TileDetailTypeDynamic.Mountain:
                FarCone(writer, id, Vector2.Zero, 6.6f, 10.5f + 1.5f * TileHash.Unit(id, 20), middle ? 5 : 4, turn, TerrainPalette.Rock * 0.9f, TerrainPalette.Rock,
                    TerrainPalette.Snow, middle ? 0.55f : 0);
                if (middle)
                    FarCone(writer, id, new Vector2(4.6f, -3.2f), 3.8f, 6.2f, 4, turn + 0.3f, TerrainPalette.Rock * 0.88f, TerrainPalette.Rock, TerrainPalette.Snow, 0.6f);
                break;
            case TileDetailTypeDynamic.Hill when middle:
                FarCone(writer, id, new Vector2(0.8f, 0.4f), 6.4f, 2.6f, 6, turn, TerrainPalette.Hill, TerrainPalette.Hill * 1.06f, TerrainPalette.Hill * 1.12f, 0.55f);
                break;
            case TileDetailTypeDynamic.Desert1 when middle:
                AppendDunes(writer, id, TopColor(terrain, id), 2);
                break;
            case TileDetailTypeDynamic.Desert2 when middle && SnowShare(id) > 0.5f && ColdWaste(id) is var waste:
                FarCone(writer, id, new Vector2(-1.2f, 1.0f), 5.6f, 1.6f, 6, turn, waste * 0.97f, waste, waste * 1.02f, 0.6f);
                break;
            case TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 or TileDetailTypeDynamic.Forest4:
                int clumps = middle ? ClumpSpots.Length : 1;
                for (int i = 0; i < clumps; i++)
                {
                    var leaves = ClumpColor(detail, TileHash.Unit(id, 40 + i)) * (0.92f + 0.14f * TileHash.Unit(id, 90 + i));
                    float size = (middle ? 1 : 1.5f) * (0.9f + 0.25f * TileHash.Unit(id, 70 + i));
                    FarCone(writer, id, ClumpSpots[i], 3.0f * size, 3.6f * size, middle ? 5 : 4, turn + i * 0.37f, leaves * 0.7f, leaves, leaves * 1.08f,
                        middle ? 0.5f : 0, waist: 0.85f);
                }
                break;
        }
    }

    /// <summary>
    /// Wind-laid dunes on hot sand: long, low ridges side by side, each with a gentle slope to windward and a steep lee a
    /// shade darker, in the tile's own sand, so that a desert reads as a sea of sand and not as a flat plate. The wind
    /// blows about the same way over neighbouring tiles, so their ridges run alike.
    /// </summary>
    public static void AppendDunes(ChunkMeshWriter writer, int id, Vector3 sand, int ridges)
    {
        var up = Vector3.Normalize(GlobeTerrain.Centre(id));
        float turn = 0.12f + 0.04f * TileHash.Signed(id, 50);
        var across = Matrix4x4.CreateRotationY(turn * MathF.Tau);
        Vector3 windward = sand * 1.04f, lee = sand * 0.94f, foot = sand * 0.98f;
        float gap = ridges > 2 ? 4.4f : 5f;
        for (int i = 0; i < ridges; i++)
        {
            float scale = (ridges > 2 ? 0.75f : 1f) + 0.25f * TileHash.Unit(id, 51 + i);
            var offset = Vector3.Transform(new Vector3(1.6f * TileHash.Signed(id, 55 + i), 0, (i - (ridges - 1) * 0.5f) * gap), across);
            var placement = TileProps.Place(id, new Vector2(offset.X, offset.Z), scale, turn);
            Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), placement);
            Vector3 endA = P(-5f, 0, 0), endB = P(5f, 0, 0), back = P(0, 0, -2.6f), front = P(0, 0, 1.2f);
            Vector3 crestA = P(-2.6f, 0.65f, 0.45f), crestB = P(2.6f, 0.65f, 0.45f);
            writer.Triangle(endA, back, crestA, foot, foot, windward, up);
            writer.Triangle(back, crestB, crestA, foot, windward, windward, up);
            writer.Triangle(back, endB, crestB, foot, foot, windward, up);
            writer.Triangle(endA, crestA, front, lee, lee, lee * 0.96f, up);
            writer.Triangle(crestA, crestB, front, lee, lee, lee * 0.96f, up);
            writer.Triangle(crestB, endB, front, lee, lee, lee * 0.96f, up);
        }
    }

    /// <summary>Where a forest's clumps stand in the tile's own frame.</summary>
    static readonly Vector2[] ClumpSpots = [new(-2.6f, 2.2f), new(3.2f, 1.4f), new(-0.4f, -3.6f)];

    /// <summary>The leaves of a forest's clump: pines in conifer forest, oaks with now and then an autumn one elsewhere.</summary>
    static Vector3 ClumpColor(TileDetailTypeDynamic forest, float pick) => forest switch
    {
        TileDetailTypeDynamic.Forest4 => TerrainPalette.Pine,
        TileDetailTypeDynamic.Forest2 => pick < 0.5f ? TerrainPalette.Pine : TerrainPalette.Oak * 0.9f,
        TileDetailTypeDynamic.Forest1 when pick > 0.8f => TerrainPalette.Autumn,
        _ => TerrainPalette.Oak * 0.9f,
    };

    /// <summary>
    /// A faceted rise on the tile's top: a ring of <paramref name="sides"/> at the foot, a narrower one at
    /// <paramref name="shoulder"/> of the height (<paramref name="waist"/> of the foot's width, rounder for treetops), and a
    /// tip, each face flat so the sun picks out its sides.
    /// </summary>
    static void FarCone(ChunkMeshWriter writer, int id, Vector2 spot, float radius, float height, int sides, float turn,
        Vector3 foot, Vector3 middle, Vector3 tip, float shoulder, float? waist = null)
    {
        var placement = TileProps.Place(id, spot, 1, turn);
        var up = Vector3.Normalize(GlobeTerrain.Centre(id));
        var apex = Vector3.Transform(new Vector3(0, height, 0), placement);
        Span<Vector3> ring = stackalloc Vector3[sides];
        Span<Vector3> upper = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            ring[i] = Vector3.Transform(d * radius, placement);
            upper[i] = Vector3.Transform(d * radius * (waist ?? 1 - shoulder * 0.75f) + new Vector3(0, height * shoulder, 0), placement);
        }
        var axis = Vector3.Transform(Vector3.Zero, placement);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            var outward = Vector3.Normalize((ring[i] + ring[j]) * 0.5f - axis) + up * 0.3f;
            // Without a shoulder (the whole-globe chunks) the rise is a plain cone, one face a side.
            if (shoulder <= 0)
            {
                writer.Triangle(ring[i], ring[j], apex, foot, foot, tip, outward + up);
                continue;
            }
            writer.Quad(ring[i], ring[j], upper[j], upper[i], foot, middle, outward);
            writer.Triangle(upper[i], upper[j], apex, middle, middle, tip, outward + up);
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

    /// <summary>
    /// A water tile: smooth shading from shore to deep, a foam line where it meets a cliff, and in the detailed form a
    /// faceted surface (each small facet tilted its own way, so the light breaks on it as on waves) with a few whitecaps.
    /// </summary>
    static void AppendWater(ChunkMeshWriter writer, GlobeTerrain terrain, int id, bool detailed)
    {
        var centre = GlobeTerrain.Centre(id);
        var up = Vector3.Normalize(centre);
        var corners = terrain.Corners(id);
        int n = corners.Count;
        var own = TerrainPalette.Water(terrain.StepsFromLand(id));
        bool open = terrain.StepsFromLand(id) > 1;
        if (detailed)
        {
            AppendWaves(writer, terrain, id, centre, up, open ? 1 : FoamInset);
            if (open) AppendWhitecaps(writer, id, up);
            if (open) return;
        }
        else if (open)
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
        var mid = detailed ? 0 : writer.Vertex(OnSphere(centre, GlobeMetrics.SeaRadius), up, own);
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
            if (!detailed) writer.Indices(mid, rim[k], rim[previous]);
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

    /// <summary>How far a wave facet's normal leans from straight up.</summary>
    const float WaveLean = 0.3f;

    /// <summary>How much each wave facet's water is lighter or darker than its neighbours', so the facets read from high up.</summary>
    const float WaveShade = 0.07f;

    /// <summary>
    /// The water's surface out to <paramref name="reach"/> of the tile's width, as four facets in each of its corner
    /// triangles, shaded from the tile's own colour to its corners' and each leaning its own way.
    /// </summary>
    static void AppendWaves(ChunkMeshWriter writer, GlobeTerrain terrain, int id, Vector3 centre, Vector3 up, float reach)
    {
        var corners = terrain.Corners(id);
        int n = corners.Count;
        var own = TerrainPalette.Water(terrain.StepsFromLand(id));
        var mid = OnSphere(centre, GlobeMetrics.SeaRadius);
        var east = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up) + new Vector3(1e-4f, 0, 0));
        var north = Vector3.Cross(up, east);
        for (int k = 0; k < n; k++)
        {
            int previous = (k + n - 1) % n;
            var a = OnSphere(centre + (corners[previous] - centre) * reach, GlobeMetrics.SeaRadius);
            var b = OnSphere(centre + (corners[k] - centre) * reach, GlobeMetrics.SeaRadius);
            var ca = Vector3.Lerp(own, CornerShade(terrain, id, previous, own), reach);
            var cb = Vector3.Lerp(own, CornerShade(terrain, id, k, own), reach);
            var ab = OnSphere((a + b) * 0.5f, GlobeMetrics.SeaRadius);
            var ma = OnSphere((mid + a) * 0.5f, GlobeMetrics.SeaRadius);
            var mb = OnSphere((mid + b) * 0.5f, GlobeMetrics.SeaRadius);
            var cab = (ca + cb) * 0.5f;
            var cma = (own + ca) * 0.5f;
            var cmb = (own + cb) * 0.5f;
            Facet(mid, mb, ma, own, cmb, cma, 0);
            Facet(ma, ab, a, cma, cab, ca, 1);
            Facet(mb, b, ab, cmb, cb, cab, 2);
            Facet(ma, mb, ab, cma, cmb, cab, 3);

            void Facet(Vector3 p, Vector3 q, Vector3 r, Vector3 cp, Vector3 cq, Vector3 cr, int f)
            {
                int salt = 400 + k * 4 + f;
                var lean = up + (east * TileHash.Signed(id, salt) + north * TileHash.Signed(id, salt + 40)) * WaveLean;
                var normal = Vector3.Normalize(lean);
                float shade = 1 + WaveShade * TileHash.Signed(id, salt + 80);
                uint i = writer.Vertex(p, normal, cp * shade), j = writer.Vertex(q, normal, cq * shade), l = writer.Vertex(r, normal, cr * shade);
                // Wound to face out of the planet, whichever way the corners run.
                if (Vector3.Dot(Vector3.Cross(q - p, r - p), up) >= 0) writer.Indices(i, j, l);
                else writer.Indices(i, l, j);
            }
        }
    }

    /// <summary>Two or three whitecaps on open water, slivers of foam riding just above the surface, large enough to show from the height the camera keeps over the open sea.</summary>
    static void AppendWhitecaps(ChunkMeshWriter writer, int id, Vector3 up)
    {
        int caps = 2 + (int)(TileHash.Unit(id, 450) * 2);
        for (int i = 0; i < caps; i++)
        {
            var spot = new Vector2(TileHash.Signed(id, 451 + i), TileHash.Signed(id, 461 + i)) * 6.5f;
            var placement = TileProps.Place(id, spot, 1.5f + 0.9f * TileHash.Unit(id, 471 + i), 0.25f + 0.1f * TileHash.Signed(id, 481 + i),
                GlobeMetrics.SeaRadius + 0.04f);
            var a = Vector3.Transform(new Vector3(-0.9f, 0, 0), placement);
            var b = Vector3.Transform(new Vector3(0.9f, 0, 0), placement);
            var c = Vector3.Transform(new Vector3(0.1f, 0, 0.28f), placement);
            writer.Triangle(a, b, c, TerrainPalette.Foam, TerrainPalette.Foam, Vector3.Lerp(TerrainPalette.Foam, TerrainPalette.Sea, 0.35f), up);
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
