/*
 * Gives a script two faults: killing the realm through its connection, and killing this process
 * either at once or when a chosen file is written. Crash records the script line first, since
 * nothing can be written after Die.
 */
using System.Diagnostics;
using System.Globalization;
using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Dev.Commands;

/// <summary>Kills the local realm and the game's own process for a script, as a crash would.</summary>
sealed class FaultDriver(RealmConnection realm, string? crashRecord) : IFaultDriver
{
    public Task KillRealm(RealmKillMoment moment) => moment switch
    {
        RealmKillMoment.AtSend => realm.Kill(atNextTransaction: true),
        RealmKillMoment.AfterSend => realm.Kill(atNextTransaction: true, afterMined: true),
        _ => realm.Kill(),
    };

    public void Crash(int line, string? writing, int nth = 1)
    {
        if (crashRecord == null)
            throw new InvalidOperationException("crash needs a script file, whose games each run in a process of their own.");
        File.WriteAllText(crashRecord, line.ToString(CultureInfo.InvariantCulture));
        if (writing == null) Die();
        // Any other word means the preferences file.
        string target = writing switch
        {
            "keys" => Path.GetFullPath(WalletManager.KeyFilePath),
            "purchases" => TestStore.PendingFilePath,
            _ => Preferences.Store.FilePath,
        };
        // With nth = 2 the first write of the target leaves 1 and passes; the second reaches 0 and
        // dies. Other files do not count.
        int left = nth;
        AtomicFile.BeforeRename = path =>
        {
            if (path == target && Interlocked.Decrement(ref left) == 0) Die();
        };
    }

    /// <summary>SIGKILL to itself: no handler, no flush of the game's, no tidy end.</summary>
    static void Die()
    {
        Console.Out.Flush();
        using var self = Process.GetCurrentProcess();
        self.Kill();
        // Kill may return before the process has ended; sleeping keeps the caller from going on.
        Thread.Sleep(Timeout.Infinite);
    }
}
