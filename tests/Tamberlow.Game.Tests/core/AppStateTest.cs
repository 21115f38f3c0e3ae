using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Base of tests that use the class-wide services: each test starts with no facade, no scenes and no timers,
/// with continuations running inline, and sees the log lines written during it.
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class AppStateTest : IDisposable
{
    readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    protected AppStateTest()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        ResetServices();
        Log.Echo = false;
        Log.Written += Logged;
    }

    protected List<string> LogLines { get; } = [];

    void Logged(string line)
    {
        lock (LogLines) LogLines.Add(line);
    }

    static void ResetServices()
    {
        Facade.ResetAll();
        SceneManager.Reset();
        TaskManager.Reset();
        AnalyticsManager.Reset();
        AudioManager.Fallback = null;
        App.ForgetShared();
        DontDestroy.Instiated = false;
    }

    public virtual void Dispose()
    {
        Log.Written -= Logged;
        ResetServices();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        GC.SuppressFinalize(this);
    }
}
