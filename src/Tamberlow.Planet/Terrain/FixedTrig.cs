using Tamberlow.Planet.Grid;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// Sine and cosine from a fixed polynomial, because the platform's trigonometry may differ in the last bit
/// between machines and the terrain must not.
/// </summary>
internal static class FixedTrig
{
    /// <summary>Sine of an angle in degrees.</summary>
    internal static double Sin(double degrees)
    {
        // Reduce to [-180, 180), then to [-90, 90] by sin(x) = sin(180 - x).
        double d = degrees - (360 * Math.Floor((degrees + 180) / 360));
        d = d > 90 ? 180 - d : d < -90 ? -180 - d : d;
        double x = d * (Math.PI / 180);
        double x2 = x * x;
        double term = x, sum = x;
        for (int n = 1; n <= 11; n++)
        {
            term *= -x2 / ((2 * n) * ((2 * n) + 1));
            sum += term;
        }

        return sum;
    }

    internal static double Cos(double degrees) => Sin(degrees + 90);

    /// <summary>The unit vector at a latitude and longitude in degrees, on the grid's axes (+Y north, longitude 0 on +Z, east towards +X).</summary>
    internal static Vec3 Direction(double latitude, double longitude)
    {
        double c = Cos(latitude);
        return new Vec3(c * Sin(longitude), Sin(latitude), c * Cos(longitude));
    }
}
