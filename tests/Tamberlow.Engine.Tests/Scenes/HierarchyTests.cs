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

    public HierarchyTests() => SceneManager.Reset();

    public void Dispose() => SceneManager.Reset();

    static Scene Load()
    {
        SceneManager.Register(0, "A", _ => { });
        var loading = SceneManager.LoadSceneAsync("A");
        for (int i = 0; i < 3 && !loading.IsCompleted; i++)
        {
            SceneManager.Tick(0.02f);
            Tamberlow.Engine.Core.MainThread.Instance?.RunPending();
        }
        return loading.Result;
    }

    [Fact]
    public void Reparenting_keeps_every_object_updated_once_a_frame()
    {
        var scene = Load();
        var parent = new GameObject("Parent", scene);
        var child = new GameObject("Child", scene);
        var counter = child.AddComponent<Counter>();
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
        keeper.DontDestroyOnLoad();
        Assert.Same(SceneManager.Persistent, child.Scene);

        var reload = Load();
        Assert.NotSame(scene, reload);
        var late = child.AddComponent<Counter>();
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        Assert.False(child.IsDestroyed);
        Assert.Equal(2, late.Updates);
    }
}
