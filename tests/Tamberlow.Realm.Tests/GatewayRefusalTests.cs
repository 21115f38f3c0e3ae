using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Tests;

/// <summary>What the gateway refuses, and that a refusal changes nothing on the chain.</summary>
public sealed class GatewayRefusalTests
{
    public static TheoryData<string, string, int> Refused => new()
    {
        // Request body, a word the refusal must name, the JSON-RPC error code.
        { """{"jsonrpc":"2.0","id":1,"method":"anvil_setBalance","params":["0x00000000000000000000000000000000000000aa","0xffff"]}""", "anvil_setBalance", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"evm_mine","params":[]}""", "evm_mine", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"evm_increaseTime","params":[1000]}""", "evm_increaseTime", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"anvil_dumpState","params":[]}""", "anvil_dumpState", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_sendTransaction","params":[{}]}""", "eth_sendTransaction", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"debug_traceTransaction","params":[]}""", "debug_traceTransaction", -32601 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_sendRawTransaction","params":["0x1234"]}""", "decoded", -32602 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_sendRawTransaction","params":[]}""", "eth_sendRawTransaction", -32602 },
        { """{"jsonrpc":"2.0","id":1}""", "method", -32600 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_blockNumber","params":{"a":1}}""", "params", -32602 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_blockNum""", "JSON", -32700 },
        { "[]", "batch", -32600 },
        { "not json at all", "JSON", -32700 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_chainId","method":"eth_chainId"}""", "twice", -32600 },
        { """{"jsonrpc":"2.0","id":1,"method":"eth_call","params":[{"to":"0x00000000000000000000000000000000000000aa","gas":"1000"}]}""", "gas", -32602 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task RefusesClearlyAndChangesNothing(string body, string named, int code)
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        long before = await realm.BlockNumberAsync();
        JsonNode answer = await realm.PostRpcAsync(body);
        Assert.Equal(code, answer["error"]!["code"]!.GetValue<int>());
        Assert.Contains(named, answer["error"]!["message"]!.GetValue<string>());
        Assert.Equal(before, await realm.BlockNumberAsync());
        Assert.Equal("0x0", (await realm.RpcAsync("eth_getBalance", "0x00000000000000000000000000000000000000aa", "latest"))["result"]!.GetValue<string>());
    }

    [Fact]
    public async Task ABatchAnswersEachRequestAndRefusesOnlyTheAdminOne()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        JsonNode answer = await realm.PostRpcAsync("""
            [{"jsonrpc":"2.0","id":"a","method":"eth_chainId","params":[]},
             {"jsonrpc":"2.0","id":"b","method":"anvil_mine","params":[]},
             {"jsonrpc":"2.0","id":"c","method":"net_version","params":[]},
             {"jsonrpc":"2.0","id":"d","method":"eth_chainId","params":[],"params":[]}]
            """);
        JsonArray answers = answer.AsArray();
        Assert.Equal(4, answers.Count);
        // A request that names a key twice is refused alone.
        Assert.Equal(-32600, answers[3]!["error"]!["code"]!.GetValue<int>());
        Assert.Equal("a", answers[0]!["id"]!.GetValue<string>());
        Assert.Equal(realm.Config.ChainId, TestRealm.Hex(answers[0]!["result"]!));
        Assert.Equal(-32601, answers[1]!["error"]!["code"]!.GetValue<int>());
        Assert.Equal(realm.Config.ChainId.ToString(System.Globalization.CultureInfo.InvariantCulture), answers[2]!["result"]!.GetValue<string>());
    }

    [Fact]
    public async Task RefusesWebPagesAndOversizedBodies()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        using var http = new HttpClient();
        using var fromPage = new HttpRequestMessage(HttpMethod.Post, realm.Config.Url)
        {
            Content = new StringContent("""{"jsonrpc":"2.0","id":1,"method":"eth_chainId","params":[]}""", System.Text.Encoding.UTF8, "application/json"),
        };
        fromPage.Headers.Add("Origin", "http://example.invalid");
        using HttpResponseMessage refused = await http.SendAsync(fromPage, TestContext.Current.CancellationToken);
        Assert.Equal(403, (int)refused.StatusCode);
        Assert.Contains("web pages", await refused.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));

        // Each client hears the refusal, with or without a stated length: the realm does not cut the connection while
        // the client is still sending (which it sees as a broken pipe, about one time in three).
        string huge = """{"jsonrpc":"2.0","id":1,"method":"eth_call","params":[{"data":"0x""" + new string('0', 2 << 20) + "\"}]}";
        for (int attempt = 0; attempt < 20; attempt++)
        {
            using var oversized = new HttpRequestMessage(HttpMethod.Post, realm.Config.Url) { Content = new StringContent(huge, System.Text.Encoding.UTF8, "application/json") };
            oversized.Headers.TransferEncodingChunked = attempt % 2 == 1;
            using HttpResponseMessage tooLarge = await http.SendAsync(oversized, TestContext.Current.CancellationToken);
            Assert.Equal(413, (int)tooLarge.StatusCode);
        }
    }

    [Fact]
    public async Task ABodyUpToTheLimitIsReadWholeWithOrWithoutItsLength()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        using var http = new HttpClient();
        const string call = """{"jsonrpc":"2.0","id":7,"method":"eth_chainId","params":[]}""";
        foreach (bool chunked in new[] { false, true })
        {
            foreach (int past in new[] { 0, 1 })
            {
                // The call at the end of a body padded to the limit, or one byte past it: it comes after many reads.
                string body = new string(' ', Gateway.RpcGateway.MaxBodyBytes - call.Length + past) + call;
                using var request = new HttpRequestMessage(HttpMethod.Post, realm.Config.Url) { Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json") };
                request.Headers.TransferEncodingChunked = chunked;
                using HttpResponseMessage response = await http.SendAsync(request, TestContext.Current.CancellationToken);
                Assert.Equal(past == 0 ? 200 : 413, (int)response.StatusCode);
                if (past == 0)
                {
                    JsonNode answer = JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!;
                    Assert.Equal(7, answer["id"]!.GetValue<int>());
                    Assert.Equal(realm.Config.ChainId, TestRealm.Hex(answer["result"]!));
                }
            }
        }
    }

    [Fact]
    public async Task ServerFunctionsRefuseAMissingOrWrongAccessCode()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string url = realm.Config.Server.CheckAccount;
        string withoutCode = url[..url.IndexOf('?', StringComparison.Ordinal)];
        var body = new { wallet = "0x00000000000000000000000000000000000000aa", chainVersion = "offical" };

        (int missing, JsonNode? missingReply) = await TestRealm.PostFunctionAsync(withoutCode, body);
        (int wrong, JsonNode? wrongReply) = await TestRealm.PostFunctionAsync(withoutCode + "?code=guessed%3D%3D", body);
        Assert.Equal(401, missing);
        Assert.Contains("access code", missingReply!["message"]!.GetValue<string>());
        Assert.Equal(403, wrong);
        Assert.Contains("wrong", wrongReply!["message"]!.GetValue<string>());
        Assert.Equal("0x0", (await realm.RpcAsync("eth_getBalance", body.wallet, "latest"))["result"]!.GetValue<string>());
    }
}
