/*
 * Steps the timer manager by hand, with ticks of a chosen length, and records callbacks in a
 * journal or a counter. A new timer spends its first frame joining and counts time only from the
 * next, which is why many tests have a frame more than the delay needs. Clearing a timer takes an
 * optional flag that runs its completion at once if it is still pending.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TimerManagerTests : AppStateTest
{
    readonly List<string> journal = [];

    static void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++) SceneManager.Tick(seconds);
    }

    [Fact]
    public void AOneShotFiresOnceAfterItsDelayStartingTheFrameAfterItJoined()
    {
        // The first frame only joins the timer, the second brings it to 0.25, below 0.35, and the
        // third to 0.5, which fires it.
        TimerManager.SetTimeout(0.35f, () => journal.Add("done"));
        Frames(1, 0.25f);
        Frames(1, 0.25f);
        Assert.Empty(journal);
        Frames(1, 0.25f);
        Assert.Equal(["done"], journal);
        Frames(5, 0.25f);
        Assert.Single(journal);
    }

    [Fact]
    public void AClearedTimerNeverFiresAndAPendingOneCompletesAtTheClearWhenAsked()
    {
        var quiet = TimerManager.SetTimeout(0.1f, () => journal.Add("quiet"));
        Frames(1, 0.05f);
        TimerManager.ClearTimer(quiet);
        var pending = TimerManager.SetTimeout(0.1f, () => journal.Add("pending"));
        // The completion runs inside this call, before any frame, and the frames that follow do
        // not run it again.
        TimerManager.ClearTimer(pending, true);
        Assert.Equal(["pending"], journal);
        Frames(5, 0.1f);
        Assert.Equal(["pending"], journal);
    }

    [Fact]
    public void ACountedIntervalTicksThenCompletesInTheSameFrame()
    {
        int ticks = 0;
        var timer = TimerManager.SetInterval(5, () => journal.Add($"done after {ticks}"), () => ticks++);
        Frames(1, 0.01f);
        // 2.5 seconds hold two whole steps, so the count rises by 2, but the tick callback runs
        // once in a frame.
        Frames(1, 2.5f);
        Assert.Equal((1, 2), (ticks, timer.currentCount));
        // The half second left over makes this 3 seconds: the count goes from 2 to 5, and the tick
        // callback runs before the completion, which therefore sees 2.
        Frames(1, 2.5f);
        Assert.Equal((2, 5), (ticks, timer.currentCount));
        Assert.Equal(["done after 2"], journal);
        Frames(3, 1f);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void AnEndlessIntervalCarriesOverLeftoverTimeUntilCleared()
    {
        int ticks = 0;
        // The repeat count of -1 has no end and the step is 100 milliseconds. Ten frames of 0.0625
        // give 0.625 seconds, so 6 steps; dropping the remainder at each step would give only 5.
        var timer = TimerManager.SetInterval(0, -1, 100, false, () => journal.Add("done"), () => ticks++);
        Frames(1, 0.01f);
        Frames(10, 0.0625f);
        Assert.Equal((6, 6), (ticks, timer.currentCount));
        TimerManager.ClearTimer(timer, true);
        Frames(10, 0.0625f);
        Assert.Equal(6, timer.currentCount);
        Assert.Equal(["done"], journal);
    }

    [Fact]
    public void AnIntervalOfRepeatCountOneBehavesAsAOneShot()
    {
        int ticks = 0;
        // With a count of one the tick callback is not used and no full second is awaited: the
        // completion comes in the first frame after joining that is longer than zero.
        TimerManager.SetInterval(1, () => journal.Add("done"), () => ticks++);
        Frames(1, 0);
        Frames(1, 0);
        Assert.Empty(journal);
        Frames(1, 0.001f);
        Assert.Equal((0, 1), (ticks, journal.Count));
    }

    [Fact]
    public void OnlyUnscaledTimersRunWhileTimeStandsStill()
    {
        TimerManager.SetTimeout(0.5f, () => journal.Add("scaled"));
        TimerManager.SetTimeout(0.5f, true, () => journal.Add("unscaled"));
        SceneManager.TimeScale = 0;
        // After the joining frame three frames add 0.6 unscaled seconds, past 0.5, while the
        // scaled timer gains nothing.
        Frames(4, 0.2f);
        Assert.Equal(["unscaled"], journal);
        SceneManager.TimeScale = 1;
        Frames(3, 0.2f);
        Assert.Equal(["unscaled", "scaled"], journal);
    }

    [Fact]
    public void ATimerMadeInACallbackStartsInTheNextFrame()
    {
        TimerManager.SetTimeout(0.1f, () => TimerManager.SetWaitOneFrame(() => journal.Add($"child at {SceneManager.FrameCount}")));
        // Frame 1 joins the parent, frame 2 fires it and makes the child, and frame 3 runs the
        // child.
        Frames(3, 0.2f);
        Assert.Equal(["child at 3"], journal);
    }

    [Fact]
    public void ACompletionThatThrowsRunsOnceAndClearingAFinishedTimerDoesNotRunItAgain()
    {
        int runs = 0;
        var throwing = TimerManager.SetTimeout(0.1f, () =>
        {
            runs++;
            throw new InvalidOperationException("callback failed");
        });
        // The exception is logged and does not leave the tick, and the timer counts as finished
        // although its callback failed.
        Frames(5, 0.2f);
        Assert.Equal(1, runs);
        Assert.Contains(LogLines, line => line.Contains("callback failed"));

        var finished = TimerManager.SetTimeout(0.1f, () => journal.Add("done"));
        Frames(2, 0.2f);
        TimerManager.ClearTimer(finished, true);
        TimerManager.ClearTimer(finished, true);
        Assert.Equal(["done"], journal);
    }

    [Fact]
    public void StaleHandlesAndUnknownIdsTouchNoOtherTimer()
    {
        var first = TimerManager.SetTimeout(0.1f, () => journal.Add("first"));
        Frames(2, 0.2f);
        var second = TimerManager.SetTimeout(0.5f, () => journal.Add("second"));
        // The first timer has already fired, so its old handle must neither run it again nor reach
        // the second; id 0 and null are ignored too.
        TimerManager.ClearTimer(first, true);
        TimerManager.ClearTimer(0, true);
        TimerManager.ClearTimer(null, true);
        Assert.NotEqual(first.id, second.id);
        Frames(5, 0.2f);
        Assert.Equal(["first", "second"], journal);
    }
}
