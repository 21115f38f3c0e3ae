/*
 * Checks that files are replaced by writing a temporary file beside the target and renaming it
 * over the target. The BeforeRename hook lets a test look at the folder, or fail the write, at the
 * moment between the two steps. Temporary names carry the target's name and the writer's process
 * id, by which a later write tells abandoned files from those still in use. Each test works in a
 * folder of its own, which Dispose deletes.
 */
using Tamberlow.Engine.Storage;

namespace Tamberlow.Engine.Tests.Storage;

/// <summary>The one writer of the player's files, as a process killed in the middle of a write leaves them.</summary>
[Collection(EngineCollection.Name)]
public sealed class AtomicFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tamberlow-atomic-").FullName;

    string Target => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        // The hook is static and would otherwise act on the writes of later tests.
        AtomicFile.BeforeRename = null;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_new_content_is_whole_on_disk_before_the_rename_and_a_death_there_keeps_the_old_file()
    {
        AtomicFile.WriteAllText(Target, "{\"old\": {\"int\": 1}}");
        string[]? seen = null;
        AtomicFile.BeforeRename = path =>
        {
            Assert.Equal(Target, path);
            // Reads the target first and the temporary file second, so the list holds the old
            // content followed by the complete new content.
            seen = [File.ReadAllText(Target), .. Directory.GetFiles(folder, ".prefs.json.*.tmp").Select(File.ReadAllText)];
            throw new IOException("the process dies here");
        };

        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(Target, "{\"new\": {\"int\": 2}}"));

        Assert.Equal(["{\"old\": {\"int\": 1}}", "{\"new\": {\"int\": 2}}"], seen!);
        Assert.Equal("{\"old\": {\"int\": 1}}", File.ReadAllText(Target));
    }

    [Fact]
    public void Leftovers_of_a_killed_process_are_ignored_at_start_and_removed_by_the_next_write_and_a_live_ones_kept()
    {
        AtomicFile.WriteAllText(Target, "{\"MusicVolume\": {\"int\": 3}}");
        // No process runs under this id (above the system's largest), as none runs under a killed writer's.
        const int dead = 999_999_999;
        string torn = Path.Combine(folder, $".prefs.json.{dead}.0123.tmp");
        File.WriteAllText(torn, "{\"MusicVolume\": {\"in");
        // This process is running, so a file with its id counts as being written and must be left
        // alone.
        string live = Path.Combine(folder, $".prefs.json.{Environment.ProcessId}.4567.tmp");
        File.WriteAllText(live, "in flight");
        string other = Path.Combine(folder, $".other.json.{dead}.89.tmp");
        File.WriteAllText(other, "another file's");

        var store = new PreferenceStore(Target);
        Assert.Equal(3, store.GetInt("MusicVolume"));
        // A .corrupt copy would mean that the store had taken the torn temporary file for its own.
        Assert.False(File.Exists(Target + ".corrupt"));

        // Setting a value writes the file at once, and that write does the clearing up.
        store.SetInt("MusicVolume", 4);
        Assert.False(File.Exists(torn));
        Assert.True(File.Exists(live));
        // Its writer is just as dead, but a write clears only the leftovers of its own target.
        Assert.True(File.Exists(other));
        Assert.Equal(4, new PreferenceStore(Target).GetInt("MusicVolume"));
    }

    [Fact]
    public void An_owner_only_file_is_never_readable_by_others_also_while_it_is_written()
    {
        // Unix file modes are checked on Linux only; elsewhere the test ends here.
        if (!OperatingSystem.IsLinux()) return;
        var modes = new List<UnixFileMode>();
        AtomicFile.BeforeRename = _ =>
        {
            foreach (var file in Directory.GetFiles(folder, "*.tmp"))
                if (!OperatingSystem.IsWindows()) modes.Add(File.GetUnixFileMode(file));
        };
        string key = Path.Combine(folder, "key");
        AtomicFile.WriteAllBytes(key, [1, 2, 3], ownerOnly: true);

        // Exactly one temporary file was seen, already limited to its owner before the rename.
        // Restricting the file only afterwards would leave a moment in which others could read it.
        Assert.Equal([UnixFileMode.UserRead | UnixFileMode.UserWrite], modes);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(key));
    }
}
