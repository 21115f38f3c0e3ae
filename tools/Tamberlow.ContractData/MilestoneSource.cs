using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tamberlow.ContractData;

/// <summary>
/// Turns the balance table's milestones into the Solidity library <c>MilestoneTable</c>: the daily cycle, the daily
/// pool and every statistic's ladder of thresholds with their rewards, packed into two byte strings that the milestone
/// rules walk. Statistics are numbered by their row in the milestone table (first row 1); resource amounts and the
/// thresholds and targets of the resource statistics go to the chain in millionths.
/// </summary>
/// <remarks>
/// A ladder is one count byte for each statistic in id order, then per threshold 8 bytes of threshold, a reward count
/// byte and per reward (id, context, quantity) as 1 + 1 + 8 bytes. The daily pool is per entry the statistic's id
/// byte, 8 bytes of target and its rewards as above. Every number stands big-endian in its field.
/// </remarks>
public static class MilestoneSource
{
    const long Scale = 1_000_000;

    /// <summary>The statistics counted in millionths of a resource: the first six.</summary>
    const int ResourceStatistics = 6;

    /// <summary>The context ids of each reward id: resources, unit types, trinket types, random slots, chest kinds.</summary>
    static readonly Dictionary<long, (long Low, long High)> Contexts = new() { [1] = (0, 5), [2] = (0, 10), [3] = (1, 92), [4] = (0, 5), [5] = (0, 2) };

    /// <summary>Daily quantities travel to the game in 14-digit groups.</summary>
    const long DailyGroupLimit = 100_000_000_000_000;

    /// <summary>How many 14-digit groups one 256-bit column holds.</summary>
    const int DailyRewardRows = 5;

    public static string Write(JsonElement root, IReadOnlyList<string> keys)
    {
        var milestones = root.GetProperty("milestones");
        var ids = keys.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => p.i + 1);
        var ladders = new List<byte>();
        var byId = new Dictionary<int, JsonElement>();
        foreach (var ladder in milestones.GetProperty("ladders").EnumerateArray())
        {
            int id = IdOf(ids, ladder.GetProperty("key").GetString());
            if (!byId.TryAdd(id, ladder))
            {
                throw new BalanceException($"the milestone {keys[id - 1]} has two ladders.");
            }
        }

        for (int id = 1; id <= keys.Count; id++)
        {
            if (!byId.TryGetValue(id, out var ladder))
            {
                ladders.Add(0);
                continue;
            }

            var steps = ladder.GetProperty("steps").EnumerateArray().ToArray();
            if (steps.Length is 0 or > 255)
            {
                throw new BalanceException($"the ladder of {keys[id - 1]} needs 1 to 255 thresholds.");
            }

            ladders.Add((byte)steps.Length);
            long last = 0;
            foreach (var step in steps)
            {
                long at = Int(step, "at");
                if (at <= last)
                {
                    throw new BalanceException($"the thresholds of {keys[id - 1]} must rise from 1.");
                }

                last = at;
                Word(ladders, Chain(id, at), keys[id - 1]);
                Rewards(ladders, step.GetProperty("rewards"), keys[id - 1], long.MaxValue);
            }
        }

        var daily = new List<byte>();
        var pool = milestones.GetProperty("daily").EnumerateArray().ToArray();
        var seen = new HashSet<int>();
        foreach (var entry in pool)
        {
            int id = IdOf(ids, entry.GetProperty("key").GetString());
            if (!seen.Add(id))
            {
                throw new BalanceException($"the milestone {keys[id - 1]} stands twice in the daily pool.");
            }

            long target = Int(entry, "target");
            if (target < 1)
            {
                throw new BalanceException($"the daily target of {keys[id - 1]} must be at least 1.");
            }

            daily.Add((byte)id);
            Word(daily, Chain(id, target), keys[id - 1]);
            if (entry.GetProperty("rewards").GetArrayLength() > DailyRewardRows)
            {
                throw new BalanceException($"the daily {keys[id - 1]} has more rewards than its packed columns hold.");
            }

            Rewards(daily, entry.GetProperty("rewards"), keys[id - 1], DailyGroupLimit);
        }

