/*
 * Translates SDL events into InputFeed calls and the application's focus flag. Feed handles one
 * event at a time and keeps no state; ToButton and ToKey map SDL's codes to the engine's, and
 * kinds of event without a case are ignored. Pointer positions are scaled from window units to
 * pixels before the letterbox turns them into picture coordinates: at density 2, (100, 50) goes in
 * as (200, 100).
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Vexar.Engine.Sdl;

/// <summary>Passes mouse and keyboard events on to the engine. SDL reports a finger as the mouse.</summary>
internal static class DeviceInput
{
    public static void Feed(in SDL_Event e, Letterbox picture, float pixelDensity)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MovePointer(picture.ToPicture(new Vector2(e.motion.x, e.motion.y) * pixelDensity));
                break;
            // A button that ToButton does not know fails the guard, so its event does nothing. The
            // pointer is moved first, so that the press or release happens where the event says.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button:
                InputFeed.MovePointer(picture.ToPicture(new Vector2(e.button.x, e.button.y) * pixelDensity));
                InputFeed.SetButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                InputFeed.SetKey(ToKey(e.key.key), e.key.down);
                break;
            // Text comes separately from key presses, so typed characters do not depend on ToKey.
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
            // The release of a key held now may go to another window, so everything is let go
            // here. HasFocus is left alone: only minimizing clears it.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.ReleaseAll();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                Application.HasFocus = false;
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Application.HasFocus = true;
                break;
        }
    }

    private static PointerButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    /// <summary>
    /// The ranges count on both enums running in step: SDLK_C is 2 past SDLK_A and gives Key.A + 2,
    /// so reordering Key's letters, digits or function keys breaks them. Keypad 0 has its own arm
    /// because SDL numbers it after keypad 9. Command acts as Control on macOS only; elsewhere that
    /// key gives None, like any unlisted one.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Digit1 + (int)(code - SDLK_KP_1),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_KP_0 => Key.Digit0,
            SDLK_SPACE => Key.Space,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_MINUS => Key.Minus,
            SDLK_EQUALS => Key.Equals,
            SDLK_GRAVE => Key.Backquote,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => Key.None,
        };
}
