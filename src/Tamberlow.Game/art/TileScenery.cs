using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Where the small scenery of a tile stands: a farm (tilled fields and often a windmill) on grassland beside a capital or
/// a town and on some open grassland (not on the sand of a beach), a flock of grazing sheep on other grassland and hills, and now and then a boat on
/// the water beside a coast. Every choice comes from the tile's hash, so a tile always looks the same; the density (0..1)
/// thins the flocks and boats for lower quality levels, keeping a subset of what a higher level shows.
/// </summary>
public static class TileScenery
{
    /// <summary>Chances a tile gets each thing at full density.</summary>
    public const float FarmBesideSettlement = 0.85f, FarmInTheOpen = 0.16f, FlockOnGrass = 0.7f, FlockOnHill = 0.45f, BoatOffCoast = 0.2f;

    /// <summary>Where a farm's fields and its mill stand, in the tile's own frame, clear of the copses at the rim.</summary>
    static readonly Vector2[] FieldSpots = [new(-2.2f, 2.6f), new(3.0f, 1.2f), new(-0.6f, -3.3f)];

    /// <summary>
    /// The tile's scenery. <paramref name="settled"/> tells whether a settlement stands on a tile; none stands on a
    /// settled tile, and a grassland tile beside one is most likely farmed.
    /// </summary>
    public static IEnumerable<(SceneryKind Kind, Matrix4x4 Placement)> Placements(GlobeTerrain terrain, int id, Func<int, bool> settled, float density)
    {
        if (settled(id)) yield break;
        var detail = terrain.Detail(id);
        if (detail == TileDetailTypeDynamic.Water)
        {
            if (terrain.StepsFromLand(id) == 1 && TileHash.Unit(id, 200) < BoatOffCoast * density)
            {
                var spot = new Vector2(TileHash.Signed(id, 201), TileHash.Signed(id, 202)) * 3.5f;
                yield return (SceneryKind.Boat, TileProps.Place(id, spot, 0.9f + 0.2f * TileHash.Unit(id, 203), TileHash.Unit(id, 204), GlobeMetrics.SeaRadius + 0.02f));
            }
            yield break;
        }
        // Sand by the sea is left bare.
        if (detail == TileDetailTypeDynamic.Grasslands && GlobeTileMesher.IsBeach(terrain, id)) yield break;
        if (IsFarm(terrain, id, settled))
        {
            // Two or three fields, ripe and young, and on most farms a mill in the third spot.
            bool mill = TileHash.Unit(id, 210) < 0.7f;
            int fields = mill ? 2 : 3;
            float turn = TileHash.Unit(id, 211);
            for (int i = 0; i < fields; i++)
            {
                var kind = TileHash.Unit(id, 212 + i) < 0.6f ? SceneryKind.RipeField : SceneryKind.YoungField;
                yield return (kind, TileProps.Place(id, FieldSpots[i], 0.8f + 0.15f * TileHash.Unit(id, 216 + i), turn + 0.04f * TileHash.Signed(id, 219 + i)));
            }
            if (mill) yield return (SceneryKind.Windmill, TileProps.Place(id, FieldSpots[2], 0.95f + 0.15f * TileHash.Unit(id, 222), FacingSouth(id) + 0.12f * TileHash.Signed(id, 223)));
            yield break;
        }
        float flock = detail switch
        {
            TileDetailTypeDynamic.Grasslands => FlockOnGrass,
            TileDetailTypeDynamic.Hill => FlockOnHill,
            _ => 0,
        };
        if (TileHash.Unit(id, 230) >= flock * density) yield break;
        // A flock grazes together round one spot, each sheep turned its own way; on a hill, on the slope beside its mounds.
        var centre = new Vector2(TileHash.Signed(id, 231), TileHash.Signed(id, 232)) * (detail == TileDetailTypeDynamic.Hill ? 0.8f : 2.5f)
            + (detail == TileDetailTypeDynamic.Hill ? new Vector2(3.6f, -3.4f) : Vector2.Zero);
        int count = 3 + (int)(TileHash.Unit(id, 233) * 4);
        for (int i = 0; i < count; i++)
        {
            float a = i * 2.4f + TileHash.Unit(id, 234) * MathF.Tau;
            float r = 0.6f + 0.45f * i;
            var spot = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            yield return (SceneryKind.Sheep, TileProps.Place(id, spot, 0.9f + 0.25f * TileHash.Unit(id, 240 + i), TileHash.Unit(id, 250 + i)));
        }
    }

    /// <summary>
    /// The turn (a share of a full circle) that faces a model's front south, towards where the camera stands when north is
    /// up, and a little aside, so a mill shows its sails three-quarters on rather than edge on.
    /// </summary>
    static float FacingSouth(int id)
    {
        var up = Vector3.Normalize(Planet.Grid.TileGeometry.Centre(id));
        var south = -Vector3.UnitY + up * up.Y;
        if (south.LengthSquared() < 1e-8f) return 0;
        var local = Vector3.Transform(Vector3.Normalize(south), Quaternion.Inverse(Planet.Grid.TileGeometry.Rotation(id)));
        return (MathF.Atan2(local.X, local.Z) + 0.45f) / MathF.Tau;
    }

    /// <summary>Grassland beside a capital or a town, and a few open grassland tiles, are farmed.</summary>
    public static bool IsFarm(GlobeTerrain terrain, int id, Func<int, bool> settled)
    {
        if (terrain.Detail(id) != TileDetailTypeDynamic.Grasslands || GlobeTileMesher.IsBeach(terrain, id)) return false;
        float chance = FarmInTheOpen;
        int sides = terrain.Corners(id).Count;
        for (int k = 0; k < sides; k++)
            if (settled(terrain.NeighbourAcross(id, k)))
            {
                chance = FarmBesideSettlement;
                break;
            }
        return TileHash.Unit(id, 209) < chance;
    }
}
