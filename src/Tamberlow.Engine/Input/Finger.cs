using System.Numerics;

namespace Tamberlow.Engine.Input;

/// <summary>One finger (the mouse with a button held): where it went down, where it is, and whether it began over the interface.</summary>
public sealed class Finger
{
    internal Finger(int index, Vector2 position, bool overUi, double time)
    {
        Index = index;
        StartPosition = LastPosition = Position = FrameEnd = position;
        StartedOverUi = IsOverUi = overUi;
        StartTime = time;
    }

    /// <summary>0 for the left button, 1 for the right, 2 for the middle one.</summary>
    public int Index { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The position at the end of the previous frame.</summary>
    public Vector2 LastPosition { get; internal set; }

    /// <summary>Movement during the current frame.</summary>
    public Vector2 ScreenDelta => Position - LastPosition;

    public bool StartedOverUi { get; }

    public bool IsOverUi { get; internal set; }

    public double StartTime { get; }

    /// <summary>Seconds since the finger went down.</summary>
    public double Age { get; internal set; }

    /// <summary>Has moved further than a tap allows since it went down.</summary>
    public bool Moved { get; internal set; }

    public bool Held { get; internal set; }

    public bool IsDown { get; internal set; } = true;

    /// <summary>The position when the current frame's input ended, which becomes the next frame's last position.</summary>
    internal Vector2 FrameEnd;
}
