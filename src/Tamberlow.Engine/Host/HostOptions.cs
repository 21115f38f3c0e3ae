namespace Tamberlow.Engine.Host;

/// <summary>How the frame loop opens its window and paces its frames.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Tamberlow";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>No window on screen: frames go to an off-screen framebuffer (tests, gallery pictures).</summary>
    public bool Offscreen { get; init; }

    /// <summary>Frames a second at most; zero or less runs as fast as it can.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// When above zero, every frame moves the scenes on by exactly this many seconds however long it took, so that two
    /// runs draw the same frames (gallery pictures); otherwise a frame moves them on by the time that passed.
    /// </summary>
    public float FixedStep { get; init; }

    /// <summary>Frames a second at most for slow ambient motion alone (clouds, walkers), when nothing else on screen moves.</summary>
    public int AmbientFrameRate { get; init; } = 5;

    /// <summary>The loop's time and waits; null is the real clock, whose rests end at the window's next event.</summary>
    public ILoopClock? Clock { get; init; }

    /// <summary>False keeps the audio device closed (the mixer still runs, silently).</summary>
    public bool Audio { get; init; } = true;
}
