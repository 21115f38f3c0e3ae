using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Host;

/// <summary>
/// The loop that draws on change: every step reads input, runs the main thread's work, the scenes and the interface, but
/// draws a frame only when something asked for one (<see cref="Redraw"/>), or for slow ambient motion at
/// <see cref="AmbientFrameRate"/>. With nothing to do it rests until the window's next event, posted work, or at most
/// <see cref="RestSeconds"/>, so that whatever counts time (a countdown's text) still changes on time.
/// </summary>
public sealed partial class EngineHost
{
    /// <summary>The last three steps draw, save a screenshot and show the frame; the others come before.</summary>
    const int DrawingSteps = 3;

    double lastStep = double.NegativeInfinity, lastAmbientFrame = double.NegativeInfinity;
    bool moving, ambientPending;
    volatile bool resting;

    /// <summary>Whether <see cref="Step"/> draws only on change; when false every step draws, as <see cref="RunFrame"/> does.</summary>
    public bool DrawOnChange { get; set; } = true;

    /// <summary>Frames a second at most for ambient motion alone, when nothing else moves.</summary>
    public int AmbientFrameRate { get; set; }

    /// <summary>The longest rest between two steps with nothing on screen changing.</summary>
    public double RestSeconds { get; set; } = 0.1;

    /// <summary>Frames drawn so far (by <see cref="RunFrame"/> and by the steps of <see cref="Step"/> that drew).</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>
    /// One step of the loop that draws on change; returns false once the loop should end. A step that follows a drawn
    /// frame comes at the pace of <see cref="TargetFrameRate"/>; with nothing moving the next one waits for an event.
    /// </summary>
    public bool Step()
    {
        if (!DrawOnChange) return RunFrame();
        bool woken = WaitForStep();
        double start = clock.Seconds;
        int failuresBefore = failures;
        // After a rest, what woke the loop is handled in a frame of its own: the time of the rest goes to a step before it,
        // so an animation it starts begins where it should, not a rest's length in.
        if (woken && start - lastStep > 1.5 / Math.Max(1, TargetFrameRate))
        {
            Advance(start);
            RunSteps(2, steps.Length - DrawingSteps - 2);
            start = clock.Seconds;
        }
        Advance(start);
        RunSteps(0, steps.Length - DrawingSteps);
        lastStep = start;

        var (frame, ambient) = Redraw.Take();
        frame |= screenshots.Count > 0;
        if (Redraw.AmbientHidden?.Invoke() == true) ambientPending = false;
        else ambientPending |= ambient;
        bool ambientDue = ambientPending && start - lastAmbientFrame >= 1.0 / Math.Max(1, AmbientFrameRate);
        bool unseen = offscreen == null && window.Unseen && screenshots.Count == 0;
        if ((frame || ambientDue) && !unseen)
        {
            RunSteps(steps.Length - DrawingSteps, DrawingSteps);
            DrawnFrames++;
            if (ambientPending) lastAmbientFrame = start;
            ambientPending = false;
        }
        moving = frame;
        EndFrame(start, failuresBefore);
        return Running;
    }

    /// <summary>Waits until the next step is due; true when an event of the window ended a rest.</summary>
    bool WaitForStep()
    {
        double now = clock.Seconds;
        double pace = TargetFrameRate > 0 ? 1.0 / TargetFrameRate : 0;
        if (moving || Redraw.Wanted || Input.Count > 0 || MainThread.HasPending || screenshots.Count > 0)
        {
            if (lastStep + pace > now) clock.Sleep(lastStep + pace - now);
            return false;
        }
        double due = lastStep + Math.Max(pace, RestSeconds);
        if (ambientPending) due = Math.Min(due, Math.Max(lastStep + pace, lastAmbientFrame + 1.0 / Math.Max(1, AmbientFrameRate)));
        if (due <= now) return false;
        resting = true;
        try
        {
            // Work posted just before the rest began would otherwise wait for its end.
            if (MainThread.HasPending) return false;
            return clock.Rest(due - now);
        }
        finally { resting = false; }
    }

    /// <summary>Work posted from another thread ends a rest at once.</summary>
    void WakeFromRest()
    {
        if (resting) window.Wake();
    }
}
