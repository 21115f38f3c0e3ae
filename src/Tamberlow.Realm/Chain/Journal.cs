using System.Text;
using System.Text.Json;

namespace Tamberlow.Realm.Chain;

/// <summary>The transactions since the last checkpoint, one line each, on disk before they are mined.</summary>
internal sealed class Journal : IDisposable
{
    readonly string path;
    FileStream stream;

    public Journal(string path)
    {
        this.path = path;
        stream = Open();
    }

    public int Count { get; private set; }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    /// <summary>Appends one transaction and waits until it is on the disk.</summary>
    public void Append(JournalEntry entry)
    {
        byte[] line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry) + "\n");
        stream.Write(line);
        stream.Flush(flushToDisk: true);
        Count++;
    }

    /// <summary>Empties the journal once a checkpoint holds everything in it.</summary>
    public void Clear()
    {
        // A stream opened for appending cannot be cut: close it, empty the file, open it again.
        stream.Dispose();
        using (var empty = new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.Read))
            empty.Flush(flushToDisk: true);
        stream = Open();
        Count = 0;
    }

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

    /// <summary>Counts the entries already on disk, after a start that replayed them.</summary>
    public void Reopen(int count)
    {
        stream.Dispose();
        stream = Open();
        Count = count;
    }

    public void Dispose() => stream.Dispose();
}
