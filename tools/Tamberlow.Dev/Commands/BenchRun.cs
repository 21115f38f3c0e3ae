using System.Diagnostics;
using System.Globalization;
using Tamberlow.Engine.Host;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev bench: measures each figure against the floor frame of the same run; one "name value" line a figure, with its limit where it has one.</summary>
public static class BenchRun
{
    /// <summary>
    /// The whole benchmark, or with <paramref name="scenesOnly"/> the map's and the battle's frames alone; with
    /// <paramref name="passes"/> each of those frames is also measured pass by pass.
    /// </summary>
    public static int Run(bool scenesOnly = false, bool passes = false)
    {
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // Every frame moves the scenes on by a sixtieth of a second, however long it took: a fight or a fling measured is
        // then the same stretch of it in every run, not a longer one on a slower run.
        using (var host = new EngineHost(new HostOptions { Offscreen = true, TargetFrameRate = 0, FixedStep = 1 / 60f, Audio = false }))
        {
            double floor = FloorFrame.Measure(host);
            Print("frame.floor_ms", floor);
            foreach (var (name, value) in WorldBench.Run(host, passes: passes)) Print(name, value);
            foreach (var (name, value) in BattleBench.Run(host, passes: passes)) Print(name, value);
            if (scenesOnly) return 0;
            foreach (var (name, value) in WarBench.Run()) Print(name, value);
            foreach (var (name, value) in BattleLogScrollBench.Run(host, floor)) Print(name, value);
            foreach (var (name, value) in Bench.RealmBench.Run()) Print(name, value);
        }
        return RunGameBench();
    }

    /// <summary>
    /// The game's figures in a full world run in a process of their own, so that its peak memory is the game's alone;
    /// its lines follow these.
    /// </summary>
    static int RunGameBench() => RunSelf("bench-game");

    /// <summary>Runs this program again with the given arguments and answers its exit code.</summary>
    public static int RunSelf(params string[] arguments)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is not known.");
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Run as "dotnet tamberlow-dev.dll", the child needs the same first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"The program did not start again for {arguments[0]}.");
        child.WaitForExit();
        return child.ExitCode;
    }

    static void Print(string name, double value) => Print(Console.Out, name, value);

    /// <summary>One figure's line: its name and value, then its limit where it has one, and "over" when above it.</summary>
    public static void Print(TextWriter output, string name, double value) =>
        output.WriteLine(BenchLimits.AtMost.TryGetValue(name, out double limit)
            ? string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} (at most {limit:0.###}{(value > limit ? ", over" : "")})")
            : string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
