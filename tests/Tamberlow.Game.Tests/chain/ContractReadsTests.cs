/*
 * Sends one contract read through Nethereum's own query handler and then through
 * ContractReads.CallAsync, and compares the two outcomes. BothPaths runs them over a FixedNode, an
 * in-memory message handler that replies with a prepared body and logs what it was sent, so only
 * the dead-network test reaches for a socket. An exception from either path is caught and returned
 * as a value, which lets failures be compared as records are. Refusals must come out alike on both
 * paths, while malformed bodies are judged on the ContractReads path alone.
 */
using System.Net;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Nethereum.ABI;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.JsonRpc.Client;
using Nethereum.Web3;

namespace Tamberlow.Game.Tests.Chain;

/// <summary>A contract read from the answer's bytes gives what the library's own query handler gives, and fails as it does.</summary>
public class ContractReadsTests
{
    const string Contract = "0x5FbDB2315678afecb367f032d93F642f64180aa3";
    const string Key = "0xac0974bec39a17e36ba4a6b4d238ff944bacb478cbed5efcae784d7bf4f2ff80";

    /// <summary>
    /// No contract needs to have this function, because the node answers whatever it is asked. A
    /// call made without Start sends zero.
    /// </summary>
    [Function("page", typeof(PageOutput))]
    public sealed class PageFunction : FunctionMessage
    {
        [Parameter("uint256", "_start", 1)]
        public BigInteger Start { get; set; }
    }

    [FunctionOutput]
    public sealed class PageOutput : IFunctionOutputDTO
    {
        [Parameter("uint256[]", "ids", 1)]
        public List<BigInteger> Ids { get; set; } = [];

        [Parameter("string[]", "names", 2)]
        public List<string> Names { get; set; } = [];

        [Parameter("bytes32[]", "tags", 3)]
        public List<byte[]> Tags { get; set; } = [];

        [Parameter("bool[]", "flags", 4)]
        public List<bool> Flags { get; set; } = [];

        [Parameter("string", "title", 5)]
        public string Title { get; set; } = "";

        [Parameter("uint256", "total", 6)]
        public BigInteger Total { get; set; }
    }

    /// <summary>Answers every request with the same body and keeps each request's body.</summary>
    sealed class FixedNode(HttpStatusCode status, Func<long, string> answer) : HttpMessageHandler
    {
        /// <summary>
        /// Kept in order of arrival: after BothPaths, entry 0 comes from the library's path and
        /// entry 1 from ContractReads.
        /// </summary>
        public List<string> Requests { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string body = await request.Content!.ReadAsStringAsync(cancellationToken);
            Requests.Add(body);
            using var call = JsonDocument.Parse(body);
            // The id is echoed in the answer because JSON-RPC pairs a reply with its call by id.
            // GetInt64 throws if a client sends the id as text.
            long id = call.RootElement.GetProperty("id").GetInt64();
            return new HttpResponseMessage(status) { Content = new StringContent(answer(id), Encoding.UTF8, "application/json") };
        }
    }

    /// <summary>
    /// The argument is a ready-made JSON member spliced in after the id, so callers bring its
    /// quotes and braces but no comma. With id 1, "result":"0x" becomes
    /// {"jsonrpc":"2.0","id":1,"result":"0x"}.
    /// </summary>
    static FixedNode Answering(string resultOrError) => new(HttpStatusCode.OK, id => $"{{\"jsonrpc\":\"2.0\",\"id\":{id},{resultOrError}}}");

