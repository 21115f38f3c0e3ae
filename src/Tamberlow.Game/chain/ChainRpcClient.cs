using Nethereum.JsonRpc.Client;

namespace Tamberlow;

/// <summary>
/// The wallet's chain client: the library's client for every request, and the URL and HTTP client that the contract reads
/// of <see cref="ContractReads"/> go out on, with the same handler and time-out.
/// </summary>
public sealed class ChainRpcClient(Uri url, HttpClient http) : RpcClient(url, http)
{
    public Uri Url { get; } = url;

    public HttpClient Http { get; } = http;
}
