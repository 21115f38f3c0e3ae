using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tamberlow.Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Called with the target's full path once the new content is on disk in its temporary file and before the rename.
    /// Null in play; the script runner sets it to kill the game at exactly that moment.
    /// </summary>
    public static Action<string>? BeforeRename { get; set; }

    /// <summary>
    /// Writes to a temporary file beside the target, forces it to disk, then renames it over the target.
    /// With <paramref name="ownerOnly"/> the file is readable and writable by its owner only, from its first byte.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        RemoveLeftovers(full);
        var temp = Path.Combine(folder, $"{TempPrefix(full)}{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.{Guid.NewGuid():N}.tmp");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    static string TempPrefix(string full) => $".{Path.GetFileName(full)}.";

    /// <summary>
    /// Deletes the temporary files of this target that a process killed before its rename left behind; the target itself
    /// still holds the last whole content. A temporary file of a process that still runs may be in flight and is left.
    /// </summary>
    static void RemoveLeftovers(string full)
    {
        string prefix = TempPrefix(full);
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(full)!, prefix + "*.tmp"))
        {
            var name = Path.GetFileName(file);
            int dot = name.IndexOf('.', prefix.Length);
            if (dot < 0 || !int.TryParse(name.AsSpan(prefix.Length, dot - prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
                continue;
            if (pid != Environment.ProcessId && !IsRunning(pid)) TryDelete(file);
        }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
