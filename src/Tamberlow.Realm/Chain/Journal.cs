using System.Text;
using System.Text.Json;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Chain;

/// <summary>The transactions since the last checkpoint, one line each, on disk before they are mined.</summary>
internal sealed class Journal : IDisposable
{
    readonly string path;
    readonly List<JournalEntry> entries = [];
    FileStream stream;

    public Journal(string path)
    {
        this.path = path;
        stream = Open();
    }

    public int Count => entries.Count;

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    /// <summary>Appends one transaction and waits until it is on the disk.</summary>
    public void Append(JournalEntry entry)
    {
        byte[] line = Encoding.UTF8.GetBytes(Line(entry));
        stream.Write(line);
        stream.Flush(flushToDisk: true);
        entries.Add(entry);
    }

    /// <summary>
    /// Drops the entries up to block <paramref name="block"/> once a checkpoint holds them; the ones after it stay.
    /// The shorter journal replaces the old one whole, so a crash leaves one or the other.
    /// </summary>
    public void DropThrough(long block)
    {
        int kept = entries.FindIndex(entry => entry.Block > block);
        if (kept == 0 || entries.Count == 0)
            return;
        entries.RemoveRange(0, kept < 0 ? entries.Count : kept);
        stream.Dispose();
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(string.Concat(entries.Select(Line))));
        stream = Open();
    }

    static string Line(JournalEntry entry) => JsonSerializer.Serialize(entry) + "\n";

    /// <summary>Reads the entries of a journal file and cuts a torn last line left by a crash.</summary>
    public static List<JournalEntry> ReadAndRepair(string path)
    {
        var entries = new List<JournalEntry>();
        if (!File.Exists(path))
            return entries;
        byte[] content = File.ReadAllBytes(path);
        int start = 0;
        long goodLength = 0;
        while (start < content.Length)
        {
            int end = Array.IndexOf(content, (byte)'\n', start);
            if (end < 0)
                break;
            JournalEntry? entry = Parse(content.AsSpan(start, end - start));
            if (entry is null)
                break;
            entries.Add(entry);
            start = end + 1;
            goodLength = start;
        }
        if (goodLength < content.Length)
        {
            using var repair = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
            repair.SetLength(goodLength);
            repair.Flush(flushToDisk: true);
        }
        return entries;
    }

    static JournalEntry? Parse(ReadOnlySpan<byte> line)
    {
        try
        {
            JournalEntry? entry = JsonSerializer.Deserialize<JournalEntry>(line);
            return entry is { Raw.Length: > 2 } ? entry : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Takes up the entries already on disk, after a start that replayed them.</summary>
    public void Reopen(IEnumerable<JournalEntry> onDisk)
    {
        stream.Dispose();
        stream = Open();
        entries.Clear();
        entries.AddRange(onDisk);
    }

    public void Dispose() => stream.Dispose();
}
