using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Scenes;

/// <summary>Wait instructions a coroutine can yield. Yielding null waits one frame; yielding a Task waits for it.</summary>
public sealed record WaitForSeconds(double Seconds);

public sealed record WaitForSecondsRealtime(double Seconds);

public sealed record WaitUntil(Func<bool> Condition);

/// <summary>Resumes after every update and late update of the current frame.</summary>
public sealed record WaitForEndOfFrame;

/// <summary>Resumes at the next fixed step; there is no separate physics clock, so that is the next frame.</summary>
public sealed record WaitForFixedUpdate;

/// <summary>A running routine. Stopping it is final.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator<object?>> Frames = new();
    internal double WaitScaled, WaitReal;
    internal Func<bool>? Until;
    internal Task? Awaiting;
    internal Coroutine? AwaitingRoutine;
    internal bool AtEndOfFrame;

    internal Coroutine(IEnumerator<object?> routine, object? owner)
    {
        Frames.Push(routine);
        Owner = owner;
    }

    public object? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        IsRunning = false;
        foreach (var f in Frames) f.Dispose();
        Frames.Clear();
    }
}

/// <summary>The frame-driven coroutine runner, and the awaitable "next frame".</summary>
public static class Coroutines
{
    static readonly List<Coroutine> running = [];
    static List<TaskCompletionSource> nextFrame = [];
    static List<TaskCompletionSource>? spareNextFrame = [];

    public static Coroutine Start(IEnumerator<object?> routine, object? owner = null)
    {
        var c = new Coroutine(routine, owner);
        running.Add(c);
        Step(c);
        return c;
    }

    public static void StopAllOf(object owner)
    {
        foreach (var c in running.ToArray())
            if (ReferenceEquals(c.Owner, owner)) c.Stop();
    }

    /// <summary>Completes at the next frame, on the main thread.</summary>
    public static Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        nextFrame.Add(tcs);
        return tcs.Task;
    }

    internal static void Tick(float dt, float realDt)
    {
        if (nextFrame.Count > 0)
        {
            // What the waiters ask for as they resume belongs to the next frame, so it goes into the other list.
            var frame = nextFrame;
            nextFrame = spareNextFrame ?? [];
            spareNextFrame = null;
            foreach (var t in frame) t.TrySetResult();
            frame.Clear();
            spareNextFrame = frame;
        }
        using var routines = new Snapshot<Coroutine>(running);
        foreach (var c in routines.Items)
        {
            if (!c.IsRunning || c.AtEndOfFrame) continue;
            if (c.WaitScaled > 0) { c.WaitScaled -= dt; if (c.WaitScaled > 0) continue; }
            if (c.WaitReal > 0) { c.WaitReal -= realDt; if (c.WaitReal > 0) continue; }
            if (c.Until != null && !SafeCondition(c)) continue;
            if (c.Awaiting is { IsCompleted: false }) continue;
            if (c.AwaitingRoutine is { IsRunning: true }) continue;
            Step(c);
        }
        running.RemoveAll(c => !c.IsRunning);
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    internal static void EndOfFrame()
    {
        using (var routines = new Snapshot<Coroutine>(running))
            foreach (var c in routines.Items)
            {
                if (!c.IsRunning || !c.AtEndOfFrame) continue;
                c.AtEndOfFrame = false;
                Step(c);
            }
        running.RemoveAll(c => !c.IsRunning);
    }

    static bool SafeCondition(Coroutine c)
    {
        try
        {
            if (!c.Until!()) return false;
            c.Until = null;
            return true;
        }
        catch (Exception e)
        {
            Log.Fault("A coroutine's wait condition failed", e);
            c.Stop();
            return false;
        }
    }

    static void Step(Coroutine c)
    {
        c.Awaiting = null;
        c.AwaitingRoutine = null;
        while (c.IsRunning && c.Frames.Count > 0)
        {
            var top = c.Frames.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Fault("A coroutine failed", e);
                c.Stop();
                return;
            }
            // The routine may have stopped itself (or destroyed its owner) while it ran.
            if (!c.IsRunning) return;
            if (!more)
            {
                c.Frames.Pop().Dispose();
                continue;
            }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: c.WaitScaled = w.Seconds; return;
                case WaitForSecondsRealtime w: c.WaitReal = w.Seconds; return;
                case WaitUntil w: c.Until = w.Condition; return;
                case WaitForEndOfFrame: c.AtEndOfFrame = true; return;
                case Task t: c.Awaiting = t; return;
                case Coroutine other: c.AwaitingRoutine = other; return;
                case IEnumerator<object?> nested: c.Frames.Push(nested); continue;
                default: return;
            }
        }
        if (c.Frames.Count == 0) c.IsRunning = false;
    }

    internal static void Reset()
    {
        foreach (var c in running) c.Stop();
        running.Clear();
        nextFrame.Clear();
    }
}
