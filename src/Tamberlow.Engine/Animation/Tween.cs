namespace Tamberlow.Engine.Animation;

/// <summary>
/// One running change of a value over time. It completes once (running its completion callback), or is killed where it stands.
/// </summary>
public sealed class Tween
{
    readonly Action<float> apply;
    Action? onComplete;
    float elapsed;

    internal Tween(float duration, Action<float> apply, object? target)
    {
        Duration = Math.Max(0, duration);
        this.apply = apply;
        Target = target;
    }

    public float Duration { get; }

    public object? Target { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public Curve? Curve { get; private set; }

    public float Delay { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Shapes the progress with a curve of time fraction to value fraction instead of an ease.</summary>
    public Tween SetCurve(Curve curve)
    {
        Curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) return;
        if (complete) Finish();
        IsAlive = false;
    }

    internal void Step(float deltaTime)
    {
        if (!IsAlive) return;
        if (Delay > 0)
        {
            Delay -= deltaTime;
            if (Delay > 0) return;
            deltaTime = -Delay;
            Delay = 0;
        }
        elapsed += deltaTime;
        if (elapsed >= Duration)
        {
            Finish();
            IsAlive = false;
            return;
        }
        apply(Shape(elapsed / Duration));
    }

    float Shape(float t) => Curve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);

    void Finish()
    {
        apply(Shape(1));
        IsComplete = true;
        var done = onComplete;
        onComplete = null;
        try { done?.Invoke(); }
        catch (Exception e) { Core.Log.Fault("A tween's completion failed", e); }
    }
}
