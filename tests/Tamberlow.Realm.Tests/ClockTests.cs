/*
 * Checks the realm's clock by reading the time through a contract call, as the game's contracts
 * see it. The first test leaves a realm idle and compares time, block number and file sizes before
 * and after. The second moves the clock forward with Skip and follows the effect through a call, a
 * gas estimate, a mined block and a restart. CurrentTimeAsync and Sizes take the readings for
 * them.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Tests;

/// <summary>An idle realm mines nothing and writes nothing, yet its time runs on and can be moved forward.</summary>
public sealed class ClockTests
{
    [Fact]
    public async Task AnIdleRealmMinesNothingAndItsFilesStayTheSameWhileTimeRunsOn()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string helper = realm.Config.AddressOf("TamberHelperFunctions")!;
        long blocks = await realm.BlockNumberAsync();
        Dictionary<string, long> sizes = Sizes(realm.RealmFolder);
        long before = await CurrentTimeAsync(realm, helper);

        await Task.Delay(TimeSpan.FromSeconds(2.5), TestContext.Current.CancellationToken);

        long after = await CurrentTimeAsync(realm, helper);
        // The contract's time is in whole seconds, so a wait of 2.5 s shows as 2 or 3; the upper
        // bound leaves room for a slow machine.
        Assert.InRange(after - before, 2, 6);
        Assert.InRange(after - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -2, 2);
        Assert.Equal(blocks, await realm.BlockNumberAsync());
        // Names and lengths are compared in pairs, so a new, missing or grown file fails the test.
        // The message gives each length as now/before, with 0 before for a new file.
        Assert.True(sizes.SequenceEqual(Sizes(realm.RealmFolder)), string.Join(" ", Sizes(realm.RealmFolder).Select(p => $"{p.Key}={p.Value}/{sizes.GetValueOrDefault(p.Key)}")));
    }

    [Fact]
    public async Task SkippingMovesReadsEstimatesAndNewBlocksForwardAndSurvivesARestart()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string helper = realm.Config.AddressOf("TamberHelperFunctions")!;
        long due = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600;
        var wallet = await realm.FundedWalletAsync();
        var act = new JsonObject { ["from"] = wallet.GetPublicAddress(), ["to"] = realm.Fixture, ["data"] = TestRealm.Call("act(uint256)", due) };

        // A JsonNode can have only one parent, so each request gets its own copy of act.
        JsonNode early = await realm.RpcAsync("eth_estimateGas", act.DeepClone());
        Assert.Contains("Not due yet.", early["error"]!.ToJsonString());

        // The due time lies 600 s after the start, so 601 s passes it by at least one second
        // however quickly the lines above ran.
        realm.Host!.Skip(TimeSpan.FromSeconds(601));
        Assert.True(await CurrentTimeAsync(realm, helper) >= due);
        JsonNode estimate = await realm.RpcAsync("eth_estimateGas", act.DeepClone());
        Assert.Null(estimate["error"]);

        JsonNode sent = await realm.SendRawAsync(realm.Sign(wallet, await realm.NonceAsync(wallet.GetPublicAddress()), realm.Fixture, TestRealm.Call("act(uint256)", due)));
        JsonNode receipt = (await realm.RpcAsync("eth_getTransactionReceipt", sent["result"]!.GetValue<string>()))["result"]!;
        Assert.Equal("0x1", receipt["status"]!.GetValue<string>());
        JsonNode block = (await realm.RpcAsync("eth_getBlockByNumber", receipt["blockNumber"]!.GetValue<string>(), false))["result"]!;
        // The contract judges by the block's timestamp, so the skip has to reach the mined block
        // and not only calls and estimates.
        Assert.True(TestRealm.Hex(block["timestamp"]!) >= due);
        // A read at a named block sees that block's own time, not the clock.
        realm.Host!.Skip(TimeSpan.FromSeconds(100));
        Assert.Equal(TestRealm.Hex(block["timestamp"]!), await CurrentTimeAsync(realm, helper, new JsonObject { ["blockNumber"] = receipt["blockNumber"]!.GetValue<string>() }));

        await realm.RestartAsync();
        Assert.True(await CurrentTimeAsync(realm, helper) >= due, "the skipped time is kept");
        // Time may only move forward, so a negative skip is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => realm.Host!.Skip(TimeSpan.FromSeconds(-10)));
    }

    static async Task<long> CurrentTimeAsync(TestRealm realm, string helper, JsonNode? block = null)
    {
        block ??= "latest";
        JsonNode answer = await realm.RpcAsync("eth_call", new JsonObject { ["to"] = helper, ["data"] = TestRealm.Call("getCurrentTime()") }, block);
        // The 0 put in place of 0x keeps the number positive: BigInteger reads a leading hex digit
        // of 8 or more as a sign, so "ff" would be -1 while "0ff" is 255.
        return (long)BigInteger.Parse("0" + answer["result"]!.GetValue<string>()[2..], System.Globalization.NumberStyles.HexNumber);
    }

    /// <summary>
    /// Only files directly in the folder are counted, not those in subfolders.
    /// </summary>
    static Dictionary<string, long> Sizes(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), file => new FileInfo(file).Length);
}
