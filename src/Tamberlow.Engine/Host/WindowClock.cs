using System.Diagnostics;
using Tamberlow.Engine.Platform;

namespace Tamberlow.Engine.Host;

/// <summary>The real clock of the frame loop: its rests end at the window's next event or at a wake-up from another thread.</summary>
sealed class WindowClock(SdlPlatform window) : ILoopClock
{
    readonly Stopwatch clock = Stopwatch.StartNew();

    public double Seconds => clock.Elapsed.TotalSeconds;

    public void Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    public bool Rest(double seconds) => window.WaitEvent((int)Math.Ceiling(seconds * 1000));
}
