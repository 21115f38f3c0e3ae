using System.Net;
using System.Net.Sockets;

namespace Tamberlow.Game.Tests;

/// <summary>The realm's reachability: lost at the first failed probe, back at the first that answers, one log line each.</summary>
[Collection(AppStateCollection.Name)]
public sealed class NetworkReachabilityTests : AppStateTest
{
    readonly string probeBefore = NetworkReachability.ProbeUrl;
    readonly TimeSpan delayBefore = NetworkReachability.RetryDelay;

    public override void Dispose()
    {
        NetworkReachability.StopChecking();
        NetworkReachability.ProbeUrl = probeBefore;
        NetworkReachability.RetryDelay = delayBefore;
        base.Dispose();
    }

    static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    [Fact]
    public async Task A_realm_away_is_told_once_as_lost_and_once_as_back()
    {
        int port = FreePort();
        NetworkReachability.ProbeUrl = $"http://127.0.0.1:{port}/probe";
        NetworkReachability.RetryDelay = TimeSpan.FromMilliseconds(50);
        Task watch = NetworkReachability.CheckConnection();
        // Several probes fail while nothing listens; the state says so, and a second watch asked for adds nothing.
        for (int i = 0; i < 3000 && NetworkReachability.Reachable; i++) await Task.Delay(10, TestContext.Current.CancellationToken);
        _ = NetworkReachability.CheckConnection();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        Assert.False(NetworkReachability.Reachable);

        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                context.Response.StatusCode = 200;
                context.Response.Close();
            }
        }, TestContext.Current.CancellationToken);
        await watch.WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
        Assert.True(NetworkReachability.Reachable);
        Assert.Single(LogLines, line => line.StartsWith("The realm cannot be reached", StringComparison.Ordinal));
        Assert.Single(LogLines, line => line == "The realm can be reached again.");
    }

    [Fact]
    public async Task Without_a_probe_page_nothing_is_called_lost()
    {
        NetworkReachability.ProbeUrl = "";
        await NetworkReachability.CheckConnection();
        Assert.True(NetworkReachability.Reachable);
        Assert.DoesNotContain(LogLines, line => line.StartsWith("The realm cannot be reached", StringComparison.Ordinal));
    }
}
