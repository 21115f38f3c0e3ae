/*
 * Names the easing shapes and computes each from the time fraction alone, keeping no state; within
 * rounding, all of them run from 0 to 1.
 */
namespace Tamberlow.Engine.Animation;

/// <summary>The easing curves of tweens.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutBack, InBack, OutSine, OutQuart }

/// <summary>Evaluates an <see cref="Ease"/> at a time fraction from 0 to 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        // Sets how far the Back shapes leave the 0 to 1 range: at t = 0.5 OutBack gives about
        // 1.088 and InBack about -0.088, so callers must accept such values.
        const float back = 1.70158f;
        // Linear has no arm of its own and takes the default, which returns the clamped t.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.OutBack => 1 + (back + 1) * MathF.Pow(t - 1, 3) + back * MathF.Pow(t - 1, 2),
            Ease.InBack => (back + 1) * t * t * t - back * t * t,
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            _ => t,
        };
    }
}
