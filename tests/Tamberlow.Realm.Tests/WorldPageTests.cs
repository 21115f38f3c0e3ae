using System.Numerics;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>The world's long lists as the game reads them, by pages, from outside against a real host.</summary>
public class WorldPageTests
{
    /// <summary>The items of the dynamic array whose offset stands in head word <paramref name="head"/>.</summary>
    static BigInteger[] ArrayAt(BigInteger[] words, int head)
    {
        int at = (int)(words[head] / 32);
        return words[(at + 1)..(at + 1 + (int)words[at])];
    }

    [Fact]
    public async Task PagesOfAWorldsTownsJoinToTheWholeListAndAPageStaysUnderTheReadGas()
    {
        await using TestRealm realm = await TestRealm.StartAsync(empty: false);
        BigInteger[] whole = ArrayAt(await realm.ReadAsync("TamberTownOwnership", TestRealm.Call("townIdsOfWorld(uint256)", 0)), 0);
        Assert.True(whole.Length > 4, $"the sample world holds {whole.Length} towns");

        var joined = new List<BigInteger>();
        for (int start = 0; start <= whole.Length; start += 4)
        {
            BigInteger[] page = await realm.ReadAsync("TamberTownOwnership", TestRealm.Call("getTownsOfWorldPage(uint256,uint256,uint256)", 0, start, 4));
            Assert.Equal(whole.Length, (int)page[5]);
            joined.AddRange(ArrayAt(page, 0));
        }
        Assert.Equal(whole, joined);

        // A page of the game's size asks far less than the realm lets one read run with.
        JsonNode estimate = await realm.RpcAsync("eth_estimateGas", new JsonObject
        {
            ["to"] = realm.Config.AddressOf("TamberTownOwnership"),
            ["data"] = TestRealm.Call("getTownsOfWorldPage(uint256,uint256,uint256)", 0, 0, 256),
        }, "latest");
        long gas = Convert.ToInt64(estimate["result"]!.GetValue<string>(), 16);
        Assert.InRange(gas, 1, new RealmLimits().Reads.Gas / 4);
    }

    [Fact]
    public async Task TheHeaviestPageAnswersWithinTheCallCapAndACallThatNeedsMoreIsRefusedInASentenceWhileTheNodeGoesOn()
    {
        await using TestRealm realm = await TestRealm.StartAsync(empty: false);
        long cap = new RealmLimits().Reads.Gas;
        string helper = realm.Config.AddressOf("TamberNFTHelper")!;
        string page = TestRealm.Call("getEquippedArchitecturesInfoOfAllPage(uint256,uint256,uint256)", 0, 0, 64);
        string node = NodePid(realm);

        // The heaviest of the game's pages, given all the gas a call may have.
        JsonNode answer = await realm.RpcAsync("eth_call", new JsonObject { ["to"] = helper, ["data"] = page, ["gas"] = Hex(cap) }, "latest");
        Assert.True(answer["result"] is not null, answer.ToJsonString());

        // A read of the realm's own whose cost grows with what it is asked: 12,000 worlds' capital counts need more than the cap.
        const int Worlds = 12_000;
        string many = TestRealm.Call("getCapitalCountRange(uint256[])", new List<BigInteger>())[..10]
            + Word(32) + Word(Worlds) + string.Concat(Enumerable.Repeat(Word(0), Worlds));
        foreach (string? asked in new[] { null, "0x4000000000000000" })
        {
            var call = new JsonObject { ["to"] = realm.Config.AddressOf("TamberCapitalDataManager"), ["data"] = many };
            if (asked != null) call["gas"] = asked;
            JsonNode refused = await realm.RpcAsync("eth_call", call, "latest");
            Assert.True(refused["error"] is not null, $"asked {asked}: {refused.ToJsonString()[..Math.Min(200, refused.ToJsonString().Length)]}");
            string message = refused["error"]!["message"]!.GetValue<string>();
            Assert.Equal($"The call needs more than {cap:N0} gas, the most that this realm gives one call.", message);
        }

        // The node was neither wedged nor started again: the page answers at once on the same node.
        Assert.True((await realm.RpcAsync("eth_call", new JsonObject { ["to"] = helper, ["data"] = page }, "latest"))["result"] is not null);
        Assert.Equal(node, NodePid(realm));
    }

    static string Word(long value) => value.ToString("x64", System.Globalization.CultureInfo.InvariantCulture);

    static string Hex(long value) => "0x" + value.ToString("x", System.Globalization.CultureInfo.InvariantCulture);

    static string NodePid(TestRealm realm) => File.ReadAllText(Path.Combine(realm.RealmFolder, "node.pid")).Trim();
}
