/*
 * Passes hand-built SDL events through an EventTranslator and compares the input events that it
 * emits. SDL measures the mouse in points from the top left, while the game expects pixels from
 * the bottom left, so at this window's scale a point (x, y) becomes (2x, 1200 - 2y). The small
 * factories build the SDL events, and Translate runs a sequence of them through one translator.
 */
using static SDL.SDL_EventType;

namespace DeepDrill.Tests;

/// <summary>On a dense display: a window of 1000x600 points and 2000x1200 pixels.</summary>
public sealed class EventTranslatorTests
{
    /// <summary>
    /// The motion to (10, 20) gives (20, 1200 - 40), and the press at (100, 500) gives (200, 1200 -
    /// 1000). The right button and the sideways wheel give nothing, so five events become three.
    /// </summary>
    [Fact]
    public void The_mouse_arrives_in_pixels_with_y_up_and_with_its_primary_button_only() =>
        Assert.Equal(
            [new MouseMove(new(20, 1160)), new MouseButton(new(200, 200), true), new MouseWheel(-1.5f)],
            Translate(
                Motion(10, 20),
                Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 500, SDLButton.SDL_BUTTON_RIGHT),
                Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 500),
                new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, x = 1 } },
                new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = -1.5f } }));

    [Fact]
    public void The_mouse_is_nowhere_outside_the_window_but_not_before_its_drag_ends()
    {
        var leave = new SDL_Event { type = (uint)SDL_EVENT_WINDOW_MOUSE_LEAVE };
        var enter = new SDL_Event { type = (uint)SDL_EVENT_WINDOW_MOUSE_ENTER };
        // The point (0, 600) is the bottom left corner of the window, which is zero in the game's
        // pixels.
        var (down, up) = (Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 0, 600), Button(SDL_EVENT_MOUSE_BUTTON_UP, 0, 600));
        InputEvent pressed = new MouseButton(Vector2.Zero, true), released = new MouseButton(Vector2.Zero, false);
        var gone = new MouseMove(Input.Nowhere);

        // With no button down, leaving is reported at once, and entering alone reports nothing.
        Assert.Equal([gone, pressed, released], Translate(leave, enter, down, up));
        // While the button is held, the leave is kept back and the drag goes on outside the
        // window, at -5 * 2 = -10. The release comes first and only then the move to nowhere, so
        // the drag ends where the mouse really was.
        Assert.Equal([pressed, new MouseMove(new(-10, 0)), released, gone], Translate(down, leave, Motion(-5, 600), up));
    }

    /// <summary>
    /// The share is taken of the pixel size, and y is flipped: 0.5 * 2000 = 1000 and 1200 - 0.25 *
    /// 1200 = 900.
    /// </summary>
    [Theory]
    [InlineData(SDL_EVENT_FINGER_DOWN, ETouchPhase.Began)]
    [InlineData(SDL_EVENT_FINGER_MOTION, ETouchPhase.Moved)]
    [InlineData(SDL_EVENT_FINGER_UP, ETouchPhase.Ended)]
    [InlineData(SDL_EVENT_FINGER_CANCELED, ETouchPhase.Cancelled)]
    public void A_finger_comes_as_a_share_of_the_window(SDL_EventType type, ETouchPhase phase) =>
        Assert.Equal(
            [new TouchChange(7, new(1000, 900), phase)],
            Translate(new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)7, x = 0.5f, y = 0.25f } }));

    /// <summary>
    /// The repeated Escape and the unknown F5 are dropped, while the repeated Backspace passes.
    /// Caps Lock sets no modifier, and a Shift or Control key counts from either side of the
    /// keyboard.
    /// </summary>
    [Fact]
    public void Known_keys_pass_with_their_modifiers_and_all_but_escape_repeat() =>
        Assert.Equal(
            [new KeyPress(EKey.Escape), new KeyPress(EKey.Backspace), new KeyPress(EKey.Left, Shift: true, Control: true)],
            Translate(
                Key(SDL_Keycode.SDLK_ESCAPE),
                Key(SDL_Keycode.SDLK_ESCAPE, isRepeat: true),
                Key(SDL_Keycode.SDLK_BACKSPACE, isRepeat: true, SDL_Keymod.SDL_KMOD_CAPS),
                Key(SDL_Keycode.SDLK_F5),
                Key(SDL_Keycode.SDLK_LEFT, held: SDL_Keymod.SDL_KMOD_RSHIFT | SDL_Keymod.SDL_KMOD_LCTRL)));

    private static SDL_Event Motion(float x, float y) => new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = x, y = y } };

    private static SDL_Event Button(SDL_EventType type, float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT) =>
        new() { button = new() { type = type, button = (byte)button, x = x, y = y } };

    private static SDL_Event Key(SDL_Keycode code, bool isRepeat = false, SDL_Keymod held = 0) =>
        new() { key = new() { type = SDL_EVENT_KEY_DOWN, key = code, repeat = isRepeat, mod = held } };

    /// <summary>
    /// One translator sees the whole sequence, since a held button changes what later events give;
    /// each call starts with a new one, so no state leaks between sequences.
    /// </summary>
    private static List<InputEvent> Translate(params SDL_Event[] events)
    {
        List<InputEvent> emitted = [];
        var translator = new EventTranslator(emitted.Add);
        foreach (var next in events)
            translator.Translate(next, new(1000, 600), new(2000, 1200));
        return emitted;
    }
}
