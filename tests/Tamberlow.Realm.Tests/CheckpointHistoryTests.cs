/*
 * Runs CheckpointHistory.Trim over node state dumps held in memory and inspects the JSON that it
 * writes. Each test goes through the helper Trimmed, which turns the output stream into bytes. One
 * dump mixes the cases that decide what is dropped, one has nothing to drop and must come back
 * byte for byte, and one is large enough to test the writing itself.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Tests;

/// <summary>A checkpoint keeps the state, the blocks whose transactions emitted events and the newest blocks, without traces.</summary>
public sealed class CheckpointHistoryTests
{
    /// <summary>
    /// The dump gives block numbers both as hex strings and as plain numbers, and both forms have
    /// to be understood: blocks 1 and 2 are written as numbers and must go like block 5.
    /// </summary>
    [Fact]
    public void ATrimmedDumpKeepsTheStateTheLoggedAndTheNewestBlocksAndEmptiesTheTraces()
    {
        // Block 40 is the head, so 9 to 40 are the newest 32; 3 emitted an event; 1, 2 and 5 are plain transfers' blocks.
        const string Dump = """
            {"block":{"number":"0x28"},"accounts":{"0xab":{"nonce":3,"balance":"0x10","storage":{"0x1":"0x2"}}},
             "best_block_number":"0x28",
             "blocks":[{"header":{"number":"0x0"}},{"header":{"number":"0x1"}},{"header":{"number":2}},{"header":{"number":"0x3"}},
                       {"header":{"number":"0x5"}},{"header":{"number":"0x9"}},{"header":{"number":"0x28"}},{"header":{}},null],
             "transactions":[
                {"block_number":1,"receipt":{"logs":[]},"info":{"traces":[{"depth":0}],"gas":"0x5208"}},
                {"block_number":"0x3","receipt":{"logs":[{"topics":["0xfe"]}]},"info":{"traces":[{"depth":0},{"depth":1}],"gas":"0x1"},"hash":"0xaa"},
                {"block_number":"0x28","receipt":{"logs":null},"info":{"gas":"0x2"}},
                {"block_number":"0x9","receipt":{"logs":[]},"info":{"traces":[{"depth":0}],"note":"é+<"}}],
             "historical_states":null}
            """;
        var trimmed = JsonNode.Parse(Trimmed(Encoding.UTF8.GetBytes(Dump)))!.AsObject();

        // The keys are compared in sequence, so the members must keep their order as well as their
        // presence.
        Assert.Equal(["block", "accounts", "best_block_number", "blocks", "transactions", "historical_states"], trimmed.Select(p => p.Key));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Dump)!["accounts"], trimmed["accounts"]));
        // Block 0 stays although it is neither among the newest 32 nor has an event. A header
        // without a number and a null entry cannot be judged by number and stay too.
        Assert.Equal("[{\"header\":{\"number\":\"0x0\"}},{\"header\":{\"number\":\"0x3\"}},{\"header\":{\"number\":\"0x9\"}},{\"header\":{\"number\":\"0x28\"}},{\"header\":{}},null]",
            trimmed["blocks"]!.ToJsonString());
        var transactions = trimmed["transactions"]!.AsArray();
        // The transaction of block 1 goes with its block. The others keep the dump's order and are
        // not sorted by number; the one in 0x28 has null logs and stays because its block is new.
        Assert.Equal(["0x3", "0x28", "0x9"], transactions.Select(t => t!["block_number"]!.ToString()));
        Assert.Equal("{\"traces\":[],\"gas\":\"0x1\"}", transactions[0]!["info"]!.ToJsonString());
        Assert.Equal("0xaa", transactions[0]!["hash"]!.ToString());
        // Only a traces list that exists is emptied; none is added where the dump had none.
        Assert.Equal("{\"gas\":\"0x2\"}", transactions[1]!["info"]!.ToJsonString());
        Assert.Equal("é+<", transactions[2]!["info"]!["note"]!.GetValue<string>());
    }

    [Fact]
    public void ADumpWithoutBlocksOrTransactionsIsKeptAsItIs()
    {
        byte[] dump = Encoding.UTF8.GetBytes("{\"accounts\":{\"0xab\":{\"nonce\":1}},\"blocks\":[]}");
        Assert.Equal(dump, Trimmed(dump));
    }

    [Fact]
    public void AStateLargerThanTheWritersBufferIsWrittenWhole()
    {
        var storage = new JsonObject();
        // Each entry takes about 138 bytes of JSON, two quoted strings of 66 characters with their
        // punctuation, so the 5000 of them come to some 690,000 bytes.
        for (int i = 0; i < 5000; i++) storage[$"0x{i:x64}"] = $"0x{i * 7919:x64}";
        var dump = new JsonObject
        {
            ["accounts"] = new JsonObject { ["0xab"] = new JsonObject { ["storage"] = storage, ["code"] = new JsonArray(1, 2, 3) } },
            ["blocks"] = new JsonArray(),
            ["transactions"] = new JsonArray(),
        };
        var trimmed = JsonNode.Parse(Trimmed(Encoding.UTF8.GetBytes(dump.ToJsonString())));
        // With no blocks or transactions there is nothing to trim, so the whole dump can serve as
        // the expected result.
        Assert.True(JsonNode.DeepEquals(dump, trimmed));
    }

    static byte[] Trimmed(byte[] dump)
    {
        using var output = new MemoryStream();
        CheckpointHistory.Trim(dump, output);
        return output.ToArray();
    }
}
