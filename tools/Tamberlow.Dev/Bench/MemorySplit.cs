using System.Globalization;
using System.Runtime.InteropServices;

namespace Tamberlow.Dev.Bench;

/// <summary>
/// Where the process's memory stands at one moment: the managed heap's committed memory, what the C allocator holds for
/// the native libraries (the renderer's textures and buffers, Skia's rasters), the resident set by kind, and the methods
/// that the JIT has compiled (a count that still grows once every screen has been seen is code compiled again).
/// </summary>
static class MemorySplit
{
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 Mallinfo2();

    public static IEnumerable<(string, double)> Figures(string prefix)
    {
        const double Mb = 1048576.0;
        yield return (prefix + ".gc_committed_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / Mb);
        yield return (prefix + ".jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount());
        if (!OperatingSystem.IsLinux()) yield break;
        var info = Mallinfo2();
        yield return (prefix + ".native_mb", (info.Uordblks + info.Hblkhd) / Mb);
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            // RssAnon: anonymous memory; RssFile: mapped files (libraries, assemblies); RssShmem: the JIT's code, mapped twice.
            string[] parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && parts[0] is "RssAnon:" or "RssFile:" or "RssShmem:")
                yield return ($"{prefix}.{parts[0][3..^1].ToLowerInvariant()}_mb", double.Parse(parts[1], CultureInfo.InvariantCulture) / 1024);
        }
    }
}
