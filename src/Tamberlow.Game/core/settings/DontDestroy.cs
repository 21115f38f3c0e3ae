using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Keeps the first object that carries it alive across scene loads; copies in later scenes remove themselves.</summary>
public sealed class DontDestroy : Component
{
    public static bool Instiated { get; private set; }

    /// <summary>Forgets the object kept alive, as a new run starts with none.</summary>
    internal static void ResetForNewRun() => Instiated = false;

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
