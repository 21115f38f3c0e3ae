using System.Diagnostics;
using System.Numerics;
using SDL;
using Tamberlow.Engine.Input;
using static SDL.SDL3;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class InputTests
{
    static unsafe void PushButton(uint window, bool down, float x, float y)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = (SDL_WindowID)window;
        e.button.button = 1;
        e.button.down = down;
        e.button.clicks = 1;
        e.button.x = x;
        e.button.y = y;
        Assert.True((bool)SDL_PushEvent(&e), SDL_GetError());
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
        host.RunFrame();
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], seen.Select(p => p.Phase));
        Assert.All(seen, p => Assert.Equal(new Vector2(200, 150), p.Position));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_real_click_with_no_hold_arrives_at_ten_frames_a_second()
    {
        Assert.SkipUnless(File.Exists("/usr/bin/xdotool"), "xdotool is not installed");
        using var fixture = new HostFixture(new() { Title = "Tamberlow click test", Audio = false, TargetFrameRate = 10 });
        var host = fixture.Host;
        var phases = new List<PointerPhase>();
        host.InputHandlers.Add(e => { if (e is PointerEvent { Phase: not PointerPhase.Move } p) phases.Add(p.Phase); });
        host.RunFrame();
        host.RunFrame();
        using var click = Process.Start(new ProcessStartInfo("xdotool",
            ["search", "--sync", "--name", "Tamberlow click test", "mousemove", "--window", "%1", "300", "200", "click", "1"])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        bool arrived = host.RunUntil(() => phases.Count >= 2, TimeSpan.FromSeconds(10));
        click.WaitForExit(5000);
        Assert.True(arrived, $"saw {string.Join(",", phases)}; xdotool: {click.StandardError.ReadToEnd()}");
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], phases);
    }
}
