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

    /// <summary>How far from a range's line its mountains and foothills reach, as a chord of the unit sphere (about 4 degrees).</summary>
    const double SpineWidth = 0.07;

    public static PlanetTerrain Generate(uint seed = DefaultSeed)
    {
        var relief = new HashNoise(seed ^ 0x5EED0001u);
        var climate = new HashNoise(seed ^ 0x5EED0002u);
        var (elevation, continents) = Shape(new HashNoise(seed));
        bool[] land = MarkLand(elevation);
        int[] coast = StepsToOtherSide(land);
        var ranks = RankRelief(land, elevation, coast, relief);
        var detail = new TileDetailTypeDynamic[TileLayout.TileCount];
        for (int id = 0; id < detail.Length; id++)
        {
            detail[id] = !land[id] ? TileDetailTypeDynamic.Water
                : ranks[id] < MountainShare ? TileDetailTypeDynamic.Mountain
                : Climate(id, coast[id], ranks[id] < MountainShare + HillShare, continents[id] == ContinentType.Antarctica, climate);
        }

        return new PlanetTerrain(seed, detail, continents);
    }

    /// <summary>
    /// Each tile's height above the planned shore and its continent: the continents' masses and the seas, sampled
    /// through a noise warp so that no coast is round, plus rolling noise that raises islands and cuts bays.
    /// </summary>
    static (double[] Elevation, ContinentType[] Continents) Shape(HashNoise shape)
    {
        int count = TileLayout.TileCount;
        var elevation = new double[count];
        var continents = new ContinentType[count];
        var blobs = ContinentLayout.Blobs.Select(b => (b.Continent, Centre: FixedTrig.Direction(b.Latitude, b.Longitude),
            Chord: 2 * FixedTrig.Sin(b.Radius / 2))).ToArray();
        var seas = ContinentLayout.Seas.Select(s => (Centre: FixedTrig.Direction(s.Latitude, s.Longitude), Chord: 2 * FixedTrig.Sin(s.Radius / 2))).ToArray();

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

            double sea = seas.Max(s => 1 - ((q - s.Centre).Length / s.Chord));
            elevation[id] = Math.Max(best, -1) + (0.42 * shape.Fractal(2.3 * p, 5)) + (0.14 * shape.Fractal(9.0 * p, 3))
                - (sea > 0 ? 1.6 * sea : 0);
        }

        return (elevation, continents);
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

    /// <summary>Each land tile's place (0 = most rugged, towards 1 = flattest) among the land tiles, from long ridges and height.</summary>
    static double[] RankRelief(bool[] land, double[] elevation, int[] coast, HashNoise relief)
    {
        var score = new double[land.Length];
        Vec3[] spines = MountainRanges.Samples();
        for (int id = 0; id < land.Length; id++)
        {
            if (!land[id])
            {
                continue;
            }

            Vec3 p = TileGeometry.UnitCentre(id);
            double ridge = relief.Ridge((2.4 * p) + new Vec3(4.2, 1.3, -2.7), 3);
            double spine = 1 - (spines.Min(s => (s - p).Length) / SpineWidth);
            score[id] = (ridge * ridge) + (0.22 * elevation[id]) + (0.22 * relief.Fractal(11.0 * p, 2))
                + (0.12 * relief.Unit(id, 7, 7)) - (coast[id] == 1 ? 0.12 : 0) + (spine > 0 ? 0.9 * spine : 0);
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

    /// <summary>The content of a land tile below the mountains, from how cold and how wet it is, with a share of tiles
    /// taking another terrain of the same climate so that neighbouring tiles differ.</summary>
    static TileDetailTypeDynamic Climate(int id, int stepsToSea, bool hilly, bool polarContinent, HashNoise climate)
    {
        Vec3 p = TileGeometry.UnitCentre(id);
        double belt = Math.Abs(p.Y);
        double cold = belt + (0.05 * climate.Fractal(4.0 * p, 3)) + (hilly ? 0.02 : 0) + (polarContinent ? 0.08 : 0);
        double moisture = 0.5 + (0.3 * climate.Fractal((3.1 * p) + new Vec3(9, -4, 2), 4))
            + (0.16 * climate.Fractal(17.0 * p, 2))
            + (stepsToSea <= 2 ? 0.14 : stepsToSea <= 5 ? 0.06 : 0) - (0.012 * Math.Min(stepsToSea, 14))
            + (belt < 0.18 ? 0.18 : belt is > 0.3 and < 0.5 ? -0.16 : belt > 0.72 ? 0.06 : 0);
        double roll = climate.Unit(id, 1, 2);
        double pick = climate.Unit(id, 3, 4);

        if (cold > 0.945)
        {
            return roll < 0.06 ? TileDetailTypeDynamic.Hill : TileDetailTypeDynamic.Desert2;
        }

        if (hilly)
        {
            return TileDetailTypeDynamic.Hill;
        }

        TileDetailTypeDynamic[] palette = cold > 0.83 ? Boreal(moisture)
            : belt < 0.34 ? Tropical(moisture)
            : belt < 0.57 ? Subtropical(moisture)
            : Temperate(moisture);

        // Most tiles take the climate's first terrain; one in four another from its palette.
        return roll < 0.75 ? palette[0] : palette[1 + (int)(pick * (palette.Length - 1))];
    }

    static TileDetailTypeDynamic[] Boreal(double moisture) => moisture > 0.45
        ? [TileDetailTypeDynamic.Forest4, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Desert2, TileDetailTypeDynamic.Hill]
        : [TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Desert2, TileDetailTypeDynamic.Forest4, TileDetailTypeDynamic.Desert2];

    static TileDetailTypeDynamic[] Tropical(double moisture) => moisture switch
    {
        > 0.58 => [TileDetailTypeDynamic.Forest3, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Forest2, TileDetailTypeDynamic.Hill],
        < 0.34 => [TileDetailTypeDynamic.Desert1, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Hill],
        _ => [TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Forest3, TileDetailTypeDynamic.Desert1, TileDetailTypeDynamic.Hill],
    };

    static TileDetailTypeDynamic[] Subtropical(double moisture) => moisture switch
    {
        > 0.6 => [TileDetailTypeDynamic.Forest2, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Forest1, TileDetailTypeDynamic.Hill],
        < 0.38 => [TileDetailTypeDynamic.Desert1, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Hill, TileDetailTypeDynamic.Desert1],
        _ => [TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Forest2, TileDetailTypeDynamic.Desert1, TileDetailTypeDynamic.Hill],
    };

    static TileDetailTypeDynamic[] Temperate(double moisture) => moisture switch
    {
        > 0.52 => [TileDetailTypeDynamic.Forest1, TileDetailTypeDynamic.Forest2, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Hill],
        < 0.3 => [TileDetailTypeDynamic.Desert1, TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Hill],
        _ => [TileDetailTypeDynamic.Grasslands, TileDetailTypeDynamic.Forest1, TileDetailTypeDynamic.Forest2, TileDetailTypeDynamic.Forest1, TileDetailTypeDynamic.Hill],
    };
}
