using System.Collections.Concurrent;

namespace Tamberlow.Engine.Core;

/// <summary>The one main-thread synchronisation context: awaits in game code continue on the frame loop.</summary>
public sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    int ownerThread;
    static int watching;

    public static MainThread? Instance { get; private set; }

    /// <summary>Makes this thread the main thread and routes task failures that nobody awaited to the log.</summary>
    public static MainThread Install()
    {
        var context = new MainThread { ownerThread = Environment.CurrentManagedThreadId };
        SetSynchronizationContext(context);
        Instance = context;
        // Subscribed once per process: installing again (a new window, a test) must not log each failure twice.
        if (Interlocked.Exchange(ref watching, 1) == 0)
            TaskScheduler.UnobservedTaskException += (_, e) =>
            {
                Log.Fault("A background task failed", e.Exception);
                e.SetObserved();
            };
        return context;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == ownerThread;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        Posted?.Invoke();
    }

    /// <summary>Raised on the posting thread after each post (the frame loop ends its wait for the next event).</summary>
    public event Action? Posted;

    /// <summary>Work was posted that has not run yet.</summary>
    public bool HasPending => !queue.IsEmpty;

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException(failure);
    }

    /// <summary>When this frame's posted work began to run; 0 outside <see cref="RunPending"/>.</summary>
    long runningSince;

    /// <summary>
    /// Runs everything posted so far; what that work posts runs in the next frame. A failing continuation is logged and
    /// never ends the frame loop.
    /// </summary>
    public int RunPending()
    {
        int count = queue.Count, ran = 0;
        long outer = runningSince;
        runningSince = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            while (ran < count && queue.TryDequeue(out var item))
            {
                ran++;
                try { item.Callback(item.State); }
                catch (Exception e) { Log.Fault("A continuation on the main thread failed", e); }
            }
        }
        finally
        {
            runningSince = outer;
        }
        return ran;
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs <paramref name="work"/> in the next frame when it is asked from this frame's posted work, else at once: for
    /// a write to disk that what this frame shows does not wait for, so the frame is drawn first.
    /// </summary>
    public static void AfterThisFrame(Action work)
    {
        if (Instance is { } main && main.IsMainThread && main.runningSince != 0) main.Post(static w => ((Action)w!)(), work);
        else work();
    }

    /// <summary>
    /// Completes at once, unless it is asked on the main thread while the frame's posted work has already run for
    /// <paramref name="budget"/>: then it completes in the next frame, so that a long job applied piece by piece leaves
    /// the rest of its pieces to later frames instead of holding one frame up. Await it between two whole pieces.
    /// </summary>
    public static Task NextFrameIfSpent(TimeSpan budget)
    {
        if (Instance is not { } main || !main.IsMainThread || main.runningSince == 0
            || System.Diagnostics.Stopwatch.GetElapsedTime(main.runningSince) < budget)
            return Task.CompletedTask;
        var next = new TaskCompletionSource();
        main.Post(static done => ((TaskCompletionSource)done!).SetResult(), next);
        return next.Task;
    }

}
