using System.Numerics;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Where a tile's scenery stands: peaks on mountains and mounds on hills, merged into the static chunk, and about seven
/// trees on a forest tile (a lone tree or a small copse at the edge of open land), handed out as placements for the
/// instanced batches.
/// </summary>
public static class TileProps
{
    /// <summary>Spots for trees in the tile's own frame (a tile is about 19 across): the middle and a ring of six.</summary>
    static readonly Vector2[] TreeSpots =
    [
        new(0, 0), new(5.6f, 0.8f), new(2.2f, 5.3f), new(-3.6f, 4.4f), new(-5.5f, -0.9f), new(-2.0f, -5.4f), new(3.7f, -4.3f),
    ];

    public static void AppendStatic(ChunkMeshWriter writer, GlobeTerrain terrain, int id, Vector3 centre, Vector3 up)
    {
        switch (terrain.Detail(id))
        {
            case TileDetailTypeDynamic.Mountain:
                writer.Add(PropModels.Peak(id), Place(id, Vector2.Zero, 1 + 0.15f * TileHash.Signed(id, 20), TileHash.Unit(id, 21)));
                writer.Add(PropModels.Peak(id + 1), Place(id, new(4.2f, 2.5f), 0.62f, TileHash.Unit(id, 22)));
                writer.Add(PropModels.Peak(id + 2), Place(id, new(-3.5f, -3.2f), 0.55f, TileHash.Unit(id, 23)));
                break;
            case TileDetailTypeDynamic.Hill:
                writer.Add(PropModels.Mound, Place(id, new(1.5f, 1.0f), 1, TileHash.Unit(id, 24)));
                writer.Add(PropModels.Mound, Place(id, new(-3.5f, -2.5f), 0.7f, TileHash.Unit(id, 25)));
                break;
            case TileDetailTypeDynamic.Desert1:
                // Dunes and a boulder or two, so a desert reads as sand rather than as an empty plate.
                GlobeTileMesher.AppendDunes(writer, id, GlobeTileMesher.TopColor(terrain, id), 3);
                AppendRocks(writer, id, 1 + (int)(TileHash.Unit(id, 30) * 2));
                break;
            case TileDetailTypeDynamic.Desert2:
                // Towards the poles the waste lies under snow: drifts and a wind-cut ridge give it the relief other land has.
                if (GlobeTileMesher.SnowShare(id) > 0.5f)
                {
                    writer.Add(PropModels.Drift, Place(id, new(1.8f * TileHash.Signed(id, 26), 1.8f * TileHash.Signed(id, 27)), 1 + 0.3f * TileHash.Unit(id, 28), TileHash.Unit(id, 29)));
                    writer.Add(PropModels.Drift, Place(id, new(-3.8f, -2.6f), 0.6f + 0.2f * TileHash.Unit(id, 34), TileHash.Unit(id, 35)));
                }
                AppendRocks(writer, id, 1 + (int)(TileHash.Unit(id, 30) * 2));
                break;
        }
    }

    /// <summary>Spots near the rim of open land, where a lone tree or a copse leaves the middle free for a settlement.</summary>
    static readonly Vector2[] EdgeSpots = [new(6.4f, 1.6f), new(-1.8f, 6.5f), new(-6.2f, -2.4f), new(2.6f, -6.1f)];

    /// <summary>The trees of a tile: a forest's stand, a few at the edge of grassland and hills, none elsewhere.</summary>
    public static IEnumerable<(TreeKind Kind, Matrix4x4 Placement)> Trees(GlobeTerrain terrain, int id)
    {
        var detail = terrain.Detail(id);
        if (detail is TileDetailTypeDynamic.Grasslands or TileDetailTypeDynamic.Hill)
        {
            foreach (var tree in EdgeTrees(id, detail == TileDetailTypeDynamic.Hill ? 0.25f : 0.45f)) yield return tree;
            yield break;
        }
        if (detail is not (TileDetailTypeDynamic.Forest1 or TileDetailTypeDynamic.Forest2 or TileDetailTypeDynamic.Forest3 or TileDetailTypeDynamic.Forest4))
            yield break;
        for (int i = 0; i < TreeSpots.Length; i++)
        {
            float pick = TileHash.Unit(id, 40 + i);
            var kind = detail switch
            {
                TileDetailTypeDynamic.Forest4 => TreeKind.Pine,
                TileDetailTypeDynamic.Forest1 => pick < 0.8f ? TreeKind.Oak : TreeKind.Autumn,
                TileDetailTypeDynamic.Forest3 => TreeKind.Oak,
                _ => pick < 0.5f ? TreeKind.Pine : pick < 0.8f ? TreeKind.Oak : TreeKind.Autumn,
            };
            var jitter = new Vector2(TileHash.Signed(id, 50 + i), TileHash.Signed(id, 60 + i)) * 1.1f;
            yield return (kind, Place(id, TreeSpots[i] + jitter, 1.05f + 0.4f * TileHash.Unit(id, 70 + i), TileHash.Unit(id, 80 + i)));
        }
    }

