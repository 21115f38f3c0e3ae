/*
 * Steps a Tweener by hand with Tick, so elapsed time is exact, and checks what the setter and the
 * completion callback receive. Each test makes its own tweener, which writes to a captured local.
 */
using Tamberlow.Engine.Animation;

namespace Tamberlow.Engine.Tests.Animation;

public class TweenTests
{
    [Fact]
    public void TweenEasesToItsEndCompletesOnceAndCanBeKilledWhereItStands()
    {
        var tweener = new Tweener();
        float value = 0;
        int completed = 0;
        tweener.To(0, 10, 1, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        tweener.Tick(0.25f);
        Assert.Equal(2.5f, value, 3);
        // 0.25 + 1 s runs past the 1 s length, so the value must stop at 10; the extra tick shows
        // that the callback does not run again.
        tweener.Tick(1);
        tweener.Tick(1);
        Assert.Equal(10, value);
        Assert.Equal(1, completed);
        Assert.Equal(0, tweener.Count);

        var killed = tweener.To(0, 10, 1, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        tweener.Tick(0.5f);
        // A plain Kill at 0.5 s leaves the value at 5 and skips the callback, so the count stays
        // at 1.
        killed.Kill();
        tweener.Tick(1);
        Assert.Equal(5, value, 3);
        Assert.Equal(1, completed);

        var finished = tweener.To(0, 10, 1, v => value = v).OnComplete(() => completed++);
        // No Tick has run, so Kill itself must write the end value and call back.
        finished.Kill(complete: true);
        Assert.Equal(10, value);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void DelayHoldsTheStartAndACurveShapesTheProgress()
    {
        var tweener = new Tweener();
        float value = -1;
        tweener.To(0, 1, 1, v => value = v).SetDelay(0.5f).SetCurve(new Curve((0, 0), (0.5f, 1), (1, 1)));
        // The delay lasts 0.5 s, so at 0.4 s the setter has not run: even a write of the start
        // value 0 would replace the -1.
        tweener.Tick(0.4f);
        Assert.Equal(-1, value);
        tweener.Tick(0.35f); // 0.25 s into the tween: half way up the curve's first key span
        Assert.Equal(0.5f, value, 3);
    }
}
