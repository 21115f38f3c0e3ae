using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Chain;

/// <summary>
/// Cuts a node's dumped state down to the state and the history that is read: the blocks whose transactions emitted
/// events (the game reads its battles, trades and milestones from them) and the newest blocks whole, so that an order
/// just mined can still be asked after. Every other block, a plain transfer's, and every transaction's trace are left
/// out, so that a checkpoint grows with what the contracts hold, not with the number of blocks.
/// </summary>
internal static class CheckpointHistory
{
    /// <summary>The newest blocks kept whole, with or without events.</summary>
    public const int RecentBlocks = 32;

    /// <summary>The dump <paramref name="state"/> (the node's JSON) without the history that nobody reads.</summary>
    public static byte[] Trim(ReadOnlySpan<byte> state)
    {
        if (JsonNode.Parse(state) is not JsonObject dump || dump["blocks"] is not JsonArray blocks || dump["transactions"] is not JsonArray transactions)
            return state.ToArray();
        long best = dump["best_block_number"] is JsonNode head ? Number(head) : long.MaxValue;
        var logged = new HashSet<long>();
        foreach (JsonNode? transaction in transactions)
        {
            if (transaction?["receipt"]?["logs"] is JsonArray { Count: > 0 } && transaction["block_number"] is JsonNode number)
                logged.Add(Number(number));
        }
        bool Kept(long block) => block == 0 || block > best - RecentBlocks || logged.Contains(block);

        var keptBlocks = new JsonArray();
        foreach (JsonNode? block in blocks)
        {
            if (block?["header"]?["number"] is JsonNode number && !Kept(Number(number)))
                continue;
            keptBlocks.Add(block?.DeepClone());
        }
        var keptTransactions = new JsonArray();
        foreach (JsonNode? transaction in transactions)
        {
            if (transaction?["block_number"] is JsonNode number && !Kept(Number(number)))
                continue;
            JsonNode? copy = transaction?.DeepClone();
            if (copy?["info"] is JsonObject info && info.ContainsKey("traces"))
                info["traces"] = new JsonArray();
            keptTransactions.Add(copy);
        }
        dump["blocks"] = keptBlocks;
        dump["transactions"] = keptTransactions;
        return JsonSerializer.SerializeToUtf8Bytes(dump);
    }

    /// <summary>A block number as the dump writes it: a plain number or a 0x-prefixed quantity.</summary>
    static long Number(JsonNode node)
    {
        if (node is JsonValue value && value.TryGetValue(out long plain))
            return plain;
        string text = node.GetValue<string>();
        return text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? long.Parse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            : long.Parse(text, CultureInfo.InvariantCulture);
    }
}
