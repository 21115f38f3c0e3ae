namespace Tamberlow.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The hooks run on the main thread:
/// Awake when added, OnEnable/OnDisable with the object's active state, Start before the first Update, OnDestroy once.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    internal bool Started;

    internal bool Destroyed;

    /// <summary>Whether the component's type has an update, or a late update, of its own: the frame's walk skips the rest.</summary>
    internal readonly bool OwnUpdate, OwnLateUpdate;

    protected Component() => (OwnUpdate, OwnLateUpdate) = OwnHooks.For(GetType());

    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>
    /// What its updates change is slow ambient motion (drifting clouds, a turning globe, walkers): drawn at the frame
    /// loop's ambient rate when nothing else moves, and not while a page covers the scenes.
    /// </summary>
    public bool Ambient { get; set; }

    public Transform Transform => GameObject.Transform;

    public Scene? Scene => GameObject.Scene;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            bool wasActive = IsActiveAndEnabled;
            enabled = value;
            GameObject.NotifyActivity(this, wasActive);
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update(float deltaTime) { }

    protected internal virtual void LateUpdate(float deltaTime) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Runs a coroutine owned by this component: it stops when the component is destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator<object?> routine) => Coroutines.Start(routine, this);

    public void StopCoroutine(Coroutine coroutine) => coroutine.Stop();
}
