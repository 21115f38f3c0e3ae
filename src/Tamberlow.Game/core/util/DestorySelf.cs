using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Destroys its object some time after it starts.</summary>
public sealed class DestorySelf : Component
{
    public float delay { get; set; }

    public float time { get; set; } = 1;

    public bool useTimeScale { get; set; } = true;

    protected override void Start() => StartCoroutine(Run());

    IEnumerator<object?> Run()
    {
        yield return useTimeScale ? new WaitForSeconds(delay) : new WaitForSecondsRealtime(delay);
        yield return new WaitForSeconds(time);
        GameObject.Destroy();
    }
}
