/*
 * Answers HTTP requests on a free loopback port. The constructor opens the listener and starts
 * Serve, which handles one request at a time in the background until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Tamberlow.Game.Tests.Account;

/// <summary>A JSON-RPC node on this machine that answers every balance read with one ether and counts the requests.</summary>
sealed class FakeNode : IDisposable
{
    readonly HttpListener listener = new();

    public FakeNode()
    {
        // Port 0 makes the system pick a free port. The listener's prefix needs a definite number,
        // so the probe learns it and lets go before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Serve();
    }

    public string Url { get; }

    public int Requests;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which ends the loop.
                return;
            }
            Interlocked.Increment(ref Requests);
            using var request = JsonDocument.Parse(await new StreamReader(context.Request.InputStream).ReadToEndAsync());
            // The raw text keeps the id's JSON form: 7 comes back as 7, "7" with its quotes.
            var id = request.RootElement.GetProperty("id").GetRawText();
            var answer = Encoding.UTF8.GetBytes($"{{\"jsonrpc\":\"2.0\",\"id\":{id},\"result\":\"0xde0b6b3a7640000\"}}");
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
