using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Scenes;

/// <summary>A loaded scene: its root objects and their components' life cycle.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];
    readonly List<Component> pendingStart = [];

    internal Scene(int index, string name)
    {
        BuildIndex = index;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
            foreach (var o in Walk(root)) yield return o;
    }

    static IEnumerable<GameObject> Walk(GameObject o)
    {
        yield return o;
        foreach (var child in o.Transform.Children.ToArray())
            foreach (var d in Walk(child.GameObject)) yield return d;
    }

    /// <summary>The first object with the tag, or none.</summary>
    public GameObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag && !o.IsDestroyed);

    internal void AddRoot(GameObject o)
    {
        o.Scene = this;
        roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal void Activate()
    {
        IsLoaded = true;
        foreach (var o in AllObjects().ToArray())
            foreach (var c in o.Components.ToArray())
                if (c.IsActiveAndEnabled) Wake(c);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) root.Destroy();
        IsLoaded = false;
    }

    readonly HashSet<Component> awoken = [];

    internal void Wake(Component c)
    {
        if (awoken.Add(c)) Guard(c, c.Awake);
        if (c.Destroyed || !c.IsActiveAndEnabled) return;
        Guard(c, c.OnEnable);
        if (!c.Started) pendingStart.Add(c);
    }

    internal void Update(float dt)
    {
        if (pendingStart.Count > 0)
        {
            var starting = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in starting)
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    Guard(c, c.Start);
                }
        }
        foreach (var o in AllObjects().ToArray())
            foreach (var c in o.Components.ToArray())
                if (c.Started && c.IsActiveAndEnabled) Guard(c, () => c.Update(dt));
    }

    internal void LateUpdate(float dt)
    {
        foreach (var o in AllObjects().ToArray())
            foreach (var c in o.Components.ToArray())
                if (c.Started && c.IsActiveAndEnabled) Guard(c, () => c.LateUpdate(dt));
    }

    /// <summary>Runs a hook; an exception is logged with its stack and the frame goes on.</summary>
    internal static void Guard(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on {c.GameObject.Name} failed", e); }
    }

    public override string ToString() => Name;
}
