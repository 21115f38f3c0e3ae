using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>A sphere around the object's centre (the planet, whose taps become tiles).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override (float Distance, Vector3 Normal)? IntersectLocal(Ray ray)
    {
        if (ray.IntersectSphere(Vector3.Zero, Radius) is not { } t) return null;
        var point = ray.GetPoint(t);
        return (t, point.LengthSquared() > 0 ? Vector3.Normalize(point) : -ray.Direction);
    }
}
