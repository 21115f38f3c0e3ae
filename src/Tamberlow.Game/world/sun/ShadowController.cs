using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Fits the sun's shadows to the zoom: close in they cover the land in view, and from high up, where no shadow could
/// be seen, they are switched off, which also spares the shadow pass.
/// </summary>
public sealed class ShadowController : Component
{
    public static ShadowController? instance { get; private set; }

    /// <summary>The last camera distance: minus the orbit camera's local z.</summary>
    public float distanceLength;

    public EarthCam? Orbit { get; set; }

    /// <summary>Shadow distance by camera distance: wide near the ground, none beyond a quarter of the zoom.</summary>
    public static float DistanceCurve(float distance) => distance >= 100 ? 0 : 260 * (1 - Math.Clamp(distance, 0, 100) / 100);

    protected override void Awake() => instance = this;

    /// <summary>The widest shadows, for a scene that leaves the planet (the battle replay) before it hides this.</summary>
    public static void SetFarestShadow() => RenderSettings.ShadowDistance = 1000;

    protected override void LateUpdate(float deltaTime)
    {
        if (Orbit == null) return;
        distanceLength = -Orbit.CameraLocalZ;
        RenderSettings.ShadowDistance = DistanceCurve(distanceLength);
    }
}
