/*
 * Feeds pointer and wheel events to a Gestures by hand and checks the finger events, deltas and
 * pinch that result. Time passes only through the argument of Update, so no test waits on a clock.
 * The constructor subscribes to the events and writes their names to a shared list, whose order is
 * asserted; xUnit builds a new instance for each test, so the list starts empty.
 */
using System.Numerics;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Tests.Input;

public sealed class GesturesTests
{
    /// <summary>
    /// Points with y below 100 count as interface: a press at y 50 is over it, one at 300 is not.
    /// </summary>
    readonly Gestures gestures = new() { HitTest = p => p.Y < 100 };
    readonly List<string> seen = [];

    public GesturesTests()
    {
        gestures.FingerDown += f => seen.Add($"down{(f.StartedOverUi ? " ui" : "")}");
        gestures.FingerUp += _ => seen.Add("up");
        gestures.FingerTap += _ => seen.Add("tap");
        gestures.FingerHeld += _ => seen.Add("held");
    }

    void Send(PointerPhase phase, float x, float y) => gestures.Handle(new PointerEvent(phase, new Vector2(x, y), PointerButton.Left));

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_tap()
    {
        Send(PointerPhase.Down, 300, 300);
        Send(PointerPhase.Up, 300, 300);
        gestures.Update(0.1f);
        Assert.Equal(["down", "up", "tap"], seen);
    }

    [Fact]
    public void A_drag_moves_the_finger_and_is_no_tap()
    {
        Send(PointerPhase.Down, 300, 300);
        gestures.Update(0.03f);
        Send(PointerPhase.Move, 340, 310);
        gestures.Update(0.03f);
        Assert.Equal(new Vector2(40, 10), gestures.Fingers[0].ScreenDelta);
        Send(PointerPhase.Move, 350, 310);
        gestures.Update(0.03f);
        // The delta is measured from the previous update and not from the press: 350 - 340 gives
        // 10, where the whole drag would give 50.
        Assert.Equal(new Vector2(10, 0), gestures.Fingers[0].ScreenDelta);
        Send(PointerPhase.Up, 350, 310);
        Assert.Equal(["down", "up"], seen);
    }

    [Fact]
    public void A_finger_kept_still_is_held_once_and_then_no_tap()
    {
        Send(PointerPhase.Down, 300, 300);
        // Ten updates make about one second, long enough for a hold; the updates after it must not
        // raise held again.
        for (int i = 0; i < 10; i++) gestures.Update(0.1f);
        Send(PointerPhase.Up, 300, 300);
        Assert.Equal(["down", "held", "up"], seen);
    }

    [Fact]
    public void Fingers_that_start_over_the_interface_can_be_left_out()
    {
        Send(PointerPhase.Down, 300, 50);
        Assert.Equal(["down ui"], seen);
        Assert.Empty(gestures.GetFingers());
        Assert.Single(gestures.GetFingers(ignoreStartedOverUi: false));
        Send(PointerPhase.Move, 300, 400);
        // IsOverUi follows the finger, now at y 400, while the default GetFingers goes by where it
        // started.
        Assert.False(gestures.Fingers[0].IsOverUi);
    }

    [Fact]
    public void The_wheel_pinches_for_one_frame()
    {
        gestures.Handle(new WheelEvent(new Vector2(640, 360), 2));
        gestures.Update(0.03f);
        // Each wheel step divides the ratio by 1.1, so two steps give 1 / 1.21, about 0.8264.
        Assert.Equal(1 / (1.1f * 1.1f), gestures.PinchRatio, 4);
        Assert.Equal(new Vector2(640, 360), gestures.PinchCentre);
        gestures.Update(0.03f);
        Assert.Equal(1f, gestures.PinchRatio);
        // Over the interface the wheel is the interface's: no pinch.
        gestures.Handle(new WheelEvent(new Vector2(640, 50), 2));
        gestures.Update(0.03f);
        Assert.Equal(1f, gestures.PinchRatio);
    }
}
