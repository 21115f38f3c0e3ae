using System.Numerics;

namespace Tamberlow;

/// <summary>A towns read compared with the last applied one: every town in chain order, its record, and whether that record is new.</summary>
public sealed class TownChanges
{
    /// <summary>A town of the read; an own town carries no record.</summary>
    public readonly record struct Entry(int Tile, BigInteger Id, TownData? Record, bool Changed);

    internal TownChanges(Entry[] entries, Dictionary<BigInteger, TownData> byTile, Dictionary<BigInteger, WorldRecords.Town> next)
    {
        Entries = entries;
        ByTile = byTile;
        Next = next;
    }

    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The towns that are not the player's, by tile; the own ones join them as they are applied.</summary>
    public Dictionary<BigInteger, TownData> ByTile { get; }

    internal Dictionary<BigInteger, WorldRecords.Town> Next { get; }
}
