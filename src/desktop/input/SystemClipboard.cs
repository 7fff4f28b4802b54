/*
 * Passes text straight to and from SDL, reading a null as empty text.
 */
using Corvane.Engine;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The desktop's clipboard.</summary>
sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
