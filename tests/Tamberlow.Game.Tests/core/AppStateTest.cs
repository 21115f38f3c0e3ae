using System.Diagnostics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Base of tests that use the class-wide services: each test starts with no facade, no scenes, no timers and no realm,
/// with continuations running inline, and sees the log lines written during it. A test that drives scenes and
/// asynchronous commands runs its body on <see cref="OnMainThread"/>, the game's one-thread frame loop.
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class AppStateTest : IDisposable
{
    readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    /// <summary>The folder of this test's own preference file, so that no flag one test sets is met by the next.</summary>
    readonly string preferencesFolder = Directory.CreateTempSubdirectory("tamberlow-prefs-").FullName;

    protected AppStateTest()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        ResetServices();
        GameServices.Current = GameServices.Current with { Preferences = new Engine.Storage.PreferenceStore(Path.Combine(preferencesFolder, "preferences.json")) };
        Log.Echo = false;
        Log.EchoErrors = false;
        Log.Written += Logged;
    }

    /// <summary>The frame step of <see cref="OnMainThread"/>: a frame at sixty frames a second.</summary>
    protected const float FrameStep = 1f / 60;

    /// <summary>The lines logged during the test; a background task may still be logging while a test reads them.</summary>
    protected LogRecord LogLines { get; } = new();

    /// <summary>
    /// Runs <paramref name="body"/> as the game runs its code: every continuation on this one thread, which runs what was
    /// posted and, once nothing is left to run, a frame of <see cref="FrameStep"/>, until the body ends or the time is up.
    /// </summary>
    protected static void OnMainThread(Func<Task> body, double timeoutSeconds = 60)
    {
        var previous = SynchronizationContext.Current;
        var main = MainThread.Install();
        try
        {
            var task = body();
            var clock = Stopwatch.StartNew();
            while (!task.IsCompleted)
            {
                // What is posted runs before the next frame, so no frame passes between a continuation and the one it posts.
                if (main.RunPending() > 0) continue;
                if (clock.Elapsed.TotalSeconds > timeoutSeconds)
                    throw new TimeoutException($"The test did not end within {timeoutSeconds} seconds of frames.");
                SceneManager.Tick(FrameStep);
                // Waits for a worker task or a file read: the frame loop idles as it would between frames.
                Thread.Sleep(1);
            }
            task.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    void Logged(string line)
    {
        LogLines.Add(line);
    }

    static void ResetServices()
    {
        // Every seam that a test swapped goes back to the real one.
        GameServices.Reset();
        Facade.ResetAll();
        SceneManager.Reset();
        TaskManager.Reset();
        AnalyticsManager.Reset();
        App.ForgetShared();
        MyCitiesDataProxy.ForgetIdentity();
        DontDestroy.ResetForNewRun();
        // The preferences' cached looks outlive their store: a border an earlier test wore would be the next gallery's.
        PlayerPrefsManager.InitData();
        PlayerPrefsManager.ResetForNewRun();
        NotificationManager.Forget();
        LinkSettings.Forget();
        // An interface an earlier test attached would take the views of the next one, and their tweens with them.
        if (GameUi.Current is { } ui) GameUi.Detach(ui);
        // A popup an earlier test left open would show up in the next one's list of shown popups.
        PopupManager.Reset();
        // A mint that an earlier test left running must not hold back this test's first one.
        MintCapitalCommand.Forget();
        // A realm test leaves the game pointed at its realm; a later test would probe that address over the network.
        RealmSettings.Apply(new NetConfig());
        // A connection watch that an earlier test's failed call began would log into this test every few seconds.
        NetworkReachability.StopChecking();
    }

    public virtual void Dispose()
    {
        // A task that the test left failed and unobserved is logged by the finalizer whenever a collection finds it, which
        // could be during a later test and among that test's lines; it is made to happen here, among this test's own.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Log.Written -= Logged;
        ResetServices();
        try
        {
            Directory.Delete(preferencesFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere leaves the folder to the system's clean-up of temporary files.
        }
        SynchronizationContext.SetSynchronizationContext(previousContext);
        GC.SuppressFinalize(this);
    }
}
