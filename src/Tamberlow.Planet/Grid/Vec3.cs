namespace Tamberlow.Planet.Grid;

/// <summary>A double-precision point used while the grid and the terrain are computed; only + - * / and √, so results are exact across machines.</summary>
public readonly record struct Vec3(double X, double Y, double Z)
{
    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vec3 operator *(double s, Vec3 a) => new(s * a.X, s * a.Y, s * a.Z);

    public double Dot(Vec3 other) => X * other.X + Y * other.Y + Z * other.Z;

    public double Length => Math.Sqrt(Dot(this));

    public Vec3 Normalized()
    {
        double length = Length;
        return new Vec3(X / length, Y / length, Z / length);
    }
}
