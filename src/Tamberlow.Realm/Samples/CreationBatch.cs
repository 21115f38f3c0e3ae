using System.Numerics;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Samples;

/// <summary>Transactions of a realm's creation gathered for one block; a failed one raises, naming what it was.</summary>
internal sealed class CreationBatch(LocalChain chain, CancellationToken cancel)
{
    readonly List<(CreationTransaction Transaction, string Description)> pending = [];

    public void Add(CreationTransaction transaction, string description) => pending.Add((transaction, description));

    public async Task MineAsync()
    {
        var refused = await MineAllowingRefusalsAsync();
        if (refused.Count > 0)
            throw new RealmException($"{refused[0].Description} failed on chain (transaction {refused[0].Hash}).");
    }

    /// <summary>Mines the gathered transactions and answers, in order, the positions of those the chain refused.</summary>
    public async Task<List<(int Position, string Description, string Hash)>> MineAllowingRefusalsAsync()
    {
        var refused = new List<(int, string, string)>();
        if (pending.Count == 0)
            return refused;
        // Signing is most of a creation's time, and each signature stands alone.
        string[] raws = new string[pending.Count];
        Parallel.For(0, raws.Length, i => raws[i] = pending[i].Transaction.Sign());
        (string Hash, bool Succeeded)[] results;
        try
        {
            results = await chain.MineTogetherAtCreationAsync(raws, cancel);
        }
        catch (NodeRpcException error)
        {
            throw new RealmException($"Making the sample empires was refused: {error.Message}", error);
        }
        for (int i = 0; i < results.Length; i++)
        {
            if (!results[i].Succeeded)
                refused.Add((i, pending[i].Description, results[i].Hash));
        }
        pending.Clear();
        return refused;
    }

    /// <summary>Reads <paramref name="to"/> at the chain's head and answers the words of its answer.</summary>
    public async Task<BigInteger[]> ReadAsync(string to, string data)
    {
        NodeRpc rpc = await chain.ReaderAsync(cancel);
        JsonNode? answer = await rpc.CallAsync("eth_call", [new JsonObject { ["to"] = to, ["data"] = data }, "latest"], cancel);
        return AbiCall.Words(answer?.GetValue<string>() ?? "0x");
    }
}
