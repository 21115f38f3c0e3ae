namespace Tamberlow;

/// <summary>
/// The transactions this run has sent through the order frame, newest first: what each was, when, its hash when the
/// chain gave one, and whether it went through or why not. Kept for the run only; the chain keeps the real record.
/// </summary>
public static class TransactionLog
{
    /// <summary>How many entries are kept; older ones fall off.</summary>
    public const int Capacity = 200;

    public sealed record Entry(string What, DateTimeOffset At, string? Hash, bool Succeeded, string? Reason);

    static readonly List<Entry> entries = [];

    public static IReadOnlyList<Entry> Entries => entries;

    /// <summary>Raised after each new entry.</summary>
    public static event Action? Changed;

    public static void Add(Entry entry)
    {
        entries.Insert(0, entry);
        if (entries.Count > Capacity) entries.RemoveAt(entries.Count - 1);
        Changed?.Invoke();
    }

    public static void Clear() => entries.Clear();
}
