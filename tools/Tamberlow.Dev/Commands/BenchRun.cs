using System.Globalization;
using Tamberlow.Engine.Host;

namespace Tamberlow.Dev.Commands;

/// <summary>./dev bench: measures each figure against the floor frame of the same run; one "name value" line a figure.</summary>
public static class BenchRun
{
    public static int Run()
    {
        if (EngineHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var host = new EngineHost(new HostOptions { Offscreen = true, TargetFrameRate = 0, Audio = false });
        double floor = FloorFrame.Measure(host);
        Print("frame.floor_ms", floor);
        foreach (var (name, value) in WorldBench.Run(host, floor)) Print(name, value);
        foreach (var (name, value) in BattleBench.Run(host, floor)) Print(name, value);
        foreach (var (name, value) in WarBench.Run()) Print(name, value);
        return 0;
    }

    static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
