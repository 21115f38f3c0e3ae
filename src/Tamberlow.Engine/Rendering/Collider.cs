using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>A shape that ray casts can hit, on its object's layer, moving with its object's transform.</summary>
public abstract class Collider : Component
{
    static readonly List<Collider> active = [];

    internal static IReadOnlyList<Collider> Active => active;

    /// <summary>Offset of the shape's centre from the object, in the object's own units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The distance along the ray to the shape and the surface normal there, or null when it misses.</summary>
    public (float Distance, Vector3 Normal)? Intersect(Ray ray)
    {
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse)) return null;
        // Cast in the shape's own space, where it is axis-aligned and unscaled, then map the hit back.
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        float scale = direction.Length();
        if (scale < 1e-12f) return null;
        var hit = IntersectLocal(new Ray(origin - Center, direction / scale));
        if (hit == null) return null;
        var (t, normal) = hit.Value;
        var point = Vector3.Transform(origin + direction / scale * t, world);
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse)));
        return (Vector3.Distance(ray.Origin, point), worldNormal);
    }

    protected abstract (float Distance, Vector3 Normal)? IntersectLocal(Ray ray);

    protected internal override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
    }

    protected internal override void OnDisable() => active.Remove(this);

    protected internal override void OnDestroy() => active.Remove(this);
}
