using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// A component kept across scenes, found in the loaded scenes or created on first lookup. A later copy switches
/// itself off when created, so only the first one runs.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    static T? instance;

    /// <summary>The live instance; a destroyed one counts as none and is found or created again.</summary>
    public static T Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            instance = SceneObjects.FindComponent<T>() ?? SingletonObjects.Create<T>("");
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!IsLive(instance))
        {
            instance = (T)this;
            GameObject.DontDestroyOnLoad();
            Init();
        }
        else if (instance != this) Enabled = false;
    }

    /// <summary>Runs once, on the component that became the instance.</summary>
    protected virtual void Init() { }

    static bool IsLive(T? component) => component != null && !component.GameObject.IsDestroyed;

    internal static void Forget() => instance = null;
}
