namespace Tamberlow.Tests;

/// <summary>
/// Where a test writes the pictures it leaves for a person to look at: a folder of its own on every call, so that tests
/// running side by side, and two runs on one machine, never write over each other's. A run's folders stay in the
/// temporary folder, and those of runs older than a day are cleared at the first call of a later run.
/// </summary>
static class TestPictures
{
    static readonly string Root = Path.Combine(Path.GetTempPath(), "tamberlow-test-pictures");
    static readonly Lazy<string> Run = new(StartRun);

    /// <summary>
    /// A new empty folder for the pictures of <paramref name="name"/>; the folder that the variable
    /// <paramref name="chosenBy"/> names instead, when it is set, for a person who wants them in one known place.
    /// </summary>
    public static string Folder(string name, string? chosenBy = null)
    {
        string folder = chosenBy != null && Environment.GetEnvironmentVariable(chosenBy) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(Run.Value, $"{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    static string StartRun()
    {
        if (Directory.Exists(Root))
            foreach (var old in new DirectoryInfo(Root).EnumerateDirectories())
                if (old.LastWriteTimeUtc < DateTime.UtcNow.AddDays(-1))
                {
                    try { old.Delete(recursive: true); }
                    catch (IOException) { }
                    catch (UnauthorizedAccessException) { }
                }
        return Path.Combine(Root, $"run-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}");
    }
}
