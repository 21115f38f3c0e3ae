namespace Tamberlow;

/// <summary>The actions that run when a drawer starts and finishes one movement (sounds, effects).</summary>
public sealed class DrawerBehavior
{
    public Action? OnStart { get; set; }

    public Action? OnFinished { get; set; }

    internal void Start() => OnStart?.Invoke();

    internal void Finish() => OnFinished?.Invoke();
}
