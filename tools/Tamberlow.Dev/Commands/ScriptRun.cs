using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Host;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev script: runs the real game and drives it from a script file or standard input.</summary>
public static class ScriptRun
{
    public static int Run(string script, string outDir, PlayOptions options, int afterLine = 0, string? realmCopy = null)
    {
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        if (script != "-" && !File.Exists(script))
        {
            Console.Error.WriteLine($"There is no script at {script}.");
            return 2;
        }
        bool supervise;
        try
        {
            supervise = script != "-" && Supervises(script);
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        RealmConnection realm;
        try
        {
            if (realmCopy != null && options.RealmFile == null && !Directory.Exists(options.RealmDir))
                Tamberlow.Realm.RealmHost.CopyStopped(realmCopy, options.DataDir);
            realm = RealmConnection.Open(options, Console.Out).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is Tamberlow.Realm.RealmException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        try
        {
            if (supervise)
            {
                // Every game of a script that kills the game runs in a process of its own, so that the realm outlives it.
                return RealmFile(options, realm) is { } realmFile
                    ? RunGames(script, outDir, options.DataDir, realmFile, afterLine, realm)
                    : Fail("A script that kills the game needs the realm running.");
            }
            return Drive(script, outDir, options, realm, afterLine);
        }
        finally
        {
            var stopping = System.Diagnostics.Stopwatch.StartNew();
            bool hosted = realm.Local != null;
            realm.DisposeAsync().AsTask().GetAwaiter().GetResult();
            if (hosted) Console.Out.WriteLine(System.FormattableString.Invariant($"The local realm stopped in {stopping.Elapsed.TotalSeconds:0.0} s."));
        }
    }

    /// <summary>./dev make-realm: a new local realm with its sample empires, made and stopped, for plays to start from copies of.</summary>
    public static int MakeRealm(string dataDir)
    {
        try
        {
            var host = Tamberlow.Realm.RealmHost.StartAsync(RealmConnection.HostOptions(new PlayOptions(Path.GetFullPath(dataDir), null))).GetAwaiter().GetResult();
            host.StopAsync().GetAwaiter().GetResult();
            Console.Out.WriteLine($"Made a stopped realm in {dataDir}.");
            return 0;
        }
        catch (Tamberlow.Realm.RealmException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static int Drive(string script, string outDir, PlayOptions options, RealmConnection realm, int afterLine)
    {
        RestartCommand? restartAt;
        string? walletMark;
        var started = System.Diagnostics.Stopwatch.StartNew();
        using (var session = GameSession.Open(options))
        {
            // The restarted process joins through the realm file, whose folder holds the operator's key and the other empires' keys.
            string? realmFile = options.RealmFile ?? realm.Local?.RealmFilePath;
            var grants = realmFile == null ? null : new OperatorGrants(realmFile);
            string? realmFolder = realmFile == null ? null : Path.GetDirectoryName(Path.GetFullPath(realmFile));
            // A game in a process of its own asks the process that hosts the realm to move its clock.
            Func<long, Task> skip = realm.IsLocal ? realm.Skip : RealmClockChannel.FromEnvironment() ?? realm.Skip;
            using var driver = new SessionDriver(session, skip, realm.SetRunning, grants == null ? null : grants.Apply, realm.AddHostileSamples, realmFolder);
            var runner = new ScriptRunner(driver, Path.GetFullPath(outDir), Console.Out)
            {
                Faults = new FaultDriver(realm, Resumes ? CrashRecord(outDir) : null),
                WalletMark = Environment.GetEnvironmentVariable(WalletMarkVariable),
            };
            session.Start();
            var commands = script == "-" ? ScriptSource.FromStandardInput() : ScriptSource.FromFile(script, afterLine);
            Task<bool>? run = null;
            // The script starts on the main thread inside the first frame, so its awaits come back between frames.
            session.Host.MainThread.Post(_ =>
            {
                Console.Out.WriteLine(System.FormattableString.Invariant($"The game's first frame came {started.Elapsed.TotalSeconds:0.0} s after its start."));
                run = runner.Run(commands);
            }, null);
            session.Run(() => run is { IsCompleted: true }, driver.FrameDone);
            Console.Out.WriteLine(runner.Times.Summary(runner.ScriptSeconds));
            Console.Out.WriteLine(System.FormattableString.Invariant($"The game drew {session.Host.DrawnFrames} frames in {started.Elapsed.TotalSeconds:0.0} s."));
            if (run == null || !run.IsCompleted)
            {
                Console.Error.WriteLine("The window was closed before the script ended.");
                foreach (string step in runner.LastRandomSteps) Console.Error.WriteLine("  after random step " + step);
                return 1;
            }
            if (!run.Result) return 1;
            restartAt = runner.RestartAt;
            walletMark = runner.WalletMark;
        }
        return restartAt is { } restart ? Restart(script, outDir, options, realm, restart, walletMark) : 0;
    }

    /// <summary>
    /// Goes on with the lines after a restart in a new process, as a player's second start is: nothing of the first run's
    /// memory survives, only its files (or none, on a fresh data folder) and the realm, which this process keeps up.
    /// </summary>
    static int Restart(string script, string outDir, PlayOptions options, RealmConnection realm, RestartCommand restart, string? walletMark)
    {
        if (script == "-")
        {
            Console.Error.WriteLine($"line {restart.Line}: restart needs a script file.");
            return 1;
        }
        string? realmFile = RealmFile(options, realm);
        if (realmFile == null)
        {
            Console.Error.WriteLine($"line {restart.Line}: restart needs the realm running.");
            return 1;
        }
        string dataDir = restart.Fresh ? Path.Combine(options.DataDir, $"fresh-{restart.Line}") : options.DataDir;
        Console.Out.WriteLine($"Restarting the game at line {restart.Line}{(restart.Fresh ? " on a fresh data folder" : "")}.");
        if (restart.WithoutPlayerDatabase && !DeletePlayerDatabase(dataDir, restart.Line))
            return 1;
        return RunGames(script, outDir, dataDir, realmFile, restart.Line, realm, walletMark);
    }

    /// <summary>Deletes the player database (with its journal files) in the data folder; false when there was none.</summary>
    static bool DeletePlayerDatabase(string dataDir, int line)
    {
        var files = Directory.Exists(dataDir)
            ? Directory.GetFiles(dataDir, PlayerDatabaseManager.FileName + "*", SearchOption.AllDirectories)
            : [];
        if (files.Length == 0)
        {
            Console.Error.WriteLine($"line {line}: there is no player database in {dataDir} to delete.");
            return false;
        }
        foreach (string file in files)
        {
            File.Delete(file);
            Console.Out.WriteLine($"Deleted {Path.GetRelativePath(dataDir, file)}.");
        }
        return true;
    }

    /// <summary>Set for a game whose process a parent watches, which goes on in a new one when the script kills it.</summary>
    const string ResumesVariable = "TAMBERLOW_SCRIPT_RESUMES";

    /// <summary>Where a restarted game finds the wallet mark of the game before it.</summary>
    const string WalletMarkVariable = "TAMBERLOW_SCRIPT_WALLET_MARK";

    static bool Resumes => Environment.GetEnvironmentVariable(ResumesVariable) == "1";

    /// <summary>Where a game about to be killed leaves the line of its crash for the parent that goes on.</summary>
    static string CrashRecord(string outDir) => Path.Combine(Path.GetFullPath(outDir), ".crash-line");

    static string? RealmFile(PlayOptions options, RealmConnection realm) => options.RealmFile ?? realm.Local?.RealmFilePath;

    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    /// <summary>Whether the script kills the game; checks its crashes first.</summary>
    static bool Supervises(string script)
    {
        var commands = ScriptParser.ParseAll(File.ReadLines(script)).ToList();
        CrashPlan.Check(commands);
        return !Resumes && CrashPlan.KillsTheGame(commands);
    }

    /// <summary>
    /// Runs the script's lines after <paramref name="afterLine"/> in a new game process; when the script killed that
    /// game, goes on in another one on the same data folder after the crash, as a player's next start would.
    /// </summary>
    static int RunGames(string script, string outDir, string dataDir, string realmFile, int afterLine, RealmConnection realm, string? walletMark = null)
    {
        string record = CrashRecord(outDir);
        // The process that hosts the realm answers the games' skips; one that only joined it passes its host's channel on.
        using var clock = realm.Local != null ? RealmClockChannel.Open(realm.Skip) : null;
        while (true)
        {
            File.Delete(record);
            var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!)
            {
                ArgumentList = { "script", Path.GetFullPath(script), "--out", Path.GetFullPath(outDir), "--data-dir", dataDir, "--realm", realmFile, "--after-line", afterLine.ToString(System.Globalization.CultureInfo.InvariantCulture) },
                UseShellExecute = false,
                Environment = { [ResumesVariable] = "1" },
            };
            if (clock != null) start.Environment[RealmClockChannel.Variable] = clock.SocketPath;
            // A wallet mark holds across a restart, so the next login can be held to sending nothing.
            if (walletMark != null) start.Environment[WalletMarkVariable] = walletMark;
            using var child = System.Diagnostics.Process.Start(start)!;
            child.WaitForExit();
            // A process killed by SIGKILL ends with 128 + 9.
            if (child.ExitCode != 137 || !File.Exists(record)) return child.ExitCode;
            int crashLine = int.Parse(File.ReadAllText(record), System.Globalization.CultureInfo.InvariantCulture);
            afterLine = CrashPlan.ResumeAfter(ScriptParser.ParseAll(File.ReadLines(script)).ToList(), crashLine);
            Console.Out.WriteLine($"The game was killed at line {crashLine}; a new game goes on after line {afterLine}.");
        }
    }
}
