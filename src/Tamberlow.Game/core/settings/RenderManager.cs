using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>Switches the scene's ambient light between the tutorial island and the real game.</summary>
public sealed class RenderManager : MonoSingleton<RenderManager>
{
    public static Vector3 BeforeGameLightColor { get; } = new Vector3(209, 209, 209) / 255;

    public static Vector3 RealGameLightColor { get; } = new Vector3(207, 207, 207) / 255;

    public TBEnvironmentLightMode curLightMode { get; private set; }

    /// <summary>Ambient light at the mode's flat strength; an unknown mode is only stored.</summary>
    public void SetEnvironmentLight(TBEnvironmentLightMode mode)
    {
        curLightMode = mode;
        Vector3? colour = mode switch
        {
            TBEnvironmentLightMode.BeforeGameTutorial => BeforeGameLightColor,
            TBEnvironmentLightMode.RealGame => RealGameLightColor,
            _ => null,
        };
        if (colour == null) return;
        RenderSettings.AmbientMode = AmbientMode.Flat;
        RenderSettings.AmbientFlat = colour.Value;
    }
}
