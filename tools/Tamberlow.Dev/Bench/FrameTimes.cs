using System.Diagnostics;

namespace Tamberlow.Dev.Bench;

/// <summary>The time between one frame's end and the next while recording; its percentiles.</summary>
public sealed class FrameTimes
{
    readonly List<double> times = [];
    long last;
    bool recording;

    public void Start()
    {
        times.Clear();
        recording = true;
        last = Stopwatch.GetTimestamp();
    }

    public void Stop() => recording = false;

    public void FrameDone()
    {
        if (!recording) return;
        long now = Stopwatch.GetTimestamp();
        times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames fall.</summary>
    public double Percentile(double fraction)
    {
        if (times.Count == 0) throw new InvalidOperationException("No frames were recorded.");
        var sorted = times.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
    }
}
