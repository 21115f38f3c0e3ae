namespace Tamberlow.Planet.Grid;

/// <summary>
/// The twelve corners of the icosahedron that the tile rows are laid on, as unit vectors with the north pole on +Y.
/// Built from square roots only, so every machine gets the same bits.
/// </summary>
/// <remarks>
/// A point at latitude φ and longitude λ is (cos φ sin λ, sin φ, cos φ cos λ): longitude 0 faces +Z and east turns
/// towards +X. The upper ring sits at latitude atan(1/2) and longitude 72e, the lower ring at -atan(1/2) and 72e + 36.
/// </remarks>
internal static class IcosahedronFrame
{
    internal static readonly Vec3 North = new(0, 1, 0);
    internal static readonly Vec3 South = new(0, -1, 0);

    static readonly Vec3[] Upper = Ring(0, 1);
    static readonly Vec3[] Lower = Ring(1, -1);

    /// <summary>Corner e (taken modulo 5) of the upper ring.</summary>
    internal static Vec3 U(int e) => Upper[e % 5];

    /// <summary>Corner e (taken modulo 5) of the lower ring.</summary>
    internal static Vec3 L(int e) => Lower[e % 5];

    static Vec3[] Ring(int offset, int hemisphere)
    {
        // sin and cos of atan(1/2) are 1/√5 and 2/√5.
        double root5 = Math.Sqrt(5);
        double y = hemisphere / root5;
        double horizontal = 2 / root5;
        var ring = new Vec3[5];
        for (int e = 0; e < 5; e++)
        {
            var (sin, cos) = SinCosOfTenths(2 * e + offset);
            ring[e] = new Vec3(horizontal * sin, y, horizontal * cos);
        }

        return ring;
    }

    /// <summary>Sine and cosine of n·36°, from their closed forms.</summary>
    static (double Sin, double Cos) SinCosOfTenths(int n)
    {
        double root5 = Math.Sqrt(5);
        double cos36 = (1 + root5) / 4;
        double cos72 = (root5 - 1) / 4;
        double sin36 = Math.Sqrt((5 - root5) / 8);
        double sin72 = Math.Sqrt((5 + root5) / 8);
        return (n % 10) switch
        {
            0 => (0, 1),
            1 => (sin36, cos36),
            2 => (sin72, cos72),
            3 => (sin72, -cos72),
            4 => (sin36, -cos36),
            5 => (0, -1),
            6 => (-sin36, -cos36),
            7 => (-sin72, -cos72),
            8 => (-sin72, cos72),
            _ => (-sin36, cos36),
        };
    }
}
