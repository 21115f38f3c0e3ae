/*
 * Checks which objects and components are updated in a frame, and when, while the hierarchy
 * changes around them. Load registers an empty scene and ticks until it is there; the tests then
 * add small components that count or record their calls, and tick frame by frame. The cases cover
 * changes made during the update walk, reparenting, objects that outlive a scene load, the order
 * of late updates and waiting routines, and hooks inherited or added later. The scene manager is
 * static, so it is reset before and after each test.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class HierarchyTests : IDisposable
{
    sealed class Counter : Component
    {
        public int Updates;

        protected internal override void Update(float deltaTime) => Updates++;
    }

    /// <summary>On its first update, changes the scene around it: what it does must wait for the walk it happens in.</summary>
    sealed class Meddler : Component
    {
        /// <summary>
        /// The test sets Doomed and Disabled before the first tick. Made and Added are filled in by
        /// the update for the test to inspect.
        /// </summary>
        public GameObject? Doomed, Made;
        public Counter? Disabled, Added;

        protected internal override void Update(float deltaTime)
        {
            // Made doubles as the mark that the work is done; without this check each frame would
            // add another object and component.
            if (Made != null) return;
            Doomed!.Destroy();
            Disabled!.Enabled = false;
            Added = GameObject.AddComponent<Counter>();
            Made = new GameObject("Made", GameObject.Scene!);
            Made.AddComponent<Counter>();
        }
    }

    public HierarchyTests() => SceneManager.Reset();

    public void Dispose() => SceneManager.Reset();

    static Scene Load()
    {
        SceneManager.Register(0, "A", _ => { });
        var loading = SceneManager.LoadSceneAsync("A");
        // The load may need a few ticks and work queued for the main thread. The limit of three
        // keeps a load that never finishes from looping here.
        for (int i = 0; i < 3 && !loading.IsCompleted; i++)
        {
            SceneManager.Tick(0.02f);
            Tamberlow.Engine.Core.MainThread.Instance?.RunPending();
        }
        return loading.Result;
    }

    [Fact]
    public void What_an_update_adds_runs_from_the_next_frame_and_what_it_destroys_or_disables_runs_no_more()
    {
        var scene = Load();
        // The order of creation matters: the meddler comes before its sibling and the doomed
        // object, so both are still due when it acts. The last object shows that the walk goes on
        // after the changes.
        var first = new GameObject("First", scene);
        var meddler = first.AddComponent<Meddler>();
        var sibling = first.AddComponent<Counter>();
        var doomed = new GameObject("Doomed", scene);
        var doomedCounter = doomed.AddComponent<Counter>();
        var last = new GameObject("Last", scene);
        var lastCounter = last.AddComponent<Counter>();
        meddler.Doomed = doomed;
        meddler.Disabled = sibling;
        SceneManager.Tick(0.02f);

        var madeCounter = meddler.Made!.GetComponent<Counter>()!;
        // In the frame of the change only the last object's counter has run; the two new counters
        // must wait for the next frame.
        Assert.Equal((0, 0, 1, 0, 0), (sibling.Updates, doomedCounter.Updates, lastCounter.Updates, meddler.Added!.Updates, madeCounter.Updates));
        SceneManager.Tick(0.02f);
        Assert.Equal((0, 0, 2, 1, 1), (sibling.Updates, doomedCounter.Updates, lastCounter.Updates, meddler.Added.Updates, madeCounter.Updates));
        Assert.DoesNotContain(doomed, scene.RootObjects);
    }

    [Fact]
    public void Reparenting_keeps_every_object_updated_once_a_frame()
    {
        var scene = Load();
        var parent = new GameObject("Parent", scene);
        var child = new GameObject("Child", scene);
        var counter = child.AddComponent<Counter>();
        // The child was a root until now. If it stayed in the root list as well, it would be
        // updated twice a frame and the count would be 4.
        child.Transform.SetParent(parent.Transform);
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        Assert.Equal(2, counter.Updates);
        Assert.Single(scene.RootObjects);

        child.Transform.SetParent(null);
        SceneManager.Tick(0.02f);
        Assert.Equal(3, counter.Updates);
        Assert.Contains(child, scene.RootObjects);
    }

    [Fact]
    public void An_object_kept_across_loads_takes_its_children_along()
    {
        var scene = Load();
        var keeper = new GameObject("Keeper", scene);
        var child = new GameObject("Child", scene);
        child.Transform.SetParent(keeper.Transform);
        // Only the parent is asked to stay, yet the child must move to the persistent scene with
        // it.
        keeper.DontDestroyOnLoad();
        Assert.Same(SceneManager.Persistent, child.Scene);

        var reload = Load();
        Assert.NotSame(scene, reload);
        // Added after the reload, so its two updates can come only from the two ticks below. They
        // show that the kept child still takes part in frames, and not merely that it was not
        // destroyed.
        var late = child.AddComponent<Counter>();
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        Assert.False(child.IsDestroyed);
        Assert.Equal(2, late.Updates);
    }

    sealed class Late : Component
    {
        public readonly List<string> Order = [];

        protected internal override void Start() => StartCoroutine(Routine());

        protected internal override void LateUpdate(float deltaTime) => Order.Add("late");

        IEnumerator<object?> Routine()
        {
            yield return new WaitForEndOfFrame();
            Order.Add("end of frame");
            yield return new WaitForFixedUpdate();
            Order.Add("next frame");
        }
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_resumes_after_the_late_updates()
    {
        var scene = Load();
        var late = new GameObject("Late", scene).AddComponent<Late>();
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        // The first frame gives "late" and then "end of frame". In the second the routine resumes
        // from its fixed update wait before the late update, so "next frame" precedes "late".
        Assert.Equal(["late", "end of frame", "next frame", "late"], late.Order);
    }

    abstract class Ticking : Component
    {
        public int Ticks;

        protected internal override void LateUpdate(float deltaTime) => Ticks++;
    }

    /// <summary>
    /// Declares no hook of its own: a search limited to the methods this type declares would miss
    /// the inherited LateUpdate.
    /// </summary>
    sealed class Inherited : Ticking;

    sealed class Idle : Component;

    [Fact]
    public void A_hook_from_a_base_class_runs_and_an_object_without_hooks_runs_what_is_added_to_it()
    {
        var scene = Load();
        var inherited = new GameObject("Inherited", scene).AddComponent<Inherited>();
        var plain = new GameObject("Plain", scene);
        plain.AddComponent<Idle>();
        // Lets the object pass a frame with no hooks at all, so that the counter added next has to
        // bring it back into the walk. Hence 3 ticks for the inherited hook and 2 for the counter.
        SceneManager.Tick(0.02f);
        var counter = plain.AddComponent<Counter>();
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        Assert.Equal((3, 2), (inherited.Ticks, counter.Updates));
    }
}
