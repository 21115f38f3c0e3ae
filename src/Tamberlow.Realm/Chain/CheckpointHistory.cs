using System.Globalization;
using System.Text.Json;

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

    /// <summary>The bytes the writer gathers before it hands them to the file.</summary>
    const int FlushAt = 1 << 16;

    /// <summary>
    /// The dump <paramref name="state"/> (the node's JSON) without the history that nobody reads. The dump is read in
    /// place and written element by element: a full world's dump is tens of megabytes of JSON, and as a tree of nodes
    /// (and a copy of the kept part) it took several times that at once in the game's process, which hosts the realm.
    /// The trimmed dump goes to <paramref name="output"/>.
    /// </summary>
    public static void Trim(ReadOnlyMemory<byte> state, Stream output)
    {
        using var document = JsonDocument.Parse(state);
        var dump = document.RootElement;
        if (dump.ValueKind != JsonValueKind.Object || !Field(dump, "blocks", out var blocks) || blocks.ValueKind != JsonValueKind.Array
            || !Field(dump, "transactions", out var transactions) || transactions.ValueKind != JsonValueKind.Array)
        {
            output.Write(state.Span);
            return;
        }
        long best = Field(dump, "best_block_number", out var head) ? Number(head) : long.MaxValue;
        var logged = new HashSet<long>();
        foreach (var transaction in transactions.EnumerateArray())
        {
            if (Field(transaction, "receipt", out var receipt) && Field(receipt, "logs", out var logs)
                && logs.ValueKind == JsonValueKind.Array && logs.GetArrayLength() > 0 && Field(transaction, "block_number", out var number))
                logged.Add(Number(number));
        }
        bool Kept(JsonElement item, bool isBlock)
        {
            JsonElement number = default;
            bool numbered = isBlock
                ? Field(item, "header", out var header) && Field(header, "number", out number)
                : Field(item, "block_number", out number);
            if (!numbered) return true;
            long block = Number(number);
            return block == 0 || block > best - RecentBlocks || logged.Contains(block);
        }

        using (var writer = new Utf8JsonWriter(output))
        {
            writer.WriteStartObject();
            foreach (var property in dump.EnumerateObject())
            {
                bool isBlocks = property.NameEquals("blocks"), isTransactions = property.NameEquals("transactions");
                if (!isBlocks && !isTransactions)
                {
                    writer.WritePropertyName(property.Name);
                    Copy(writer, property.Value);
                    continue;
                }
                writer.WritePropertyName(property.Name);
                writer.WriteStartArray();
                foreach (var item in (isBlocks ? blocks : transactions).EnumerateArray())
                {
                    if (!Kept(item, isBlocks)) continue;
                    if (isBlocks) item.WriteTo(writer);
                    else WriteWithoutTraces(writer, item);
                    // The writer holds what it wrote until it is flushed: handed on as it goes, the dump needs no copy.
                    if (writer.BytesPending >= FlushAt) writer.Flush();
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
    }

    /// <summary>Writes <paramref name="element"/> as it stands, handing the writer's bytes on as it goes (the accounts' storage is most of a dump).</summary>
    static void Copy(Utf8JsonWriter writer, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var property in element.EnumerateObject())
                {
                    writer.WritePropertyName(property.Name);
                    Copy(writer, property.Value);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray()) Copy(writer, item);
                writer.WriteEndArray();
                break;
            default:
                element.WriteTo(writer);
                break;
        }
        if (writer.BytesPending >= FlushAt) writer.Flush();
    }

    /// <summary>A transaction as it stands but for its trace, which is written empty.</summary>
    static void WriteWithoutTraces(Utf8JsonWriter writer, JsonElement transaction)
    {
        if (!Field(transaction, "info", out var info) || info.ValueKind != JsonValueKind.Object || !info.TryGetProperty("traces", out _))
        {
            transaction.WriteTo(writer);
            return;
        }
        writer.WriteStartObject();
        foreach (var property in transaction.EnumerateObject())
        {
            if (!property.NameEquals("info"))
            {
                property.WriteTo(writer);
                continue;
            }
            writer.WritePropertyName(property.Name);
            writer.WriteStartObject();
            foreach (var field in info.EnumerateObject())
            {
                if (!field.NameEquals("traces"))
                {
                    field.WriteTo(writer);
                    continue;
                }
                writer.WritePropertyName(field.Name);
                writer.WriteStartArray();
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>The field <paramref name="name"/> of an object, when it is there and not null.</summary>
    static bool Field(JsonElement item, string name, out JsonElement value)
    {
        value = default;
        return item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    /// <summary>A block number as the dump writes it: a plain number or a 0x-prefixed quantity.</summary>
    static long Number(JsonElement node)
    {
        if (node.ValueKind == JsonValueKind.Number && node.TryGetInt64(out long plain))
            return plain;
        string text = node.GetString() ?? "";
        return text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? long.Parse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            : long.Parse(text, CultureInfo.InvariantCulture);
    }
}
