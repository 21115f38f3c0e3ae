using Tamberlow.Realm;

namespace Tamberlow.Desktop;

/// <summary>The realm a run plays on: the local one that this program hosts, or another described by a realm.json.</summary>
public sealed class RealmConnection : IAsyncDisposable
{
    RealmConnection(RealmHost? local) => Local = local;

    /// <summary>The local realm's host; none when the run joined another realm.</summary>
    public RealmHost? Local { get; }

    /// <summary>Starts the local realm (or reads the given realm.json) and points the game at it.</summary>
    public static async Task<RealmConnection> Open(PlayOptions options, TextWriter status)
    {
        if (options.RealmFile != null)
        {
            RealmSettings.Load(options.RealmFile);
            return new RealmConnection(null);
        }
        status.WriteLine("Starting the local realm…");
        var host = await RealmHost.StartAsync(HostOptions(options));
        try
        {
            RealmSettings.Load(host.RealmFilePath);
        }
        catch
        {
            await host.StopAsync();
            throw;
        }
        return new RealmConnection(host);
    }

    public static RealmHostOptions HostOptions(PlayOptions options, string? urls = null) => new()
    {
        DataDirectory = options.DataDir,
        SeedPassphrase = WalletManager.SeedPassphrase,
        AnnouncedVersion = AppSettings.Version,
        NewRealm = options.NewRealm,
        Empty = options.Empty,
        Urls = urls,
    };

    /// <summary>Moves the local realm's clock on; only the local realm's own process may.</summary>
    public Task Skip(long seconds)
    {
        if (Local == null) throw new InvalidOperationException("skip needs the game to run on its local realm.");
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "The realm's clock only moves forward.");
        Local.Skip(TimeSpan.FromSeconds(seconds));
        return Task.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        if (Local != null) await Local.StopAsync();
    }
}
