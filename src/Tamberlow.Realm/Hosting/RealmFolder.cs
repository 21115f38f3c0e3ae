namespace Tamberlow.Realm.Hosting;

/// <summary>The files of one realm folder, and the lock that lets only one program run it.</summary>
internal sealed class RealmFolder : IDisposable
{
    FileStream? lockStream;

    RealmFolder(string path) => Path = path;

    public string Path { get; }
    public string RealmFile => Combine(RealmInfo.ConfigFileName);
    public string SettingsFile => Combine(SettingsFileName);
    public string OperatorKeyFile => Combine(RealmInfo.OperatorKeyFileName);
    public string SampleKeyFile(int number) => Combine($"sample-{number.ToString("00", System.Globalization.CultureInfo.InvariantCulture)}.key");
    public string CheckpointFile => Combine("checkpoint.json");
    public string JournalFile => Combine("journal.log");
    public string NodePidFile => Combine(NodePidFileName);
    public string MailDatabase => Combine("mail.db");
    public string FaucetDatabase => Combine("faucet.db");
    string LockFile => Combine(LockFileName);

    const string SettingsFileName = "host.json", NodePidFileName = "node.pid", LockFileName = ".lock";

    string Combine(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Opens the folder for this process alone; a second program on the same folder is refused.</summary>
    public static RealmFolder Lock(string path)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var folder = new RealmFolder(System.IO.Path.GetFullPath(path));
        try
        {
            // On Unix a FileShare.None open takes an exclusive advisory lock that the kernel drops with the process.
            folder.lockStream = new FileStream(folder.LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new RealmException($"Another program is already running the realm in {folder.Path}.", error);
        }
        return folder;
    }

    /// <summary>Moves this realm's files aside into a sibling folder and starts the folder empty.</summary>
    public string MoveAside()
    {
        string aside = $"{Path}.old-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}";
        Directory.CreateDirectory(aside);
        foreach (string file in Directory.GetFiles(Path))
        {
            if (file != LockFile)
                File.Move(file, System.IO.Path.Combine(aside, System.IO.Path.GetFileName(file)));
        }
        AtomicFile.SyncDirectory(Path);
        return aside;
    }

    /// <summary>Fills this folder, which holds no realm yet, with the files of the finished and stopped realm in <paramref name="source"/>.</summary>
    public void CopyFrom(string source)
    {
        string In(string name) => System.IO.Path.Combine(source, name);
        if (File.Exists(SettingsFile))
            throw new RealmException($"{Path} already holds a realm.");
        if (!File.Exists(In(SettingsFileName)) || !File.Exists(In(RealmInfo.ConfigFileName)))
            throw new RealmException($"There is no finished realm in {source} to copy.");
        if (File.Exists(In(NodePidFileName)))
            throw new RealmException($"The realm in {source} is running or did not stop cleanly; only a stopped realm can be copied.");
        foreach (string file in Directory.GetFiles(source))
        {
            string name = System.IO.Path.GetFileName(file);
            if (name != LockFileName)
                File.Copy(file, Combine(name));
        }
        AtomicFile.SyncDirectory(Path);
    }

    /// <summary>Removes what a creation that did not finish left behind, keeping the operator's key.</summary>
    public void ClearUnfinished()
    {
        foreach (string file in new[] { SettingsFile, CheckpointFile, JournalFile, RealmFile })
            File.Delete(file);
    }

    public void Dispose()
    {
        lockStream?.Dispose();
        lockStream = null;
    }
}
