using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A component found or created on demand, kept across scenes until it is destroyed.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = SceneObjects.FindComponent<T>() ?? SingletonObjects.Create<T>(typeof(T).Name);
            return instance;
        }
    }

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = (T)this;
            GameObject.DontDestroyOnLoad();
            Init();
        }
        else if (instance != this)
        {
            if (instance.GameObject != GameObject) GameObject.Destroy();
            else Enabled = false;
        }
    }

    /// <summary>Runs once, on the component that became the instance.</summary>
    protected virtual void Init() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
