namespace Tamberlow.Engine.Host;

/// <summary>The frame loop's time and waits: the real one rests until the window's next event, a test's moves on at once.</summary>
public interface ILoopClock
{
    /// <summary>Seconds since the loop began.</summary>
    double Seconds { get; }

    /// <summary>Waits the given seconds (the pace between frames).</summary>
    void Sleep(double seconds);

    /// <summary>Waits at most the given seconds and less when an event comes; true when one came.</summary>
    bool Rest(double seconds);
}
