/*
 * Drains SDL's event queue and turns what it finds into calls on the engine's input queue, runtime
 * and device. Pump is the way in: it first brings SDL's text input in line with what the keyboard
 * wants, then hands events one by one to Handle. Positions go through the window's ToPicture on
 * the way, so the engine gets picture pixels with y up, whatever the window's size or bars. The
 * clipboard property stands apart from that path.
 */
using SDL;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>Passes the window's events on to the engine, and lends it the system's clipboard.</summary>
internal sealed unsafe class WindowEvents(GameWindow window) : IClipboard
{
    /// <summary>
    /// Both key cases in Handle look keys up here and drop what is missing, so a new key needs an
    /// entry. Keycodes follow the keyboard's layout: W is the key that types w, wherever it sits.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, KeyEnum> s_Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = KeyEnum.ESCAPE,
        [SDL_Keycode.SDLK_RETURN] = KeyEnum.RETURN,
        [SDL_Keycode.SDLK_KP_ENTER] = KeyEnum.KEYPAD_ENTER,
        [SDL_Keycode.SDLK_TAB] = KeyEnum.TAB,
        [SDL_Keycode.SDLK_SPACE] = KeyEnum.SPACE,
        [SDL_Keycode.SDLK_BACKSPACE] = KeyEnum.BACKSPACE,
        [SDL_Keycode.SDLK_DELETE] = KeyEnum.DELETE,
        [SDL_Keycode.SDLK_HOME] = KeyEnum.HOME,
        [SDL_Keycode.SDLK_END] = KeyEnum.END,
        [SDL_Keycode.SDLK_LEFT] = KeyEnum.LEFT,
        [SDL_Keycode.SDLK_RIGHT] = KeyEnum.RIGHT,
        [SDL_Keycode.SDLK_UP] = KeyEnum.UP,
        [SDL_Keycode.SDLK_DOWN] = KeyEnum.DOWN,
        [SDL_Keycode.SDLK_A] = KeyEnum.A,
        [SDL_Keycode.SDLK_C] = KeyEnum.C,
        [SDL_Keycode.SDLK_D] = KeyEnum.D,
        [SDL_Keycode.SDLK_P] = KeyEnum.P,
        [SDL_Keycode.SDLK_S] = KeyEnum.S,
        [SDL_Keycode.SDLK_V] = KeyEnum.V,
        [SDL_Keycode.SDLK_W] = KeyEnum.W,
        [SDL_Keycode.SDLK_X] = KeyEnum.X,
        [SDL_Keycode.SDLK_1] = KeyEnum.DIGIT_1,
        [SDL_Keycode.SDLK_2] = KeyEnum.DIGIT_2,
        [SDL_Keycode.SDLK_3] = KeyEnum.DIGIT_3,
    };

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Pump()
    {
        // SDL itself is asked for the current state, so a start or stop is sent only when the two
        // differ.
        if (Keyboard.IsTextWanted != SDL_TextInputActive(window.Handle))
            _ = Keyboard.IsTextWanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// The masks cover the left and right keys alike, and the GUI key (Command on a Mac) counts as
    /// CONTROL. Alt is ignored.
    /// </summary>
    private static KeyModifiersEnum ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiersEnum.SHIFT : KeyModifiersEnum.NONE)
        | (
            (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
                ? KeyModifiersEnum.CONTROL
                : KeyModifiersEnum.NONE
        );

    /// <summary>
    /// Keeps the low 31 bits of a 64-bit id, so the result is never negative: 0x100000005 becomes
    /// 5.
    /// </summary>
    private static int IdOf(in SDL_TouchFingerEvent finger) => (int)((ulong)finger.fingerID & int.MaxValue);

    /// <summary>
    /// SDL gives fingers as fractions of the window, while ToPicture takes pointer units: 0.5
    /// across a window 540 wide is 270.
    /// </summary>
    private Vector2 PlaceOf(in SDL_TouchFingerEvent finger) =>
        window.ToPicture(finger.x * window.Size.X, finger.y * window.Size.Y);

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            // Open turns off SDL's quit on the last window's closing, so a close request must end
            // the run here.
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.QuitNow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                Runtime.SetPaused(true);
                break;
            // A minimised window can come back maximised, so that ends the pause too.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
            or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Runtime.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Runtime.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Vector2 pointer = window.ToPicture(e.motion.x, e.motion.y);
                // Maps the picture's width to -1..1: at a width of 540, x = 405 gives 0.5. Over
                // the side bars x falls outside the picture, hence the clamp.
                Device.Tilt = Math.Clamp(2 * pointer.X / window.Display.Width - 1, -1, 1);
                InputQueue.PointerMove(pointer);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(window.ToPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(window.ToPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(window.ToPicture(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            // Open also stops SDL from repeating touches as mouse events, or a tap would arrive
            // twice.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                InputQueue.PointerDown(PlaceOf(e.tfinger), IdOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                InputQueue.PointerMove(PlaceOf(e.tfinger), IdOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                InputQueue.PointerUp(PlaceOf(e.tfinger), IdOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                InputQueue.PointerCancel(IdOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when s_Keys.TryGetValue(e.key.key, out KeyEnum key):
                InputQueue.KeyDown(key, ModifiersOf(e.key.mod), e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when s_Keys.TryGetValue(e.key.key, out KeyEnum key):
                InputQueue.KeyUp(key);
                break;
            // Text comes apart from key events, so one press of A can give both a KeyDown and a
            // Text.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
        }
    }
}
