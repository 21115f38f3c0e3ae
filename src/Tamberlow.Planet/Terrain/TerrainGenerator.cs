using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// Makes the planet's surface from one seed: continents where their names put them, about a third of the tiles land,
/// with coasts, mountain ranges and hills, and climates from the cold poles to the hot, dry and wet belts.
/// The result depends on the seed alone, bit for bit.
/// </summary>
public static class TerrainGenerator
{
    /// <summary>The seed of the shipped planet.</summary>
    public const uint DefaultSeed = 20261228;

    /// <summary>Share of the tiles that are land.</summary>
    public const double LandFraction = 0.34;

    const double MountainShare = 0.085;
    const double HillShare = 0.13;

    public static PlanetTerrain Generate(uint seed = DefaultSeed)
    {
        int count = TileLayout.TileCount;
        var shape = new HashNoise(seed);
        var relief = new HashNoise(seed ^ 0x5EED0001u);
        var climate = new HashNoise(seed ^ 0x5EED0002u);
        var elevation = new double[count];
        var continents = new ContinentType[count];
        var blobs = ContinentLayout.Blobs.Select(b => (b.Continent, Centre: FixedTrig.Direction(b.Latitude, b.Longitude),
            Chord: 2 * FixedTrig.Sin(b.Radius / 2))).ToArray();

        for (int id = 0; id < count; id++)
        {
            Vec3 p = TileGeometry.UnitCentre(id);
            var warp = new Vec3(shape.Fractal(1.7 * p, 3), shape.Fractal((1.7 * p) + new Vec3(31, 7, 3), 3), shape.Fractal((1.7 * p) + new Vec3(-11, 23, 5), 3));
            Vec3 q = (p + (0.22 * warp)).Normalized();
            double best = double.MinValue;
            foreach (var blob in blobs)
            {
                double closeness = 1 - ((q - blob.Centre).Length / blob.Chord);
                if (closeness > best)
                {
                    (best, continents[id]) = (closeness, blob.Continent);
                }
            }

            elevation[id] = Math.Max(best, -1) + (0.42 * shape.Fractal(2.3 * p, 5)) + (0.14 * shape.Fractal(9.0 * p, 3));
        }

        bool[] land = MarkLand(elevation);
        int[] coast = StepsToOtherSide(land);
        var detail = new TileDetailTypeConst[count];
        var ranks = RankRelief(land, elevation, coast, relief);
        for (int id = 0; id < count; id++)
        {
            detail[id] = !land[id] ? TileDetailTypeConst.Water
                : ranks[id] < MountainShare ? TileDetailTypeConst.Mountain
                : Climate(id, coast[id], ranks[id] < MountainShare + HillShare, climate);
        }

        return new PlanetTerrain(seed, detail, continents);
    }

    /// <summary>Land where the elevation is among the highest <see cref="LandFraction"/> of tiles; pentagons are always sea.</summary>
    static bool[] MarkLand(double[] elevation)
    {
        int[] order = [.. Enumerable.Range(0, elevation.Length).Where(id => !TileLayout.IsPentagon(id))
            .OrderByDescending(id => elevation[id]).ThenBy(id => id)];
        var land = new bool[elevation.Length];
        int landCount = (int)(LandFraction * elevation.Length);
        foreach (int id in order.Take(landCount))
        {
            land[id] = true;
        }

        return land;
    }

    /// <summary>For each tile, the steps to the nearest tile of the other kind (land to sea, sea to land).</summary>
    static int[] StepsToOtherSide(bool[] land)
    {
        var steps = new int[land.Length];
        Array.Fill(steps, int.MaxValue);
        var frontier = new Queue<int>();
        for (int id = 0; id < land.Length; id++)
        {
            if (TileLayout.Neighbors(id).Any(n => n >= 0 && land[n] != land[id]))
            {
                steps[id] = 1;
                frontier.Enqueue(id);
            }
        }

        while (frontier.TryDequeue(out int id))
        {
            foreach (int n in TileLayout.Neighbors(id))
            {
                if (n >= 0 && land[n] == land[id] && steps[n] == int.MaxValue)
                {
                    steps[n] = steps[id] + 1;
                    frontier.Enqueue(n);
                }
            }
        }

        return steps;
    }

    /// <summary>Each land tile's place (0 = most rugged, towards 1 = flattest) among the land tiles, from ridges and height.</summary>
    static double[] RankRelief(bool[] land, double[] elevation, int[] coast, HashNoise relief)
    {
        var score = new double[land.Length];
        for (int id = 0; id < land.Length; id++)
        {
            Vec3 p = TileGeometry.UnitCentre(id);
            double ridge = relief.Ridge((3.1 * p) + new Vec3(4.2, 1.3, -2.7), 4);
            score[id] = ridge + (0.55 * elevation[id]) + (0.25 * relief.Fractal(13.0 * p, 2)) - (coast[id] == 1 ? 0.15 : 0);
        }

        int[] order = [.. Enumerable.Range(0, land.Length).Where(id => land[id]).OrderByDescending(id => score[id]).ThenBy(id => id)];
        var rank = new double[land.Length];
        Array.Fill(rank, 1.0);
        for (int i = 0; i < order.Length; i++)
        {
            rank[order[i]] = (double)i / order.Length;
        }

        return rank;
    }

    /// <summary>The content of a land tile below the mountains, from how cold and how wet it is.</summary>
    static TileDetailTypeConst Climate(int id, int stepsToSea, bool hilly, HashNoise climate)
    {
        Vec3 p = TileGeometry.UnitCentre(id);
        double polar = Math.Abs(p.Y) + (0.06 * climate.Fractal(4.0 * p, 3)) + (hilly ? 0.03 : 0);
        double belt = Math.Abs(p.Y);
        double moisture = 0.5 + (0.33 * climate.Fractal((3.7 * p) + new Vec3(9, -4, 2), 4))
            + (0.18 * climate.Fractal(14.0 * p, 2))
            + (stepsToSea <= 2 ? 0.2 : stepsToSea <= 4 ? 0.1 : 0) - (0.025 * Math.Min(stepsToSea, 12))
            + (belt < 0.2 ? 0.2 : belt is > 0.26 and < 0.55 ? -0.24 : belt is > 0.7 and < 0.85 ? 0.1 : 0)
            + (0.16 * (climate.Unit(id, 1, 2) - 0.5));

        if (polar > 0.915)
        {
            return TileDetailTypeConst.Desert2;
        }

        if (hilly)
        {
            return TileDetailTypeConst.Hill;
        }

        if (polar > 0.82)
        {
            return moisture > 0.42 ? TileDetailTypeConst.Forest4 : moisture > 0.25 ? TileDetailTypeConst.Grasslands : TileDetailTypeConst.Desert2;
        }

        if (belt < 0.34)
        {
            return moisture > 0.62 ? TileDetailTypeConst.Forest3 : moisture < 0.3 ? TileDetailTypeConst.Desert1 : TileDetailTypeConst.Grasslands;
        }

        if (belt < 0.57)
        {
            return moisture < 0.4 ? TileDetailTypeConst.Desert1 : moisture > 0.72 ? TileDetailTypeConst.Forest2 : TileDetailTypeConst.Grasslands;
        }

        return moisture > 0.6 ? (climate.Unit(id, 3, 4) < 0.5 ? TileDetailTypeConst.Forest1 : TileDetailTypeConst.Forest2)
            : moisture < 0.22 ? TileDetailTypeConst.Desert1 : TileDetailTypeConst.Grasslands;
    }
}
