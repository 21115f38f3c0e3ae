using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>A half line from a point; the direction is unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>The distance to a plane through a point, or null when the ray runs parallel or away.</summary>
    public float? IntersectPlane(Vector3 point, Vector3 normal)
    {
        float denominator = Vector3.Dot(normal, Direction);
        if (MathF.Abs(denominator) < 1e-8f) return null;
        float t = Vector3.Dot(point - Origin, normal) / denominator;
        return t >= 0 ? t : null;
    }

    /// <summary>The nearer distance to a sphere, or null when the ray misses it.</summary>
    public float? IntersectSphere(Vector3 center, float radius)
    {
        var m = Origin - center;
        float b = Vector3.Dot(m, Direction), c = m.LengthSquared() - radius * radius;
        if (c > 0 && b > 0) return null;
        float discriminant = b * b - c;
        if (discriminant < 0) return null;
        return MathF.Max(0, -b - MathF.Sqrt(discriminant));
    }
}
