using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Keeps what the camera looks at in the middle of the part of the window that the interface leaves free: while the tablet
/// frame stands at the right, the picture's centre slides left by half the frame's width, smoothly as the frame slides.
/// </summary>
public sealed class FreeAreaLens : Component
{
    /// <summary>How quickly the picture follows the frame, per second.</summary>
    const float Follow = 12;

    /// <summary>How far off the window's right edge (a share of its width) the covering frame may stand and still count.</summary>
    const float EdgeMargin = 0.05f;

    /// <summary>The window rectangle (pixels) the interface covers at the right, or none; the game sets it to the tablet frame's.</summary>
    public static Func<Rect?> Covered { get; internal set; } = () => null;

    /// <summary>How far down from the window's top (in interface units) the interface's top bar covers the map; none by default.</summary>
    public static Func<float> CoveredAbove { get; internal set; } = () => 0;

    Camera? camera;

    protected override void Awake() => camera = GetComponent<Camera>();

    protected override void LateUpdate(float deltaTime)
    {
        if (camera == null) return;
        var target = new Vector2(Shift(camera.ScreenRect, Covered()), 0);
        float k = 1 - MathF.Exp(-Follow * deltaTime);
        var shift = Vector2.Lerp(camera.LensShift, target, k);
        if (Vector2.DistanceSquared(shift, target) < 1e-8f) shift = target;
        if (shift != camera.LensShift) camera.LensShift = shift;
    }

    /// <summary>
    /// The lens shift (half-viewport units) that centres the picture in the free area: the covered part counts by the share
    /// of it that is on screen, so a frame sliding down towards its handle gives the window back little by little.
    /// </summary>
    public static float Shift(Rect viewport, Rect? covered)
    {
        if (covered is not { } c || viewport.Width <= 0 || c.Height <= 0) return 0;
        float onScreen = Math.Clamp((MathF.Min(c.Bottom, viewport.Bottom) - MathF.Max(c.Top, viewport.Top)) / c.Height, 0, 1);
        float left = Math.Clamp(c.Left, viewport.Left, viewport.Right);
        // The frame stands a small margin off the window's edge; a panel well short of it frees no side.
        if (c.Right < viewport.Right - viewport.Width * EdgeMargin || left <= viewport.Left) return 0;
        float freeCentre = (viewport.Left + left) / 2;
        float shift = (freeCentre - viewport.MidX) / (viewport.Width / 2);
        return shift * onScreen;
    }
}
