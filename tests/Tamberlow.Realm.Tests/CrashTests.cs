using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Nethereum.Signer;

namespace Tamberlow.Realm.Tests;

/// <summary>kill -9 of the host, the node or both under a stream of transactions loses nothing that was confirmed.</summary>
public sealed class CrashTests
{
    const int Kills = 6;

    /// <summary>Checkpoints come often here, so that kills fall before, between and after many of them.</summary>
    internal const int CheckpointEvery = 25;

    /// <summary>The environment variable that sets the seed of the kills' moments.</summary>
    const string SeedVariable = "TAMBERLOW_CRASH_SEED";

    [Fact]
    public async Task KillsAtRandomMomentsLoseNoConfirmedTransactionOrLog()
    {
        // The moments of the kills come from the seed that TAMBERLOW_CRASH_SEED gives, else from the clock; the test's
        // output names it, so that a failure can be played again with it.
        int seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int given)
            ? given
            : Environment.TickCount;
        TestContext.Current.TestOutputHelper?.WriteLine($"{SeedVariable}={seed}");
        var random = new Random(seed);
        await using TestRealm realm = TestRealm.Detached();
        DetachedHost? host = await DetachedHost.StartAsync(realm.DataDirectory);
        EthECKey wallet = await realm.FundedWalletAsync();
        var confirmed = new List<(long Value, string Hash)>();
        long value = 0;

        try
        {
            for (int kill = 0; kill < Kills; kill++)
            {
                using var stop = new CancellationTokenSource();
                Task stream = Task.Run(
                async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        long next = Interlocked.Increment(ref value);
                        try
                        {
                            long nonce = await realm.NonceAsync(wallet.GetPublicAddress());
                            JsonNode answer = await realm.SendRawAsync(realm.Sign(wallet, nonce, realm.Fixture, TestRealm.Call("note(uint256)", next)));
                            if (answer["result"] is JsonNode hash)
                            {
                                lock (confirmed)
                                    confirmed.Add((next, hash.GetValue<string>()));
                            }
                        }
                        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException or NullReferenceException)
                        {
                            // The host is down for the moment; this transaction counts as unconfirmed.
                            await Task.Delay(50, CancellationToken.None);
                        }
                    }
                }, CancellationToken.None);
                // Long enough between kills for the journal to pass a checkpoint now and then.
                await Task.Delay(random.Next(300, 2500), TestContext.Current.CancellationToken);
                string how = (kill % 3) switch { 0 => "host", 1 => "node", _ => "both" };
                int node = int.Parse(File.ReadAllText(Path.Combine(realm.RealmFolder, "node.pid")), CultureInfo.InvariantCulture);
                if (how is "host" or "both")
                    host!.Kill();
                if (how is "node" or "both")
                    KillNode(node);
                if (how is not "node")
                {
                    // The node outlives a killed host: the next start must end it and go on.
                    host.Dispose();
                    host = null;
                    host = await DetachedHost.StartAsync(realm.DataDirectory);
                }
                await Task.Delay(300, TestContext.Current.CancellationToken);
                stop.Cancel();
                await stream;
            }

            Assert.True(confirmed.Count > 2 * CheckpointEvery, $"{confirmed.Count} transactions pass a few checkpoints (seed {seed})");
            foreach ((long note, string hash) in confirmed)
            {
                JsonNode? receipt = (await realm.RpcAsync("eth_getTransactionReceipt", hash))["result"];
                Assert.True(receipt is JsonObject, $"transaction of note {note} is lost (seed {seed})");
                Assert.Equal("0x1", receipt!["status"]!.GetValue<string>());
            }
            JsonArray logs = (await realm.RpcAsync("eth_getLogs", new JsonObject { ["fromBlock"] = "0x0", ["toBlock"] = "latest", ["address"] = realm.Fixture }))["result"]!.AsArray();
            var logged = logs.Select(log => Convert.ToInt64(log!["topics"]![2]!.GetValue<string>(), 16)).ToHashSet();
            Assert.All(confirmed, entry => Assert.Contains(entry.Value, logged));
            Assert.Equal(logs.Count, logged.Count);
        }
        finally
        {
            if (host is not null)
            {
                using System.Diagnostics.Process? last = realm.LeftNode();
                Assert.True(host.Quit(TimeSpan.FromSeconds(30)), "the host quits when asked");
                host.Dispose();
                Assert.True(last?.HasExited ?? true, "quitting ends the node");
            }
        }
        Assert.Null(realm.LeftNode());
    }

    /// <summary>
    /// A realm killed as a transaction reaches it keeps nothing of it; killed once it is mined, it keeps it, though its
    /// sender got no answer. Either way the sender sees a failure, and the realm starts again on its folder unaided.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_realm_killed_in_the_middle_of_a_transaction_keeps_it_exactly_when_it_was_mined(bool afterMined)
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey wallet = await realm.FundedWalletAsync();
        string sender = wallet.GetPublicAddress();
        long nonce = await realm.NonceAsync(sender);
        string raw = realm.Sign(wallet, nonce, realm.Fixture, TestRealm.Call("note(uint256)", 7L));

        realm.Host!.KillAtNextTransaction(afterMined);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => realm.SendRawAsync(raw));
        Assert.True(realm.Host.HasEnded);
        // The armed death is under way: asking for it again waits for the same one.
        await realm.Host.KillAsync();
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => realm.RpcAsync("eth_blockNumber"));
        Assert.Null(realm.LeftNode());

        await realm.RestartAsync();
        Assert.Equal(afterMined ? nonce + 1 : nonce, await realm.NonceAsync(sender));
        // Sending the same order again is either refused as already done or goes in now: it is never in twice.
        JsonNode again = await realm.SendRawAsync(raw);
        Assert.Equal(afterMined, again["error"] is not null);
        Assert.Equal(nonce + 1, await realm.NonceAsync(sender));
    }

    [Fact]
    public async Task ADueCheckpointWaitsForAPauseInTheTransactions()
    {
        const int Every = 10;
        await using TestRealm realm = await TestRealm.StartAsync(checkpointEvery: Every);
        EthECKey wallet = await realm.FundedWalletAsync();
        string checkpoint = Path.Combine(realm.RealmFolder, "checkpoint.json");
        // What the realm's making left due is checkpointed in this pause.
        await Task.Delay(2000, TestContext.Current.CancellationToken);
        DateTime before = File.GetLastWriteTimeUtc(checkpoint);
        long nonce = await realm.NonceAsync(wallet.GetPublicAddress());
        for (int i = 0; i < Every; i++)
            Assert.Null((await realm.SendRawAsync(realm.Sign(wallet, nonce + i, realm.Fixture, TestRealm.Call("note(uint256)", i + 1L))))["error"]);
        // No dump held up the transactions that made it due: it follows once they pause.
        Assert.Equal(before, File.GetLastWriteTimeUtc(checkpoint));
        var waited = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(checkpoint) == before)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "no checkpoint followed the pause");
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        Assert.True(waited.Elapsed > TimeSpan.FromSeconds(0.5), $"the checkpoint came {waited.ElapsedMilliseconds} ms after the last transaction");
    }

    static void KillNode(int pid)
    {
        try
        {
            using Process node = Process.GetProcessById(pid);
            node.Kill();
            node.WaitForExit();
        }
        catch (ArgumentException)
        {
            // Already gone with its host.
        }
    }
}