        long perCycle = Int(milestones, "dailiesPerCycle");
        if (perCycle < 1 || perCycle > pool.Length)
        {
            throw new BalanceException("the dailies of a cycle must be at least 1 and no more than the pool holds.");
        }

        var s = new StringBuilder();
        s.Append("// SPDX-License-Identifier: UNLICENSED\n");
        s.Append("// Generated from content/balance.json by tools/Tamberlow.ContractData; do not edit.\n");
        s.Append("pragma solidity ^0.8.28;\n\n");
        s.Append("/// @notice The milestones' numbers from the balance table: the daily cycle, the daily pool and the ladders.\n");
        s.Append("library MilestoneTable {\n");
        Constant(s, "CYCLE_SECONDS", Int(milestones, "cycleSeconds"));
        Constant(s, "DAILIES_PER_CYCLE", perCycle);
        Constant(s, "DAILY_POOL_SIZE", pool.Length);
        Constant(s, "STATISTIC_COUNT", keys.Count);
        // Laid out as the contracts' formatter lays out a constant too long for one line.
        s.Append("    bytes internal constant LADDERS =\n        hex\"").Append(Convert.ToHexStringLower([.. ladders])).Append("\";\n");
        s.Append("    bytes internal constant DAILIES =\n        hex\"").Append(Convert.ToHexStringLower([.. daily])).Append("\";\n");
        s.Append("}\n");
        return s.ToString();
    }

    static void Rewards(List<byte> into, JsonElement rewards, string key, long limit)
    {
        var rows = rewards.EnumerateArray().ToArray();
        if (rows.Length is 0 or > 255)
        {
            throw new BalanceException($"every threshold and daily of {key} needs 1 to 255 rewards.");
        }

        into.Add((byte)rows.Length);
        foreach (var row in rows)
        {
            long[] r = [.. row.EnumerateArray().Select(v => v.GetInt64())];
            if (r.Length != 3 || !Contexts.TryGetValue(r[0], out var range) || r[1] < range.Low || r[1] > range.High)
            {
                throw new BalanceException($"a reward of {key} is not (reward id 1-5, context id, quantity).");
            }

            if (r[2] < 1)
            {
                throw new BalanceException($"a reward of {key} must give at least one whole unit.");
            }

            long quantity = r[0] == 1 ? checked(r[2] * Scale) : r[2];
            if (quantity >= limit)
            {
                throw new BalanceException($"a reward of {key} does not fit its packed group.");
            }

            into.Add((byte)r[0]);
            into.Add((byte)r[1]);
            Word(into, quantity, key);
        }
    }

    static long Chain(int id, long whole) => id <= ResourceStatistics ? checked(whole * Scale) : whole;

    /// <summary>Eight big-endian bytes: every packed group stays within 64 bits.</summary>
    static void Word(List<byte> into, long value, string key)
    {
        if (value < 0)
        {
            throw new BalanceException($"a number of {key} is negative.");
        }

        for (int shift = 56; shift >= 0; shift -= 8)
        {
            into.Add((byte)(value >> shift));
        }
    }

    static int IdOf(Dictionary<string, int> ids, string? key) =>
        key != null && ids.TryGetValue(key, out int id) ? id : throw new BalanceException($"\"{key}\" is not a milestone of the table.");

    /// <summary>The statistic keys in id order: the first column of the milestone table after its header.</summary>
    public static List<string> Keys(string csvText) =>
        [.. csvText.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(row => row.Split(',')[0])];

    static void Constant(StringBuilder s, string name, long value) =>
        s.Append("    uint256 internal constant ").Append(name).Append(" = ").Append(value.ToString(CultureInfo.InvariantCulture)).Append(";\n");

    static long Int(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value.GetInt64() : throw new BalanceException($"\"{name}\" is missing.");
}
