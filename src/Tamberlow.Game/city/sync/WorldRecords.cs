using System.Numerics;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The world's capitals and towns as the sync last applied them, and what a new read changes of them. A comparison only
/// reads its own last records, so it runs off the main thread and builds the new records there; the main thread then
/// applies only those and commits the comparison as the last one.
/// </summary>
public sealed class WorldRecords
{
    /// <summary>A capital's values on chain and the record made of them.</summary>
    internal sealed record Capital(BigInteger Id, byte[] Name, bool Genesis, BigInteger? PackedLevels, int[]? Levels, CityData Record)
    {
        public bool Same(BigInteger id, byte[] name, bool genesis, BigInteger? packedLevels) =>
            Id == id && Genesis == genesis && PackedLevels == packedLevels && Name.AsSpan().SequenceEqual(name);
    }

    /// <summary>A town's values on chain and the record made of them.</summary>
    internal sealed record Town(int Tile, byte[] Name, BigInteger Empire, BigInteger PackedLevels, TownData Record)
    {
        public bool Same(int tile, byte[] name, BigInteger empire, BigInteger packedLevels) =>
            Tile == tile && Empire == empire && PackedLevels == packedLevels && Name.AsSpan().SequenceEqual(name);
    }

    Dictionary<int, Capital> capitals = [];
    Dictionary<BigInteger, Town> towns = [];

    /// <summary>Forgets the last applied world, so the next read is applied whole (the capital left its world).</summary>
    public void Clear() => (capitals, towns) = ([], []);

    /// <summary>
    /// The capitals read against the last applied one; the own capital is left to the caller, which holds its full record.
    /// </summary>
    public CapitalChanges CompareCapitals(Capitals.GetCapitalsOfWorldOutputDTO read, IReadOnlyList<BigInteger> packedLevels, int worldId, BigInteger ownCapitalId)
    {
        int count = read.CapitalsOfWorld.Count;
        var entries = new CapitalChanges.Entry[count];
        var levels = new List<int[]>(packedLevels.Count);
        var next = new Dictionary<int, Capital>(count);
        for (int i = 0; i < count; i++)
        {
            BigInteger id = read.CapitalsOfWorld[i];
            BigInteger? packed = i < packedLevels.Count ? packedLevels[i] : null;
            int tile = (int)read.TileIDs[i];
            byte[] name = read.CapitalNames[i];
            bool genesis = read.IsGenesis[i];
            if (capitals.TryGetValue(tile, out var last) && last.Same(id, name, genesis, packed))
                entries[i] = new(tile, id, last.Record, Changed: false);
            else
            {
                int[]? decoded = packed is { } p ? ContractUtility.DecodeUint256ToArray(p, 2, CityData.BuildingLevelCount) : null;
                var record = new CityData(worldId, (int)id, tile, CityNameUtility.ToString(name), genesis);
                if (decoded != null) record.SetBuildingLevel(decoded);
                last = new Capital(id, name, genesis, packed, decoded, record);
                entries[i] = new(tile, id, record, Changed: true);
            }
            if (id == ownCapitalId) entries[i] = entries[i] with { Record = null };
            if (last.Levels != null) levels.Add(last.Levels);
            next[tile] = last;
        }
        // Levels past the capitals' list still stand in the table, as the read gave them.
        for (int i = count; i < packedLevels.Count; i++) levels.Add(ContractUtility.DecodeUint256ToArray(packedLevels[i], 2, CityData.BuildingLevelCount));
        return new CapitalChanges(read, levels, entries, next);
    }

    /// <summary>The towns read against the last applied one; the own towns are left to the caller, which holds their full records.</summary>
    public TownChanges CompareTowns(Towns.GetTownsOfWorldOutputDTO read, IReadOnlySet<BigInteger> ownTownIds, int worldId)
    {
        int count = read.TownIds.Count;
        var entries = new TownChanges.Entry[count];
        var byTile = new Dictionary<BigInteger, TownData>(count);
        var next = new Dictionary<BigInteger, Town>(count);
        for (int i = 0; i < count; i++)
        {
            BigInteger id = read.TownIds[i], empire = read.EmpireIds[i], packed = read.BuildingLevels[i];
            int tile = (int)read.TileIDs[i];
            byte[] name = read.Names[i];
            if (ownTownIds.Contains(id))
            {
                entries[i] = new(tile, id, null, Changed: false);
                continue;
            }
            bool changed = !towns.TryGetValue(id, out var last) || !last.Same(tile, name, empire, packed);
            if (changed)
            {
                var record = new TownData(worldId, (int)id, tile, CityNameUtility.ToString(name), (int)empire);
                record.SetBuildingLevel(ContractUtility.DecodeUint256ToArray(packed, 2, CityData.BuildingLevelCount));
                last = new Town(tile, name, empire, packed, record);
            }
            entries[i] = new(tile, id, last!.Record, changed);
            byTile[last.Record.TileID] = last.Record;
            next[id] = last;
        }
        return new TownChanges(entries, byTile, next);
    }

    /// <summary>Takes an applied comparison as the last one.</summary>
    public void Commit(CapitalChanges applied) => capitals = applied.Next;

    /// <inheritdoc cref="Commit(CapitalChanges)"/>
    public void Commit(TownChanges applied) => towns = applied.Next;
}
