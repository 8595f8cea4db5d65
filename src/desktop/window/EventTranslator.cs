/*
 * Takes SDL events one at a time and passes their counterparts to the emit callback; an event that
 * matches no case is dropped. Mouse positions arrive in window coordinates and finger positions as
 * fractions of the window, and ToScreen brings both to pixels counted from the bottom left. Two
 * flags outlive the single event, one for the left button and one for the mouse being outside, and
 * together they decide when the engine is told that the mouse is nowhere.
 */
namespace DeepDrill.Desktop;

/// <summary>Turns SDL's events, in window coordinates with y down, into the engine's, in device pixels with y up.</summary>
internal sealed class EventTranslator(Action<InputEvent> emit)
{
    private bool isButtonHeld;
    private bool isMouseOutside;

    public void Translate(in SDL_Event next, Vector2 windowSize, Vector2 pixelSize)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                emit(new MouseMove(ToScreen(next.motion.x, next.motion.y, windowSize, pixelSize)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isButtonHeld = next.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
                emit(new MouseButton(ToScreen(next.button.x, next.button.y, windowSize, pixelSize), isButtonHeld));
                // The release goes out first, at its true position, so a drag that ends outside is
                // dropped there before the mouse moves to nowhere.
                ForgetMouseIfGone();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER or SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                isMouseOutside = next.Type == SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE;
                ForgetMouseIfGone();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when next.wheel.y != 0:
                emit(new MouseWheel(next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                TranslateKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when next.text.GetText() is { } text:
                emit(new TextTyped(text));
                break;
            // ToPhase gives null for all but the four finger events, so the event is read as a
            // touch only when it is one.
            case var type when ToPhase(type) is { } phase:
                // Fingers are placed from 0 to 1, hence the extent of one: on 1280 by 720 pixels,
                // (0.25, 0.25) becomes (320, 540).
                var position = ToScreen(next.tfinger.x, next.tfinger.y, Vector2.One, pixelSize);
                emit(new TouchChange((long)next.tfinger.fingerID, position, phase));
                break;
        }
    }

    /// <summary>
    /// Flips y within the extent, then scales. In a window of 1280 by 720 with 2560 by 1440 pixels,
    /// (100, 20) turns into (100, 700) and then (200, 1400).
    /// </summary>
    private static Vector2 ToScreen(float x, float y, Vector2 extent, Vector2 pixelSize) =>
        new Vector2(x, extent.Y - y) * (pixelSize / extent);

    private static ETouchPhase? ToPhase(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => ETouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => ETouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => ETouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => ETouchPhase.Cancelled,
        _ => null,
    };

    /// <summary>
    /// Null drops the press. Typed characters don't depend on this table, as they come as text
    /// input events.
    /// </summary>
    private static EKey? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => EKey.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EKey.Enter,
        SDL_Keycode.SDLK_TAB => EKey.Tab,
        SDL_Keycode.SDLK_BACKSPACE => EKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EKey.Delete,
        SDL_Keycode.SDLK_LEFT => EKey.Left,
        SDL_Keycode.SDLK_RIGHT => EKey.Right,
        SDL_Keycode.SDLK_UP => EKey.Up,
        SDL_Keycode.SDLK_DOWN => EKey.Down,
        SDL_Keycode.SDLK_HOME => EKey.Home,
        SDL_Keycode.SDLK_END => EKey.End,
        SDL_Keycode.SDLK_A => EKey.A,
        SDL_Keycode.SDLK_B => EKey.B,
        SDL_Keycode.SDLK_C => EKey.C,
        SDL_Keycode.SDLK_S => EKey.S,
        SDL_Keycode.SDLK_V => EKey.V,
        SDL_Keycode.SDLK_X => EKey.X,
        _ => null,
    };

    private void TranslateKey(in SDL_KeyboardEvent press)
    {
        // A held Escape would close one screen after another.
        if (ToKey(press.key) is not { } key || (key == EKey.Escape && press.repeat))
            return;

        // Command on a Mac does the work of Ctrl elsewhere, and the engine sees one Control flag
        // for both.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        emit(new KeyPress(
            key,
            Shift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
            Control: (press.mod & control) != 0,
            Alt: (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));
    }

    // A drag goes on outside the window, and would leap if the mouse were nowhere before it ends.
    private void ForgetMouseIfGone()
    {
        // Either condition may be the last to come true, so this is checked after a left button
        // event and after the mouse crosses the window's edge.
        if (isMouseOutside && !isButtonHeld)
            emit(new MouseMove(Input.Nowhere));
    }
}