    /// <summary>The library's path and this one over the same node, each its output or its failure.</summary>
    static async Task<(object? Library, object? Ours)> BothPaths(FixedNode node, PageFunction call)
    {
        // The node belongs to the caller, who reads its Requests afterwards, so disposing this
        // client must leave it alone.
        using var http = new HttpClient(node, disposeHandler: false);
        // The address is not dialled here, since the handler answers in place of the network.
        var client = new ChainRpcClient(new Uri("http://127.0.0.1:1/"), http);
        var web3 = new Web3(new Nethereum.Web3.Accounts.Account(Key, 31337), client);
        object? library, ours;
        try
        {
            library = await web3.Eth.GetContractQueryHandler<PageFunction>().QueryDeserializingToObjectAsync<PageOutput>(call, Contract);
        }
        catch (Exception e)
        {
            library = e;
        }
        try
        {
            // The sender is passed by hand from the same account that the query handler works
            // with. Another sender would change the call object and break the comparison of the
            // two requests.
            ours = await ContractReads.CallAsync<PageFunction, PageOutput>(client, web3.TransactionManager.Account.Address, Contract, call);
        }
        catch (Exception e)
        {
            ours = e;
        }
        return (library, ours);
    }

    static string Hex(byte[] bytes) => "0x" + Convert.ToHexStringLower(bytes);

