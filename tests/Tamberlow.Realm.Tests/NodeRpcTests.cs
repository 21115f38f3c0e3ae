/*
 * Tests NodeRpc against a small HTTP server that gives one prepared answer to each request.
 * CallHexAsync is checked for turning a hex result into bytes and for failing with a code and
 * message otherwise. ForwardAsync is checked for passing a result on in the node's own text, for
 * reading errors whole and for rejecting broken JSON. Each test starts its own OneAnswerNode,
 * whose answers alternate between a stated length and a chunked body, so a test that needs both
 * forms asks twice.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Tests;

/// <summary>A hex result (the node's state dump) is read into bytes straight from the answer; anything else fails as the node's refusal or a bad answer.</summary>
public sealed class NodeRpcTests
{
    /// <summary>
    /// The rows cover mixed-case digits, an empty result and a nested field of the same name. In
    /// the last, the 0x11 inside extra must be passed over and the outer 0x22 taken.
    /// </summary>
    [Theory]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x00ff10Ab"}""", "00FF10AB")]
    [InlineData("""{"result":"0x","id":1,"jsonrpc":"2.0"}""", "")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"extra":{"result":"0x11"},"result":"0x22"}""", "22")]
    public async Task AHexResultIsAnsweredAsItsBytes(string answer, string expected)
    {
        await using var node = new OneAnswerNode(answer);
        using var rpc = new NodeRpc(node.Endpoint);
        Assert.Equal(expected, Convert.ToHexString(await rpc.CallHexAsync("anvil_dumpState", [], TestContext.Current.CancellationToken)));
    }

    /// <summary>
    /// An error from the node keeps its own code, here -32601. The other rows fail with -32603: a
    /// digit that is not hex, an odd number of digits (0x123 fills one and a half bytes), a number
    /// in place of text, and no result.
    /// </summary>
    [Theory]
    [InlineData("""{"jsonrpc":"2.0","id":1,"error":{"code":-32601,"message":"no such method"}}""", -32601, "no such method")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x0g"}""", -32603, "not hex")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x123"}""", -32603, "not hex")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":42}""", -32603, "where hex was due")]
    [InlineData("""{"jsonrpc":"2.0","id":1}""", -32603, "where hex was due")]
    public async Task AnErrorOrAResultThatIsNotHexFails(string answer, int code, string message)
    {
        await using var node = new OneAnswerNode(answer);
        using var rpc = new NodeRpc(node.Endpoint);
        var error = await Assert.ThrowsAsync<NodeRpcException>(() => rpc.CallHexAsync("anvil_dumpState", [], TestContext.Current.CancellationToken));
        Assert.Equal(code, error.Code);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    // The node's answer, then what the gateway writes for it (its own id in place of the node's).
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x00ff10ab"}""", """{"jsonrpc":"2.0","id":7,"result":"0x00ff10ab"}""")]
    [InlineData("""{"id":1,"result":[{"data":"0x01","topics":["0x02"]}, {"removed":false}],"jsonrpc":"2.0"}""", """{"jsonrpc":"2.0","id":7,"result":[{"data":"0x01","topics":["0x02"]}, {"removed":false}]}""")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":null}""", """{"jsonrpc":"2.0","id":7,"result":null}""")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x\u0041"}""", """{"jsonrpc":"2.0","id":7,"result":"0x\u0041"}""")]
    public async Task AResultIsForwardedAsTheNodeWroteIt(string answer, string written)
    {
        await using var node = new OneAnswerNode(answer);
        using var rpc = new NodeRpc(node.Endpoint);
        // Twice: once with the answer's length stated, once streamed without it.
        for (int i = 0; i < 2; i++)
        {
            // The leases are disposed at the end of each round, after both checks have written the
            // answer out.
            using var leases = new AnswerLeases();
            var forwarded = await rpc.ForwardAsync(new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = "eth_call", ["params"] = new JsonArray() }, leases, TestContext.Current.CancellationToken);
            forwarded["id"] = 7;
            Assert.Null(forwarded["error"]);
            Assert.Equal(written, forwarded.ToJsonString());
            // As the gateway writes its answers: with the serializer's own options.
            Assert.Equal(written, System.Text.Json.JsonSerializer.Serialize<JsonNode>(forwarded));
        }
    }

    [Theory]
    // An error, also after a result, is read whole: the gateway looks at its code and words.
    [InlineData("""{"jsonrpc":"2.0","id":1,"error":{"code":3,"message":"execution reverted","data":"0x08c379a0"}}""")]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x00","error":{"code":3,"message":"execution reverted"}}""")]
    public async Task AnErrorIsReadWholeForTheGatewayToLookInto(string answer)
    {
        await using var node = new OneAnswerNode(answer);
        using var rpc = new NodeRpc(node.Endpoint);
        using var leases = new AnswerLeases();
        var forwarded = await rpc.ForwardAsync(new JsonObject { ["id"] = 1 }, leases, TestContext.Current.CancellationToken);
        Assert.Equal(3, forwarded["error"]!["code"]!.GetValue<int>());
        Assert.Equal("execution reverted", forwarded["error"]!["message"]!.GetValue<string>());
        // The whole answer is compared, so the error's data in the first row and the result beside
        // the error in the second must both survive.
        Assert.Equal(JsonNode.Parse(answer)!.ToJsonString(), forwarded.ToJsonString());
    }

    /// <summary>
    /// The rows are an object that is never closed, text after a complete object, and an empty
    /// body. ThrowsAny is needed because the JSON reader throws a type derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x00" """)]
    [InlineData("""{"jsonrpc":"2.0","id":1,"result":"0x00"} trailing""")]
    [InlineData("")]
    public async Task ABrokenAnswerIsNotForwarded(string answer)
    {
        await using var node = new OneAnswerNode(answer);
        using var rpc = new NodeRpc(node.Endpoint);
        using var leases = new AnswerLeases();
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(() => rpc.ForwardAsync(new JsonObject { ["id"] = 1 }, leases, TestContext.Current.CancellationToken));
    }

    /// <summary>A loopback server that answers every request with the same body, with or without its length.</summary>
    sealed class OneAnswerNode : IAsyncDisposable
    {
        readonly HttpListener listener = new();
        /// <summary>
        /// The running answer loop, kept so that DisposeAsync can wait for its end and a failure
        /// inside it reaches the test.
        /// </summary>
        readonly Task serving;

        public OneAnswerNode(string answer)
        {
            int port = FreePort();
            Endpoint = new Uri($"http://127.0.0.1:{port}/");
            listener.Prefixes.Add(Endpoint.ToString());
            listener.Start();
            // Serve checks IsListening first, so it must start after the listener. It runs up to
            // its first wait before the constructor returns.
            serving = Serve(Encoding.UTF8.GetBytes(answer));
        }

        public Uri Endpoint { get; }

        async Task Serve(byte[] body)
        {
            // The first answer of each node states its length, the second is chunked, and so on in
            // turn.
            bool chunked = false;
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    // Stopping the listener ends a waiting GetContextAsync with one of these
                    // exceptions, so this is the loop's normal way out.
                    return;
                }
                // Every other answer leaves its length out, as a node that streams its answer does.
                context.Response.SendChunked = chunked;
                chunked = !chunked;
                // Setting a length would switch chunking off again, so it is set only for the
                // answers that are not chunked.
                if (!context.Response.SendChunked) context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }

        /// <summary>
        /// Binding to port 0 lets the system pick a free port. The number is read while the probe
        /// is bound, and the probe lets go of it on return so that the HTTP listener can take it.
        /// </summary>
        static int FreePort()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        /// <summary>
        /// The listener must stop before the wait: Serve leaves its loop only when its pending
        /// GetContextAsync fails.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            listener.Stop();
            listener.Close();
            await serving;
        }
    }
}
