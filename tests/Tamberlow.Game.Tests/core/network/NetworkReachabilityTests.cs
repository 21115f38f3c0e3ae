using System.Net;
using System.Net.Sockets;

namespace Tamberlow.Game.Tests;

/// <summary>The realm's reachability: lost at the first failed probe, back at the first that answers, one log line each.</summary>
[Collection(AppStateCollection.Name)]
public sealed class NetworkReachabilityTests : AppStateTest
{
    readonly string probeBefore = NetworkReachability.ProbeUrl;

    public override void Dispose()
    {
        NetworkReachability.StopChecking();
        NetworkReachability.ProbeUrl = probeBefore;
        base.Dispose();
    }

    /// <summary>
    /// A port held bound but not listening, so that a probe there is refused and no other program on the machine (a realm
    /// of another test) can take it meanwhile; a port only found free may be taken before the probe.
    /// </summary>
    static Socket HeldPort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    [Fact]
    public async Task A_realm_away_is_told_once_as_lost_and_once_as_back()
    {
        using var held = HeldPort();
        int port = ((IPEndPoint)held.LocalEndPoint!).Port;
        NetworkReachability.ProbeUrl = $"http://127.0.0.1:{port}/probe";
        GameServices.Current = GameServices.Current with { ReachabilityRetryPause = TimeSpan.FromMilliseconds(50) };
        Task watch = NetworkReachability.CheckConnection();
        // Several probes fail while nothing listens; the state says so, and a second watch asked for adds nothing.
        for (int i = 0; i < 3000 && NetworkReachability.Reachable; i++) await Task.Delay(10, TestContext.Current.CancellationToken);
        _ = NetworkReachability.CheckConnection();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        Assert.False(NetworkReachability.Reachable);

        held.Dispose();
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
    public async Task A_watch_asked_for_after_a_stop_runs_while_the_stopped_one_still_waits_for_its_probe()
    {
        // The first watch's probe hangs: a port that takes connections and never answers.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        NetworkReachability.ProbeUrl = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/probe";
        GameServices.Current = GameServices.Current with { ReachabilityRetryPause = TimeSpan.FromMilliseconds(50) };
        _ = NetworkReachability.CheckConnection();
        Assert.True(NetworkReachability.IsChecking);

        // A new realm: the old watch is stopped, and a failed read there asks for a watch of its own.
        NetworkReachability.StopChecking();
        using var held = HeldPort();
        NetworkReachability.ProbeUrl = $"http://127.0.0.1:{((IPEndPoint)held.LocalEndPoint!).Port}/probe";
        _ = NetworkReachability.CheckConnection();
        Assert.True(NetworkReachability.IsChecking);
        for (int i = 0; i < 3000 && NetworkReachability.Reachable; i++) await Task.Delay(10, TestContext.Current.CancellationToken);
        Assert.False(NetworkReachability.Reachable);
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