    [Fact]
    public async Task A_page_of_strings_and_arrays_decodes_to_the_same_record_from_the_same_request()
    {
        // The page gathers values that are easily decoded wrongly: a number far beyond 64 bits, an
        // empty string, text whose UTF-8 length differs from its character count, and tags with
        // leading zero bytes.
        var page = new PageOutput
        {
            Ids = [1, 2, BigInteger.Pow(2, 200)],
            Names = ["Harrowgate", "", "Öst – 東"],
            Tags = [new byte[32], [.. Enumerable.Range(0, 32).Select(i => (byte)i)], new byte[32]],
            Flags = [true, false, true],
            Title = "A page",
            Total = 3,
        };
        // The encoder reads the same Parameter attributes that the decoders use, so a type or
        // position changed in PageOutput moves both sides together.
        byte[] encoded = new ParametersEncoder().EncodeParametersFromTypeAttributes(typeof(PageOutput), page);
        var node = Answering($"\"result\":\"{Hex(encoded)}\"");

        var (library, ours) = await BothPaths(node, new PageFunction { Start = 7 });

        var expected = Assert.IsType<PageOutput>(library);
        var got = Assert.IsType<PageOutput>(ours);
        Assert.Equal(expected.Ids, got.Ids);
        Assert.Equal(expected.Names, got.Names);
        Assert.Equal(expected.Tags, got.Tags);
        Assert.Equal(expected.Flags, got.Flags);
        Assert.Equal((expected.Title, expected.Total), (got.Title, got.Total));
        // Agreement alone would also hold if both paths were wrong in the same way, so the names
        // are held against the page that was encoded too.
        Assert.Equal(page.Names, got.Names);
        // The same call object (sender, contract, data) and block went out on both paths.
        var sent = node.Requests.Select(r => JsonDocument.Parse(r).RootElement).ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, r => Assert.Equal("eth_call", r.GetProperty("method").GetString()));
        // Raw text is compared, so the order of members and the letter case of addresses must
        // match as well as the values.
        Assert.Equal(sent[0].GetProperty("params").GetRawText(), sent[1].GetProperty("params").GetRawText());
    }

    /// <summary>
    /// 0x08c379a0 is the selector of Solidity's Error(string), and the ABI-encoded reason follows
    /// it, as a failed require with a message returns it.
    /// </summary>
    static string Revert(string reason) =>
        "0x08c379a0" + Convert.ToHexStringLower(new ABIEncode().GetABIEncoded(new ABIValue("string", reason)));

    public static TheoryData<string> Refusals => new()
    {
        // A revert with its reason in the error's data, as the realm's node answers one.
        { $"\"error\":{{\"code\":3,\"message\":\"execution reverted: Not yours\",\"data\":\"{Revert("Not yours")}\"}}" },
        // A custom error's data, which neither path can name.
        { "\"error\":{\"code\":3,\"message\":\"execution reverted\",\"data\":\"0x12345678\"}" },
        // A node error without data.
        { "\"error\":{\"code\":-32000,\"message\":\"The read took longer than 5 s and was ended.\"}" },
        // A revert given as the result.
        { $"\"result\":\"{Revert("Paused")}\"" },
        // An empty result (no code at the address).
        { "\"result\":\"0x\"" },
        // Null members, which count as none: the result after a null error, the error after a null result.
        { "\"error\":null,\"result\":\"0x\"" },
        { "\"result\":null,\"error\":{\"code\":-32000,\"message\":\"header not found\"}" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refusal_or_an_empty_answer_comes_out_as_the_library_gives_it(string answer)
    {
        var (library, ours) = await BothPaths(Answering(answer), new PageFunction());

        // A null outcome has a null type, so an answer that yields no record on one path must
        // yield none on the other.
        Assert.Equal(library?.GetType(), ours?.GetType());
        if (library is Exception expected)
        {
            var got = Assert.IsAssignableFrom<Exception>(ours);
            Assert.Equal(expected.Message, got.Message);
            Assert.Equal(ChainErrors.RevertReason(expected), ChainErrors.RevertReason(got));
            // Where no node error is found both sides are null, and the null-conditional reads
            // below then compare null with null.
            var (expectedError, gotError) = (ChainErrors.NodeError(expected), ChainErrors.NodeError(got));
            Assert.Equal(expectedError?.Code, gotError?.Code);
            Assert.Equal(expectedError?.Message, gotError?.Message);
            Assert.Equal(expectedError?.GetDataAsString(), gotError?.GetDataAsString());
        }
        else
        {
            // Reached when the library did not throw. None of these answers holds a page, so the
            // outcome has to be null rather than an empty record.
            Assert.Null(ours);
        }
    }

    /// <summary>
    /// Each row gives the HTTP status, the whole body and a piece of the expected message. 0xabc
    /// fails for its odd number of digits and 0xzz for digits that are not hexadecimal, while the
    /// 0x00 row breaks off inside the text, so the JSON fails before its digits are looked at.
    /// </summary>
    public static TheoryData<int, string, string> Malformed => new()
    {
        { 200, "not JSON at all", "not valid JSON" },
        { 200, "[1, 2]", "not a JSON object" },
        { 200, "{\"jsonrpc\":\"2.0\",\"id\":1}", "neither a result nor an error" },
        { 200, "{\"jsonrpc\":\"2.0\",\"id\":1,\"result\":12}", "not a hexadecimal text" },
        { 200, "{\"jsonrpc\":\"2.0\",\"id\":1,\"result\":\"0xabc\"}", "hexadecimal text of whole bytes" },
        { 200, "{\"jsonrpc\":\"2.0\",\"id\":1,\"result\":\"0xzz\"}", "hexadecimal text of whole bytes" },
        { 200, "{\"jsonrpc\":\"2.0\",\"id\":1,\"result\":\"0x00", "not valid JSON" },
        { 502, "Bad gateway", "Error occurred when trying to send rpc requests(s): eth_call" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_answer_fails_clearly_as_a_client_error(int status, string body, string said)
    {
        var node = new FixedNode((HttpStatusCode)status, _ => body);
        // The library's outcome is dropped, because only the type and wording of the ContractReads
        // failure are laid down here.
        var (_, ours) = await BothPaths(node, new PageFunction());

        var error = Assert.IsType<RpcClientUnknownException>(ours);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
        // An unreadable answer must not pass for an error the node reported, or callers would take
        // a transport fault for a refusal.
        Assert.Null(ChainErrors.NodeError(error));
    }

    [Fact]
    public async Task A_dead_network_fails_as_the_library_client_fails()
    {
        // Nothing listens on port 1.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        // The plain HttpClient makes a real connection attempt, and its timeout bounds the wait
        // should that attempt hang instead of being refused.
        var client = new ChainRpcClient(new Uri("http://127.0.0.1:1/"), http);
        var error = await Assert.ThrowsAsync<RpcClientUnknownException>(() =>
            ContractReads.CallAsync<PageFunction, PageOutput>(client, null, Contract, new PageFunction(), TestContext.Current.CancellationToken));
        // The transport's own exception has to stay reachable under the client's exception type.
        Assert.IsType<HttpRequestException>(error.InnerException);
    }
}