    static void AppendRocks(ChunkMeshWriter writer, int id, int count)
    {
        for (int i = 0; i < count; i++)
            writer.Add(PropModels.Rock, Place(id, EdgeSpots[(i + (int)(TileHash.Unit(id, 31) * 4)) % EdgeSpots.Length] * 0.85f,
                0.7f + 0.6f * TileHash.Unit(id, 32 + i), TileHash.Unit(id, 36 + i)));
    }

    /// <summary>
    /// Open land: at each edge spot a copse of one to three trees stands with the given chance, mostly oaks, now and then a
    /// pine or autumn oaks, the trees of a copse close together and of one kind.
    /// </summary>
    static IEnumerable<(TreeKind Kind, Matrix4x4 Placement)> EdgeTrees(int id, float chance)
    {
        for (int i = 0; i < EdgeSpots.Length; i++)
        {
            if (TileHash.Unit(id, 100 + i) > chance) continue;
            float pick = TileHash.Unit(id, 110 + i);
            var kind = pick < 0.65f ? TreeKind.Oak : pick < 0.85f ? TreeKind.Pine : TreeKind.Autumn;
            var spot = EdgeSpots[i] + new Vector2(TileHash.Signed(id, 120 + i), TileHash.Signed(id, 130 + i)) * 0.9f;
            int trees = 1 + (int)(TileHash.Unit(id, 160 + i) * 3);
            for (int t = 0; t < trees; t++)
            {
                float a = TileHash.Unit(id, 170 + i) * MathF.Tau + t * 2.1f;
                var at = t == 0 ? spot : spot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.7f;
                // Kept on the tile's top, off its bevel.
                if (at.Length() > 7f) at *= 7f / at.Length();
                float scale = (0.8f + 0.35f * TileHash.Unit(id, 140 + i)) * (t == 0 ? 1 : 0.8f);
                yield return (kind, Place(id, at, scale, TileHash.Unit(id, 150 + i + 7 * t)));
            }
        }
    }

    /// <summary>How tall a tree or mill may stand right beside a settlement: about a house with its roof.</summary>
    public const float BesideSettlementHeight = 1.3f;

    /// <summary>
    /// Distances from a settlement's centre (world units) over which the cap gives way to full size: the ring of tiles
    /// beside it keeps to the cap, the next ring grows back.
    /// </summary>
    const float CapFrom = 24f, CapTo = 38f;

    /// <summary>
    /// How much a model near settlements is shrunk so that it stands no taller than the houses on the tiles beside one,
    /// growing back to its own size over the next ring (1 where no settlement is near). <paramref name="height"/> is
    /// the model's own height.
    /// </summary>
    public static float BesideScale(Matrix4x4 placement, float height, IReadOnlyList<Vector3> settlements)
    {
        if (settlements.Count == 0 || height <= 0) return 1;
        var foot = placement.Translation;
        float nearest = float.MaxValue;
        foreach (var centre in settlements) nearest = MathF.Min(nearest, Vector3.Distance(foot, centre));
        if (nearest >= CapTo) return 1;
        float own = height * new Vector3(placement.M11, placement.M12, placement.M13).Length();
        float t = Math.Clamp((nearest - CapFrom) / (CapTo - CapFrom), 0, 1);
        // Smoothly from the cap to the model's own height, so no ring of small trees ends at a line.
        float allowed = BesideSettlementHeight + (own - BesideSettlementHeight) * t * t * (3 - 2 * t);
        return MathF.Min(1, allowed / own);
    }

    /// <summary>How much of its width a lowered tree keeps: the power of the lowering that narrows it.</summary>
    public const float KeepAcross = 0.3f;

    /// <summary>
    /// A tree beside settlements: lowered to <see cref="BesideScale"/> about its foot but narrowed far less (by that to the
    /// power <see cref="KeepAcross"/>), so it keeps a broad, round crown at the houses' height instead of shrinking to a dot.
    /// </summary>
    public static Matrix4x4 Beside(Matrix4x4 placement, float height, IReadOnlyList<Vector3> settlements)
    {
        float shrink = BesideScale(placement, height, settlements);
        if (shrink >= 1) return placement;
        float across = MathF.Pow(shrink, KeepAcross);
        return Matrix4x4.CreateScale(across, shrink, across) * placement;
    }

    /// <summary>A model's placement on the tile's top: at a spot of the tile's own frame, scaled and turned about the up axis.</summary>
    public static Matrix4x4 Place(int id, Vector2 spot, float scale, float turn, float radius = GlobeMetrics.LandRadius - 0.05f)
    {
        var rotation = TileGeometry.Rotation(id);
        var up = Vector3.Normalize(TileGeometry.Centre(id));
        var offset = Vector3.Transform(new Vector3(spot.X, 0, spot.Y), rotation);
        var foot = Vector3.Normalize(up * GlobeMetrics.LandRadius + offset) * radius;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn * MathF.Tau) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(foot);
    }
}
