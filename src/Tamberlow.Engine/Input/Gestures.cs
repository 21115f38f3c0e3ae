using System.Numerics;

namespace Tamberlow.Engine.Input;

/// <summary>
/// Touch gestures made from the mouse: finger down, held, up, tap and drag, and the wheel as a pinch.
/// Whether a point is over the interface comes from a hit test that the widget kit supplies.
/// </summary>
public sealed class Gestures
{
    readonly List<Finger> fingers = [];
    double time, pendingPinch = 1;

    /// <summary>True when a window point lies over a visible control; without one nothing counts as over the interface.</summary>
    public Func<Vector2, bool>? HitTest { get; set; }

    /// <summary>A press no longer and no further than this is a tap.</summary>
    public double TapSeconds { get; set; } = 0.5;

    public float TapPixels { get; set; } = 12;

    /// <summary>A finger that stays down this long without moving is held.</summary>
    public double HeldSeconds { get; set; } = 0.5;

    /// <summary>The pinch ratio of one wheel notch.</summary>
    public float WheelStep { get; set; } = 1.1f;

    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>
    /// This frame's pinch: the previous spread over the current one, so below 1 when the fingers spread (zoom in,
    /// the wheel turned away from the user) and 1 when nothing pinched.
    /// </summary>
    public float PinchRatio { get; private set; } = 1;

    /// <summary>Where the last pinch happened (the pointer, for the wheel).</summary>
    public Vector2 PinchCentre { get; private set; }

    public event Action<Finger>? FingerDown;

    public event Action<Finger>? FingerUp;

    public event Action<Finger>? FingerTap;

    public event Action<Finger>? FingerHeld;

    /// <summary>A finger moved while down (a drag); read its <see cref="Finger.ScreenDelta"/>.</summary>
    public event Action<Finger>? FingerMoved;

    /// <summary>A pinch this frame: the ratio and its centre.</summary>
    public event Action<float, Vector2>? Pinched;

    public bool IsOverUi(Vector2 point) => HitTest?.Invoke(point) ?? false;

    /// <summary>The fingers down, leaving out those that began, or are now, over the interface when asked.</summary>
    public IReadOnlyList<Finger> GetFingers(bool ignoreStartedOverUi = true, bool ignoreIsOverUi = false) =>
        fingers.Where(f => !(ignoreStartedOverUi && f.StartedOverUi) && !(ignoreIsOverUi && f.IsOverUi)).ToArray();

    /// <summary>Takes one input event (the host calls this for every event, in order).</summary>
    public void Handle(InputEvent e)
    {
        switch (e)
        {
            case PointerEvent { Phase: PointerPhase.Down } p:
                int index = Index(p.Button);
                if (fingers.Any(f => f.Index == index)) break;
                var finger = new Finger(index, p.Position, IsOverUi(p.Position), time);
                fingers.Add(finger);
                FingerDown?.Invoke(finger);
                break;
            case PointerEvent { Phase: PointerPhase.Move } p:
                foreach (var f in fingers)
                {
                    f.Position = p.Position;
                    f.IsOverUi = IsOverUi(p.Position);
                    if (Vector2.Distance(f.StartPosition, f.Position) > TapPixels) f.Moved = true;
                    FingerMoved?.Invoke(f);
                }
                break;
            case PointerEvent { Phase: PointerPhase.Up } p:
                var up = fingers.FirstOrDefault(f => f.Index == Index(p.Button));
                if (up == null) break;
                up.Position = p.Position;
                up.Age = time - up.StartTime;
                if (Vector2.Distance(up.StartPosition, up.Position) > TapPixels) up.Moved = true;
                up.IsDown = false;
                fingers.Remove(up);
                FingerUp?.Invoke(up);
                // A press and release inside one frame (a quick tap) still counts: age is measured in event time.
                if (!up.Moved && !up.Held && up.Age <= TapSeconds) FingerTap?.Invoke(up);
                break;
            // The wheel over the interface scrolls or rests there; only the world behind it zooms.
            case WheelEvent w when IsOverUi(w.Position):
                break;
            case WheelEvent w:
                pendingPinch *= MathF.Pow(WheelStep, -w.Delta);
                PinchCentre = w.Position;
                break;
        }
    }

    /// <summary>Ends a frame's input: publishes its pinch, marks held fingers and starts the next frame's deltas.</summary>
    public void Update(float deltaTime)
    {
        time += deltaTime;
        PinchRatio = (float)pendingPinch;
        pendingPinch = 1;
        if (PinchRatio != 1) Pinched?.Invoke(PinchRatio, PinchCentre);
        foreach (var f in fingers.ToArray())
        {
            f.Age = time - f.StartTime;
            f.LastPosition = f.FrameEnd;
            f.FrameEnd = f.Position;
            if (!f.Held && !f.Moved && f.Age >= HeldSeconds)
            {
                f.Held = true;
                FingerHeld?.Invoke(f);
            }
        }
    }

    static int Index(PointerButton button) => button switch
    {
        PointerButton.Right => 1,
        PointerButton.Middle => 2,
        _ => 0,
    };
}
