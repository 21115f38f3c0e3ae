using System.Collections;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Lines written from any thread, read as a snapshot: a test that enumerates them while a worker still logs sees the
/// lines up to that moment instead of failing on a collection changed under it.
/// </summary>
public sealed class LogRecord : IReadOnlyCollection<string>
{
    readonly List<string> lines = [];

    public int Count
    {
        get
        {
            lock (lines) return lines.Count;
        }
    }

    public void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }

    public IEnumerator<string> GetEnumerator()
    {
        string[] snapshot;
        lock (lines) snapshot = [.. lines];
        return ((IEnumerable<string>)snapshot).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
