using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Keeps the first object that carries it alive across scene loads; copies in later scenes remove themselves.</summary>
public sealed class DontDestroy : Component
{
    public static bool Instiated { get; internal set; }

    protected override void Awake()
    {
        if (Instiated)
        {
            GameObject.Destroy();
            return;
        }
        GameObject.DontDestroyOnLoad();
        Instiated = true;
    }
}
