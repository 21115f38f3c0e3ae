/*
 * Drives a real host frame by frame and checks what the loop promises its program: failures are
 * logged and survived, focus changes and the quit are told on the main thread, and only changed 2D
 * areas are uploaded. Each test that needs a window opens its own HostFixture, feeds it through
 * the engine's input queue or SDL's, calls RunFrame, and then reads the log, the counters or a
 * screenshot. RunFrame's answer tells whether the loop goes on.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class FrameLoopTests
{
    sealed class Throwing : Component
    {
        public int Updates;

        protected internal override void Update(float deltaTime)
        {
            // Counted before the throw, so the count shows that the component is still updated
            // after it has failed.
            Updates++;
            throw new InvalidOperationException("update broke");
        }
    }

    /// <summary>A task that failed and that nothing refers to any more; waiting on its handle does not observe the failure.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Abandon()
    {
        var task = Task.Run(() => throw new InvalidOperationException("nobody awaited this"));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }

    /// <summary>
    /// With no task to carry it, an async void method's exception is rethrown on the
    /// synchronization context current at the call, or on the thread pool if there is none.
    /// </summary>
    static async void FireAndForget()
    {
        await Task.Yield();
        throw new InvalidOperationException("async void broke");
    }

    [Fact]
    public void Failures_in_a_frame_are_logged_with_their_stack_and_the_loop_goes_on()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        var scene = fixture.Load(s => new GameObject("Bad", s).AddComponent<Throwing>());
        var bad = scene.RootObjects[0].GetComponent<Throwing>()!;
        host.InputHandlers.Add(e => { if (e is KeyEvent) throw new InvalidOperationException("handler broke"); });
        host.FrameStarted += _ => throw new InvalidOperationException("frame hook broke");
        host.Input.Enqueue(new KeyEvent(Key.A, true, KeyModifiers.None));
        FireAndForget();
        Abandon();
        for (int i = 0; i < 5; i++) Assert.True(host.RunFrame());
        // A failure nobody observed is reported only when the abandoned task is finalized, hence
        // the collection and the wait before the log is read.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        host.RunFrame();

        Assert.True(bad.Updates >= 5);
        var lines = fixture.Lines;
        // The " at " stands in the lines of a stack trace, so a message logged without its stack
        // fails here.
        foreach (var message in new[] { "update broke", "handler broke", "frame hook broke", "async void broke", "nobody awaited this" })
            Assert.Contains(lines, l => l.Contains(message) && l.Contains(" at "));
        Assert.True(host.Running);
    }

    /// <summary>
    /// Goes through SDL's own queue, so the host has to translate the event as it does a real one.
    /// </summary>
    static unsafe void PushWindowEvent(uint window, SDL.SDL_EventType type)
    {
        var e = new SDL.SDL_Event();
        e.window.type = type;
        e.window.windowID = (SDL.SDL_WindowID)window;
        Assert.True((bool)SDL.SDL3.SDL_PushEvent(&e), SDL.SDL3.SDL_GetError());
    }

    [Fact]
    public void The_program_hears_the_windows_focus_changes_and_its_end_once_on_the_main_thread()
    {
        var heard = new List<string>();
        // A call on the wrong thread changes the recorded text, so the comparisons below check
        // thread, order and count together.
        void Focus(bool focused) => heard.Add((focused ? "gained" : "lost") + (MainThread.Instance!.IsMainThread ? "" : " off the main thread"));
        void Quit() => heard.Add("quit" + (MainThread.Instance!.IsMainThread ? "" : " off the main thread"));
        AppLifecycle.FocusChanged += Focus;
        AppLifecycle.Quitting += Quit;
        try
        {
            using (var fixture = new HostFixture())
            {
                var host = fixture.Host;
                host.RunFrame();
                // Drops whatever focus changes the opening of the window itself brought.
                heard.Clear();
                PushWindowEvent(host.Window.WindowId, SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
                PushWindowEvent(host.Window.WindowId, SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                host.RunFrame();
                Assert.Equal(["lost", "gained"], heard);

                // A quit asked from another thread (a signal) is told at the end of the next frame, once.
                var signal = new Thread(host.Quit);
                signal.Start();
                signal.Join();
                Assert.False(host.RunFrame());
                // One frame more, and then the host's disposal, would each show up as a second
                // "quit" if the end were told again.
                host.RunFrame();
            }
            Assert.Equal(["lost", "gained", "quit"], heard);
        }
        finally
        {
            // The events are static and would otherwise keep calling these handlers in later
            // tests.
            AppLifecycle.FocusChanged -= Focus;
            AppLifecycle.Quitting -= Quit;
        }
    }

    [Fact]
    public void Closing_the_window_ends_the_loop()
    {
        using var fixture = new HostFixture();
        fixture.Host.Input.Enqueue(new QuitEvent());
        Assert.False(fixture.Host.RunFrame());
    }

    [Fact]
    public async Task Only_changed_2d_is_uploaded_and_screenshots_show_the_real_frame()
    {
        using var fixture = new HostFixture();
        var host = fixture.Host;
        using var layer = new TestLayer();
        host.Ui = layer;
        layer.Pending = c => c.DrawRect(new SKRect(100, 50, 300, 150), new SKPaint { Color = SKColors.Red });
        host.RunFrame();
        // The first frame uploads the whole window, 921,600 pixels, though the rectangle covers
        // only part of it.
        Assert.Equal(1280L * 720, host.LastFrame.UploadedUiPixels);
        // Only the 64-pixel tiles under the rectangle are blended, not the whole window.
        Assert.Equal(4L * 64 * 3 * 64, host.Compositor.BlendedPixels);

        host.RunFrame();
        Assert.Equal(0, host.LastFrame.UploadedUiPixels);
        Assert.Equal(1, layer.Paints);

        layer.Pending = c => c.DrawRect(new SKRect(900, 600, 1000, 700), new SKPaint { Color = SKColors.Lime });
        layer.MarkDirty(new SKRectI(900, 600, 1000, 700));
        var path = Path.Combine(Path.GetTempPath(), $"tamberlow-{Guid.NewGuid():N}.png");
        // Asked for before the frame runs and awaited after it, since the picture is taken from a
        // frame still to be drawn.
        var shot = host.SaveScreenshotAsync(path);
        host.RunFrame();
        await shot;
        Assert.Equal(100L * 100, host.LastFrame.UploadedUiPixels);
        // The second rectangle adds columns 14 and 15 in rows 9 and 10, four tiles more, while the
        // first rectangle's tiles are still blended.
        Assert.Equal(4L * 64 * 3 * 64 + 2L * 64 * 2 * 64, host.Compositor.BlendedPixels);

        using var picture = SKBitmap.Decode(path);
        File.Delete(path);
        Assert.Equal(SKColors.Red, picture.GetPixel(200, 100));
        Assert.Equal(SKColors.Lime, picture.GetPixel(950, 650));
        Assert.NotEqual(SKColors.Red, picture.GetPixel(200, 200));
    }

    [Fact]
    public void Without_a_display_the_check_says_so_in_one_sentence()
    {
        var problem = Tamberlow.Engine.Platform.SdlPlatform.DisplayProblem(_ => null);
        Assert.NotNull(problem);
        Assert.EndsWith(".", problem);
        // A second sentence would leave a ". " inside the text and split it in two; the closing
        // full stop has no space after it.
        Assert.Single(problem.Split(". "));
    }
}
