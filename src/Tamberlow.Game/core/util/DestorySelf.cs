using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Destroys its object some time after it starts.</summary>
public sealed class DestorySelf : Component
{
    public float delay { get; set; }

    public float time { get; set; } = 1;

    public bool useTimeScale { get; set; } = true;

    /// <summary>Timers rather than a coroutine of this component, which would end with the object it destroys.</summary>
    protected override void Start() =>
        TimerManager.SetTimeout(delay, !useTimeScale, () => TimerManager.SetTimeout(time, GameObject.Destroy));
}
