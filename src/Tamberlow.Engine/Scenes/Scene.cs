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

    /// <summary>Lets a destroyed component go, so that the scene does not keep it, its object and what they hold alive.</summary>
    internal void Forget(Component c)
    {
        awoken.Remove(c);
        pendingStart.Remove(c);
    }

    internal void Update(float dt)
    {
        if (pendingStart.Count > 0)
        {
            using var starting = new Snapshot<Component>(pendingStart);
            pendingStart.Clear();
            foreach (var c in starting.Items)
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    Guard(c, c.Start);
                }
        }
        Step(dt, late: false);
    }

    internal void LateUpdate(float dt) => Step(dt, late: true);

    List<GameObject>? spareWalk;

    /// <summary>
    /// Every object as it stood when the walk began (objects made meanwhile wait for the next frame), and on each object the
    /// components it had when its turn came. The list is reused; a nested walk takes a list of its own.
    /// </summary>
    void Step(float dt, bool late)
    {
        var objects = spareWalk ?? [];
        spareWalk = null;
        foreach (var root in roots) Collect(root, objects);
        try
        {
            foreach (var o in objects)
            {
                // Most objects have no update at all (the ground's pieces, the name bars, the buildings): their walk costs
                // no copy of their components and no look up their parents.
                if (!o.HasHook(late)) continue;
                using var components = new Snapshot<Component>(o.Components);
                foreach (var c in components.Items)
                {
                    if (!(late ? c.OwnLateUpdate : c.OwnUpdate) || !c.Started || !c.IsActiveAndEnabled) continue;
                    if (c.Ambient) Redraw.BeginAmbient();
                    try
                    {
                        if (late) c.LateUpdate(dt);
                        else c.Update(dt);
                    }
                    catch (Exception e) { Failed(c, e); }
                    finally
                    {
                        if (c.Ambient) Redraw.EndAmbient();
                    }
                }
            }
        }
        finally
        {
            objects.Clear();
            spareWalk = objects;
        }
    }

    static void Collect(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }

    /// <summary>Runs a hook; an exception is logged with its stack and the frame goes on.</summary>
    internal static void Guard(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { Failed(c, e); }
    }

    static void Failed(Component c, Exception e) => Log.Fault($"{c.GetType().Name} on {c.GameObject.Name} failed", e);

    public override string ToString() => Name;
}
