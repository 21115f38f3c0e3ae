/*
 * Drives a deployment to a blockchain that the realm did not start, then hosts against it.
 * StartPlainNode supplies the chain as a child process and hands back its URL; PostAsync talks to
 * that node directly, to set a balance and to check what the realm did there. The steps depend on
 * each other: the refused deployment reveals the address to fund, the funded one fills the data
 * directory, and the host then starts from that same directory.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>A realm whose contracts go to an existing chain: deploy once, then host only the server functions.</summary>
public sealed class DeployTests
{
    [Fact]
    public async Task DeploysToAnExistingChainAndThenServesOnlyTheFunctions()
    {
        using Process chain = StartPlainNode(out string rpc);
        await using TestRealm realm = TestRealm.Detached();
        try
        {
            // The operator has no balance yet, so this attempt must fail. The later call has to
            // find the same operator in the data directory, or the funds would go to the wrong
            // address.
            var unfunded = await Assert.ThrowsAsync<RealmException>(() => RealmHost.DeployAsync(TestRealm.Options(realm.DataDirectory), rpc, TestContext.Current.CancellationToken));
            Assert.Contains("no funds", unfunded.Message);
            // The address is the third space-separated word of the refusal, so rewording that
            // message breaks this line.
            string operatorAddress = unfunded.Message.Split(' ')[2];
            // The hex amount is 100 ether in wei.
            await PostAsync(rpc, "anvil_setBalance", operatorAddress, "0x56bc75e2d63100000");

            RealmConfig deployed = await RealmHost.DeployAsync(TestRealm.Options(realm.DataDirectory), rpc, TestContext.Current.CancellationToken);
            Assert.Equal(rpc, deployed.Url);
            Assert.Equal(31337, deployed.ChainId);
            // The node keeps the standard code-size limit: every contract went there unchanged, and fits it.
            foreach (ContractAddress contract in deployed.ContractAddress)
            {
                // The reply is "0x" and two hex digits a byte: "0x6001" has length 6, hence 2
                // bytes. An address without code answers "0x", which gives 0 and fails the check
                // below.
                int size = (((await PostAsync(rpc, "eth_getCode", contract.Address, "latest"))["result"]!.GetValue<string>().Length) - 2) / 2;
                Assert.True(size is > 0 and <= 24_576, $"{contract.ContractName} has {size} bytes of code");
            }

            // A second deployment into the same data directory must be refused, and the message
            // has to name the option that allows it.
            var again = await Assert.ThrowsAsync<RealmException>(() => RealmHost.DeployAsync(TestRealm.Options(realm.DataDirectory), rpc, TestContext.Current.CancellationToken));
            Assert.Contains("--new-realm", again.Message);

            await using RealmHost host = await RealmHost.StartAsync(TestRealm.Options(realm.DataDirectory), TestContext.Current.CancellationToken);
            Assert.Equal(rpc, host.Config.Url);
            Assert.Null(realm.LeftNode());
            using var http = new HttpClient();
            using HttpResponseMessage noGateway = await http.PostAsync(host.Config.Server.Probe.Replace("/probe", "/rpc", StringComparison.Ordinal), new StringContent("{}"), TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.NotFound, noGateway.StatusCode);

            string wallet = Nethereum.Signer.EthECKey.GenerateKey().GetPublicAddress();
            (int status, _) = await TestRealm.PostFunctionAsync(host.Config.Server.CheckAccount, new { wallet, chainVersion = "offical" });
            Assert.Equal(200, status);
            // The key was generated just above, so a balance other than zero can only have come
            // from the account check.
            Assert.NotEqual("0x0", (await PostAsync(rpc, "eth_getBalance", wallet, "latest"))["result"]!.GetValue<string>());

            // The operator's wiring holds on that chain too: a funded player founds an empire there.
            Nethereum.Signer.EthECKey player = await realm.FundedWalletAsync();
            Assert.Equal(1, await realm.FoundEmpireAsync(player, "Farhold"));
        }
        finally
        {
            // Disposing a Process does not end it, so the node is killed here even when an
            // assertion fails. The host, declared inside the try, is already disposed by now; the
            // realm is disposed afterwards.
            chain.Kill();
            chain.WaitForExit();
        }
    }

    /// <summary>An EVM node that mines every transaction at once, as an existing network would confirm it.</summary>
    static Process StartPlainNode(out string rpc)
    {
        int port;
        // Port 0 lets the system pick a free port. The listener must be closed before the node
        // starts, or the node could not bind that port.
        using (var listener = new TcpListener(IPAddress.Loopback, 0))
        {
            listener.Start();
            port = ((IPEndPoint)listener.LocalEndpoint).Port;
        }
        var start = new ProcessStartInfo(ChainTools.Locate().Anvil) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { "--host", "127.0.0.1", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--accounts", "0", "--silent" })
            start.ArgumentList.Add(argument);
        Process process = Process.Start(start)!;
        rpc = $"http://127.0.0.1:{port}";
        // An accepted TCP connection counts as ready. The pauses add up to about five seconds (100
        // times 50 ms) before the node is given up and killed.
        for (int attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                using var client = new TcpClient("127.0.0.1", port);
                return process;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
            }
        }
        process.Kill();
        throw new InvalidOperationException("The plain node did not start.");
    }

    /// <summary>
    /// Returns the whole JSON-RPC reply, so callers pick out "result" themselves; an error reply
    /// does not throw here.
    /// </summary>
    static async Task<JsonNode> PostAsync(string rpc, string method, params JsonNode?[] parameters)
    {
        using var http = new HttpClient();
        var request = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = new JsonArray(parameters) };
        using HttpResponseMessage response = await http.PostAsync(rpc, new StringContent(request.ToJsonString(), System.Text.Encoding.UTF8, "application/json"));
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
