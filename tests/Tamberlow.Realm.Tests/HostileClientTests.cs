using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nethereum.Model;
using Nethereum.Signer;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Mail;
using Tamberlow.Realm.Samples;

namespace Tamberlow.Realm.Tests;

/// <summary>Faults found by probing a realm from outside, each reproduced as the hostile client ran it.</summary>
public sealed class HostileClientTests
{
    static readonly BigInteger Ether = BigInteger.Pow(10, 18);

    [Fact]
    public async Task ACallIntoALoopWithHugeGasOrAStateOverrideCannotFreezeTheRealm()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey player = await realm.FundedWalletAsync();
        // Looping code sent with the call itself, as a player who may not deploy it can still run it.
        const string Loop = "0x5b600056";

        // The probe's call: 2^62 gas into code that a state override puts at an address.
        var overridden = new JsonObject { ["0x00000000000000000000000000000000000000c0"] = new JsonObject { ["code"] = "0x5b600056" } };
        JsonNode refused = await realm.RpcAsync("eth_call", new JsonObject { ["to"] = "0x00000000000000000000000000000000000000c0", ["gas"] = "0x4000000000000000" }, "latest", overridden.DeepClone());
        Assert.Contains("State overrides", refused["error"]!["message"]!.GetValue<string>());
        JsonNode estimate = await realm.RpcAsync("eth_estimateGas", new JsonObject { ["data"] = Loop, ["gas"] = "0x4000000000000000" }, "latest", overridden);
        Assert.Contains("State overrides", estimate["error"]!["message"]!.GetValue<string>());

