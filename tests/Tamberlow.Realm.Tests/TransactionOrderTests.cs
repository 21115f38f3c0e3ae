using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Tests;

/// <summary>Transactions of one wallet started together all go through, one at a time, and a refused one blocks nothing.</summary>
public sealed class TransactionOrderTests
{
    [Fact]
    public async Task TwentyTransactionsStartedAtOnceFromOneWalletAllSucceed()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        var wallet = await realm.FundedWalletAsync();
        long first = await realm.NonceAsync(wallet.GetPublicAddress());
        string[] raws = [.. Enumerable.Range(0, 20).Select(i => realm.Sign(wallet, first + i, realm.Fixture, TestRealm.Call("note(uint256)", i + 1)))];

        // Started in a shuffled order, as concurrent sends of a client arrive.
        JsonNode[] answers = await Task.WhenAll(raws.OrderBy(_ => Random.Shared.Next()).Select(realm.SendRawAsync));

        Assert.All(answers, answer => Assert.Null(answer["error"]));
        foreach (JsonNode answer in answers)
        {
            JsonNode receipt = (await realm.RpcAsync("eth_getTransactionReceipt", answer["result"]!.GetValue<string>()))["result"]!;
            Assert.Equal("0x1", receipt["status"]!.GetValue<string>());
        }
        Assert.Equal(first + 20, await realm.NonceAsync(wallet.GetPublicAddress()));
    }

    [Fact]
    public async Task ARefusedTransactionDoesNotBlockTheNext()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        var wallet = await realm.FundedWalletAsync();
        long nonce = await realm.NonceAsync(wallet.GetPublicAddress());
        long blocks = await realm.BlockNumberAsync();

        // Too little gas for even the transaction itself: the node refuses it before it is journalled.
        JsonNode starved = await realm.SendRawAsync(realm.Sign(wallet, nonce, realm.Fixture, TestRealm.Call("note(uint256)", 1), gas: 21_000));
        Assert.NotNull(starved["error"]);
        Assert.True(blocks == await realm.BlockNumberAsync(), starved.ToJsonString());
        // A nonce far ahead waits for its turn, then is refused.
        JsonNode gapped = await realm.SendRawAsync(realm.Sign(wallet, nonce + 5, realm.Fixture, TestRealm.Call("note(uint256)", 2)));
        Assert.Contains("nonce too high", gapped["error"]!["message"]!.GetValue<string>());
        Assert.Equal(blocks, await realm.BlockNumberAsync());

        JsonNode next = await realm.SendRawAsync(realm.Sign(wallet, nonce, realm.Fixture, TestRealm.Call("note(uint256)", 3)));
        Assert.Null(next["error"]);
        JsonNode after = await realm.SendRawAsync(realm.Sign(wallet, nonce + 1, realm.Fixture, TestRealm.Call("note(uint256)", 4)));
        Assert.Null(after["error"]);
        Assert.Equal(blocks + 2, await realm.BlockNumberAsync());
    }
}
