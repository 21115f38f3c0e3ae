using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>Scenes by build index and name: registered builders that fill a scene when it loads.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, (int Index, Action<Scene> Build)> byName = [];
    static readonly Dictionary<int, string> byIndex = [];
    static readonly List<Scene> loaded = [];

    /// <summary>The scene that no scene change unloads (objects moved by <c>DontDestroyOnLoad</c>).</summary>
    public static Scene Persistent { get; private set; } = NewPersistent();

    public static Scene? ActiveScene { get; private set; }

    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static event Action<Scene?, Scene?>? ActiveSceneChanged;

    /// <summary>Time scale of component updates (0 pauses the game's clock, not the frame loop).</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>Seconds since start, scaled.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since start, unscaled.</summary>
    public static double RealTime { get; private set; }

    public static int FrameCount { get; private set; }

    static Scene NewPersistent()
    {
        var s = new Scene(-1, "DontDestroyOnLoad");
        s.IsLoaded = true;
        return s;
    }

    public static void Register(int buildIndex, string name, Action<Scene> build)
    {
        byName[name] = (buildIndex, build);
        byIndex[buildIndex] = name;
    }

    public static Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public static Task<Scene> LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        byIndex.TryGetValue(buildIndex, out var name)
            ? LoadSceneAsync(name, mode)
            : Task.FromException<Scene>(new ArgumentException($"No scene has build index {buildIndex}."));

    /// <summary>Loads a scene over the next frame: the builder runs on the main thread, then the loaded event is raised.</summary>
    public static async Task<Scene> LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!byName.TryGetValue(name, out var entry)) throw new ArgumentException($"No scene is named {name}.");
        await Coroutines.NextFrame();
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray()) Unload(old);
        var scene = new Scene(entry.Index, name);
        loaded.Add(scene);
        var previous = ActiveScene;
        if (mode == LoadSceneMode.Single || ActiveScene == null) ActiveScene = scene;
        entry.Build(scene);
        scene.Activate();
        Redraw.Request();
        if (previous != ActiveScene) ActiveSceneChanged?.Invoke(previous, ActiveScene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public static async Task UnloadSceneAsync(string name)
    {
        await Coroutines.NextFrame();
        var scene = GetSceneByName(name);
        if (scene != null) Unload(scene);
    }

    static void Unload(Scene scene)
    {
        scene.Unload();
        Redraw.Request();
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            var previous = ActiveScene;
            ActiveScene = loaded.LastOrDefault();
            ActiveSceneChanged?.Invoke(previous, ActiveScene);
        }
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Fault($"Unloading {scene.Name} failed", e); }
    }

    /// <summary>One frame of the game: components, coroutines and late updates of every loaded scene.</summary>
    public static void Tick(float realDeltaTime)
    {
        FrameCount++;
        RealTime += realDeltaTime;
        float dt = realDeltaTime * TimeScale;
        Time += dt;
        Persistent.Update(dt);
        using (var scenes = new Snapshot<Scene>(loaded))
            foreach (var scene in scenes.Items) scene.Update(dt);
        Coroutines.Tick(dt, realDeltaTime);
        Persistent.LateUpdate(dt);
        using (var scenes = new Snapshot<Scene>(loaded))
            foreach (var scene in scenes.Items) scene.LateUpdate(dt);
        Coroutines.EndOfFrame();
    }

    /// <summary>Unloads everything and forgets registrations (tests and a fresh start).</summary>
    public static void Reset()
    {
        foreach (var scene in loaded.ToArray()) Unload(scene);
        Persistent.Unload();
        Persistent = NewPersistent();
        byName.Clear();
        byIndex.Clear();
        ActiveScene = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
        TimeScale = 1;
        Time = RealTime = 0;
        FrameCount = 0;
        Redraw.Reset();
        Coroutines.Reset();
    }
}
