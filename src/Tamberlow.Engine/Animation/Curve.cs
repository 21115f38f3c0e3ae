/*
 * Keeps its keys in time order and evaluates by scanning for the first key at or after the asked
 * time.
 */
namespace Tamberlow.Engine.Animation;

/// <summary>A curve through keys (time, value), linear between keys and flat beyond them.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // Evaluate and Duration rely on this order; the sort is stable, so keys with equal times
        // stay as given.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // With keys (0, 0) and (2, 10), time 0.5 gives 0 + 10 * 0.5 / 2 = 2.5.
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
