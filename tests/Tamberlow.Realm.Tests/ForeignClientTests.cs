using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Tests;

/// <summary>A client that is not ours, given only realm.json, reads, sends and gets logs.</summary>
public sealed class ForeignClientTests
{
    [Fact]
    public async Task CastReadsSendsAndGetsLogsFromRealmJsonAlone()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        JsonNode config = JsonNode.Parse(File.ReadAllText(realm.RealmFile))!;
        string rpc = config["URL"]!.GetValue<string>();
        string helper = Address(config, "TamberHelperFunctions");
        string fixture = Address(config, "RealmFixture");
        Assert.Equal(config["chainId"]!.GetValue<long>().ToString(System.Globalization.CultureInfo.InvariantCulture), TestRealm.Cast("chain-id", "--rpc-url", rpc));

        long chainTime = long.Parse(TestRealm.Cast("call", helper, "getCurrentTime()(uint256)", "--rpc-url", rpc).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(chainTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -5, 5);

        // The wallet is funded through the account check that realm.json names, code and all.
        string key = "0x" + Convert.ToHexStringLower(Nethereum.Signer.EthECKey.GenerateKey().GetPrivateKeyAsBytes());
        string wallet = TestRealm.Cast("wallet", "address", key);
        (int status, JsonNode? reply) = await TestRealm.PostFunctionAsync(config["server"]!["checkAccount"]!.GetValue<string>(), new { wallet, chainVersion = "offical" });
        Assert.Equal(200, status);
        Assert.Null(reply!["Mnemo"]);

        string receipt = TestRealm.Cast("send", "--legacy", "--private-key", key, "--rpc-url", rpc, fixture, "note(uint256)", "42", "--json");
        Assert.Equal("0x1", JsonNode.Parse(receipt)!["status"]!.GetValue<string>());
        var refusal = Assert.Throws<CastException>(() => TestRealm.Cast("send", "--legacy", "--private-key", key, "--rpc-url", rpc, fixture, "note(uint256)", "0"));
        Assert.Contains("Zero is not a note.", refusal.Message);

        string logs = TestRealm.Cast("logs", "--rpc-url", rpc, "--from-block", "0", "--address", fixture, "--json", "Noted(address indexed,uint256 indexed,uint256)");
        JsonArray entries = JsonNode.Parse(logs)!.AsArray();
        JsonNode entry = Assert.Single(entries)!;
        Assert.Equal(42, Convert.ToInt64(entry["topics"]![2]!.GetValue<string>(), 16));
        Assert.EndsWith(wallet[2..].ToLowerInvariant(), entry["topics"]![1]!.GetValue<string>());
        Assert.Equal("1", TestRealm.Cast("call", fixture, "notes()(uint256)", "--rpc-url", rpc));
    }

    static string Address(JsonNode config, string name) =>
        config["contractAddress"]!.AsArray().Single(entry => entry!["contractName"]!.GetValue<string>() == name)!["address"]!.GetValue<string>();
}