        // The same gas into looping code runs out at the realm's bound and answers.
        foreach (string method in new[] { "eth_call", "eth_estimateGas", "eth_createAccessList" })
        {
            JsonNode answer = await realm.RpcAsync(method, new JsonObject { ["data"] = Loop, ["gas"] = "0x4000000000000000" }, "latest");
            Assert.True(answer["error"] is not null, $"{method}: {answer.ToJsonString()}");
        }
        JsonNode note = await realm.TransactAsync(player, realm.Fixture, TestRealm.Call("note(uint256)", 5L), 200_000);
        Assert.Equal("0x1", note["status"]!.GetValue<string>());
    }

    [Fact]
    public async Task APlayersContractCreationIsRefusedAndNothingIsMined()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey player = await realm.FundedWalletAsync();
        string wallet = player.GetPublicAddress();
        long nonce = await realm.NonceAsync(wallet);
        long blocks = await realm.BlockNumberAsync();
        // Creation code of a contract whose every call loops until its gas is spent, signed as a legacy and as a
        // fee-market transaction.
        const string LoopCreation = "0x635b6000566000526004601cf3";
        string legacy = "0x" + new LegacyTransactionSigner().SignTransaction(player.GetPrivateKeyAsBytes(), new BigInteger(realm.Config.ChainId), null,
            BigInteger.Zero, new BigInteger(nonce), new BigInteger(2_000_000_000), new BigInteger(100_000), LoopCreation);
        var dynamic = new Transaction1559(new BigInteger(realm.Config.ChainId), new BigInteger(nonce), new BigInteger(1_000_000_000), new BigInteger(4_000_000_000),
            new BigInteger(100_000), null, BigInteger.Zero, LoopCreation, []);
        new Transaction1559Signer().SignTransaction(player.GetPrivateKeyAsBytes(), dynamic);
        foreach (string raw in new[] { legacy, "0x" + Convert.ToHexStringLower(dynamic.GetRLPEncoded()) })
        {
            JsonNode refused = await realm.SendRawAsync(raw);
            Assert.Contains("Only the realm's operator may deploy", refused["error"]?["message"]?.GetValue<string>() ?? refused.ToJsonString());
        }
        Assert.Equal(blocks, await realm.BlockNumberAsync());
        Assert.Equal(nonce, await realm.NonceAsync(wallet));

        // The player's orders to the realm's contracts still go through.
        JsonNode note = await realm.TransactAsync(player, realm.Fixture, TestRealm.Call("note(uint256)", 4L), 200_000);
        Assert.Equal("0x1", note["status"]!.GetValue<string>());
    }

    [Fact]
    public async Task AnotherPlayersTransferKeepsItsPaceWhileTwoClientsLoopTheCostliestCall()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        (double idle, double loaded) = await LoopingCallers.TransferLatencyAsync(realm.Config, loops: 2, transfers: 21, TestContext.Current.CancellationToken);
        TestContext.Current.TestOutputHelper?.WriteLine($"transfer {idle:0.0} ms idle, {loaded:0.0} ms under looping calls (factor {loaded / idle:0.00})");
        // Before, each call into blake2f held the node for about 2.6 s, and the transfer's block waited for it.
        Assert.True(loaded <= 3 * idle, $"a transfer takes {loaded:0.0} ms under looping calls, {idle:0.0} ms idle");
    }

    [Fact]
    public async Task TheLargestTransactionAFundedPlayerCanPayHoldsNoReadLongAndATransferBehindItGoesThrough()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey attacker = await realm.FundedWalletAsync();
        EthECKey player = await realm.FundedWalletAsync();
        string from = attacker.GetPublicAddress();
        BigInteger price = 2_000_000_000;
        long affordable = (long)((await realm.BalanceAsync(from)) / price);
        long limit = new RealmLimits().Transactions.Gas;
        Assert.True(affordable > limit, $"the faucet pays {affordable:N0} gas, under the transaction limit");

        // All the gas the wallet can pay, into blake2f: refused before it is journalled.
        long nonce = await realm.NonceAsync(from);
        long blocks = await realm.BlockNumberAsync();
        JsonNode refused = await realm.SendRawAsync(realm.Sign(attacker, nonce, LoopingCallers.Blake2f, LoopingCallers.Blake2fInput((uint)(affordable - 30_000)), affordable));
        Assert.Contains("the most that one transaction", refused["error"]?["message"]?.GetValue<string>() ?? refused.ToJsonString());
        Assert.Equal(blocks, await realm.BlockNumberAsync());

        // The most it may send, while another player reads and then sends a transfer behind it.
        string largest = realm.Sign(attacker, nonce, LoopingCallers.Blake2f, LoopingCallers.Blake2fInput((uint)(limit - 30_000)), limit);
        Task<JsonNode> stall = realm.SendRawAsync(largest);
        double slowest = 0;
        while (!stall.IsCompleted)
        {
            long started = Stopwatch.GetTimestamp();
            Assert.Null((await realm.RpcAsync("eth_getBalance", player.GetPublicAddress(), "latest"))["error"]);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(started).TotalSeconds);
        }
        Assert.Null((await stall)["error"]);
        string transfer = realm.Sign(player, await realm.NonceAsync(player.GetPublicAddress()), "0x00000000000000000000000000000000000000b0", "0x", 21_000, 1);
        Task<JsonNode> behind = realm.SendRawAsync(transfer);
        Assert.Null((await realm.SendRawAsync(realm.Sign(attacker, nonce + 1, LoopingCallers.Blake2f, LoopingCallers.Blake2fInput((uint)(limit - 30_000)), limit)))["error"]);
        Assert.Null((await behind)["error"]);
        TestContext.Current.TestOutputHelper?.WriteLine($"the slowest read beside the largest transaction took {slowest:0.000} s");
        // Before, the wallet's 180,000,000 gas ran about 4.7 s in blake2f, and every read waited for it.
        Assert.True(slowest < 1.5, $"a read waited {slowest:0.000} s behind the largest transaction");
    }

    [Fact]
    public async Task AReadOnAWedgedNodeEndsItAndTheRealmGoesOn()
    {
        // Long enough that no read of a loaded machine overruns before the wedge (a restart then would leave the
        // pid file naming a node that no longer serves), short enough for a test.
        var limits = new RealmLimits { Reads = { Seconds = 5 } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        EthECKey player = await realm.FundedWalletAsync();
        int wedged = NodePid(realm);
        Signal(wedged, "STOP");

        JsonNode overrun = await realm.RpcAsync("eth_blockNumber");
        Assert.Contains("longer than 5 s", overrun["error"]?["message"]?.GetValue<string>() ?? overrun.ToJsonString());
        JsonNode note = await realm.TransactAsync(player, realm.Fixture, TestRealm.Call("note(uint256)", 9L), 200_000);
        Assert.Equal("0x1", note["status"]!.GetValue<string>());
        Assert.NotEqual(wedged, NodePid(realm));
    }

    [Fact]
    public async Task AStopWhileTheNodeIsWedgedEndsItWithoutACrashAndLosesNothing()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey player = await realm.FundedWalletAsync();
        JsonNode note = await realm.TransactAsync(player, realm.Fixture, TestRealm.Call("note(uint256)", 3L), 200_000);
        Signal(NodePid(realm), "STOP");

        await realm.StopAsync();
        Assert.Null(realm.LeftNode());
        await realm.RestartAsync();
        Assert.Equal(note["transactionHash"]!.GetValue<string>(), (await realm.RpcAsync("eth_getTransactionReceipt", note["transactionHash"]!.GetValue<string>()))["result"]!["transactionHash"]!.GetValue<string>());
    }

    [Fact]
    public async Task AReadDuringANodesRecoveryWaitsForTheWholeJournal()
    {
        await using TestRealm realm = await TestRealm.StartAsync(checkpointEvery: 1000);
        EthECKey player = await realm.FundedWalletAsync();
        string sender = player.GetPublicAddress();
        long first = await realm.NonceAsync(sender);
        const int Sent = 60;
        string last = "";
        for (int i = 0; i < Sent; i++)
        {
            JsonNode sent = await realm.SendRawAsync(realm.Sign(player, first + i, realm.Fixture, TestRealm.Call("note(uint256)", i + 1L)));
            Assert.Null(sent["error"]);
            last = sent["result"]!.GetValue<string>();
        }

        using (Process node = Process.GetProcessById(NodePid(realm)))
        {
            node.Kill();
            node.WaitForExit();
        }
        // Asked while the new node replays, every answer is the whole chain's or none: the nonce is not behind, and the
        // last confirmed transaction's receipt is not missing.
        bool nonceSeen = false, receiptSeen = false;
        for (int asked = 0; asked < 400 && !(nonceSeen && receiptSeen); asked++)
        {
            if (asked % 2 == 0)
            {
                JsonNode answer = await realm.RpcAsync("eth_getTransactionCount", sender, "latest");
                if (answer["result"] is JsonNode count)
                {
                    Assert.Equal(first + Sent, TestRealm.Hex(count));
                    nonceSeen = true;
                }
            }
            else
            {
                JsonNode answer = await realm.RpcAsync("eth_getTransactionReceipt", last);
                if (answer.AsObject().ContainsKey("result"))
                {
                    Assert.True(answer["result"] is JsonObject, $"the receipt of a confirmed transaction is missing: {answer.ToJsonString()}");
                    receiptSeen = true;
                }
            }
        }
        if (nonceSeen && receiptSeen)
            return;
        Assert.Fail("the realm never answered again");
    }

    [Fact]
    public async Task TenParallelTopUpsOfOneWalletPayOnce()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string wallet = EthECKey.GenerateKey().GetPublicAddress();
        (int Status, JsonNode? Reply)[] answers = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet, chainVersion = "offical" })));

        Assert.All(answers, answer => Assert.Equal(200, answer.Status));
        BigInteger gasPrice = TestRealm.Hex((await realm.RpcAsync("eth_gasPrice"))["result"]!);
        BigInteger balance = await realm.BalanceAsync(wallet);
        // The gas price moves a little with each block; ten payments would make ten times the target.
        Assert.True(balance > 0 && balance <= BigInteger.Min(180_000_000 * gasPrice, Ether) * 11 / 10, $"{balance} wei after ten top-ups at {gasPrice} wei a gas");
    }

    [Fact]
    public async Task ASpentWalletIsRefilledOnlyUpToItsDailyLimit()
    {
        var limits = new RealmLimits { Faucet = { TopUpTo = 0.01m, PerWalletPerDay = 0.015m } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        EthECKey player = await realm.FundedWalletAsync();
        string wallet = player.GetPublicAddress();
        Assert.Equal(Ether / 100, await realm.BalanceAsync(wallet));

        // Spent down to less than a transaction's worth, it asks again.
        string spend = realm.Sign(player, await realm.NonceAsync(wallet), "0x00000000000000000000000000000000000000b1", "0x", 21_000, Ether / 100 - (21_000L * 2_000_000_000) - 1);
        Assert.Null((await realm.SendRawAsync(spend))["error"]);
        (int status, JsonNode? refusal) = await TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet, chainVersion = "offical" });
        Assert.Equal(429, status);
        Assert.Contains("in a day", refusal!["message"]!.GetValue<string>());
        Assert.True(await realm.BalanceAsync(wallet) < Ether / 1000);
    }

    [Fact]
    public async Task AHundredNewWalletsInASecondGetOnlyTheHoursShare()
    {
        var limits = new RealmLimits { Faucet = { NewWalletsPerHour = 5, NewWalletsPerAddressPerHour = 100 } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        string[] wallets = [.. Enumerable.Range(0, 100).Select(_ => EthECKey.GenerateKey().GetPublicAddress())];
        (int Status, JsonNode? Reply)[] answers = await Task.WhenAll(wallets.Select(wallet => TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet, chainVersion = "offical" })));

        Assert.Equal(5, answers.Count(answer => answer.Status == 200));
        Assert.Equal(95, answers.Count(answer => answer.Status == 429));
        int funded = 0;
        foreach (string wallet in wallets)
            funded += await realm.BalanceAsync(wallet) > 0 ? 1 : 0;
        Assert.Equal(5, funded);
    }

    [Fact]
    public async Task SixtyNewWalletsFromOneAddressLeaveANewcomerAtAnotherFunded()
    {
        await using TestRealm realm = await TestRealm.StartAsync(limits: new RealmLimits());
        (int Status, JsonNode? Reply)[] burst = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ =>
            TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet = EthECKey.GenerateKey().GetPublicAddress(), chainVersion = "offical" })));
        Assert.Equal(new RealmLimits().Faucet.NewWalletsPerAddressPerHour, burst.Count(answer => answer.Status == 200));
        Assert.All(burst.Where(answer => answer.Status != 200), answer => Assert.Equal(429, answer.Status));

        using HttpClient newcomer = LoopingCallers.From(new System.Net.IPAddress([127, 0, 0, 2]));
        string wallet = EthECKey.GenerateKey().GetPublicAddress();
        using HttpResponseMessage funded = await newcomer.PostAsync(realm.Config.Server.CheckAccount,
            new StringContent(JsonSerializer.Serialize(new { wallet, chainVersion = "offical" }), System.Text.Encoding.UTF8, "application/json"), TestContext.Current.CancellationToken);
        Assert.Equal(200, (int)funded.StatusCode);
        Assert.True(await realm.BalanceAsync(wallet) > 0);
    }

    [Fact]
    public async Task AMalleatedMailSignatureIsRefusedAndAMailFloodMeetsItsLimits()
    {
        var limits = new RealmLimits { Mail = { SentPerHour = 5, InboxQuery = 3 } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        EthECKey alice = await realm.FundedWalletAsync();
        EthECKey bob = await realm.FundedWalletAsync();
        Assert.Equal(1, await realm.FoundEmpireAsync(alice, "Alicia"));
        Assert.Equal(2, await realm.FoundEmpireAsync(bob, "Bobton"));
        RealmServer server = realm.Config.Server;

        string body = JsonSerializer.Serialize(new { fromEmpireId = "1" });
        Dictionary<string, string> signed = ServerFunctionTests.Headers(alice, server.InboxQuery, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), body);
        string signature = signed[SignedRequest.SignatureHeader];
        foreach (string other in Malleated(signature))
        {
            var headers = new Dictionary<string, string>(signed) { [SignedRequest.SignatureHeader] = other };
            Assert.Equal(401, (await ServerFunctionTests.PostRawAsync(server.InboxQuery, body, headers)).Status);
        }
        Assert.Equal(200, (await ServerFunctionTests.PostRawAsync(server.InboxQuery, body, signed)).Status);
        foreach (string other in Malleated(signature))
        {
            var headers = new Dictionary<string, string>(signed) { [SignedRequest.SignatureHeader] = other };
            Assert.Equal(401, (await ServerFunctionTests.PostRawAsync(server.InboxQuery, body, headers)).Status);
        }

        Assert.Equal(404, (await ServerFunctionTests.SignedAsync(server.InboxWrite, alice, Mail("1", "77", 0))).Status);
        Assert.Equal(400, (await ServerFunctionTests.SignedAsync(server.InboxWrite, alice, new { fromEmpireId = "1", toEmpireId = "2", title = "Long", message = new string('x', 4200), status = "" })).Status);
        int[] sent = [.. await Task.WhenAll(Enumerable.Range(1, 8).Select(async index => (await ServerFunctionTests.SignedAsync(server.InboxWrite, alice, Mail("1", "2", index))).Status))];
        Assert.Equal(5, sent.Count(status => status == 200));
        Assert.Equal(3, sent.Count(status => status == 429));

        (int queried, JsonNode? inbox) = await ServerFunctionTests.SignedAsync(server.InboxQuery, bob, new { fromEmpireId = "2" });
        Assert.Equal(200, queried);
        long[] ids = [.. inbox!.AsArray().Select(item => long.Parse(item!["id"]!.GetValue<string>(), CultureInfo.InvariantCulture))];
        Assert.Equal(3, ids.Length);
        Assert.Equal(ids.OrderDescending(), ids);
    }

    [Fact]
    public async Task ATransactionSignedForNoChainIsRefused()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey player = await realm.FundedWalletAsync();
        long blocks = await realm.BlockNumberAsync();
        string raw = "0x" + new LegacyTransactionSigner().SignTransaction(player.GetPrivateKeyAsBytes(), realm.Fixture, BigInteger.Zero,
            new BigInteger(await realm.NonceAsync(player.GetPublicAddress())), new BigInteger(2_000_000_000), new BigInteger(200_000), TestRealm.Call("note(uint256)", 1L));
        JsonNode answer = await realm.SendRawAsync(raw);
        Assert.Contains("no chain id", answer["error"]!["message"]!.GetValue<string>());
        Assert.Equal(blocks, await realm.BlockNumberAsync());
    }

    static object Mail(string from, string to, int index) => new { fromEmpireId = from, toEmpireId = to, title = $"Mail {index}", message = "Hail", status = "" };

    /// <summary>The other forms of a signature over the same message: s as n − s with the other v, and v as 0 or 1.</summary>
    static string[] Malleated(string signature)
    {
        BigInteger order = BigInteger.Parse("0FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFEBAAEDCE6AF48A03BBFD25E8CD0364141", NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        BigInteger s = BigInteger.Parse("0" + signature[66..130], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        int v = Convert.ToInt32(signature[130..], 16);
        string high = (order - s).ToString("x64", CultureInfo.InvariantCulture)[^64..];
        return [signature[..66] + high + (v == 27 ? "1c" : "1b"), signature[..130] + (v - 27).ToString("x2", CultureInfo.InvariantCulture)];
    }

    static int NodePid(TestRealm realm) => int.Parse(File.ReadAllText(Path.Combine(realm.RealmFolder, "node.pid")), CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends <paramref name="signal"/> to a process; a STOP returns once the process stands stopped, as the kill
    /// program's end does not say that the signal has taken effect, and a read sent before then is still answered.
    /// </summary>
    static void Signal(int pid, string signal)
    {
        using (Process kill = Process.Start("kill", [$"-{signal}", pid.ToString(CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        }
        if (signal != "STOP")
            return;
        // Far above the moment it takes: this only ends a wait for a process that never stops.
        var waited = Stopwatch.StartNew();
        while (State(pid) != 'T')
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"process {pid} did not stop");
            Thread.Sleep(10);
        }
    }

    /// <summary>The process's state letter from /proc (T for stopped), after the parenthesised program name.</summary>
    static char State(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/stat");
        return stat[stat.LastIndexOf(')') + 2];
    }
}
