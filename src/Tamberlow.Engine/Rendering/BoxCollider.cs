using System.Numerics;

namespace Tamberlow.Engine.Rendering;

/// <summary>A box around the object's centre (a model to press and turn, a building to tap).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override (float Distance, Vector3 Normal)? IntersectLocal(Ray ray)
    {
        var half = Size * 0.5f;
        var box = new Bounds(-half, half);
        if (box.Intersect(ray) is not { } t) return null;
        var p = ray.GetPoint(t) / Vector3.Max(half, new Vector3(1e-6f));
        var a = Vector3.Abs(p);
        var normal = a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(p.X), 0, 0)
            : a.Y >= a.Z ? new Vector3(0, MathF.Sign(p.Y), 0) : new Vector3(0, 0, MathF.Sign(p.Z));
        return (t, normal);
    }
}
