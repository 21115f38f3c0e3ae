/*
 * Checks what the inbox calls put on the wire. Capture starts a local server, lets the test point
 * InboxUtility at it and make one call, then returns the request's path, body, time and signature.
 * The tests parse the body and, for a status change, recover the signer from the signature. A
 * wallet must be open before a call is made, and is closed in a finally block.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Nethereum.Signer;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class InboxUtilityTests
{
    sealed record Captured(string Path, string Body, long Time, string Signature);

    /// <summary>
    /// The delegate receives the server's address, so a test can set the matching static URL and
    /// start its call in one step. The reply defaults to an empty JSON array.
    /// </summary>
    static async Task<Captured> Capture(Func<string, Task> call, string reply = "[]")
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var pending = listener.GetContextAsync();
        // The listener is already waiting, and the call stays unawaited until the response is
        // closed; awaiting it here would deadlock, as the reply comes from this same method.
        var sent = call($"http://127.0.0.1:{port}/api/mail?code=x");
        var context = await pending;
        string body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
        var bytes = System.Text.Encoding.UTF8.GetBytes(reply);
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
        await sent;
        var h = context.Request.Headers;
        // AbsolutePath leaves out the query, so ?code=x is no part of the path used to check the
        // signature.
        return new Captured(context.Request.Url!.AbsolutePath, body, long.Parse(h[RequestSigner.TimeHeader]!), h[RequestSigner.SignatureHeader]!);
    }

    [Fact]
    public async Task StatusChangeSendsTheIdTwiceAndTheStatusAsTextSignedByTheWallet()
    {
        await WalletManager.RetrieveAccount("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about");
        try
        {
            var got = await Capture(url => { InboxUtility.serverUpdateUrl = url; return InboxUtility.UpdateInboxStatus("abc", 4); });
            using var doc = JsonDocument.Parse(got.Body);
            Assert.Equal("abc", doc.RootElement.GetProperty("Query").GetProperty("id").GetString());
            Assert.Equal("abc", doc.RootElement.GetProperty("Query").GetProperty("partitionKey").GetString());
            Assert.Equal("4", doc.RootElement.GetProperty("status").GetString());

            // Rebuilds the signed message from what actually arrived. Had path, time or body
            // differed from what was signed, recovery would give another address.
            string signer = new EthereumMessageSigner().EncodeUTF8AndEcRecover(RequestSigner.Message(got.Path, got.Time, got.Body), got.Signature);
            // Addresses may differ in letter case because of their checksum form, so case is
            // ignored.
            Assert.Equal(WalletManager.ActiveWallet, signer, ignoreCase: true);
        }
        finally
        {
            WalletManager.Close();
        }
    }

    [Fact]
    public async Task WriteNeverSendsIdOrTimeAndFailuresAreReported()
    {
        await WalletManager.RetrieveAccount("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about");
        try
        {
            // MailId and Time are filled in on purpose: the name list below proves they are
            // dropped.
            var mail = new InboxData { MailId = "7", Time = "99", FromEmpireId = "1", ToEmpireId = "2", Title = "Hi", Message = "<b>x</b>", Status = "2" };
            var got = await Capture(url => { InboxUtility.serverSendUrl = url; return InboxUtility.SendInbox(mail); }, "ok");
            using var doc = JsonDocument.Parse(got.Body);
            // Compares the complete list in order, so an added, missing or moved field fails.
            Assert.Equal(["fromEmpireId", "toEmpireId", "title", "message", "status"], doc.RootElement.EnumerateObject().Select(p => p.Name));

            InboxUtility.serverSendUrl = "http://127.0.0.1:1/api/nothing";
            // With nothing answering on port 1, the failure must come back as false and not as an
            // exception.
            Assert.False(await InboxUtility.SendInbox(mail));
        }
        finally
        {
            WalletManager.Close();
        }
    }
}
