using System.Diagnostics;

namespace Tamberlow.Dev.Bench;

/// <summary>
/// The time between one frame's end and the next while recording, and whether a sync pass ran during the frame; its
/// percentiles.
/// </summary>
public sealed class FrameTimes
{
    readonly List<double> times = [];
    readonly List<bool> duringPass = [];
    int passes, passesAtLastFrame;
    volatile bool inPass;

    public FrameTimes()
    {
        SyncCitiesTownsDataCommand.PassStarted += () => { inPass = true; Interlocked.Increment(ref passes); };
        SyncCitiesTownsDataCommand.PassEnded += _ => inPass = false;
    }
    long last;
    bool recording;

    public void Start()
    {
        times.Clear();
        duringPass.Clear();
        passesAtLastFrame = Volatile.Read(ref passes);
        recording = true;
        last = Stopwatch.GetTimestamp();
    }

    public void Stop() => recording = false;

    public void FrameDone()
    {
        if (!recording) return;
        long now = Stopwatch.GetTimestamp();
        times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        int started = Volatile.Read(ref passes);
        duringPass.Add(inPass || started != passesAtLastFrame);
        passesAtLastFrame = started;
        last = now;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames fall.</summary>
    public double Percentile(double fraction) => Percentile(times, fraction);

    /// <summary>The percentile of the frames during which a sync pass ran, or of the others; 0 when there are none.</summary>
    public double Percentile(double fraction, bool inPasses)
    {
        var some = times.Where((_, i) => duringPass[i] == inPasses).ToList();
        return some.Count == 0 ? 0 : Percentile(some, fraction);
    }

    static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) throw new InvalidOperationException("No frames were recorded.");
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
    }
}
