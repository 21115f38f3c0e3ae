using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// Places the main camera for a rig orientation and a zoom fraction (0 nearest, 1 farthest). The height over the ground
/// grows exponentially with the fraction, so each wheel step feels alike at every height; close in, the view tilts to
/// look down across a settlement at about fifty degrees, near enough that a full capital fills the middle of the window
/// and no horizon shows, and far out it looks straight down at the globe. The far plane always reaches past the
/// horizon, however wide the window.
/// </summary>
public static class GlobeCameraPose
{
    public const float NearAltitude = 24f;
    public const float FarAltitude = 2150f;
    public const float NearTilt = 50f;
    public const float FieldOfView = 42f;

    public static float Altitude(float fraction) => NearAltitude * MathF.Pow(FarAltitude / NearAltitude, Math.Clamp(fraction, 0, 1));

    /// <summary>The zoom fraction at which the camera stands at a height (the inverse of <see cref="Altitude"/>).</summary>
    public static float FractionAt(float altitude) =>
        Math.Clamp(MathF.Log(MathF.Max(altitude, NearAltitude) / NearAltitude) / MathF.Log(FarAltitude / NearAltitude), 0, 1);

    /// <summary>Degrees the view leans away from straight down.</summary>
    public static float Tilt(float fraction)
    {
        float t = Math.Clamp(fraction / 0.6f, 0, 1);
        return NearTilt * (1 - t * t * (3 - 2 * t));
    }

    /// <summary>The pivot's direction: the point of the globe the rig faces (the rig looks along its forward at the centre).</summary>
    public static Vector3 Target(Quaternion rig) => -Vector3.Transform(-Vector3.UnitZ, rig);

    public static void Apply(Camera camera, Quaternion rig, float fraction)
    {
        var target = Vector3.Normalize(Target(rig));
        var up = Vector3.Transform(Vector3.UnitY, rig);
        up = Vector3.Normalize(up - target * Vector3.Dot(up, target));
        float tilt = Tilt(fraction) * MathF.PI / 180, height = Altitude(fraction);
        var focus = target * GlobeMetrics.LandRadius;
        var back = target * MathF.Cos(tilt) - up * MathF.Sin(tilt);
        var eye = focus + back * (height / MathF.Cos(tilt));
        camera.FieldOfView = FieldOfView;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(focus, target * MathF.Sin(tilt) + up * MathF.Cos(tilt));
        float distance = eye.Length();
        camera.NearClip = Math.Clamp(height * 0.04f, 0.3f, 40f);
        camera.FarClip = FarPlane(distance);
    }

    /// <summary>Past the horizon and the tallest scenery behind it, so the plane's edge never cuts the globe.</summary>
    public static float FarPlane(float eyeDistance)
    {
        float r = GlobeMetrics.SeaRadius, tall = r + GlobeMetrics.TallestProp;
        return MathF.Sqrt(MathF.Max(0, eyeDistance * eyeDistance - r * r)) + MathF.Sqrt(tall * tall - r * r) + 50;
    }
}
