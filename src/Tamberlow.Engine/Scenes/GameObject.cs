namespace Tamberlow.Engine.Scenes;

/// <summary>An object of a scene: a transform, a name, tags and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    public GameObject(string name = "GameObject", Scene? scene = null)
    {
        Name = name;
        Transform = new Transform(this);
        (scene ?? SceneManager.ActiveScene)?.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Render layer bit (picking and cameras filter on it).</summary>
    public int Layer { get; set => Core.Redraw.Set(ref field, value); }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Whether a component of it has the late or the plain update of its own; the frame's walk passes the object by
    /// otherwise. Components are only ever added, so it is kept as they come.
    /// </summary>
    internal bool HasHook(bool late) => late ? lateUpdates : updates;

    bool updates, lateUpdates;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene?.IsLoaded ?? true);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.GameObject = this;
        components.Add(component);
        updates |= component.OwnUpdate;
        lateUpdates |= component.OwnLateUpdate;
        if (Scene?.IsLoaded == true && ActiveInHierarchy) Scene.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) yield return t;
        foreach (var child in Transform.Children)
            foreach (var t in child.GameObject.GetComponentsInChildren<T>()) yield return t;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var before = Snapshot();
        activeSelf = active;
        Apply(before);
    }

    /// <summary>Destroys the object, its children and their components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.Destroy();
        foreach (var c in components.ToArray())
        {
            if (c.IsActiveAndEnabled) Scene.Guard(c, c.OnDisable);
            c.Destroyed = true;
            Coroutines.StopAllOf(c);
            Scene.Guard(c, c.OnDestroy);
            Scene?.Forget(c);
        }
        IsDestroyed = true;
        Transform.SetParent(null);
        Scene?.RemoveRoot(this);
        Scene = null;
    }

    /// <summary>Moves the object to the persistent scene that no scene change unloads.</summary>
    public void DontDestroyOnLoad()
    {
        Transform.SetParent(null);
        Scene?.RemoveRoot(this);
        SceneManager.Persistent.AddRoot(this);
        SetSceneRecursive(SceneManager.Persistent);
    }

    /// <summary>A child is never a root (it would update twice); an object taken off its parent becomes a root of its scene.</summary>
    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            Scene?.RemoveRoot(this);
            if (parent.GameObject.Scene != Scene) SetSceneRecursive(parent.GameObject.Scene);
        }
        else if (Scene != null && !IsDestroyed && !Scene.RootObjects.Contains(this)) Scene.AddRoot(this);
    }

    void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void NotifyActivity(Component component, bool wasActive)
    {
        bool now = component.IsActiveAndEnabled;
        if (wasActive == now || Scene?.IsLoaded != true) return;
        if (now) Scene.Wake(component);
        else Scene.Guard(component, component.OnDisable);
    }

    List<(Component, bool)> Snapshot()
    {
        var list = new List<(Component, bool)>();
        foreach (var c in GetComponentsInChildren<Component>()) list.Add((c, c.IsActiveAndEnabled));
        return list;
    }

    void Apply(List<(Component Component, bool WasActive)> before)
    {
        if (Scene?.IsLoaded != true) return;
        foreach (var (c, was) in before)
        {
            bool now = c.IsActiveAndEnabled;
            if (now == was) continue;
            if (now) Scene.Wake(c);
            else Scene.Guard(c, c.OnDisable);
        }
    }

    public override string ToString() => Name;
}
