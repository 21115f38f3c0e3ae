using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Engine.Host;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev script: runs the real game and drives it from a script file or standard input.</summary>
public static class ScriptRun
{
    public static int Run(string script, string outDir, PlayOptions options)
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
            return Drive(script, outDir, options, realm);
        }
        finally
        {
            realm.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static int Drive(string script, string outDir, PlayOptions options, RealmConnection realm)
    {
        using var session = GameSession.Open(options);
        var driver = new SessionDriver(session, realm.Skip);
        session.Start();
        var commands = script == "-" ? ScriptSource.FromStandardInput() : ScriptSource.FromFile(script);
        var runner = new ScriptRunner(driver, Path.GetFullPath(outDir), Console.Out);
        Task<bool>? run = null;
        // The script starts on the main thread inside the first frame, so its awaits come back between frames.
        session.Host.MainThread.Post(_ => run = runner.Run(commands), null);
        session.Run(() => run is { IsCompleted: true }, driver.FrameDone);
        if (run == null || !run.IsCompleted)
        {
            Console.Error.WriteLine("The window was closed before the script ended.");
            return 1;
        }
        return run.Result ? 0 : 1;
    }
}
