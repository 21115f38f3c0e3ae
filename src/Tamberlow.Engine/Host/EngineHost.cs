using System.Diagnostics;
using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Engine.Host;

/// <summary>
/// The frame loop: window events in, main-thread work, scene update, 2D paint, 3D cameras, UI layers, swap.
/// A failure in any step is logged with its stack and the loop goes on; only a close request ends it.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    readonly SdlPlatform window;
    readonly RenderTarget? offscreen;
    RenderTarget? sceneTarget;
    readonly List<(string Path, TaskCompletionSource Done)> screenshots = [];
    readonly ILoopClock clock;
    double lastFrame;
    int vsync, glErrors;
    readonly SynchronizationContext? previousContext;
    int failures;
    readonly (string Name, Action Run)[] steps;
    float frameDelta;
    bool quitRaised, windowGone;

    /// <summary>
    /// Skia keeps the blurred masks of the interface's shadows for reuse, 32 MB of them by default, which the tour of
    /// the game's screens fills: a few hundred masks, every shadow of a screen's cards, fit in this.
    /// </summary>
    const long SkiaCacheBytes = 8L << 20;

    public EngineHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        SkiaSharp.SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        TargetFrameRate = Options.TargetFrameRate;
        AmbientFrameRate = Options.AmbientFrameRate;
        window = SdlPlatform.Open(Options.Title, Options.Width, Options.Height, hidden: Options.Offscreen);
        window.SetSwapInterval(0);
        Gl = GL.GetApi(window.GetProcAddress);
        Renderer = new GlRenderer(Gl);
        Compositor = new UiCompositor(Gl, Renderer);
        if (Options.Offscreen) offscreen = new RenderTarget(Gl, Options.Width, Options.Height);
        clock = Options.Clock ?? new WindowClock(window);
        previousContext = SynchronizationContext.Current;
        MainThread = MainThread.Instance is { IsMainThread: true } current ? current : MainThread.Install();
        // Awaits made while the loop runs must come back to it, even when something reset this thread's context.
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Audio = new AudioSystem(Options.Audio);
        AudioSystem.Current = Audio;
        InputState.Current = State;
        InputHandlers.Add(State.Handle);
        InputHandlers.Add(Gestures.Handle);
        RendererName = Gl.GetStringS(StringName.Renderer) ?? "";
        QualitySettings.Level = QualitySettings.DefaultFor(RendererName);
        MainThread.Posted += WakeFromRest;
        // Made once, so that a frame allocates nothing for its steps.
        steps =
        [
            ("reading input", PumpWindowEvents),
            ("handling input", DispatchInput),
            ("recognising gestures", () => Gestures.Update(frameDelta)),
            ("starting the frame", () => FrameStarted?.Invoke(frameDelta)),
            ("running main-thread work", () => MainThread.RunPending()),
            ("updating the scenes", () => SceneManager.Tick(frameDelta)),
            ("updating the sound", () => Audio.Update(frameDelta)),
            ("painting the interface", () => Ui?.PaintChanged()),
            ("drawing the frame", () =>
            {
                if (!windowGone) DrawFrame();
            }),
            ("saving a screenshot", SaveScreenshots),
            ("showing the frame", () =>
            {
                PassMeter.Current?.Begin("swap");
                if (!windowGone) window.SwapBuffers();
                PassMeter.Current?.End();
                if (PassMeter.Current is { } meter) meter.Frames++;
            }),
        ];
        Log.Line($"Window {Size.Width}x{Size.Height} at scale {Platform.Scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}, {RendererName}, quality {QualitySettings.Current.Name}");
    }

    /// <summary>Why no window can be opened, in one sentence; null when there is a display.</summary>
    public static string? DisplayProblem() => SdlPlatform.DisplayProblem();

    public HostOptions Options { get; }

    /// <summary>The OpenGL renderer's name (a software rasteriser says so here).</summary>
    public string RendererName { get; }

    public IPlatform Platform => window;

    public SdlPlatform Window => window;

    public GL Gl { get; }

    /// <summary>Waits until the graphics card has drawn everything sent so far (timings).</summary>
    public void FinishDrawing() => Gl.Finish();

    public GlRenderer Renderer { get; }

    public UiCompositor Compositor { get; }

    public MainThread MainThread { get; }

    public AudioSystem Audio { get; }

    public InputQueue Input { get; } = new();

    /// <summary>What is held and what changed this frame, for code that polls (also <see cref="InputState.Current"/>).</summary>
    public InputState State { get; } = new();

    /// <summary>Mouse gestures; the widget kit sets <see cref="Gestures.HitTest"/> so fingers know when they are over the interface.</summary>
    public Gestures Gestures { get; } = new();

    /// <summary>The interface's layers; painted and composited over the 3D frame.</summary>
    public IUiLayerSource? Ui { get; set; }

    /// <summary>
    /// Makes <paramref name="ui"/> the interface of this window: it is painted, sees every input event first, ticks each
    /// frame and tells the gestures where it covers the world, so a press or the wheel over it never reaches the world.
    /// </summary>
    public void Drive(Widgets.Ui ui)
    {
        Ui = ui;
        ui.Store = Compositor;
        InputHandlers.Insert(0, e => ui.Handle(e));
        Gestures.HitTest = ui.IsOverInterface;
        FrameStarted += ui.Tick;
        Redraw.AmbientHidden = ui.CoversWindow;
        ui.Resize(Size.Width, Size.Height);
    }

    /// <summary>Frames a second at most; zero or less is unlimited. Can change while running (tests run at 10).</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Swap interval: 0 shows frames at once, 1 waits for each refresh of the display.</summary>
    public int VSync
    {
        get => vsync;
        set
        {
            vsync = value;
            window.SetSwapInterval(value);
        }
    }

    /// <summary>The colour behind everything when no camera clears the frame (deep space).</summary>
    public Vector3 Background { get; set; } = new(0.024f, 0.04f, 0.1f);

    /// <summary>Each input event goes to every handler in order (the widget kit first, then gestures and game input).</summary>
    public List<Action<InputEvent>> InputHandlers { get; } = [];

    /// <summary>Runs at the start of every frame on the main thread, after input (scripts and tools step here).</summary>
    public event Action<float>? FrameStarted;

    public bool Running { get; private set; } = true;

    public FrameStats LastFrame { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Where the pointer was last seen, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public (int Width, int Height) Size => offscreen != null ? (offscreen.Width, offscreen.Height) : (window.Size.Width, window.Size.Height);

    /// <summary>Asks the loop to end after the current frame.</summary>
    public void Quit() => Running = false;

    /// <summary>Runs frames until the window is closed or <see cref="Quit"/> is called.</summary>
    public void Run()
    {
        while (Running) RunFrame();
    }

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout)
    {
        double end = clock.Seconds + timeout.TotalSeconds;
        while (Running && clock.Seconds < end)
        {
            RunFrame();
            if (condition()) return true;
        }
        return condition();
    }

    /// <summary>One frame, paced by <see cref="TargetFrameRate"/>. Returns false once the loop should end.</summary>
    public bool RunFrame()
    {
        double start = clock.Seconds;
        int failuresBefore = failures;
        Advance(start);
        RunSteps(0, steps.Length);
        DrawnFrames++;
        EndFrame(start, failuresBefore);
        Pace(start);
        return Running;
    }

    /// <summary>Moves the frame's clock on to <paramref name="start"/>: the time its steps are given.</summary>
    void Advance(double start)
    {
        frameDelta = Options.FixedStep > 0 ? Options.FixedStep : lastFrame == 0 ? 1 / 60f : (float)Math.Min(start - lastFrame, 0.25);
        lastFrame = start;
    }

    /// <summary>Runs <paramref name="count"/> of the frame's steps from <paramref name="first"/>.</summary>
    void RunSteps(int first, int count)
    {
        for (int i = first; i < first + count; i++) Guard(steps[i].Name, steps[i].Run);
    }

    void EndFrame(double start, int failuresBefore)
    {
        // The end is told on the main thread, also when the quit came from a signal handler.
        if (!Running) RaiseQuitting();
        double work = clock.Seconds - start;
        LastFrame = new FrameStats(FrameCount++, work * 1000, Renderer.DrawCalls, Renderer.Triangles, Compositor.UploadedPixels, failures - failuresBefore);
    }

    void Guard(string step, Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            failures++;
            Log.Fault($"Frame {FrameCount}: {step} failed", e);
        }
    }

    void PumpWindowEvents()
    {
        while (window.PollEvent(out var e))
        {
            // Any event of the window but the loop's own wake-up may change what it shows (shown again, exposed, resized).
            if (e.Type != SDL.SDL_EventType.SDL_EVENT_USER) Redraw.Request();
            if (SdlEvents.Translate(e, window) is { } input) Input.Enqueue(input);
        }
        // A window destroyed from outside sends no close request: the display's refusals tell of it instead.
        if (window.Gone && !windowGone)
        {
            windowGone = true;
            Log.Line("The window was destroyed from outside; closing.");
            Input.Enqueue(new QuitEvent());
        }
    }

    void DispatchInput()
    {
        State.NextFrame();
        while (Input.TryDequeue(out var e))
        {
            Redraw.Request();
            switch (e)
            {
                case PointerEvent p: PointerPosition = p.Position; break;
                case WheelEvent w: PointerPosition = w.Position; break;
                case ResizeEvent r when offscreen != null: offscreen.Resize(r.Width, r.Height); break;
                case FocusEvent f: Guard("telling the program of the focus", () => AppLifecycle.RaiseFocusChanged(f.Focused)); break;
            }
            using var handlers = new Snapshot<Action<InputEvent>>(InputHandlers);
            foreach (var handler in handlers.Items)
            {
                try { handler(e); }
                catch (Exception ex)
                {
                    failures++;
                    Log.Fault($"Frame {FrameCount}: handling {e} failed", ex);
                }
            }
            if (e is QuitEvent) Running = false;
        }
    }

    void BindFrame()
    {
        if (offscreen != null) offscreen.Bind();
        else Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The 3D goes at the quality level's scale (into its own target when that is not 1), the 2D always at window size.</summary>
    void DrawFrame()
    {
        var size = Size;
        if (size.Width <= 0 || size.Height <= 0) return;
        float scale = QualitySettings.RenderScale;
        int width = Math.Max(1, (int)MathF.Round(size.Width * scale)), height = Math.Max(1, (int)MathF.Round(size.Height * scale));
        if (width == size.Width && height == size.Height)
        {
            sceneTarget?.Dispose();
            sceneTarget = null;
            BindFrame();
            PassMeter.Current?.Begin("clear: frame");
            Renderer.BeginFrame(new SKSizeI(size.Width, size.Height), Background);
            PassMeter.Current?.End();
            Renderer.RenderCameras();
        }
        else
        {
            sceneTarget ??= new RenderTarget(Gl, width, height);
            sceneTarget.Resize(width, height);
            sceneTarget.Bind();
            Renderer.BeginFrame(new SKSizeI(size.Width, size.Height), Background, (float)width / size.Width);
            Renderer.RenderCameras();
            PassMeter.Current?.Begin("scaled 3D to the frame");
            Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, sceneTarget.Framebuffer);
            Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, offscreen?.Framebuffer ?? 0);
            Gl.BlitFramebuffer(0, 0, width, height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
            BindFrame();
            Gl.Clear(ClearBufferMask.DepthBufferBit);
            Renderer.ContinueFrame(1);
            PassMeter.Current?.End();
        }
        if (Ui != null) Compositor.Composite(Ui);
        var error = Gl.GetError();
        if (error != GLEnum.NoError && glErrors++ < 10) Log.Error($"Frame {FrameCount}: OpenGL reported {error}");
    }

    /// <summary>Writes the next frame as it was drawn (the real back buffer) to a PNG file.</summary>
    public Task SaveScreenshotAsync(string path)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        screenshots.Add((path, done));
        Redraw.Request();
        return done.Task;
    }

    /// <summary>The frame drawn so far, read from the framebuffer (call between drawing and swapping, or from a frame hook).</summary>
    public SKBitmap ReadFrame()
    {
        BindFrame();
        if (offscreen == null) Gl.ReadBuffer(ReadBufferMode.Back);
        return Renderer.ReadPixels();
    }

    void SaveScreenshots()
    {
        if (screenshots.Count == 0 || windowGone) return;
        var pending = screenshots.ToArray();
        screenshots.Clear();
        using var bitmap = ReadFrame();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        foreach (var (path, done) in pending)
        {
            try
            {
                AtomicFile.WriteAllBytes(path, data.Span);
                done.TrySetResult();
            }
            catch (Exception e) { done.TrySetException(e); }
        }
    }

    void Pace(double start)
    {
        if (TargetFrameRate <= 0) return;
        double next = start + 1.0 / TargetFrameRate, now = clock.Seconds;
        if (next > now) clock.Sleep(next - now);
    }

    void RaiseQuitting()
    {
        if (quitRaised) return;
        quitRaised = true;
        Guard("telling the program it ends", AppLifecycle.RaiseQuitting);
    }

    /// <summary>Tells the program it ends (unless the loop already has), then closes the window.</summary>
    public void Dispose()
    {
        RaiseQuitting();
        MainThread.Posted -= WakeFromRest;
        foreach (var (_, done) in screenshots) done.TrySetCanceled();
        screenshots.Clear();
        Audio.Dispose();
        // The graphics driver reads a destroyed window's size as garbage: what it holds goes with the process.
        if (!windowGone)
        {
            Compositor.Dispose();
            Renderer.Dispose();
            offscreen?.Dispose();
            sceneTarget?.Dispose();
            window.Dispose();
        }
        // With the loop gone nothing runs what is posted to it, so awaits on this thread go back to what they had.
        if (SynchronizationContext.Current == MainThread && previousContext != MainThread)
            SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
