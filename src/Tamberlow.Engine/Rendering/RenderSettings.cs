using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Rendering;

/// <summary>The scene-wide light and haze that every 3D draw uses.</summary>
public static class RenderSettings
{
    public static readonly Vector3 DefaultGround = new(0.52f, 0.45f, 0.38f);
    public static readonly Vector3 DefaultSky = new(0.31f, 0.40f, 0.58f);

    public static AmbientMode AmbientMode { get; set => Redraw.Set(ref field, value); } = AmbientMode.Hemisphere;

    /// <summary>Light reaching faces that look down (warm, bounced from the ground).</summary>
    public static Vector3 AmbientGround { get; set => Redraw.Set(ref field, value); } = DefaultGround;

    /// <summary>Light reaching faces that look up (blue sky, which makes shadows cool).</summary>
    public static Vector3 AmbientSky { get; set => Redraw.Set(ref field, value); } = DefaultSky;

    /// <summary>The flat ambient that the sky-to-ground gradient of <see cref="AmbientSky"/> and <see cref="AmbientGround"/> stands for.</summary>
    public static readonly Vector3 DefaultFlat = new(0.82f, 0.82f, 0.82f);

    /// <summary>
    /// The strength and tint of the ambient when <see cref="AmbientMode"/> is flat, against <see cref="DefaultFlat"/>:
    /// the gradient is scaled by it rather than every face taking it whole, which with the sun on top would burn out
    /// sunlit land.
    /// </summary>
    public static Vector3 AmbientFlat { get; set => Redraw.Set(ref field, value); } = DefaultFlat;

    /// <summary>When set, "up" for the ambient gradient points away from this centre (a globe); otherwise it is +Y.</summary>
    public static Vector3? AmbientUpCentre { get; set => Redraw.Set(ref field, value); }

    public static Vector3 HazeColor { get; set => Redraw.Set(ref field, value); } = new(0.62f, 0.76f, 0.93f);

    /// <summary>Distance from the camera where haze begins.</summary>
    public static float HazeStart { get; set => Redraw.Set(ref field, value); } = 30;

    /// <summary>Haze added per unit of distance beyond the start.</summary>
    public static float HazePerUnit { get; set => Redraw.Set(ref field, value); } = 0.004f;

    /// <summary>The most haze a far face gets (0..1).</summary>
    public static float HazeMax { get; set => Redraw.Set(ref field, value); } = 0.55f;

    /// <summary>When set, objects hidden behind this planet's horizon are not drawn (whole-globe views).</summary>
    public static Horizon? Horizon { get; set => Redraw.Set(ref field, value); }

    /// <summary>How far from the camera's focus the sun's shadows reach; the shadow map covers a ball of this diameter.</summary>
    public static float ShadowDistance { get; set => Redraw.Set(ref field, value); } = 40;

    /// <summary>The ambient light of faces that look straight up and straight down, as the shaders take it.</summary>
    public static (Vector3 Sky, Vector3 Ground) Ambient()
    {
        if (AmbientMode != AmbientMode.Flat) return (AmbientSky, AmbientGround);
        var scale = AmbientFlat / DefaultFlat;
        return (AmbientSky * scale, AmbientGround * scale);
    }

    public static void Reset()
    {
        ShadowDistance = 40;
        Horizon = null;
        AmbientMode = AmbientMode.Hemisphere;
        AmbientGround = DefaultGround;
        AmbientSky = DefaultSky;
        AmbientFlat = DefaultFlat;
        AmbientUpCentre = null;
        HazeColor = new(0.62f, 0.76f, 0.93f);
        HazeStart = 30;
        HazePerUnit = 0.004f;
        HazeMax = 0.55f;
    }
}
