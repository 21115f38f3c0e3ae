/*
 * Drives the sliding drawer by calls, raw touches and window events, and checks its state,
 * position and notifications. The constructor sets up an open drawer and a probe that records what
 * it sends. Tests feed touches stamped with a hand-kept clock and then run frames, since touches
 * take effect when the drawer is ticked. Visibility goes through Opening or Closing before it
 * rests, so tests settle the drawer before asking whether it is opened or closed. The last two
 * bind it to widgets, where a lowered drawer becomes a downward offset of the page.
 */
using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class DrawerTests : AppStateTest
{
    readonly ProbeMediator probe = new("DrawerProbe", TB_UIDrawer.OpenedNotification, TB_UIDrawer.ClosedNotification, TB_UIDrawer.ProgressNotification);
    readonly TB_UIDrawer drawer;
    /// <summary>
    /// Seconds given to the touches. It moves on separately from frame time, so a drag's speed does
    /// not depend on how many frames are run.
    /// </summary>
    double clock;

    // One canvas unit is 3 px, so the 195 units between closed and opened are 585 px of finger travel.
    const float Travel = 195 * 3;

    public DrawerTests()
    {
        // The probe comes before the drawer, so it also hears the opened notification sent during
        // set-up.
        TB_Facade.GetInstance()!.RegisterMediator(probe);
        // Points with x below 100 count as the handle: the helpers touch at 50 by default, and 500
        // is a miss.
        drawer = new GameObject("Drawer").AddComponent(new TB_UIDrawer
        {
            Container = new DrawerContainer { OpenedPosition = Vector3.Zero },
            Overlay = new DrawerPanel(),
            IsOnHandle = p => p.X < 100,
        });
        drawer.Setup();
    }

    List<string> Sent => probe.Received;

    public override void Dispose()
    {
        drawer.GameObject.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// The drawer must read the touches before EndFrame closes the frame for them.
    /// </summary>
    void Frame(float dt = 0.016f)
    {
        drawer.Tick(dt);
        drawer.Touch.EndFrame();
    }

    /// <summary>
    /// Stops after 300 frames, about 4.8 s, so a drawer that never comes to rest fails the next
    /// check instead of hanging the run.
    /// </summary>
    void Settle()
    {
        for (int i = 0; i < 300 && drawer.Visibility is DrawerVisibility.Opening or DrawerVisibility.Closing; i++) Frame();
    }

    /// <summary>Drags the handle by <paramref name="pixels"/> (negative is up) and lets go at <paramref name="releaseSpeed"/> px/s.</summary>
    void Drag(float pixels, float releaseSpeed, float x = 50)
    {
        var start = new Vector2(x, 600);
        drawer.Touch.Down(start, clock);
        Frame();
        float sign = MathF.Sign(pixels);
        // The last 0.1 s of the drag is covered at the release speed; the two earlier moves share
        // the rest slowly. For 0.40 visible at 900 px/s, 234 px up, the finger is at -72, -144 and
        // then -234, the last 90 px in 0.1 s.
        float last = releaseSpeed * 0.1f * sign;
        drawer.Touch.Move(start + new Vector2(0, (pixels - last) / 2), clock += 0.5);
        Frame();
        drawer.Touch.Move(start + new Vector2(0, pixels - last), clock += 0.5);
        Frame();
        drawer.Touch.Move(start + new Vector2(0, pixels), clock += 0.1);
        Frame();
        // A fast release comes at the moment of the last move, so its speed still counts. At speed
        // 0 the finger first rests for a second.
        drawer.Touch.Up(start + new Vector2(0, pixels), clock += releaseSpeed > 0 ? 0 : 1);
        Frame();
    }

    void Tap(float x = 50)
    {
        drawer.Touch.Down(new Vector2(x, 600), clock);
        Frame();
        drawer.Touch.Up(new Vector2(x, 600), clock += 0.1);
        Frame();
    }

    /// <summary>
    /// Also forgets the notifications of set-up and of this close, so tests count from a clean
    /// list.
    /// </summary>
    void CloseNow()
    {
        drawer.Close(instantAction: true);
        Sent.Clear();
    }

    [Fact]
    public void It_starts_open_and_announces_it()
    {
        Assert.True(drawer.IsOpened);
        Assert.Equal(1, drawer.VisibilityProgress);
        Assert.Same(drawer, TB_UIDrawer.OpenedDrawer);
        Assert.Contains(TB_UIDrawer.OpenedNotification, Sent);
    }

    /// <summary>
    /// Without speed, the share visible decides: 0.60 opens, 0.45 closes. A quick release overrides
    /// it in its own direction: 900 px/s is enough, 700 is not.
    /// </summary>
    [Theory]
    [InlineData(false, 0.60, 0, DrawerVisibility.Opening)]
    [InlineData(false, 0.40, 900, DrawerVisibility.Opening)]
    [InlineData(false, 0.40, 700, DrawerVisibility.Closing)]
    [InlineData(true, 0.45, 0, DrawerVisibility.Closing)]
    [InlineData(true, 0.60, 900, DrawerVisibility.Closing)]
    [InlineData(true, 0.60, 0, DrawerVisibility.Opening)]
    public void A_released_drag_opens_or_closes_by_how_far_and_how_fast(bool fromOpen, double visibleAtRelease, float speed, DrawerVisibility after)
    {
        if (!fromOpen) CloseNow();
        // Screen y grows downwards. From open, 0.45 visible means 0.55 of the travel, about 322 px
        // down; from closed, 0.60 means 351 px up.
        float pixels = fromOpen ? (float)(1 - visibleAtRelease) * Travel : -(float)visibleAtRelease * Travel;
        Drag(pixels, speed);
        Assert.Equal(after, drawer.Visibility);
        Assert.False(drawer.IsDragged);
        Assert.Null(TB_UIDrawer.DraggedDrawer);
    }

    [Fact]
    public void The_container_follows_the_finger_within_its_two_positions()
    {
        CloseNow();
        var start = new Vector2(50, 600);
        drawer.Touch.Down(start, 0);
        Frame();
        drawer.Touch.Move(start - new Vector2(0, 30), 0.1);
        Frame();
        drawer.Touch.Move(start - new Vector2(0, 60), 0.2);
        drawer.Tick(0.016f);
        // The whole 60 px since the touch began count, not just the last 30: 20 units up from
        // -195.
        Assert.Equal(-175, drawer.Container!.AnchoredPosition.Y, 3);
        Assert.Equal(20f / 195, drawer.VisibilityProgress, 4);
        // 5000 px is far more than the 585 px of travel, so the container must stop at the opened
        // position.
        drawer.Touch.Move(start - new Vector2(0, 5000), 0.3);
        drawer.Tick(0.016f);
        Assert.Equal(0, drawer.Container.AnchoredPosition.Y);
    }

    [Fact]
    public void A_drawer_opened_again_can_be_dragged_shut_again()
    {
        CloseNow();
        drawer.Open();
        Settle();
        Assert.True(drawer.IsOpened);
        // Leaves 0.2 visible with the finger at rest, so the distance alone closes it.
        Drag(0.8f * Travel, 0);
        Settle();
        Assert.True(drawer.IsClosed);
        Assert.Equal(TB_UIDrawer.ClosedNotification, Sent.Last());
    }

    [Fact]
    public void Taps_on_the_handle_toggle_it_and_taps_elsewhere_or_with_gestures_off_do_nothing()
    {
        Tap(x: 500);
        Assert.True(drawer.IsOpened);
        Tap();
        Assert.Equal(DrawerVisibility.Closing, drawer.Visibility);
        Settle();
        Assert.True(drawer.IsClosed);

        // Turning gestures off blocks the finger but not code: the tap and a drag that would
        // otherwise open it do nothing, while Open still works.
        drawer.DisableGestureDetection();
        Tap();
        Drag(-0.9f * Travel, 0);
        Assert.True(drawer.IsClosed);
        drawer.Open();
        Settle();
        Assert.True(drawer.IsOpened);
    }

    [Fact]
    public void The_half_closed_position_is_where_a_close_stops_and_counts_as_closed()
    {
        drawer.UpdateClosedPosToHalf();
        drawer.Close();
        Settle();
        Assert.Equal(TB_UIDrawer.CLOSED_POS_HALF, drawer.Container!.AnchoredPosition);
        // Progress is measured from the closed position in use, so stopping halfway still counts
        // as 0.
        Assert.Equal(0, drawer.VisibilityProgress);
        drawer.RevertClosedPos();
        Assert.Equal(TB_UIDrawer.CLOSED_POS_DEFAULT, drawer.Container.ClosedPosition);
    }

    [Fact]
    public void Moving_sends_progress_and_a_finished_open_sends_opened_once_and_nothing_more()
    {
        CloseNow();
        drawer.Open();
        Settle();
        Assert.Equal(1, Sent.Count(n => n == TB_UIDrawer.OpenedNotification));
        Assert.True(Sent.Count(n => n == TB_UIDrawer.ProgressNotification) > 3);
        Assert.Same(drawer, TB_UIDrawer.OpenedDrawer);

        // Two more frames let anything sent late arrive before the list is cleared; opening an
        // open drawer must then send nothing.
        Frame();
        Frame();
        Sent.Clear();
        drawer.Open();
        Frame();
        Assert.Empty(Sent);
    }

    [Fact]
    public void Closing_switches_the_container_and_overlay_off_and_fades_the_overlay()
    {
        drawer.Close();
        // After one frame the fade must have begun but not ended; its end is checked once the
        // drawer settles.
        Frame();
        Assert.InRange(drawer.Overlay!.Opacity, 0.01f, 0.99f);
        Settle();
        Assert.False(drawer.Container!.Enabled);
        Assert.False(drawer.Overlay.Enabled);
        Assert.Equal(0, drawer.Overlay.Opacity);
        Assert.Null(TB_UIDrawer.OpenedDrawer);
    }

    [Fact]
    public void Bound_to_widgets_the_page_follows_a_drag_of_its_handle_made_of_window_events()
    {
        var ui = new Ui(new HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("frame", 0);
        var handle = new Widget { Width = 146, Height = 15 };
        var page = layer.Root.Add(new Widget(handle) { Width = 146, Height = 200 }.Aligned(Align.End, Align.End));
        layer.UpdateLayout();
        DrawerBinding.Bind(drawer, page, handle);
        CloseNow();
        Assert.Equal(195, page.Offset.Y);
        // Closing moved the page, so the layout is run again to make the handle's rectangle match
        // where it now is.
        layer.UpdateLayout();

        var grab = new Vector2(handle.ScreenRect.MidX, handle.ScreenRect.MidY);
        drawer.Touch.Handle(new PointerEvent(PointerPhase.Down, grab, PointerButton.Left), 0);
        Frame();
        drawer.Touch.Handle(new PointerEvent(PointerPhase.Move, grab - new Vector2(0, 30), PointerButton.None), 0.5);
        Frame();
        drawer.Touch.Handle(new PointerEvent(PointerPhase.Move, grab - new Vector2(0, 300), PointerButton.None), 1);
        drawer.Tick(0.016f);
        // 300 px up are 100 units, so the offset falls from 195 to 95.
        Assert.Equal(195 - 100, page.Offset.Y, 3);

        // Released a second after the last move, so speed plays no part: 100 of 195 units, about
        // 0.51, is enough to open.
        drawer.Touch.Handle(new PointerEvent(PointerPhase.Up, grab - new Vector2(0, 300), PointerButton.Left), 2);
        Frame();
        Settle();
        Assert.True(drawer.IsOpened);
        Assert.Equal(0, page.Offset.Y);
        Assert.True(page.Enabled);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_frames_handle_answers_a_tap_and_a_drag_that_come_through_the_interface(int width, int height)
    {
        var ui = new Ui(new HeadlessPlatform(width, height));
        var layer = ui.AddLayer("frame", 0);
        var handle = new DrawerHandle(() => drawer);
        var page = layer.Root.Add(new Widget(handle, new Widget { Width = 146, Height = 185 }) { Layout = new LinearLayout(false), Width = 146 }.Aligned(Align.End, Align.End));
        layer.UpdateLayout();
        DrawerBinding.Bind(drawer, page, handle);

        // The handle travels with the page, so its place is worked out afresh before each press.
        Vector2 Grip()
        {
            layer.UpdateLayout();
            return new(handle.ScreenRect.MidX, handle.ScreenRect.MidY);
        }
        // A move carries no button of its own, as in window events; a frame follows each event so
        // the drawer acts on it before the next.
        void Send(PointerPhase phase, Vector2 at)
        {
            ui.Handle(new PointerEvent(phase, at, phase == PointerPhase.Move ? PointerButton.None : PointerButton.Left));
            Frame();
        }

        // A tap on the knob shuts the open drawer, and a second tap on the lowered handle opens it again.
        var grip = Grip();
        Send(PointerPhase.Down, grip);
        Send(PointerPhase.Up, grip);
        Settle();
        Assert.True(drawer.IsClosed);
        // The frames after the drawer came to rest: the page is shut to input, the handle is not.
        Frame();
        Frame();
        // The second child is the page's body. The handle beside it has to stay live, or the tap
        // below could not reopen the drawer.
        Assert.False(page.Children[1].EnabledInHierarchy);
        grip = Grip();
        Send(PointerPhase.Down, grip);
        Send(PointerPhase.Up, grip);
        Settle();
        Assert.True(drawer.IsOpened);

        // A drag down pulls it shut.
        grip = Grip();
        Send(PointerPhase.Down, grip);
        Send(PointerPhase.Move, grip + new Vector2(0, 40));
        Send(PointerPhase.Move, grip + new Vector2(0, 400));
        Send(PointerPhase.Up, grip + new Vector2(0, 400));
        Settle();
        Assert.True(drawer.IsClosed);
    }
}
