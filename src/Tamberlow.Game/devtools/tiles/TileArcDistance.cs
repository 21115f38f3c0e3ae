using System.Numerics;

namespace Tamberlow;

/// <summary>The surface measure between two tile centres: 0 for a tile with itself, the circumference for opposite tiles.</summary>
public static class TileArcDistance
{
    public const float radius = 103.0f;
    public const float circumference = 647.16809f;

    public static float GetArcDistance(Vector3 p, Vector3 q) => circumference - circumference * (Vector3.Dot(p / radius, q / radius) + 1) * 0.5f;

    /// <summary>The same measure in scaled arithmetic, and the scaled dot product it comes from.</summary>
    public static (float Distance, float Dot) GetArcDistance2(Vector3 p, Vector3 q)
    {
        float a = Vector3.Dot(1000 * p / radius, 1000 * q / radius) + 1_000_000;
        return (circumference - circumference * a / 2_000_000, a);
    }
}
