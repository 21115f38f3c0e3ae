using System.Numerics;
using Tamberlow.Engine.Input;

namespace Tamberlow;

/// <summary>
/// The current touch, made from the mouse: where it started and is, whether it became a drag, its swipe direction and
/// speed, and which object it drags. A touch that ended stays readable for the rest of its frame.
/// </summary>
public sealed class TouchDetector
{
    /// <summary>Movement, in window pixels, after which a press counts as a drag rather than a tap.</summary>
    public const float DragThreshold = 8;

    // Speeds are measured over the last moments of the movement, in pixels of a window 720 high.
    const double VelocityWindow = 0.1;
    const float ReferenceHeight = 720;

    readonly Queue<(double Time, Vector2 Position)> samples = new();

    public bool InProgress { get; private set; }

    /// <summary>Counts the touches begun, so that a listener can tell a new touch from the one it saw.</summary>
    public int Serial { get; private set; }

    public bool Ended { get; private set; }

    public bool Cancelled { get; private set; }

    public bool IsDrag { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Pixels a second, scaled to a window 720 high; screen y grows downward.</summary>
    public Vector2 Velocity { get; private set; }

    public object? DraggedObject { get; set; }

    /// <summary>Window height in pixels, for the speed scale.</summary>
    public float WindowHeight { get; set; } = ReferenceHeight;

    /// <summary>The movement since the start reduced to four directions, in drawer space (y up).</summary>
    public SwipeDirection Direction
    {
        get
        {
            var d = Position - StartPosition;
            if (d == Vector2.Zero) return SwipeDirection.None;
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
            return d.Y > 0 ? SwipeDirection.Down : SwipeDirection.Up;
        }
    }

    /// <summary>Takes one pointer event of the window (the primary button is the finger).</summary>
    public void Handle(InputEvent input, double time)
    {
        switch (input)
        {
            case PointerEvent { Phase: PointerPhase.Down, Button: PointerButton.Left } e: Down(e.Position, time); break;
            case PointerEvent { Phase: PointerPhase.Move } e: Move(e.Position, time); break;
            case PointerEvent { Phase: PointerPhase.Up, Button: PointerButton.Left } e: Up(e.Position, time); break;
            case ResizeEvent e: WindowHeight = e.Height; break;
        }
    }

    public void Down(Vector2 position, double time)
    {
        InProgress = true;
        Serial++;
        Ended = Cancelled = IsDrag = false;
        StartPosition = Position = position;
        Velocity = Vector2.Zero;
        DraggedObject = null;
        samples.Clear();
        samples.Enqueue((time, position));
    }

    public void Move(Vector2 position, double time)
    {
        if (!InProgress || Ended) return;
        Position = position;
        if (Vector2.Distance(position, StartPosition) >= DragThreshold) IsDrag = true;
        Sample(position, time);
    }

    public void Up(Vector2 position, double time)
    {
        if (!InProgress || Ended) return;
        Move(position, time);
        Ended = true;
    }

    // The speed is that of the last moments only: a finger that rested before it let go has none.
    void Sample(Vector2 position, double time)
    {
        samples.Enqueue((time, position));
        while (samples.Peek().Time < time - VelocityWindow - 1e-9) samples.Dequeue();
        var (t0, p0) = samples.Peek();
        double span = time - t0;
        Velocity = span > 0 ? (position - p0) / (float)span * (ReferenceHeight / WindowHeight) : Vector2.Zero;
    }

    public void Cancel()
    {
        if (!InProgress) return;
        Ended = Cancelled = true;
    }

    /// <summary>Called after every frame: a touch that ended is forgotten.</summary>
    public void EndFrame()
    {
        if (!Ended) return;
        InProgress = Ended = Cancelled = IsDrag = false;
        DraggedObject = null;
        samples.Clear();
    }
}
