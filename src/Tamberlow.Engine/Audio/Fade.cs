namespace Tamberlow.Engine.Audio;

/// <summary>A volume that moves linearly to a target over a time, stepped by the frame loop.</summary>
public sealed class Fade(float value)
{
    float from, to = value, duration, elapsed;
    Action? done;

    public float Value { get; private set; } = value;

    public bool Running => done != null || elapsed < duration;

    /// <summary>Starts a move; zero seconds sets the value at once. <paramref name="completed"/> runs when it arrives.</summary>
    public void To(float target, double seconds, Action? completed = null)
    {
        from = Value;
        to = target;
        duration = (float)Math.Max(seconds, 0);
        elapsed = 0;
        done = completed;
        if (duration == 0) Step(0);
    }

    /// <summary>Sets the value and cancels a running move without its completion.</summary>
    public void Set(float value)
    {
        Value = to = value;
        duration = elapsed = 0;
        done = null;
    }

    public void Step(double seconds)
    {
        if (duration > 0 && elapsed < duration)
        {
            elapsed = MathF.Min(duration, elapsed + (float)seconds);
            Value = from + (to - from) * (elapsed / duration);
        }
        else Value = to;
        if (elapsed >= duration && done != null)
        {
            var callback = done;
            done = null;
            callback();
        }
    }
}
