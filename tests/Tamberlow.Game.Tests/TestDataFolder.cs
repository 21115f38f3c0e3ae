using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The data folder of a run of the game's tests: a new temporary folder, so that what the game writes while a test
/// drives it (its analytics log, its notices, its preferences, its database) never lands in the user's own.
/// </summary>
static class TestDataFolder
{
    static readonly string Root = Path.Combine(Path.GetTempPath(), "tamberlow-test-data");

    [ModuleInitializer]
    internal static void UseOneOfItsOwn()
    {
        ClearOldRuns();
        Util.DataFolder = Path.Combine(Root, $"run-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}");
        Directory.CreateDirectory(Util.DataFolder);
    }

    static void ClearOldRuns()
    {
        if (!Directory.Exists(Root)) return;
        foreach (var old in new DirectoryInfo(Root).EnumerateDirectories())
            if (old.LastWriteTimeUtc < DateTime.UtcNow.AddDays(-1))
            {
                try { old.Delete(recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
    }
}
