using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The plan every settlement is built on, in world units about the tile centre with the gate towards +Z: the keep in the middle,
/// six building plots on a ring, houses on an outer ring, the wall, and the fields and the walkers' loop outside it.
/// </summary>
public static class SettlementLayout
{
    public const float BaseRadius = 9.1f;
    public const float TownRadius = 8.8f;
    public const float PlotRing = 3.9f;
    public const float HouseRing = 5.35f;
    public const float WallRadius = 6.9f;
    public const float FieldInner = 7.1f;
    /// <summary>The fields reach past the paved base onto the tile's own ground, which stays inside the tile's top.</summary>
    public const float FieldOuter = 8.9f;
    public const float WalkRing = 7.5f;
    public const int FieldCount = 10;

    /// <summary>A plot on the building ring; 0 is just right of the gate road, counting clockwise seen from above.</summary>
    public static Anchor Plot(int index)
    {
        float a = MathF.PI / 6 + index * MathF.PI / 3;
        return new Anchor(new Vector3(MathF.Sin(a) * PlotRing, 0, MathF.Cos(a) * PlotRing), a);
    }

    /// <summary>House sites on the outer ring, leaving the gate road free.</summary>
    public static IReadOnlyList<Anchor> HouseSites { get; } = MakeHouseSites();

    /// <summary>The loop that stationed units walk, outside the wall.</summary>
    public static IReadOnlyList<Vector3> WalkLoop { get; } =
        [.. Enumerable.Range(0, 12).Select(i => i * MathF.Tau / 12 + MathF.PI / 12).Select(a => new Vector3(MathF.Sin(a) * WalkRing, 0, MathF.Cos(a) * WalkRing))];

    /// <summary>A corner of the wall's hexagon (0 to 5), the first one at the right of the gate.</summary>
    public static Vector3 WallCorner(int i)
    {
        float a = MathF.PI / 6 + i * MathF.PI / 3;
        return new Vector3(MathF.Sin(a) * WallRadius, 0, MathF.Cos(a) * WallRadius);
    }

    static List<Anchor> MakeHouseSites()
    {
        // Houses fill the gaps between the building plots: a pair on the outer ring and one further in, and none on the gate road.
        var sites = new List<Anchor>();
        for (int gap = 0; gap < 6; gap++)
        {
            float g = gap * MathF.PI / 3;
            foreach (var (offset, r) in new[] { (-0.13f, HouseRing), (0.13f, HouseRing), (0f, HouseRing - 0.85f) })
            {
                if (gap == 0 && offset == 0) continue;
                float a = g + offset;
                sites.Add(new Anchor(new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r), a));
            }
        }
        return sites;
    }
}
