using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// The procedural background a camera with <see cref="CameraClear.Sky"/> draws: starry space that blends into a daylight
/// sky gradient as <see cref="Blend"/> goes from 0 to 1 (the camera sinking into the atmosphere).
/// </summary>
public static class Sky
{
    public static readonly Vector3 DefaultSpace = new(0x06 / 255f, 0x0A / 255f, 0x1A / 255f);

    public static Vector3 Space { get; set => Redraw.Set(ref field, value); } = DefaultSpace;

    /// <summary>A faint violet-blue haze over the space colour.</summary>
    public static Vector3 Nebula { get; set => Redraw.Set(ref field, value); } = new(0.16f, 0.10f, 0.30f);

    public static float StarDensity { get; set => Redraw.Set(ref field, value); } = 0.004f;

    public static Vector3 Horizon { get; set => Redraw.Set(ref field, value); } = new(0.78f, 0.88f, 0.96f);

    public static Vector3 Zenith { get; set => Redraw.Set(ref field, value); } = new(0.36f, 0.62f, 0.90f);

    /// <summary>0 shows space, 1 the daylight sky.</summary>
    public static float Blend { get; set => Redraw.Set(ref field, value); }

    /// <summary>How fast the daylight gradient climbs from the horizon's colour to the zenith's as a sight line rises.</summary>
    public const float ZenithRise = 1.6f;

    /// <summary>The sky's colour along a sight line, as its program draws it but for the stars and the nebula.</summary>
    public static Vector3 PlainColour(Vector3 direction)
    {
        var day = Vector3.Lerp(Horizon, Zenith, Math.Clamp(direction.Y * ZenithRise, 0, 1));
        return Vector3.Lerp(Space, day, Math.Clamp(Blend, 0, 1));
    }

    public static void Reset()
    {
        Space = DefaultSpace;
        Nebula = new(0.16f, 0.10f, 0.30f);
        StarDensity = 0.004f;
        Horizon = new(0.78f, 0.88f, 0.96f);
        Zenith = new(0.36f, 0.62f, 0.90f);
        Blend = 0;
    }
}
