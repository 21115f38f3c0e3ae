using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Platform;

/// <summary>
/// Keeps an X error from ending the program: the X library's own handler exits on the spot, so nothing of the program
/// closes as it should. A window or drawable that is gone means the window was destroyed under the program, which the
/// frame loop then takes as a close.
/// </summary>
static unsafe partial class X11Errors
{
    const byte BadWindow = 3, BadDrawable = 9;
    const int LoggedAtMost = 10;
    static int logged;
    static readonly System.Collections.Concurrent.ConcurrentDictionary<nuint, bool> gone = new();

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    /// <summary>True once the display said that this window (by its X id) is gone.</summary>
    public static bool WindowGone(nuint window) => window != 0 && gone.ContainsKey(window);

    /// <summary>Puts the handler in; on a display that is not X (or without the library) there is nothing to do.</summary>
    public static void Install()
    {
        try
        {
            XSetErrorHandler(&Handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window is on another kind of display.
        }
    }

    // Called by the X library on the thread whose call met the error; it may not call the library itself.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Handle(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable) gone.TryAdd(error->ResourceId, true);
        if (Interlocked.Increment(ref logged) <= LoggedAtMost)
            Log.Line($"The display refused a request (error {error->ErrorCode}, request {error->RequestCode}.{error->MinorCode}, resource 0x{error->ResourceId:x})");
        return 0;
    }
}
