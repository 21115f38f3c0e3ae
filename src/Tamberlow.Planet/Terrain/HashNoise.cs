using Tamberlow.Planet.Grid;

namespace Tamberlow.Planet.Terrain;

/// <summary>
/// Gradient noise in three dimensions from an integer hash of the lattice, so a seed gives the same field on every
/// machine: only integer mixing and double + - * are used.
/// </summary>
public sealed class HashNoise(uint seed)
{
    /// <summary>Noise in about [-1, 1], smooth, zero at every lattice point.</summary>
    public double Sample(Vec3 p)
    {
        int x0 = (int)Math.Floor(p.X), y0 = (int)Math.Floor(p.Y), z0 = (int)Math.Floor(p.Z);
        double fx = p.X - x0, fy = p.Y - y0, fz = p.Z - z0;
        double u = Fade(fx), v = Fade(fy), w = Fade(fz);

        double Corner(int dx, int dy, int dz) => Gradient(Hash(x0 + dx, y0 + dy, z0 + dz), fx - dx, fy - dy, fz - dz);

        double x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), u);
        double x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), u);
        double x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), u);
        double x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), u);
        return Lerp(Lerp(x00, x10, v), Lerp(x01, x11, v), w);
    }

    /// <summary>Sum of octaves, each twice as fine and half as strong; about [-1, 1].</summary>
    public double Fractal(Vec3 p, int octaves)
    {
        double sum = 0, amplitude = 1, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += amplitude * Sample(p);
            total += amplitude;
            amplitude *= 0.5;
            p = 2.0 * p + new Vec3(17.31, -5.77, 9.13);
        }

        return sum / total;
    }

    /// <summary>Ridges: 1 along the zero lines of the noise, falling away from them; in [0, 1].</summary>
    public double Ridge(Vec3 p, int octaves)
    {
        double n = Math.Abs(Fractal(p, octaves));
        double ridge = 1 - (2 * n);
        return ridge < 0 ? 0 : ridge * ridge;
    }

    /// <summary>A value in [0, 1) fixed by the seed and three integers.</summary>
    public double Unit(int a, int b, int c) => (Hash(a, b, c) >> 8) / 16777216.0;

    uint Hash(int x, int y, int z)
    {
        uint h = seed;
        h = Mix(h ^ (uint)x * 0x8DA6B343u);
        h = Mix(h ^ (uint)y * 0xD8163841u);
        return Mix(h ^ (uint)z * 0xCB1AB31Fu);
    }

    static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        return h ^ (h >> 16);
    }

    /// <summary>Dot product with one of the twelve edge directions of a cube.</summary>
    static double Gradient(uint hash, double x, double y, double z) => (hash % 12) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x + z,
        5 => -x + z,
        6 => x - z,
        7 => -x - z,
        8 => y + z,
        9 => -y + z,
        10 => y - z,
        _ => -y - z,
    };

    static double Fade(double t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    static double Lerp(double a, double b, double t) => a + (t * (b - a));
}
