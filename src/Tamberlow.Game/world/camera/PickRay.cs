using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The ray from the main camera through a screen point, against the planet: the land's top where it meets land, else the
/// sea. Both the drag and the tap use it, so a tap picks the tile that is drawn under the pointer.
/// </summary>
public static class PickRay
{
    /// <summary>The world point hit within the length, or null when the ray misses the planet.</summary>
    public static Vector3? Cast(Vector2 screen, float maxDistance, Camera? camera = null)
    {
        if ((camera ?? Camera.Main) is not { } cam) return null;
        return Cast(cam.ScreenPointToRay(screen), maxDistance);
    }

    public static Vector3? Cast(Ray ray, float maxDistance)
    {
        if (ray.IntersectSphere(Vector3.Zero, GlobeMetrics.LandRadius) is { } land && land <= maxDistance)
        {
            var point = ray.GetPoint(land);
            if (Land == null || Land(point)) return point;
        }
        if (ray.IntersectSphere(Vector3.Zero, GlobeMetrics.SeaRadius) is { } sea && sea <= maxDistance) return ray.GetPoint(sea);
        return null;
    }

    /// <summary>Tells whether a point at the land's height lies over land (set by the globe); without it every hit is on land height.</summary>
    public static Func<Vector3, bool>? Land { get; internal set; }
}
