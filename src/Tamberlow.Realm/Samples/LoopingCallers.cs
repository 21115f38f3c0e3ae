using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Numerics;
using System.Text.Json.Nodes;
using Nethereum.Signer;

namespace Tamberlow.Realm.Samples;

/// <summary>
/// A hostile client of a realm, for its tests and its benchmark: it calls the blake2f precompile, the cheapest gas per second
/// there is, with all the gas it can get, again and again, while another player's transfers are timed. Each looping client
/// comes from an address of its own on the loopback network (127.0.0.2, 127.0.0.3, …), the player from 127.0.0.1.
/// </summary>
public static class LoopingCallers
{
    /// <summary>The blake2f precompile.</summary>
    public const string Blake2f = "0x0000000000000000000000000000000000000009";

    /// <summary>The gas that the looping calls ask for, in turns: none given, then 2^62.</summary>
    static readonly string?[] AskedGas = [null, "0x4000000000000000"];

    /// <summary>blake2f's input for <paramref name="rounds"/> rounds (one gas each) over a zero block, final.</summary>
    public static string Blake2fInput(uint rounds) =>
        "0x" + rounds.ToString("x8", CultureInfo.InvariantCulture) + new string('0', 416) + "01";

    /// <summary>An HTTP client whose connections come from <paramref name="local"/>, a loopback address of this machine.</summary>
    public static HttpClient From(System.Net.IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new System.Net.IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// The median time of another player's transfer, in milliseconds, idle and while <paramref name="loops"/> clients, each
    /// from an address of its own, loop calls into blake2f.
    /// </summary>
    public static async Task<(double IdleMs, double LoadedMs)> TransferLatencyAsync(RealmConfig realm, int loops, int transfers, CancellationToken cancel)
    {
        using var http = From(System.Net.IPAddress.Loopback);
        var client = new Client(http, realm);
        EthECKey player = await client.FundedAsync(cancel);

        double idle = await client.MedianTransferAsync(player, transfers, cancel);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        string costliest = Blake2fInput(await client.CostliestRoundsAsync(cancel));
        HttpClient[] attackers = [.. Enumerable.Range(0, loops).Select(index => From(new System.Net.IPAddress([127, 0, 0, (byte)(2 + index)])))];
        Task[] callers = [.. attackers.Select((attacker, index) => Task.Run(() => new Client(attacker, realm).LoopAsync(Blake2f, costliest, AskedGas[index % AskedGas.Length], stop.Token), CancellationToken.None))];
        try
        {
            // The callers are under way, past the burst that their shares allow, before the first timed transfer.
            await Task.Delay(3000, cancel);
            double loaded = await client.MedianTransferAsync(player, transfers, cancel);
            return (idle, loaded);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(callers);
            foreach (HttpClient attacker in attackers)
                attacker.Dispose();
        }
    }

    sealed class Client(HttpClient http, RealmConfig realm)
    {
        public async Task<EthECKey> FundedAsync(CancellationToken cancel)
        {
            EthECKey key = EthECKey.GenerateKey();
            using HttpResponseMessage response = await http.PostAsJsonAsync(realm.Server.CheckAccount, new { wallet = key.GetPublicAddress(), chainVersion = "offical" }, cancel);
            if (!response.IsSuccessStatusCode)
                throw new RealmException($"The realm's account check refused a new wallet: {await response.Content.ReadAsStringAsync(cancel)}");
            return key;
        }

        /// <summary>Sends one wei at a time to a fixed address, each once the last is mined, and answers the median time from sending to the answer.</summary>
        public async Task<double> MedianTransferAsync(EthECKey wallet, int count, CancellationToken cancel)
        {
            long nonce = await NonceAsync(wallet.GetPublicAddress(), cancel);
            var times = new List<double>(count);
            for (int i = 0; i < count; i++)
            {
                string raw = Sign(wallet, nonce++, "0x00000000000000000000000000000000000000b0", 1, null, 21_000);
                long started = Stopwatch.GetTimestamp();
                await SendAsync(raw, cancel);
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            times.Sort();
            return times[times.Count / 2];
        }

        /// <summary>The most blake2f rounds that one call of the realm pays for, within a percent: the costliest call it allows.</summary>
        public async Task<uint> CostliestRoundsAsync(CancellationToken cancel)
        {
            async Task<bool> Runs(uint rounds)
            {
                var call = new JsonObject { ["to"] = Blake2f, ["data"] = Blake2fInput(rounds), ["gas"] = "0x4000000000000000" };
                return (await PostAsync("eth_call", [call, "latest"], cancel))["result"] is not null;
            }
            uint runs = 1, fails = 1u << 31;
            while (fails - runs > runs / 100)
            {
                uint middle = runs + ((fails - runs) / 2);
                if (await Runs(middle))
                    runs = middle;
                else
                    fails = middle;
            }
            return runs;
        }

        public async Task LoopAsync(string to, string data, string? gas, CancellationToken stop)
        {
            var call = new JsonObject { ["to"] = to, ["data"] = data };
            if (gas is not null)
                call["gas"] = gas;
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    await PostAsync("eth_call", [call.DeepClone(), "latest"], stop);
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                    // A call cut by the realm, or the stop: the next one follows.
                }
            }
        }

        string Sign(EthECKey wallet, long nonce, string? to, long wei, string? data, long gas) =>
            "0x" + new LegacyTransactionSigner().SignTransaction(wallet.GetPrivateKeyAsBytes(), new BigInteger(realm.ChainId), to, new BigInteger(wei),
                new BigInteger(nonce), new BigInteger(2_000_000_000), new BigInteger(gas), data);

        async Task<long> NonceAsync(string address, CancellationToken cancel)
        {
            JsonNode? count = await CallAsync("eth_getTransactionCount", [address, "latest"], cancel);
            return long.Parse(count!.GetValue<string>().AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }

        async Task<string> SendAsync(string raw, CancellationToken cancel) =>
            (await CallAsync("eth_sendRawTransaction", [raw], cancel))!.GetValue<string>();

        async Task<JsonNode?> CallAsync(string method, JsonArray parameters, CancellationToken cancel)
        {
            JsonNode answer = await PostAsync(method, parameters, cancel);
            if (answer["error"] is JsonNode error)
                throw new RealmException($"{method} was refused: {error.ToJsonString()}");
            return answer["result"];
        }

        async Task<JsonNode> PostAsync(string method, JsonArray parameters, CancellationToken cancel)
        {
            var request = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = parameters };
            using HttpResponseMessage response = await http.PostAsJsonAsync(realm.Url, request, cancel);
            return (await response.Content.ReadFromJsonAsync<JsonNode>(cancel))!;
        }
    }
}
