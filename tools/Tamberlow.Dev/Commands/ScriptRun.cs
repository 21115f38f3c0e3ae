using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Host;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev script: runs the real game and drives it from a script file or standard input.</summary>
public static class ScriptRun
{
    public static int Run(string script, string outDir, PlayOptions options, int afterLine = 0)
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
        RealmConnection realm;
        try
        {
            realm = RealmConnection.Open(options, Console.Out).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is Tamberlow.Realm.RealmException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        try
        {
            return Drive(script, outDir, options, realm, afterLine);
        }
        finally
        {
            realm.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static int Drive(string script, string outDir, PlayOptions options, RealmConnection realm, int afterLine)
    {
        RestartCommand? restartAt;
        using (var session = GameSession.Open(options))
        {
            // The restarted process joins through the realm file, whose folder holds the operator's key and the other empires' keys.
            string? realmFile = options.RealmFile ?? realm.Local?.RealmFilePath;
            var grants = realmFile == null ? null : new OperatorGrants(realmFile);
            string? realmFolder = realmFile == null ? null : Path.GetDirectoryName(Path.GetFullPath(realmFile));
            var driver = new SessionDriver(session, realm.Skip, realm.SetRunning, grants == null ? null : grants.Apply, realmFolder);
            var runner = new ScriptRunner(driver, Path.GetFullPath(outDir), Console.Out);
            session.Start();
            var commands = script == "-" ? ScriptSource.FromStandardInput() : ScriptSource.FromFile(script, afterLine);
            Task<bool>? run = null;
            // The script starts on the main thread inside the first frame, so its awaits come back between frames.
            session.Host.MainThread.Post(_ => run = runner.Run(commands), null);
            session.Run(() => run is { IsCompleted: true }, driver.FrameDone);
            if (run == null || !run.IsCompleted)
            {
                Console.Error.WriteLine("The window was closed before the script ended.");
                return 1;
            }
            if (!run.Result) return 1;
            restartAt = runner.RestartAt;
        }
        return restartAt is { } restart ? Restart(script, outDir, options, realm, restart) : 0;
    }

    /// <summary>
    /// Goes on with the lines after a restart in a new process, as a player's second start is: nothing of the first run's
    /// memory survives, only its files (or none, on a fresh data folder) and the realm, which this process keeps up.
    /// </summary>
    static int Restart(string script, string outDir, PlayOptions options, RealmConnection realm, RestartCommand restart)
    {
        if (script == "-")
        {
            Console.Error.WriteLine($"line {restart.Line}: restart needs a script file.");
            return 1;
        }
        string? realmFile = options.RealmFile ?? realm.Local?.RealmFilePath;
        if (realmFile == null)
        {
            Console.Error.WriteLine($"line {restart.Line}: restart needs the realm running.");
            return 1;
        }
        string dataDir = restart.Fresh ? Path.Combine(options.DataDir, $"fresh-{restart.Line}") : options.DataDir;
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!)
        {
            ArgumentList = { "script", Path.GetFullPath(script), "--out", Path.GetFullPath(outDir), "--data-dir", dataDir, "--realm", realmFile, "--after-line", restart.Line.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            UseShellExecute = false,
        };
        Console.Out.WriteLine($"Restarting the game at line {restart.Line}{(restart.Fresh ? " on a fresh data folder" : "")}.");
        using var child = System.Diagnostics.Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
