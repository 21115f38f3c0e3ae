using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Platform;

/// <summary>Gives the C allocator's freed memory back to the system, where the system's allocator can.</summary>
/// <remarks>
/// The allocator keeps what the native libraries free (the software renderer's buffers, Skia's rasters) for its next
/// allocations: some 30 to 55 MB stood free in its arenas all through a run, resident. Trimming hands the free pages
/// back; it walks the whole heap, up to 10 ms, so it runs on a worker and one at a time.
/// </remarks>
public static partial class NativeHeap
{
    static int running;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Gives the free pages back on a worker, unless that is already under way.</summary>
    public static void GiveBackSoon()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref running, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library than the one this call belongs to: it keeps its memory by its own rules.
            }
            finally
            {
                Volatile.Write(ref running, 0);
            }
        }, null);
    }
}
