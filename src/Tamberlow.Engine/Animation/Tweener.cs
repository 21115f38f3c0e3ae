using Tamberlow.Engine.Core;
namespace Tamberlow.Engine.Animation;

/// <summary>
/// Runs tweens once a frame. Each interface has its own; <see cref="Shared"/> is for tweens of widgets in no interface and of
/// anything else. <c>Ui.Tick</c> runs both, so the frame loop makes one call.
/// </summary>
public sealed class Tweener
{
    readonly List<Tween> active = [];

    public static Tweener Shared { get; } = new();

    public int Count => active.Count;

    /// <summary>A tween of a fraction from 0 to 1 over <paramref name="duration"/> seconds; <paramref name="apply"/> receives the eased fraction.</summary>
    public Tween Run(float duration, Action<float> apply, object? target = null)
    {
        var tween = new Tween(duration, apply, target);
        active.Add(tween);
        return tween;
    }

    /// <summary>A tween of a value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween To(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Run(duration, t => setter(from + (to - from) * t), target);

    /// <summary>Kills every tween of a target, where it stands or completed.</summary>
    public void KillAll(object target, bool complete = false)
    {
        foreach (var tween in active.ToArray())
            if (ReferenceEquals(tween.Target, target)) tween.Kill(complete);
    }

    public void Tick(float deltaTime)
    {
        using (var stepping = new Snapshot<Tween>(active))
            foreach (var tween in stepping.Items) tween.Step(deltaTime);
        active.RemoveAll(t => !t.IsAlive);
        // A running tween moves something on screen, whatever it sets.
        if (active.Count > 0) Redraw.Request();
    }

    /// <summary>Drops every tween without completing it (tests and a fresh start).</summary>
    public void Clear() => active.Clear();
}
