using System.Numerics;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;

namespace Tamberlow;

/// <summary>A capitals read compared with the last applied one: every capital in chain order, its record, and whether that record is new.</summary>
public sealed class CapitalChanges
{
    /// <summary>A capital of the read; the own capital carries no record.</summary>
    public readonly record struct Entry(int Tile, BigInteger Id, CityData? Record, bool Changed);

    internal CapitalChanges(Capitals.GetCapitalsOfWorldOutputDTO read, List<int[]> levels, Entry[] entries, Dictionary<int, WorldRecords.Capital> next)
    {
        Read = read;
        Levels = levels;
        Entries = entries;
        Next = next;
    }

    public Capitals.GetCapitalsOfWorldOutputDTO Read { get; }

    /// <summary>Every capital's building levels in the read's order, decoded.</summary>
    public List<int[]> Levels { get; }

    public IReadOnlyList<Entry> Entries { get; }

    internal Dictionary<int, WorldRecords.Capital> Next { get; }
}
