using Tamberlow.Realm;
using Tamberlow.Realm.Samples;

namespace Tamberlow.Dev.Bench;

/// <summary>
/// A player's transfer in an empty realm of its own, idle and while two hostile clients, each from an address of its own,
/// loop the costliest call the realm allows (blake2f with all the gas it gives): the realm bounds such calls and gives
/// each caller a share of the node's time, so the transfer keeps its pace.
/// </summary>
public static class RealmBench
{
    /// <summary>Runs off the caller's thread: the window's main thread has a context that the realm's awaits would wait for.</summary>
    public static IEnumerable<(string, double)> Run() => Task.Run(Measure).GetAwaiter().GetResult();

    static IEnumerable<(string, double)> Measure()
    {
        string dir = Directory.CreateTempSubdirectory("tamberlow-realm-bench-").FullName;
        try
        {
            var realm = RealmHost.StartAsync(new RealmHostOptions { DataDirectory = dir, Empty = true }).GetAwaiter().GetResult();
            (double idle, double loaded) figures;
            try
            {
                figures = LoopingCallers.TransferLatencyAsync(realm.Config, loops: 2, transfers: 25, CancellationToken.None).GetAwaiter().GetResult();
            }
            finally
            {
                realm.StopAsync().GetAwaiter().GetResult();
            }
            return
            [
                ("realm.transfer.idle_ms", figures.idle),
                ("realm.transfer.looped_ms", figures.loaded),
                ("realm.transfer.ratio", figures.loaded / figures.idle),
            ];
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
