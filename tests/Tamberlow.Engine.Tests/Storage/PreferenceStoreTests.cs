/*
 * Checks that preferences survive on disk with their types, that unreadable files are set aside,
 * and that the atomic writer beneath them replaces files whole. Most checks open a second store or
 * read the file itself, because the store that made a change could answer from memory. The tests
 * share nothing but the path helper and a temporary folder that is deleted after each of them.
 */
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tamberlow-prefs-").FullName;

    string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_change_is_on_disk_at_once_with_its_type()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("MusicVolume", 2);
        store.SetFloat("Zoom", 0.1f);
        store.SetString("Name", "12");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(2, again.GetInt("MusicVolume"));
        Assert.Equal(0.1f, again.GetFloat("Zoom"));
        Assert.Equal("12", again.GetString("Name"));
        // A value is returned only for the type it was stored with: the string "12" is not parsed
        // as a number, and the caller's default comes back instead, 0 if none is given.
        Assert.Equal(0, again.GetInt("Name"));
        Assert.Equal(-1, again.GetInt("Zoom", -1));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"MusicVolume\": {\"int\": 2}")]
    [InlineData("{\"MusicVolume\": 2}")]
    [InlineData("{\"MusicVolume\": {\"int\": \"two\"}}")]
    [InlineData("[1, 2]")]
    public void A_corrupt_file_is_logged_kept_aside_and_the_store_starts_empty(string content)
    {
        // The cases fail at different depths: no JSON, a missing closing brace, a value without
        // its type, a value that does not fit its type, and a root that is not an object.
        File.WriteAllText(PrefsPath, content);
        var errors = new List<string>();
        // The log event is static, so lines may arrive from other threads too; the lock protects
        // the list.
        void Record(string line) { lock (errors) errors.Add(line); }
        Log.Written += Record;
        PreferenceStore store;
        // The handler is removed even if the constructor throws, so it cannot go on recording
        // during other tests.
        try { store = new PreferenceStore(PrefsPath); }
        finally { Log.Written -= Record; }

        Assert.Empty(store.Keys);
        Assert.Contains(errors, e => e.Contains(PrefsPath) && e.Contains("start empty"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        // The store must stay usable after a bad file: the next write puts a valid one in its
        // place.
        store.SetInt("UIVolume", 1);
        Assert.Equal(1, new PreferenceStore(PrefsPath).GetInt("UIVolume"));
    }

    [Fact]
    public void An_atomic_write_replaces_the_file_and_never_rewrites_it_in_place()
    {
        AtomicFile.WriteAllText(PrefsPath, "old content");
        // Sharing for deletion is needed on Windows, where an open file could not be replaced
        // otherwise.
        using var reader = new FileStream(PrefsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        AtomicFile.WriteAllText(PrefsPath, "new");
        // A reader of the old file still sees all of it: the new content went to another file that was renamed over it.
        Assert.Equal("old content", new StreamReader(reader).ReadToEnd());
        Assert.Equal("new", File.ReadAllText(PrefsPath));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_failed_write_leaves_no_temporary_file_and_reports_the_failure()
    {
        var target = Path.Combine(folder, "taken");
        // A directory already has the target's name, so the new file cannot take its place and the
        // write must fail.
        Directory.CreateDirectory(target);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "x"));
        // GetFiles does not list directories, so only a forgotten temporary file could show up
        // here.
        Assert.Empty(Directory.GetFiles(folder));
    }
}
