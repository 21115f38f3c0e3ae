using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The light and sky of the battle field, put in place of the planet's and taken away again: a warm daylight sky, light
/// from a flat ground rather than from a globe, and shadows over the whole field. What it replaces comes back exactly.
/// </summary>
public sealed class BattleAtmosphere
{
    /// <summary>The warm tint of the sky near the horizon (188, 160, 112) and of the ambient light (231, 207, 175).</summary>
    public static readonly Vector3 SkyTint = new(188 / 255f, 160 / 255f, 112 / 255f);
    public static readonly Vector3 AmbientTint = new(231 / 255f, 207 / 255f, 175 / 255f);

    /// <summary>How far the shadows reach: over both armies from wherever the cameras stand.</summary>
    public const float ShadowReach = 110;

    readonly float blend, shadowDistance, hazeStart, hazePerUnit, hazeMax;
    readonly Vector3 horizon, zenith, ambientSky, ambientGround, ambientFlat, haze;
    readonly Vector3? ambientUp;
    readonly Horizon? planetHorizon;
    readonly AmbientMode mode;

    BattleAtmosphere()
    {
        blend = Sky.Blend;
        horizon = Sky.Horizon;
        zenith = Sky.Zenith;
        mode = RenderSettings.AmbientMode;
        ambientSky = RenderSettings.AmbientSky;
        ambientGround = RenderSettings.AmbientGround;
        ambientFlat = RenderSettings.AmbientFlat;
        ambientUp = RenderSettings.AmbientUpCentre;
        planetHorizon = RenderSettings.Horizon;
        shadowDistance = RenderSettings.ShadowDistance;
        haze = RenderSettings.HazeColor;
        hazeStart = RenderSettings.HazeStart;
        hazePerUnit = RenderSettings.HazePerUnit;
        hazeMax = RenderSettings.HazeMax;
    }

    /// <summary>Keeps what stands now and puts the field's light in its place.</summary>
    public static BattleAtmosphere Enter()
    {
        var saved = new BattleAtmosphere();
        Sky.Blend = 1;
        Sky.Horizon = Vector3.Lerp(saved.horizon, SkyTint, 0.45f);
        Sky.Zenith = new Vector3(0.40f, 0.62f, 0.88f);
        RenderSettings.AmbientMode = AmbientMode.Hemisphere;
        // Warm bounce from the ground, the look's blue from above: shadows stay cool.
        RenderSettings.AmbientGround = Vector3.Lerp(RenderSettings.DefaultGround, AmbientTint * 0.6f, 0.5f);
        RenderSettings.AmbientSky = RenderSettings.DefaultSky;
        RenderSettings.AmbientUpCentre = null;
        RenderSettings.Horizon = null;
        RenderSettings.ShadowDistance = ShadowReach;
        RenderSettings.HazeColor = Vector3.Lerp(new Vector3(0.62f, 0.76f, 0.93f), SkyTint, 0.3f);
        RenderSettings.HazeStart = 45;
        RenderSettings.HazePerUnit = 0.005f;
        RenderSettings.HazeMax = 0.5f;
        return saved;
    }

    public void Restore()
    {
        Sky.Blend = blend;
        Sky.Horizon = horizon;
        Sky.Zenith = zenith;
        RenderSettings.AmbientMode = mode;
        RenderSettings.AmbientSky = ambientSky;
        RenderSettings.AmbientGround = ambientGround;
        RenderSettings.AmbientFlat = ambientFlat;
        RenderSettings.AmbientUpCentre = ambientUp;
        RenderSettings.Horizon = planetHorizon;
        RenderSettings.ShadowDistance = shadowDistance;
        RenderSettings.HazeColor = haze;
        RenderSettings.HazeStart = hazeStart;
        RenderSettings.HazePerUnit = hazePerUnit;
        RenderSettings.HazeMax = hazeMax;
    }
}
