/*
 * Compares what the router reports with the cursor, focus and caret area last passed on, and calls
 * SDL where they differ. The frame loop runs Update after the app's step, so the system follows
 * that step's hover and focus. The two system cursors are created with the object and live until
 * Dispose.
 */
using Corvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Keeps the system's mouse cursor and input method in step with what is hovered and what has the focus.</summary>
sealed unsafe class InputFeedback(InputRouter input, GameWindow window) : IDisposable
{
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    Cursor cursor = Cursor.Arrow;
    IKeyboardTarget? focus;
    Rect caret;

    public void Update()
    {
        if (cursor != input.Cursor)
            Show(input.Cursor);
        // Placed before Follow starts text input, so that a newly focused field opens with its own
        // caret area already set.
        if (input.Focus is { } typing && caret != typing.CaretArea)
            PlaceInputMethod(typing.CaretArea);
        if (focus != input.Focus)
            Follow(input.Focus);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(beam);
    }

    void Show(Cursor wanted)
    {
        cursor = wanted;
        SDL_SetCursor(wanted == Cursor.Hand ? hand : wanted == Cursor.Text ? beam : SDL_GetDefaultCursor());
    }

    void Follow(IKeyboardTarget? target)
    {
        // Stopping also drops a half-composed word, which must not follow the focus into another field.
        if (focus is not null)
            SDL_StopTextInput(window.Handle);
        if (target is not null)
            SDL_StartTextInput(window.Handle);
        focus = target;
    }

    void PlaceInputMethod(Rect area)
    {
        caret = area;
        // The caret is in pixels from the bottom, SDL's area in window units from the top, so its
        // y comes from the upper edge: at density 2, with a height of 1000 and YMax 900, y is 50.
        var density = window.PixelDensity;
        var place = new SDL_Rect
        {
            x = (int)(area.XMin / density),
            y = (int)((Screen.Height - area.YMax) / density),
            w = (int)MathF.Ceiling(area.Width / density),
            h = (int)MathF.Ceiling(area.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &place, 0);
    }
}
