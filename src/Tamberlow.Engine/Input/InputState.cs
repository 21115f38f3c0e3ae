using System.Numerics;

namespace Tamberlow.Engine.Input;

/// <summary>
/// What is held down now and what changed this frame, for code that polls every frame (a camera that flies while a key
/// is held) instead of handling events. The frame loop feeds it every event and starts a new frame on it before input.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = [], pressed = [], released = [];
    readonly HashSet<PointerButton> buttons = [];
    Vector2? lastPointer;

    /// <summary>The frame loop's state (a fresh one until a host runs).</summary>
    public static InputState Current { get; set; } = new();

    /// <summary>Pointer travel this frame, in window pixels (x right, y down).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel steps this frame, positive away from the user.</summary>
    public float Wheel { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Went down this frame (a key's repeats do not count).</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    public bool IsHeld(PointerButton button) => buttons.Contains(button);

    public bool AnyButtonHeld => buttons.Count > 0;

    /// <summary>Forgets this frame's changes; what is held stays held.</summary>
    public void NextFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerDelta = Vector2.Zero;
        Wheel = 0;
    }

    public void Handle(InputEvent e)
    {
        switch (e)
        {
            case KeyEvent { IsDown: true, IsRepeat: false } k:
                if (held.Add(k.Key)) pressed.Add(k.Key);
                break;
            case KeyEvent { IsDown: false } k:
                if (held.Remove(k.Key)) released.Add(k.Key);
                break;
            case PointerEvent p:
                if (lastPointer is { } last) PointerDelta += p.Position - last;
                lastPointer = p.Position;
                if (p.Phase == PointerPhase.Down && p.Button != PointerButton.None) buttons.Add(p.Button);
                if (p.Phase == PointerPhase.Up) buttons.Remove(p.Button);
                break;
            case WheelEvent w:
                Wheel += w.Delta;
                break;
            // Keys and buttons let go while the window was away would otherwise stay held.
            case FocusEvent { Focused: false }:
                foreach (var key in held) released.Add(key);
                held.Clear();
                buttons.Clear();
                break;
        }
    }
}
