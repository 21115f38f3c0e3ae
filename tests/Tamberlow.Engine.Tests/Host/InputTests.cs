/*
 * Checks that input reaches the program whole, whether it comes from the engine's queue, from
 * SDL's queue or from the real pointer of an X display. The tests record what the host's input
 * handlers receive and run frames until it has arrived. Real clicks are made by xdotool in a
 * process of its own, so frames must go on running while it works, and these tests are skipped
 * where the X tools are missing. A resize is followed from the window's event through to the size
 * of a screenshot.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SDL;
using Tamberlow.Engine.Input;
using static SDL.SDL3;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which matters here because
/// HostFixture resets state shared by the whole process.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InputTests
{
    static unsafe void PushButton(uint window, bool down, float x, float y)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = (SDL_WindowID)window;
        // SDL numbers the left button 1.
        e.button.button = 1;
        e.button.down = down;
        e.button.clicks = 1;
        e.button.x = x;
        e.button.y = y;
        Assert.True((bool)SDL_PushEvent(&e), SDL_GetError());
    }

    static bool HasXTools => File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/xwininfo");

    /// <summary>
    /// Moves the real pointer to a point of the host's own window and clicks there. The window is named by the X id that
    /// the engine holds, not searched for by its title: a search walks every window of the display, and on a display
    /// shared with other programs a window that closes during the walk ends it with an X error. Waits (ten seconds at
    /// most, running frames) until the window is viewable, and raises it over any other program's window at that point.
    /// </summary>
    static Process Click(Tamberlow.Engine.Host.EngineHost host, float x, float y)
    {
        // Written in hexadecimal for both tools: an id of 41943041 becomes 0x2800001.
        var id = "0x" + ((ulong)host.Window.X11Window).ToString("x", CultureInfo.InvariantCulture);
        Assert.True(id != "0x0", "the window has no X id");
        string state = "";
        // The lambda keeps the last state it read, so a timeout can name it in the message below.
        bool viewable = host.RunUntil(() => (state = MapState(id)) == "IsViewable", TimeSpan.FromSeconds(10));
        Assert.True(viewable, $"window {id} did not become viewable (map state: {state})");
        // One xdotool run raises, moves and clicks in that order. The process is returned while it
        // may still be running: the caller runs the frames that receive the click, then waits for
        // it and disposes it.
        return Process.Start(new ProcessStartInfo("xdotool",
            ["windowraise", id, "mousemove", "--window", id,
             ((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture), "click", "1"])
        { RedirectStandardError = true })!;
    }

    /// <summary>The X map state of one window (IsViewable, IsUnMapped, IsUnviewable), asked of that window alone.</summary>
    static string MapState(string id)
    {
        using var info = Process.Start(new ProcessStartInfo("xwininfo", ["-id", id]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Read to the end before waiting for the exit, because a child blocked on a full pipe
        // would never exit.
        var output = info.StandardOutput.ReadToEnd();
        info.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.TrimStart().StartsWith("Map State:", StringComparison.Ordinal));
        // "Map State: IsViewable" is cut at its first colon and trimmed to "IsViewable". Without
        // such a line the answer starts with "unknown", which keeps Click waiting and carries the
        // tool's error into its message.
        return line?.Split(':', 2)[1].Trim() ?? $"unknown ({info.StandardError.ReadToEnd().Trim()})";
    }

    [Theory]
    [InlineData("window queue")]
    [InlineData("script queue")]
    public void A_press_and_release_inside_one_frame_both_arrive_and_make_a_tap(string path)
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        host.RunFrame();
        var seen = new List<PointerEvent>();
        // Moves are left out, so that pointer motion cannot disturb the exact sequence compared
        // below.
        host.InputHandlers.Add(e => { if (e is PointerEvent { Phase: not PointerPhase.Move } p) seen.Add(p); });
        int taps = 0;
        host.Gestures.FingerTap += _ => taps++;
        if (path == "window queue")
        {
            PushButton(host.Window.WindowId, true, 200, 150);
            PushButton(host.Window.WindowId, false, 200, 150);
        }
        else
        {
            host.Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(200, 150), PointerButton.Left));
            host.Input.Enqueue(new PointerEvent(PointerPhase.Up, new Vector2(200, 150), PointerButton.Left));
        }
        // Both events wait in the queue before this single frame; a host that kept only the
        // button's last state would lose the press.
        host.RunFrame();
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], seen.Select(p => p.Phase));
        Assert.All(seen, p => Assert.Equal(new Vector2(200, 150), p.Position));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_real_click_with_no_hold_arrives_at_ten_frames_a_second()
    {
        Assert.SkipUnless(HasXTools, "xdotool and xwininfo are not installed");
        // At ten frames a second a frame lasts about 100 ms, so a press and release with no hold
        // between them can easily fall within one.
        using var fixture = new HostFixture(new() { Title = "Tamberlow click test", Audio = false, TargetFrameRate = 10 });
        var host = fixture.Host;
        var phases = new List<PointerPhase>();
        host.InputHandlers.Add(e => { if (e is PointerEvent { Phase: not PointerPhase.Move } p) phases.Add(p.Phase); });
        host.RunFrame();
        host.RunFrame();
        using var click = Click(host, 300, 200);
        bool arrived = host.RunUntil(() => phases.Count >= 2, TimeSpan.FromSeconds(10));
        click.WaitForExit(5000);
        // The message is built even when the click arrived, so the tool's error stream is read to
        // its end either way.
        Assert.True(arrived, $"saw {string.Join(",", phases)}; xdotool: {click.StandardError.ReadToEnd()}");
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], phases);
    }

    [Fact]
    public async Task A_resized_window_reports_its_new_size_and_draws_at_it()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        ResizeEvent? resized = null;
        // Only an event of the new width counts, so one that reports the opening size does not end
        // the wait.
        host.InputHandlers.Add(e => { if (e is ResizeEvent { Width: 1024 } r) resized = r; });
        host.RunFrame();
        host.Window.Resize(1024, 600);
        Assert.True(host.RunUntil(() => resized != null, TimeSpan.FromSeconds(5)), "no resize event");
        Assert.Equal((1024, 600), (resized!.Width, resized.Height));
        Assert.Equal((1024, 600), host.Size);
        var path = Path.Combine(Path.GetTempPath(), $"tamberlow-{Guid.NewGuid():N}.png");
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
        using var picture = SkiaSharp.SKBitmap.Decode(path);
        File.Delete(path);
        Assert.Equal((1024, 600), (picture.Width, picture.Height));
    }

    [Fact]
    public async Task A_real_click_presses_a_real_button_at_ten_frames_a_second()
    {
        Assert.SkipUnless(HasXTools, "xdotool and xwininfo are not installed");
        using var fixture = new HostFixture(new() { Title = "Tamberlow button test", Audio = false, TargetFrameRate = 10 });
        var host = fixture.Host;
        var ui = new Tamberlow.Engine.Widgets.Ui(host.Platform);
        var layer = ui.AddLayer("main", 0);
        var button = layer.Root.Add(new Tamberlow.Engine.Widgets.Button("Press me") { Width = 60, Height = 20 });
        host.Ui = ui;
        // Placed first in the list, ahead of the handlers already there.
        host.InputHandlers.Insert(0, e => ui.Handle(e));
        host.FrameStarted += ui.Tick;
        // Lets the gestures ask whether the interface covers a point.
        host.Gestures.HitTest = p => ui.Covers(new SkiaSharp.SKPoint(p.X, p.Y));
        int clicks = 0;
        button.Clicked += () => clicks++;
        host.RunFrame();
        host.RunFrame();
        // Aims at where the button stands after two frames rather than at fixed numbers, so the
        // click follows a change of layout.
        var centre = button.ScreenRect;
        using var click = Click(host, centre.MidX, centre.MidY);
        bool pressed = host.RunUntil(() => clicks > 0, TimeSpan.FromSeconds(10));
        click.WaitForExit(5000);
        Assert.True(pressed, $"the button at {centre} was not pressed; xdotool: {click.StandardError.ReadToEnd()}");
        // The wait ends at the first click, and this rules out that the same frames counted a
        // second.
        Assert.Equal(1, clicks);

        // This picture is not deleted, unlike the resize test's, and so can be looked at after the
        // run.
        var path = Path.Combine(TestPictures.Folder("button"), "button.png");
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
    }
}
