/*
 * Tests sending a purchase receipt to the server and reading its verdict. One test aims at a dead
 * port to see the failure verdict, the other runs a local HttpListener that captures the request
 * and sends a scripted reply. Both open a wallet first, because requests are signed, and close it
 * in a finally block so that it does not leak into later tests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Tamberlow.Game.Tests.Account;

/// <summary>
/// The server address and the open wallet are static, so these tests must not run alongside others
/// that use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(AppStateCollection.Name)]
public class IAPServerUtilityTests
{
    /// <summary>
    /// The public BIP-39 test phrase, which yields the same wallet on each run.
    /// </summary>
    const string Phrase = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";

    [Fact]
    public async Task AnUnreachableServerIsAFailureVerdictAndABadReceiptFails()
    {
        await WalletManager.RetrieveAccount(Phrase);
        try
        {
            IAPServerUtility.serverUrl = "http://127.0.0.1:1/api/sendrezciepttocheckhttptrigger?code=x";
            var result = await IAPServerUtility.SendReceipt("{\"Store\":\"test\"}", 7);
            Assert.Equal(Validation.Failure, result.VerifyStatus);
            Assert.NotEmpty(result.message);
            Assert.Equal("", result.service);
            Assert.Equal("", result.empireId);
            // The text is valid JSON but an array, with no place to add the empire id, so the call
            // throws instead of returning a failure verdict.
            await Assert.ThrowsAsync<FormatException>(() => IAPServerUtility.SendReceipt("[1,2]", 7));
        }
        finally
        {
            WalletManager.Close();
        }
    }

    [Fact]
    public async Task TheReceiptCarriesTheEmpireAndTheVerdictReadsByName()
    {
        await WalletManager.RetrieveAccount(Phrase);
        // Port 0 lets the system choose a free port. HttpListener needs a definite number, so the
        // probe reads it and lets go before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        try
        {
            IAPServerUtility.serverUrl = $"http://127.0.0.1:{port}/api/receipt?code=x";
            var pending = listener.GetContextAsync();
            // Not awaited yet: the call cannot finish until the reply is written below, so waiting
            // here would hang the test.
            var sent = IAPServerUtility.SendReceipt("{\"Store\":\"test\"}", 42);
            var context = await pending;
            string body = await new StreamReader(context.Request.InputStream).ReadToEndAsync(TestContext.Current.CancellationToken);
            var reply = System.Text.Encoding.UTF8.GetBytes("{\"verifyStatus\":\"PossibleHack\",\"service\":\"store\",\"empireId\":\"42\",\"message\":\"\"}");
            context.Response.OutputStream.Write(reply);
            context.Response.Close();
            var result = await sent;

            using var doc = JsonDocument.Parse(body);
            Assert.Equal("test", doc.RootElement.GetProperty("Store").GetString());
            // The id goes in as the number 42 and must arrive as text, added to the receipt's own
            // fields.
            Assert.Equal("42", doc.RootElement.GetProperty("empireId").GetString());
            Assert.Equal(Validation.PossibleHack, result.VerifyStatus);
            Assert.NotNull(context.Request.Headers[RequestSigner.SignatureHeader]);
        }
        finally
        {
            WalletManager.Close();
        }
    }
}
