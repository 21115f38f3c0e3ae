using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Audio;

/// <summary>
/// Keeps the sound library's own error lines off standard error: without a sound card it prints eight lines while the
/// device is looked for, and the one "No sound device" line of <see cref="SdlAudioOutput"/> says what the player needs.
/// </summary>
static unsafe partial class AlsaMessages
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    /// <summary>Puts a handler in that drops the lines; where the library is missing there is nothing to quiet.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the audio back end that is used has its own reporting.
        }
    }

    // The library declares the handler with a format and variable arguments; the fixed ones are all that is read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format) { }
}
