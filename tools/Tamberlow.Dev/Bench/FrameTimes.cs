using System.Diagnostics;

namespace Tamberlow.Dev.Bench;

/// <summary>
/// The time between one frame's end and the next while recording, whether a sync pass ran during the frame, and the
/// collector's pauses in it; its percentiles. Beside them, the bytes that the whole process made while a pass ran.
/// </summary>
public sealed class FrameTimes
{
    readonly List<double> times = [];
    readonly List<bool> duringPass = [];
    readonly List<double> pauses = [];
    int passes, passesAtLastFrame, passesEnded;
    volatile bool inPass;
    long passStartBytes, passBytes;
    TimeSpan lastPause;

    public FrameTimes()
    {
        SyncCitiesTownsDataCommand.PassStarted += () =>
        {
            Volatile.Write(ref passStartBytes, GC.GetTotalAllocatedBytes());
            inPass = true;
            Interlocked.Increment(ref passes);
        };
        SyncCitiesTownsDataCommand.PassEnded += _ =>
        {
            inPass = false;
            if (!recording) return;
            Interlocked.Add(ref passBytes, GC.GetTotalAllocatedBytes() - Volatile.Read(ref passStartBytes));
            Interlocked.Increment(ref passesEnded);
        };
    }
    long last;
    volatile bool recording;

    public void Start()
    {
        times.Clear();
        duringPass.Clear();
        pauses.Clear();
        Interlocked.Exchange(ref passBytes, 0);
        Interlocked.Exchange(ref passesEnded, 0);
        lastPause = GC.GetTotalPauseDuration();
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
        var pause = GC.GetTotalPauseDuration();
        pauses.Add((pause - lastPause).TotalMilliseconds);
        lastPause = pause;
        last = now;
    }

    /// <summary>The collector's pauses over the frames recorded: all of them together and the longest in one frame, ms.</summary>
    public (double Total, double Most) Pauses => (pauses.Sum(), pauses.Count == 0 ? 0 : pauses.Max());

    /// <summary>The mean bytes that the process made from a pass's start to its end, over the passes that ended while recording; 0 with none.</summary>
    public double BytesAPass
    {
        get
        {
            int ended = Volatile.Read(ref passesEnded);
            return ended == 0 ? 0 : Interlocked.Read(ref passBytes) / (double)ended;
        }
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
