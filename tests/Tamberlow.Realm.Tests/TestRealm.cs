using System.Diagnostics;
using System.Net.Http.Json;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Nethereum.Signer;
using Nethereum.Util;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>A realm in a folder of its own, started in this process with the test contracts.</summary>
internal sealed class TestRealm : IAsyncDisposable
{
    public const string Passphrase = "test passphrase";
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    TestRealm(string dataDirectory, RealmHost? host)
    {
        DataDirectory = dataDirectory;
        Host = host;
    }

    public string DataDirectory { get; }
    public RealmHost? Host { get; private set; }
    public RealmConfig Config => RealmConfig.Read(RealmFile);
    public string RealmFolder => Path.Combine(DataDirectory, RealmInfo.FolderName);
    public string RealmFile => Path.Combine(RealmFolder, RealmInfo.ConfigFileName);
    public string Fixture => Config.AddressOf("RealmFixture")!;

    public static string NewDataDirectory() => Directory.CreateTempSubdirectory("tamberlow-realm-").FullName;

    public static RealmHostOptions Options(string dataDirectory, bool development = false, bool newRealm = false, int checkpointEvery = 150, bool empty = true, RealmLimits? limits = null, bool testStore = true) => new()
    {
        Limits = limits ?? ManyWallets(),
        Empty = empty,
        TestStore = testStore,
        CheckpointEvery = checkpointEvery,
        DataDirectory = dataDirectory,
        Development = development,
        NewRealm = newRealm,
        DeploymentPlanFile = Path.Combine(AppContext.BaseDirectory, "test-deployment.json"),
    };

    /// <summary>The default limits, but for those of one network address: every test's wallets come from this machine.</summary>
    static RealmLimits ManyWallets() => new() { Faucet = { NewWalletsPerAddressPerHour = 1000, PerAddressPerDay = 1000 } };

    /// <summary>A new realm; with no sample empires unless <paramref name="empty"/> is false.</summary>
    public static async Task<TestRealm> StartAsync(bool development = false, bool empty = true, RealmLimits? limits = null, int checkpointEvery = 150)
    {
        string data = NewDataDirectory();
        return new TestRealm(data, await RealmHost.StartAsync(Options(data, development, empty: empty, limits: limits, checkpointEvery: checkpointEvery)));
    }

    /// <summary>The realm already in <paramref name="dataDirectory"/>, started; the folder goes with it.</summary>
    public static async Task<TestRealm> StartInAsync(string dataDirectory) => new(dataDirectory, await RealmHost.StartAsync(Options(dataDirectory)));

    /// <summary>A realm folder whose host runs in another process, so that it can be killed.</summary>
    public static TestRealm Detached() => new(NewDataDirectory(), null);

    public async Task StopAsync()
    {
        if (Host is not null)
            await Host.StopAsync();
        Host = null;
    }

