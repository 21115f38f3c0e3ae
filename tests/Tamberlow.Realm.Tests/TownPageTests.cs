using System.Numerics;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>The world's towns as the game reads them, by pages, from outside against a real host.</summary>
public class TownPageTests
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
}
