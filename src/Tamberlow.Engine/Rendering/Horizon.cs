using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>A planet, a ball of <see cref="Radius"/> around <see cref="Centre"/>, that hides what lies beyond its horizon.</summary>
public readonly record struct Horizon(Vector3 Centre, float Radius)
{
    /// <summary>
    /// True when nothing inside the box can be seen from the eye. A point at distance r from the centre shows over the
    /// limb only while its height along the eye's zenith is at least R·cos α − sin α·√(r² − R²), with cos α = R / d for
    /// an eye at distance d. That bound falls as r grows, so testing the box's farthest reach against it is safe.
    /// </summary>
    public bool Hides(Vector3 eye, Bounds box)
    {
        if (box.IsEmpty) return true;
        var toEye = eye - Centre;
        float distance = toEye.Length();
        if (distance <= Radius) return false;
        var zenith = toEye / distance;
        var offset = box.Center - Centre;
        float reach = box.Extents.Length();
        float farthest = MathF.Max(offset.Length() + reach, Radius);
        float cos = Radius / distance, sin = MathF.Sqrt(1 - cos * cos);
        float limit = Radius * cos - sin * MathF.Sqrt(farthest * farthest - Radius * Radius);
        return Vector3.Dot(offset, zenith) + reach < limit;
    }
}
