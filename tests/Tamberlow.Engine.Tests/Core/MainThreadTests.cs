/*
 * Checks how MainThread spreads work over frames, with one RunPending call standing for one frame.
 * Install changes the calling thread's SynchronizationContext, so each test saves the old one and
 * restores it in finally. Waiting for a budget and putting work off both depend on whether the
 * caller is inside posted work, so both cases are tried.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class MainThreadTests
{
    /// <summary>A job of three pieces posted to the main thread: which frame (call of the queue's run) ran each piece.</summary>
    static List<int> PiecesByFrame(TimeSpan budget, int frames)
    {
        var before = SynchronizationContext.Current;
        var main = MainThread.Install();
        try
        {
            var ran = new List<int>();
            int frame = 0;
            async Task Job()
            {
                for (int piece = 0; piece < 3; piece++)
                {
                    await MainThread.NextFrameIfSpent(budget);
                    ran.Add(frame);
                }
            }
            Task? job = null;
            // The job starts inside posted work because the budget counts only there; called
            // directly, it would never wait.
            main.Post(_ => job = Job(), null);
            // The frame number rises after RunPending returns, so a continuation queued during one
            // run is recorded under the next.
            for (; frame < frames; frame++) main.RunPending();
            // The pattern also fails if the job never started or needed more frames than given.
            Assert.True(job is { IsCompletedSuccessfully: true });
            return ran;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    [Fact]
    public void Pieces_of_a_job_go_on_in_the_same_frame_until_its_work_is_past_the_budget_then_one_a_frame()
    {
        Assert.Equal([0, 0, 0], PiecesByFrame(TimeSpan.MaxValue, frames: 1));
        // With nothing to spend, the job waits even before its first piece: frame 0 runs none, and
        // the three pieces need four frames.
        Assert.Equal([1, 2, 3], PiecesByFrame(TimeSpan.Zero, frames: 4));
    }

    [Fact]
    public void Work_for_after_the_frame_asked_from_its_posted_work_runs_in_the_next_frame_and_elsewhere_at_once()
    {
        var before = SynchronizationContext.Current;
        var main = MainThread.Install();
        try
        {
            var ran = new List<string>();
            MainThread.AfterThisFrame(() => ran.Add("outside"));
            Assert.Equal(["outside"], ran);
            main.Post(_ =>
            {
                // Asked for before "frame" is added, yet it runs a whole RunPending later.
                MainThread.AfterThisFrame(() => ran.Add("after"));
                ran.Add("frame");
            }, null);
            main.RunPending();
            Assert.Equal(["outside", "frame"], ran);
            main.RunPending();
            Assert.Equal(["outside", "frame", "after"], ran);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }

    [Fact]
    public void Outside_the_frames_posted_work_the_budget_never_waits()
    {
        var before = SynchronizationContext.Current;
        MainThread.Install();
        try
        {
            Assert.True(MainThread.NextFrameIfSpent(TimeSpan.Zero).IsCompleted);
            // Off the main thread, too.
            bool offThread = false;
            // A plain thread is not running posted work, so the task is already complete. Join
            // makes sure the result is written before it is read.
            var other = new Thread(() => offThread = MainThread.NextFrameIfSpent(TimeSpan.Zero).IsCompleted);
            other.Start();
            other.Join();
            Assert.True(offThread);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }
}
