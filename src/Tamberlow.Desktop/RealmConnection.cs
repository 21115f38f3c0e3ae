using Tamberlow.Realm;

namespace Tamberlow.Desktop;

/// <summary>The realm a run plays on: the local one that this program hosts, or another described by a realm.json.</summary>
public sealed class RealmConnection : IAsyncDisposable
{
    readonly PlayOptions options;

    RealmConnection(RealmHost? local, PlayOptions options)
    {
        Local = local;
        this.options = options;
    }

    /// <summary>The local realm's host; none when the run joined another realm or the local realm is stopped.</summary>
    public RealmHost? Local { get; private set; }

    /// <summary>Whether this run hosts its realm (also while it is stopped).</summary>
    public bool IsLocal => options.RealmFile == null;

    /// <summary>Starts the local realm (or reads the given realm.json) and points the game at it.</summary>
    public static async Task<RealmConnection> Open(PlayOptions options, TextWriter status)
    {
        if (options.RealmFile != null)
        {
            var joined = RealmSettings.Load(options.RealmFile, joined: true);
            status.WriteLine($"Joining the realm at {joined.URL}");
            return new RealmConnection(null, options);
        }
        status.WriteLine("Starting the local realm…");
        var started = System.Diagnostics.Stopwatch.StartNew();
        var host = await RealmHost.StartAsync(HostOptions(options));
        try
        {
            var local = RealmSettings.Load(host.RealmFilePath);
            status.WriteLine(System.FormattableString.Invariant($"Local realm ready at {local.URL} after {started.Elapsed.TotalSeconds:0.0} s"));
        }
        catch
        {
            await host.StopAsync();
            throw;
        }
        return new RealmConnection(host, options);
    }

    public static RealmHostOptions HostOptions(PlayOptions options, string? urls = null) => new()
    {
        DataDirectory = options.DataDir,
        AnnouncedVersion = AppSettings.Version,
        NewRealm = options.NewRealm,
        Empty = options.Empty,
        TestStore = options.TestStore,
        Urls = urls,
    };

    /// <summary>Moves the local realm's clock on; only the local realm's own process may.</summary>
    public Task Skip(long seconds)
    {
        if (Local is null or { HasEnded: true }) throw new InvalidOperationException("skip needs the game to run on its local realm, and the realm running.");
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "The realm's clock only moves forward.");
        Local.Skip(TimeSpan.FromSeconds(seconds));
        return Task.CompletedTask;
    }

    /// <summary>Adds the sample empires with hostile names to the local realm's world 0.</summary>
    public async Task AddHostileSamples()
    {
        if (Local == null) throw new InvalidOperationException("samples needs the game to run on its local realm, and the realm running.");
        await Local.AddHostileSamplesAsync();
    }

    /// <summary>
    /// Stops the local realm, or starts it again from its folder on its last port, so the game finds it where it was
    /// (a play shows what the player sees while the realm is away).
    /// </summary>
    public async Task SetRunning(bool running)
    {
        if (!IsLocal) throw new InvalidOperationException("Only the local realm can be stopped and started.");
        await ForgetKilled();
        if (!running && Local != null)
        {
            await Local.StopAsync();
            Local = null;
        }
        else if (running && Local == null)
        {
            string url = ChainConfig.Launch.URL;
            var host = await RealmHost.StartAsync(HostOptions(options));
            Local = host;
            if (NetConfig.FromRealmJson(await File.ReadAllTextAsync(host.RealmFilePath)).URL != url)
                throw new InvalidOperationException("The local realm came back on another address than the game knows.");
        }
    }

    /// <summary>
    /// Kills the local realm as a crash would, now or (with <paramref name="atNextTransaction"/>) when the next signed
    /// transaction or mail reaches it: as it arrives, or once it is mined or stored and before its answer leaves.
    /// </summary>
    public async Task Kill(bool atNextTransaction = false, bool afterMined = false)
    {
        await ForgetKilled();
        if (!IsLocal || Local == null) throw new InvalidOperationException("Only the local realm, while it runs, can be killed.");
        if (atNextTransaction) Local.KillAtNextTransaction(afterMined);
        else await Local.KillAsync();
    }

    /// <summary>A realm that died by an armed kill is gone: it is waited for and forgotten, so that it can be started again.</summary>
    async Task ForgetKilled()
    {
        if (Local is not { HasEnded: true } ended) return;
        Local = null;
        await ended.KillAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (Local != null) await Local.StopAsync();
        Local = null;
    }
}
