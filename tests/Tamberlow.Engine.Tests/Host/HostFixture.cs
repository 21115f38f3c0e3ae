using Tamberlow.Engine.Core;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>Opens a host for one test and puts the process-wide engine state back afterwards.</summary>
sealed class HostFixture : IDisposable
{
    readonly List<string> lines = [];
    readonly bool echoErrors = Log.EchoErrors;

    public HostFixture(HostOptions? options = null)
    {
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        SceneManager.Reset();
        RenderSettings.Reset();
        Sky.Reset();
        // Tweens that an earlier test's widgets left running on the shared tweener would step in this host's frames.
        Tamberlow.Engine.Animation.Tweener.Shared.Clear();
        Log.Written += Record;
        // The tests provoke failures on purpose; their lines are checked here rather than printed.
        Log.EchoErrors = false;
        Host = new EngineHost(options ?? new HostOptions { Title = "Tamberlow test", Audio = false, TargetFrameRate = 0 });
    }

    public EngineHost Host { get; }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    void Record(string line)
    {
        lock (lines) lines.Add(line);
    }

    /// <summary>Loads a scene built by the given code and runs frames until it is there.</summary>
    public Scene Load(Action<Scene> build)
    {
        SceneManager.Register(0, "Test", build);
        var loading = SceneManager.LoadSceneAsync("Test");
        Assert.True(Host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(10)), "the scene did not load");
        return loading.Result;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Log.EchoErrors = echoErrors;
        SceneManager.Reset();
        Host.Dispose();
        // Every window test also checks that the frames it drew asked nothing of OpenGL that it refused.
        Assert.DoesNotContain(Lines, l => l.Contains("OpenGL reported"));
    }
}
