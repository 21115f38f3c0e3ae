using System.Buffers;

namespace Tamberlow.Engine.Core;

/// <summary>
/// A copy of a list in a pooled array, so that a per-frame walk sees the list as it was when the walk began (what is added
/// or removed meanwhile waits for the next walk) without allocating. Dispose it to give the array back.
/// </summary>
public readonly struct Snapshot<T> : IDisposable
{
    readonly T[] items;
    readonly int count;

    public Snapshot(IReadOnlyList<T> source)
    {
        count = source.Count;
        items = ArrayPool<T>.Shared.Rent(count);
        // A list is copied as one block: item by item through the interface, every frame's walks paid a call an item.
        if (source is List<T> list) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).CopyTo(items);
        else
            for (int i = 0; i < count; i++) items[i] = source[i];
    }

    Snapshot(T[] items, int count)
    {
        this.items = items;
        this.count = count;
    }

    /// <summary>A snapshot of a collection that has no indexer, such as a dictionary's values.</summary>
    public static Snapshot<T> Of(ICollection<T> source)
    {
        var items = ArrayPool<T>.Shared.Rent(source.Count);
        source.CopyTo(items, 0);
        return new Snapshot<T>(items, source.Count);
    }

    public ReadOnlySpan<T> Items => new(items, 0, count);

    public void Dispose()
    {
        if (items == null || items.Length == 0) return;
        // The pool would otherwise keep the walked objects alive.
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
