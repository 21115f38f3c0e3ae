using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Nethereum.Signer;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Samples;

namespace Tamberlow.Realm.Tests;

/// <summary>kill -9 of the host, the node or both under a stream of transactions loses nothing that was confirmed.</summary>
public sealed class CrashTests
{
    const int Kills = 6;

    /// <summary>Checkpoints come often here, so that kills fall before, between and after many of them.</summary>
    internal const int CheckpointEvery = 25;

    /// <summary>The environment variable that sets the seed of the kills' moments.</summary>
    const string SeedVariable = "TAMBERLOW_CRASH_SEED";

    /// <summary>The seed when the environment gives none.</summary>
    const int DefaultSeed = 20261;

    [Fact]
    public async Task KillsAtRandomMomentsLoseNoConfirmedTransactionOrLog()
    {
        // The moments of the kills come from the seed that TAMBERLOW_CRASH_SEED gives, else from a fixed one, so that a
        // run is the same on every machine; the test's output names it, so that a failure can be played again with it.
        int seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int given)
            ? given
            : DefaultSeed;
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
                    // A host killed: its node ends with it, and the next start goes on from the folder.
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
                Assert.True(receipt!["status"]!.GetValue<string>() == "0x1", $"transaction of note {note} failed (seed {seed})");
            }
            JsonArray logs = (await realm.RpcAsync("eth_getLogs", new JsonObject { ["fromBlock"] = "0x0", ["toBlock"] = "latest", ["address"] = realm.Fixture }))["result"]!.AsArray();
            var logged = logs.Select(log => Convert.ToInt64(log!["topics"]![2]!.GetValue<string>(), 16)).ToHashSet();
            long[] unlogged = [.. confirmed.Select(entry => entry.Value).Where(note => !logged.Contains(note))];
            Assert.True(unlogged.Length == 0, $"confirmed notes with no log: {string.Join(", ", unlogged.Take(10))} (seed {seed})");
            Assert.True(logs.Count == logged.Count, $"{logs.Count} logs for {logged.Count} notes (seed {seed})");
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

    /// <summary>kill -9 of the host gives its node no word, yet the node ends with it, so no start meets a node left running.</summary>
    [Fact]
    public async Task A_killed_host_takes_its_node_with_it()
    {
        await using TestRealm realm = TestRealm.Detached();
        using (DetachedHost host = await DetachedHost.StartAsync(realm.DataDirectory))
        {
            using Process node = realm.LeftNode() ?? throw new InvalidOperationException("the host runs a node");
            host.Kill();
            // The kernel ends the node as its parent goes; this only waits for that, far above the moment it takes.
            Assert.True(node.WaitForExit(TimeSpan.FromSeconds(30)), "the node ends with its killed host");
        }
        Assert.Null(realm.LeftNode());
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

    [Fact]
    public async Task AHostKilledAfterTheCostliestTransactionsOneAddressCanPayServesAgainWithinTenSeconds()
    {
        await using TestRealm realm = TestRealm.Detached();
        DetachedHost host = await DetachedHost.StartAsync(realm.DataDirectory);
        try
        {
            // Five new wallets of one address, pooled into one by spending their funding.
            var price = new BigInteger(2_000_000_000);
            EthECKey pool = await realm.FundedWalletAsync();
            for (int i = 1; i < 5; i++)
            {
                EthECKey other = await realm.FundedWalletAsync();
                BigInteger all = await realm.BalanceAsync(other.GetPublicAddress()) - (21_000 * price);
                Assert.Null((await realm.SendRawAsync(realm.Sign(other, 0, pool.GetPublicAddress(), "0x", 21_000, all)))["error"]);
            }
            string from = pool.GetPublicAddress();
            long nonce = await realm.NonceAsync(from);
            long gas = (long)(await realm.BalanceAsync(from) / price);
            // Then the most gas into blake2f that the realm takes, as often as the pool pays for it.
            while (gas > 21_000)
            {
                long asked = Math.Min(gas, new RealmLimits().Transactions.Gas);
                JsonNode sent = await realm.SendRawAsync(realm.Sign(pool, nonce, LoopingCallers.Blake2f, LoopingCallers.Blake2fInput((uint)Math.Max(0, asked - 30_000)), asked));
                if (sent["error"] is not null)
                    break;
                nonce++;
                gas -= asked;
            }
            Assert.True(nonce > 1, "the pool sent its transactions");

            host.Kill();
            host.Dispose();
            var restart = Stopwatch.StartNew();
            host = await DetachedHost.StartAsync(realm.DataDirectory);
            Assert.Equal(nonce, await realm.NonceAsync(from));
            restart.Stop();
            TestContext.Current.TestOutputHelper?.WriteLine($"served again {restart.Elapsed.TotalSeconds:0.0} s after the kill");
            // Before, the pool's one transaction of about 900,000,000 gas was replayed at every start, for about 23 s.
            Assert.True(restart.Elapsed < TimeSpan.FromSeconds(10), $"the host served again {restart.Elapsed.TotalSeconds:0.0} s after the kill");
        }
        finally
        {
            Assert.True(host.Quit(TimeSpan.FromSeconds(30)), "the host quits when asked");
            host.Dispose();
        }
    }

    [Fact]
    public async Task PlainTransfersHardlyGrowTheCheckpointAndTheHistoryThatIsReadOutlivesARestart()
    {
        await using TestRealm realm = await TestRealm.StartAsync(checkpointEvery: 1000);
        EthECKey wallet = await realm.FundedWalletAsync();
        string sender = wallet.GetPublicAddress();
        string noted = (await realm.TransactAsync(wallet, realm.Fixture, TestRealm.Call("note(uint256)", 41L), 200_000))["transactionHash"]!.GetValue<string>();
        string checkpoint = Path.Combine(realm.RealmFolder, "checkpoint.json");
        await realm.RestartAsync();
        long before = new FileInfo(checkpoint).Length;

        const int Transfers = 400;
        long nonce = await realm.NonceAsync(sender);
        string last = "";
        for (int i = 0; i < Transfers; i++)
        {
            JsonNode sent = await realm.SendRawAsync(realm.Sign(wallet, nonce + i, "0x00000000000000000000000000000000000000b0", "0x", 21_000, 1));
            Assert.Null(sent["error"]);
            last = sent["result"]!.GetValue<string>();
        }
        await realm.RestartAsync();
        long grown = new FileInfo(checkpoint).Length - before;
        TestContext.Current.TestOutputHelper?.WriteLine($"{Transfers} transfers grew the checkpoint by {grown:N0} bytes, from {before:N0}");
        // Before, every block and its transaction's trace stayed: about 4 KB a transfer.
        Assert.True(grown <= 200_000, $"{Transfers} transfers grew the checkpoint by {grown:N0} bytes");

        // The state, the newest blocks and every event stand after the restart.
        Assert.Equal(nonce + Transfers, await realm.NonceAsync(sender));
        Assert.True((await realm.RpcAsync("eth_getTransactionReceipt", last))["result"] is JsonObject, "the newest transfer's receipt is gone");
        Assert.True((await realm.RpcAsync("eth_getTransactionReceipt", noted))["result"] is JsonObject, "an order with an event lost its receipt");
        JsonArray logs = (await realm.RpcAsync("eth_getLogs", new JsonObject { ["fromBlock"] = "0x0", ["toBlock"] = "latest", ["address"] = realm.Fixture }))["result"]!.AsArray();
        Assert.Single(logs);
        Assert.Null((await realm.SendRawAsync(realm.Sign(wallet, nonce + Transfers, realm.Fixture, TestRealm.Call("note(uint256)", 42L))))["error"]);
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
