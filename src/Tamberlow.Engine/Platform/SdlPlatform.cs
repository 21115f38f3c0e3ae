using SDL;
using SkiaSharp;
using Tamberlow.Engine.Core;
using static SDL.SDL3;

namespace Tamberlow.Engine.Platform;

/// <summary>The desktop window: an SDL window with an OpenGL 3.3 core context, and the desktop services around it.</summary>
public sealed unsafe class SdlPlatform : IPlatform, IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly Dictionary<CursorShape, nint> cursors = [];
    bool textInput;
    static readonly Lock videoGate = new();
    static bool videoReady;

    SdlPlatform(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        WindowId = (uint)SDL_GetWindowID(window);
        xWindow = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
    }

    /// <summary>The window's X id; 0 on a display that is not X.</summary>
    readonly nuint xWindow;

    /// <summary>Why no window can be opened here, in one sentence; null when a display is there.</summary>
    public static string? DisplayProblem() => DisplayProblem(Environment.GetEnvironmentVariable);

    internal static string? DisplayProblem(Func<string, string?> environment)
    {
        if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return "No display was found: run this from a desktop session (or under Xvfb), with DISPLAY set.";
        lock (videoGate)
        {
            if (videoReady) return null;
            // Video stays initialised for the rest of the run: closing and reopening the display connection in quick
            // succession has been seen to fail now and then on a busy virtual display.
            for (int attempt = 1; ; attempt++)
            {
                if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                {
                    videoReady = true;
                    return null;
                }
                if (attempt == 3) return $"The display could not be opened: {SDL_GetError()}.";
                Log.Line($"The display refused a connection ({SDL_GetError()}); trying again.");
                Thread.Sleep(200);
            }
        }
    }

    /// <summary>
    /// Opens the window (hidden for off-screen work) and makes its GL context current on this thread. A window on screen
    /// is shrunk, with its proportions kept, to fit the usable area of the main display, and centred in it.
    /// </summary>
    public static SdlPlatform Open(string title, int width, int height, bool hidden = false)
    {
        var problem = DisplayProblem();
        if (problem != null) throw new InvalidOperationException(problem);
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        // Multisampling costs about 8 ms even for an empty frame on a software renderer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Rect usable = default;
        bool placed = !hidden && SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.w > 0 && usable.h > 0;
        if (placed) (width, height) = WindowFit.Within(width, height, usable.w, usable.h);
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null) throw new InvalidOperationException($"The window could not be created: {SDL_GetError()}.");
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new InvalidOperationException($"No OpenGL 3.3 core context could be made: {error}.");
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_SetWindowMinimumSize(window, Math.Min(640, width), Math.Min(400, height));
        if (placed)
        {
            var (x, y) = WindowFit.Centred(width, height, usable.x, usable.y, usable.w, usable.h);
            SDL_SetWindowPosition(window, x, y);
        }
        if (SDL_GetCurrentVideoDriver() == "x11") X11Errors.Install();
        return new SdlPlatform(window, context);
    }

    public uint WindowId { get; }

    /// <summary>The window's X id, 0 on a display that is not X (tests drive the window by it).</summary>
    internal nuint X11Window => xWindow;

    /// <summary>True once the window was destroyed from outside (another program, or a window manager's forced close).</summary>
    public bool Gone => X11Errors.WindowGone(xWindow);

    public SKSizeI Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return new SKSizeI(w, h);
        }
    }

    /// <summary>The window's size in window coordinates (what a window manager and the saved size count in), not pixels.</summary>
    public (int Width, int Height) WindowSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window's place and size in window coordinates, and the usable area of the display it is on.</summary>
    public (SKRectI Window, SKRectI Usable) Placement
    {
        get
        {
            int x, y, w, h;
            SDL_GetWindowPosition(window, &x, &y);
            SDL_GetWindowSize(window, &w, &h);
            SDL_Rect usable = default;
            SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable);
            return (SKRectI.Create(x, y, w, h), SKRectI.Create(usable.x, usable.y, usable.w, usable.h));
        }
    }

    public float Scale
    {
        get
        {
            float scale = SDL_GetWindowDisplayScale(window);
            return scale > 0 ? scale : 1;
        }
    }

    /// <summary>Pixels per window coordinate: mouse positions are multiplied by it.</summary>
    public float PixelDensity
    {
        get
        {
            float density = SDL_GetWindowPixelDensity(window);
            return density > 0 ? density : 1;
        }
    }

    public string Title
    {
        get => SDL_GetWindowTitle(window) ?? "";
        set => SDL_SetWindowTitle(window, value);
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>0 swaps at once, 1 waits for the display's refresh.</summary>
    public void SetSwapInterval(int interval) => SDL_GL_SetSwapInterval(interval);

    public void SwapBuffers() => SDL_GL_SwapWindow(window);

    public void Resize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public void Show() => SDL_ShowWindow(window);

    public string GetClipboardText() => SDL_GetClipboardText() ?? "";

    public void SetClipboardText(string text) => SDL_SetClipboardText(text);

    public void StartTextInput(SKRectI area)
    {
        float density = PixelDensity;
        var rect = new SDL_Rect
        {
            x = (int)(area.Left / density),
            y = (int)(area.Top / density),
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window, &rect, 0);
        if (!textInput) SDL_StartTextInput(window);
        textInput = true;
    }

    public void StopTextInput()
    {
        if (textInput) SDL_StopTextInput(window);
        textInput = false;
    }

    public bool TextInputActive => textInput;

    public bool ScreenKeyboardShown => SDL_ScreenKeyboardShown(window);

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"Not opening {url}: only http and https addresses are opened");
            return;
        }
        if (!SDL_OpenURL(uri.AbsoluteUri)) Log.Error($"Opening {uri.AbsoluteUri} failed: {SDL_GetError()}");
    }

    public void SetCursor(CursorShape shape)
    {
        if (!cursors.TryGetValue(shape, out var cursor))
        {
            cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                CursorShape.Wait => SDL_SystemCursor.SDL_SYSTEM_CURSOR_WAIT,
                CursorShape.Move => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
                CursorShape.NotAllowed => SDL_SystemCursor.SDL_SYSTEM_CURSOR_NOT_ALLOWED,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
            cursors[shape] = cursor;
        }
        if (cursor != 0) SDL_SetCursor((SDL_Cursor*)cursor);
    }

    /// <summary>Takes the next event of SDL's queue, which holds every press and release even inside one frame.</summary>
    internal bool PollEvent(out SDL_Event e)
    {
        SDL_Event ev;
        bool any = SDL_PollEvent(&ev);
        e = ev;
        return any;
    }

    /// <summary>
    /// Waits until SDL's queue holds an event or <paramref name="milliseconds"/> pass, leaving the event in the queue; true
    /// when one came.
    /// </summary>
    internal bool WaitEvent(int milliseconds) => SDL_WaitEventTimeout(null, Math.Max(0, milliseconds));

    /// <summary>Puts an event of no meaning into SDL's queue, so that a wait ends (from any thread).</summary>
    internal void Wake()
    {
        SDL_Event e = default;
        e.type = (uint)SDL_EventType.SDL_EVENT_USER;
        SDL_PushEvent(&e);
    }

    /// <summary>The window is hidden or minimised: nothing drawn into it would be seen.</summary>
    public bool Unseen => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0;

    public void Dispose()
    {
        foreach (var cursor in cursors.Values)
            if (cursor != 0) SDL_DestroyCursor((SDL_Cursor*)cursor);
        cursors.Clear();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
