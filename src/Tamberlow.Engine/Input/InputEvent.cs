using System.Numerics;

namespace Tamberlow.Engine.Input;

/// <summary>One input event from the window's queue (or from a script, which goes through the same queue).</summary>
public abstract record InputEvent;

public enum PointerPhase { Down, Move, Up }

public enum PointerButton { None, Left, Middle, Right }

/// <summary>The mouse is the finger: positions are in window pixels, origin top left.</summary>
public sealed record PointerEvent(PointerPhase Phase, Vector2 Position, PointerButton Button) : InputEvent;

/// <summary>The wheel is the pinch: positive is away from the user (zoom in).</summary>
public sealed record WheelEvent(Vector2 Position, float Delta) : InputEvent;

[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2, Alt = 4 }

/// <summary>A key by what it means on the user's layout (a French keyboard's A key gives Q), not by where it sits.</summary>
public enum Key
{
    Unknown, Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, PageUp, PageDown, Space,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    LeftShift, RightShift,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public sealed record KeyEvent(Key Key, bool IsDown, KeyModifiers Modifiers, bool IsRepeat = false) : InputEvent;

/// <summary>Text typed while a text field has focus (any script, already composed).</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>The window changed size (pixels) or scale.</summary>
public sealed record ResizeEvent(int Width, int Height, float Scale) : InputEvent;

/// <summary>The window gained (true) or lost (false) the keyboard focus.</summary>
public sealed record FocusEvent(bool Focused) : InputEvent;

/// <summary>The user asked to close the window.</summary>
public sealed record QuitEvent : InputEvent;