    public async Task RestartAsync(RealmLimits? limits = null)
    {
        await StopAsync();
        Host = await RealmHost.StartAsync(Options(DataDirectory, limits: limits));
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        EndLeftNode();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A killed node may still be letting go of its files; the folder is temporary.
        }
    }

    /// <summary>A node process of this realm, by its pid file or its state file among all processes; null when none runs.</summary>
    public Process? LeftNode()
    {
        string anvil = ChainTools.Locate().Anvil;
        string state = Path.Combine(RealmFolder, "checkpoint.json");
        string pidFile = Path.Combine(RealmFolder, "node.pid");
        string recorded = File.Exists(pidFile) ? File.ReadAllText(pidFile).Trim() : "";
        foreach (string entry in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(entry), out int pid))
                continue;
            try
            {
                string[] arguments = File.ReadAllText(Path.Combine(entry, "cmdline")).Split('\0');
                if (arguments[0] == anvil && (arguments.Contains(state) || Path.GetFileName(entry) == recorded))
                    return Process.GetProcessById(pid);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // The process ended while it was looked at.
            }
        }
        return null;
    }

    /// <summary>Ends a node that a failed test left running, so that no test leaves a process behind.</summary>
    void EndLeftNode()
    {
        using Process? node = LeftNode();
        node?.Kill();
        node?.WaitForExit();
    }

    // ---- Talking to the realm as a client would ----

    public async Task<JsonNode> RpcAsync(string method, params JsonNode?[] parameters)
    {
        var request = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = new JsonArray(parameters) };
        return await PostRpcAsync(request.ToJsonString());
    }

    public async Task<JsonNode> PostRpcAsync(string body, Action<HttpRequestMessage>? adjust = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Config.Url) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        adjust?.Invoke(request);
        using HttpResponseMessage response = await Http.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    public async Task<long> BlockNumberAsync() => Hex((await RpcAsync("eth_blockNumber"))["result"]!);

    /// <summary>Posts a server function's body to <paramref name="url"/> and answers the status and reply.</summary>
    public static async Task<(int Status, JsonNode? Reply)> PostFunctionAsync(string url, object body, IDictionary<string, string>? headers = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = JsonContent.Create(body) };
        foreach ((string name, string value) in headers ?? new Dictionary<string, string>())
            request.Headers.Add(name, value);
        using HttpResponseMessage response = await Http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }

    /// <summary>A new wallet that the realm's account check has funded.</summary>
    public async Task<EthECKey> FundedWalletAsync()
    {
        EthECKey key = EthECKey.GenerateKey();
        (int status, _) = await PostFunctionAsync(Config.Server.CheckAccount, new { wallet = key.GetPublicAddress(), chainVersion = "offical" });
        Assert.Equal(200, status);
        return key;
    }

    public string Sign(EthECKey key, BigInteger nonce, string to, string data, long gas = 200_000, BigInteger? wei = null) =>
        "0x" + new LegacyTransactionSigner().SignTransaction(key.GetPrivateKeyAsBytes(), new BigInteger(Config.ChainId), to, wei ?? BigInteger.Zero, nonce,
            new BigInteger(2_000_000_000), new BigInteger(gas), data);

    public async Task<BigInteger> BalanceAsync(string address) =>
        BigInteger.Parse("0" + (await RpcAsync("eth_getBalance", address, "latest"))["result"]!.GetValue<string>()[2..], System.Globalization.NumberStyles.AllowHexSpecifier);

    public async Task<long> NonceAsync(string address) => Hex((await RpcAsync("eth_getTransactionCount", address, "latest"))["result"]!);

    public async Task<JsonNode> SendRawAsync(string raw) => await RpcAsync("eth_sendRawTransaction", raw);

    /// <summary>The call data of <paramref name="signature"/>, e.g. "note(uint256)", with its arguments.</summary>
    public static string Call(string signature, params object[] arguments) => Chain.AbiCall.Encode(signature, arguments);

    /// <summary>Signs and sends a call from <paramref name="key"/>; answers its receipt once it is mined.</summary>
    public async Task<JsonNode> TransactAsync(EthECKey key, string to, string data, long gas)
    {
        JsonNode sent = await SendRawAsync(Sign(key, await NonceAsync(key.GetPublicAddress()), to, data, gas));
        Assert.Null(sent["error"]);
        // The realm's gateway answers once the transaction is mined; another chain may take a moment longer.
        for (int attempt = 0; attempt < 300; attempt++)
        {
            if ((await RpcAsync("eth_getTransactionReceipt", sent["result"]!.GetValue<string>()))["result"] is JsonObject receipt)
                return receipt;
            await Task.Delay(100);
        }
        throw new TimeoutException("The transaction was not mined within 30 seconds.");
    }

    /// <summary>Reads <paramref name="contract"/> at the realm's time and answers the result's 32-byte words.</summary>
    public async Task<BigInteger[]> ReadAsync(string contract, string data)
    {
        JsonNode answer = await RpcAsync("eth_call", new JsonObject { ["to"] = Config.AddressOf(contract), ["data"] = data }, "latest");
        Assert.Null(answer["error"]);
        return Chain.AbiCall.Words(answer["result"]!.GetValue<string>());
    }

    /// <summary>Founds a capital in world 0 for <paramref name="owner"/>, as the game does, and answers the empire's id.</summary>
    public async Task<int> FoundEmpireAsync(EthECKey owner, string name)
    {
        string wallet = owner.GetPublicAddress();
        JsonNode receipt = await TransactAsync(owner, Config.AddressOf("TamberCapitalMinter")!, Call("mintCapital(uint256,string,address)", 0, name, wallet), 9_000_000);
        Assert.Equal("0x1", receipt["status"]!.GetValue<string>());
        BigInteger[] owned = await ReadAsync("TamberCapitalOwnership", Call("tokensOfOwner(address)", wallet));
        return (int)owned[^1];
    }

    public static long Hex(JsonNode quantity) => Convert.ToInt64(quantity.GetValue<string>(), 16);

    // ---- The foreign client ----

    /// <summary>Runs the chain tools' command-line client and answers its output.</summary>
    public static string Cast(params string[] arguments)
    {
        var start = new ProcessStartInfo(ChainTools.Locate().Cast) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "cast did not finish");
        if (process.ExitCode != 0)
            throw new CastException(error.Result + output.Result);
        return output.Result.Trim();
    }
}
