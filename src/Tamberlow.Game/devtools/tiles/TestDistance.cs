using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The same surface measure between two directions given as vectors of any length: 0 for one direction, the
/// circumference for opposite ones; a vector within 1e-5 of zero counts as no direction (zero).
/// </summary>
public static class TestDistance
{
    public const float circumferenceSphere = 646.84f;

    static Vector3 Unit(Vector3 v) => v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    public static (float Distance, Vector3 A, Vector3 B) GetDistance(Vector3 v1, Vector3 v2)
    {
        var (a, b) = (Unit(v1), Unit(v2));
        return (circumferenceSphere - circumferenceSphere * (Vector3.Dot(a, b) + 1) * 0.5f, a, b);
    }

    /// <summary>The same measure in scaled arithmetic, with the scaled vectors and their dot product.</summary>
    public static (float Distance, Vector3 A, Vector3 B, float Dot) GetDistance2(Vector3 v1, Vector3 v2)
    {
        var (a, b) = (1000 * Unit(v1), 1000 * Unit(v2));
        float c = Vector3.Dot(a, b);
        return (circumferenceSphere - circumferenceSphere * ((c + 1_000_000) * 5) / 10_000_000, a, b, c);
    }
}
