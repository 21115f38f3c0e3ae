using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Tells whether the network answers, and watches it after a failed chain call until it does again.</summary>
public static class NetworkReachability
{
    static readonly Lock gate = new();

    /// <summary>The watch's stop of the one watch that runs, or none: a watch ended by a stop no longer counts.</summary>
    static CancellationTokenSource? running;

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>The page the probe opens; a setting (the realm serves one).</summary>
    public static string ProbeUrl { get; internal set; } = "";

    /// <summary>Whether a watch runs now.</summary>
    public static bool IsChecking
    {
        get
        {
            lock (gate) return running == watch;
        }
    }

    static volatile bool reachable = true;

    /// <summary>
    /// False from a failed probe until one that answers: the realm cannot be reached and a watch is trying again. The game
    /// shows it; the log gets one line as it is lost and one as it is back.
    /// </summary>
    public static bool Reachable => reachable;

    /// <summary>True when the probe page could be opened; never throws, ends within the client's time-out.</summary>
    public static async Task<bool> CheckForInternetConnection()
    {
        if (string.IsNullOrEmpty(ProbeUrl)) return false;
        try
        {
            using var response = await client.GetAsync(ProbeUrl, HttpCompletionOption.ResponseHeadersRead);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    static CancellationTokenSource watch = new();

    /// <summary>One watch at a time: probes until the network answers, logging each result.</summary>
    public static async Task CheckConnection()
    {
        // Without a probe page nothing can tell a realm that is away from one that refused a read.
        if (string.IsNullOrEmpty(ProbeUrl)) return;
        // A watch that a stop ended may still be waiting for its last probe; it does not hold up a new one.
        CancellationTokenSource mine;
        lock (gate)
        {
            if (running == watch) return;
            running = mine = watch;
        }
        var stop = mine.Token;
        try
        {
            var pause = GameServices.Current.ReachabilityRetryPause;
            while (!await CheckForInternetConnection())
            {
                if (stop.IsCancellationRequested) return;
                if (reachable)
                {
                    reachable = false;
                    Log.Warning(FormattableString.Invariant($"The realm cannot be reached; trying again every {pause.TotalSeconds:0.#} s."));
                }
                await Task.Delay(pause, stop);
            }
            if (!reachable && !stop.IsCancellationRequested)
            {
                reachable = true;
                Log.Warning("The realm can be reached again.");
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            lock (gate)
            {
                if (running == mine) running = null;
            }
        }
    }

    /// <summary>Ends a running watch (a new realm, or the end of a test), so it logs nothing more.</summary>
    public static void StopChecking()
    {
        lock (gate)
        {
            watch.Cancel();
            watch = new CancellationTokenSource();
        }
        reachable = true;
    }
}
