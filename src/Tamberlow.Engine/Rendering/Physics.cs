namespace Tamberlow.Engine.Rendering;

/// <summary>Ray casts against the enabled colliders of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>The nearest hit within the distance on the layers of the mask, or null.</summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        RaycastHit? best = null;
        foreach (var collider in Collider.Active)
        {
            if ((layerMask & (1 << (collider.GameObject.Layer & 31))) == 0) continue;
            if (collider.Intersect(ray) is not { } hit || hit.Distance > maxDistance) continue;
            if (best == null || hit.Distance < best.Value.Distance)
                best = new RaycastHit(collider, ray.GetPoint(hit.Distance), hit.Normal, hit.Distance);
        }
        return best;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static IReadOnlyList<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Collider.Active)
        {
            if ((layerMask & (1 << (collider.GameObject.Layer & 31))) == 0) continue;
            if (collider.Intersect(ray) is { } hit && hit.Distance <= maxDistance)
                hits.Add(new RaycastHit(collider, ray.GetPoint(hit.Distance), hit.Normal, hit.Distance));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
