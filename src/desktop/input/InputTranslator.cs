/*
 * Takes the events that the frame loop does not handle itself and passes them to the router as
 * pointer, wheel, key, text and touch calls. Fit must run before positions mean anything, and
 * again when the window's size or density changes, because mouse and finger positions are computed
 * from what it stored. Events that match no case are dropped. Touches also depend on the finger
 * list, which carries a finger's number from its first contact to its last.
 */
using System.Numerics;
using Corvane.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Corvane.Desktop;

/// <summary>Turns SDL's input events into the engine's: window units from the top become pixels from the bottom.</summary>
sealed class InputTranslator(InputRouter input)
{
    /// <summary>
    /// The index is the engine's number for the finger, and null marks a free one. Entries are
    /// never removed, since that would renumber the fingers still down.
    /// </summary>
    readonly List<SDL_FingerID?> fingers = [];
    Vector2 screen;
    float density = 1;

    public void Fit(Vector2 sizeInPixels, float pixelDensity) => (screen, density) = (sizeInPixels, pixelDensity);

    public void Translate(in SDL_Event report)
    {
        switch (report.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToScreen(report.motion.x, report.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(ToScreen(report.button.x, report.button.y), report.button.clicks, HeldModifiers);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(ToScreen(report.button.x, report.button.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new(report.wheel.x, report.wheel.y), HeldModifiers);
                break;
            // A key without a mapping, or a repeat that is not wanted, fails the condition and is
            // dropped here. Typed characters arrive separately as text input.
            case SDL_EVENT_KEY_DOWN when ToKey(report.key) is { } key && Repeats(report.key, key):
                input.KeyDown(key, ToModifiers(report.key.mod));
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Text(report.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(report.edit.GetText() ?? "");
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(report.tfinger);
                break;
        }
    }

    static KeyModifiers HeldModifiers => ToModifiers(SDL3.SDL_GetModState());

    /// <summary>
    /// At density 2 in a window 1200 pixels high, the point (100, 50) becomes (200, 1100).
    /// </summary>
    Vector2 ToScreen(float x, float y) => new(x * density, screen.Y - y * density);

    /// <summary>A held key goes on editing a text, but must not close dialog after dialog or send a message twice.</summary>
    bool Repeats(in SDL_KeyboardEvent press, Key key) =>
        !press.repeat || (input.Focus is not null && key is not (Key.Return or Key.Escape or Key.Backquote));

    void Touch(in SDL_TouchFingerEvent finger)
    {
        var phase = finger.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        // A finger whose start was not seen, or that has already ended, gives -1 and is ignored.
        var slot = phase == TouchPhase.Began ? TakeSlot(finger.fingerID) : fingers.IndexOf(finger.fingerID);
        if (slot < 0)
            return;
        // The number is free for the next finger from here on, while the local copy still reports
        // this one's end.
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            fingers[slot] = null;
        // SDL gives finger positions as fractions of the window, so they scale by the size in
        // pixels and the density plays no part: y 0.25 in a height of 1200 becomes 900.
        input.Touch(slot, phase, new Vector2(finger.x, 1 - finger.y) * screen);
    }

    /// <summary>The system's finger identifiers are arbitrary 64-bit values; the engine's are the lowest free numbers.</summary>
    int TakeSlot(SDL_FingerID finger)
    {
        // The list grows only when no entry is free. With fingers 0 and 1 down, lifting 0 lets the
        // next finger take 0 while the other stays 1.
        if (!fingers.Contains(null))
            fingers.Add(null);
        var slot = fingers.IndexOf(null);
        fingers[slot] = finger;
        return slot;
    }

    /// <summary>
    /// The masks cover the left and right keys, and either one is enough. The GUI key, Command on a
    /// Mac, counts as Control, so shortcuts work with both.
    /// </summary>
    static KeyModifiers ToModifiers(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : 0);

    static Key? ToKey(in SDL_KeyboardEvent press) => press.key switch
    {
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        SDLK_Z => Key.Z,

        // By position, because many layouts have no such character.
        _ => press.scancode == SDL_Scancode.SDL_SCANCODE_GRAVE ? Key.Backquote : null,
    };
}
