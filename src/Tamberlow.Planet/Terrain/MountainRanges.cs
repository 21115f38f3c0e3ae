using Tamberlow.Planet.Grid;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// The great ranges that the relief follows, as paths of (latitude, longitude) points in degrees, so that the
/// continents get their spines where their names lead a player to look for them.
/// </summary>
public static class MountainRanges
{
    public static IReadOnlyList<(double Latitude, double Longitude)[]> Paths { get; } =
    [
        [(64, -146), (55, -128), (46, -116), (36, -108), (24, -104), (16, -95)],
        [(9, -75), (-2, -79), (-14, -74), (-26, -69), (-40, -72), (-50, -74)],
        [(33, -86), (39, -79), (45, -70)],
        [(44, 5), (46, 10), (47, 15)],
        [(36, 70), (31, 80), (28, 90), (27, 98)],
        [(40, 76), (43, 85), (45, 94)],
        [(67, 62), (58, 59), (51, 58)],
        [(31, -7), (34, 3), (36, 9)],
        [(12, 39), (2, 36), (-9, 34)],
        [(-14, 144), (-26, 150), (-37, 148)],
        [(-84, -170), (-80, -120), (-76, 165)],
    ];

    /// <summary>Points along every range, about a degree apart, as unit vectors.</summary>
    internal static Vec3[] Samples()
    {
        var samples = new List<Vec3>();
        foreach (var path in Paths)
        {
            for (int i = 0; i + 1 < path.Length; i++)
            {
                var (a, b) = (path[i], path[i + 1]);
                int steps = (int)Math.Max(Math.Abs(b.Latitude - a.Latitude), Math.Abs(b.Longitude - a.Longitude)) + 1;
                for (int s = 0; s < steps; s++)
                {
                    double t = (double)s / steps;
                    samples.Add(FixedTrig.Direction(a.Latitude + (t * (b.Latitude - a.Latitude)), a.Longitude + (t * (b.Longitude - a.Longitude))));
                }
            }

            var (lastLatitude, lastLongitude) = path[^1];
            samples.Add(FixedTrig.Direction(lastLatitude, lastLongitude));
        }

        return [.. samples];
    }
}
