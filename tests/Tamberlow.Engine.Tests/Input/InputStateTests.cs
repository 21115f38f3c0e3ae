/*
 * Checks how key codes from SDL become engine keys, and how InputState turns single events into
 * per-frame answers. Handle takes effect at once, so a test can ask straight after it. NextFrame
 * then ends what belongs to one frame, such as presses, pointer travel and wheel, while held keys
 * carry over. Tests call it by hand where a frame boundary matters.
 */
using System.Numerics;
using SDL;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;

namespace Tamberlow.Engine.Tests.Input;

public sealed class InputStateTests
{
    readonly InputState state = new();

    /// <summary>
    /// Letters, digits and named keys each have a sample; Caps Lock stands for a code with no
    /// engine key, which gives Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Keycode.SDLK_Q, Key.Q)]
    [InlineData(SDL_Keycode.SDLK_Z, Key.Z)]
    [InlineData(SDL_Keycode.SDLK_0, Key.D0)]
    [InlineData(SDL_Keycode.SDLK_5, Key.D5)]
    [InlineData(SDL_Keycode.SDLK_9, Key.D9)]
    [InlineData(SDL_Keycode.SDLK_LSHIFT, Key.LeftShift)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Keycode.SDLK_CAPSLOCK, Key.Unknown)]
    public void Window_key_codes_map_to_the_engine_keys(SDL_Keycode code, Key key) => Assert.Equal(key, SdlEvents.KeyOf(code));

    [Fact]
    public void A_key_is_pressed_for_one_frame_held_until_released_and_repeats_do_not_press_again()
    {
        state.Handle(new KeyEvent(Key.W, true, KeyModifiers.None));
        Assert.True(state.WasPressed(Key.W) && state.IsHeld(Key.W));
        // Without this step the first press would still count, and the check that a repeat is no
        // press would fail.
        state.NextFrame();
        state.Handle(new KeyEvent(Key.W, true, KeyModifiers.None, IsRepeat: true));
        Assert.False(state.WasPressed(Key.W));
        Assert.True(state.IsHeld(Key.W));
        state.Handle(new KeyEvent(Key.W, false, KeyModifiers.None));
        Assert.True(state.WasReleased(Key.W));
        Assert.False(state.IsHeld(Key.W));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_keys_and_buttons()
    {
        state.Handle(new KeyEvent(Key.LeftShift, true, KeyModifiers.Shift));
        state.Handle(new PointerEvent(PointerPhase.Down, new Vector2(5, 5), PointerButton.Right));
        state.NextFrame();
        state.Handle(new FocusEvent(false));
        Assert.False(state.IsHeld(Key.LeftShift));
        // Lost focus is reported as a release and not just as a key no longer held, so code that
        // waits for WasReleased still gets its signal.
        Assert.True(state.WasReleased(Key.LeftShift));
        Assert.False(state.AnyButtonHeld);
    }

    [Fact]
    public void Pointer_travel_and_wheel_add_up_within_a_frame_and_start_again_with_the_next()
    {
        // The first move only sets where the pointer is. Travel counts from there: 20 - 10 and 5 -
        // 10 give (10, -5), where counting from the origin would give (20, 5).
        state.Handle(new PointerEvent(PointerPhase.Move, new Vector2(10, 10), PointerButton.None));
        state.Handle(new PointerEvent(PointerPhase.Move, new Vector2(14, 7), PointerButton.None));
        state.Handle(new PointerEvent(PointerPhase.Move, new Vector2(20, 5), PointerButton.None));
        state.Handle(new WheelEvent(new Vector2(20, 5), 1));
        state.Handle(new WheelEvent(new Vector2(20, 5), 2));
        Assert.Equal(new Vector2(10, -5), state.PointerDelta);
        Assert.Equal(3, state.Wheel);
        state.NextFrame();
        Assert.Equal(Vector2.Zero, state.PointerDelta);
        Assert.Equal(0, state.Wheel);
    }
}
