/*
 * Translate maps one SDL event to at most one engine event, and null means there is nothing to
 * pass on. It takes the window's pixel density, size, scale and id from the SdlPlatform given to
 * it, and uses KeyOf, Button and Modifiers to turn SDL's codes into the engine's enums. Nothing
 * here changes state between calls, so what is held or dragged is worked out later, by InputState
 * and Gestures, from the order of the events.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Platform;

/// <summary>Turns SDL's events into the engine's input events (positions in window pixels).</summary>
static unsafe class SdlEvents
{
    /// <summary>
    /// Return and the keypad's Enter share one key, so listeners can't tell them apart. A code
    /// missing here still makes a KeyEvent, with Key.Unknown.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
        [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.RightShift,
        [SDL_Keycode.SDLK_F1] = Key.F1,
        [SDL_Keycode.SDLK_F2] = Key.F2,
        [SDL_Keycode.SDLK_F3] = Key.F3,
        [SDL_Keycode.SDLK_F4] = Key.F4,
        [SDL_Keycode.SDLK_F5] = Key.F5,
        [SDL_Keycode.SDLK_F6] = Key.F6,
        [SDL_Keycode.SDLK_F7] = Key.F7,
        [SDL_Keycode.SDLK_F8] = Key.F8,
        [SDL_Keycode.SDLK_F9] = Key.F9,
        [SDL_Keycode.SDLK_F10] = Key.F10,
        [SDL_Keycode.SDLK_F11] = Key.F11,
        [SDL_Keycode.SDLK_F12] = Key.F12,
    };

    /// <summary>
    /// The engine's key for SDL's key code: letters and digits by their characters (SDL codes them as the lower-case
    /// letter and the digit the layout gives), the rest by the table.
    /// </summary>
    internal static Key KeyOf(SDL_Keycode code) => (uint)code switch
    {
        >= 'a' and <= 'z' and var c => Key.A + (int)(c - 'a'),
        >= '0' and <= '9' and var c => Key.D0 + (int)(c - '0'),
        _ => keys.GetValueOrDefault(code, Key.Unknown),
    };

    /// <summary>The input event for an SDL event, or null for the many kinds the game does not use.</summary>
    public static InputEvent? Translate(in SDL_Event e, SdlPlatform platform)
    {
        // SDL gives mouse positions in window coordinates; at density 2, x = 100 becomes pixel
        // 200.
        float d = platform.PixelDensity;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return new QuitEvent();
            // Only this window's end: an earlier window's (a test's) may still wait in the shared queue.
            case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                return (uint)e.window.windowID == platform.WindowId ? new QuitEvent() : null;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The loss matters as much as the gain: InputState lets go of all held keys and
                // buttons on it.
                return new FocusEvent(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                return new PointerEvent(e.button.down ? PointerPhase.Down : PointerPhase.Up,
                    new Vector2(e.button.x * d, e.button.y * d), Button(e.button.button));
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // A move names no button; Gestures applies it to every finger that is down.
                return new PointerEvent(PointerPhase.Move, new Vector2(e.motion.x * d, e.motion.y * d), PointerButton.None);
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports the opposite sign, so y = -1 becomes 1, keeping positive
                // as away from the user. A purely sideways scroll has y = 0 and yields no event.
                float delta = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                return delta == 0 ? null : new WheelEvent(new Vector2(e.wheel.mouse_x * d, e.wheel.mouse_y * d), delta);
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                return new KeyEvent(KeyOf(e.key.key), e.key.down, Modifiers(e.key.mod), e.key.repeat);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Copies SDL's UTF-8 text into a managed string, as SDL's own buffer doesn't
                // outlive the event for long.
                var text = Marshal.PtrToStringUTF8((nint)e.text.text);
                return string.IsNullOrEmpty(text) ? null : new TextEvent(text);
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Both event kinds read size and scale from the window, so the result holds the
                // values at translation time and is complete whichever of them changed.
                var size = platform.Size;
                return new ResizeEvent(size.Width, size.Height, platform.Scale);
            default:
                return null;
        }
    }

    /// <summary>
    /// SDL counts middle as 2 and right as 3, unlike Finger.Index, where right is 1 and middle 2.
    /// </summary>
    static PointerButton Button(byte button) => button switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => PointerButton.None,
    };

    /// <summary>
    /// SDL's masks cover the left and right keys together, hence the tests for any shared bit. The
    /// GUI key counts as Control, so Shift with GUI gives Shift | Control.
    /// </summary>
    static KeyModifiers Modifiers(SDL_Keymod mod)
    {
        var m = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) m |= KeyModifiers.Shift;
        if ((mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0) m |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) m |= KeyModifiers.Alt;
        return m;
    }
}
