using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Draws on the processor, straight into the window's own pixels when Skia knows their format.</summary>
sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    public string Name => "software";

    public void Present(Size size, Func<SKCanvas, bool> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        bool whole = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? DrawInto(target, draw)
            : DrawConverted(target, draw);
        if (whole)
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static bool DrawInto(SDL_Surface* target, Func<SKCanvas, bool> draw)
    {
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, target->pixels, target->pitch);
        return draw(surface.Canvas);
    }

    static bool DrawConverted(SDL_Surface* target, Func<SKCanvas, bool> draw)
    {
        var draft = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (draft is null)
            return false;
        try
        {
            bool whole = DrawInto(draft, draw);
            if (whole)
                SDL_BlitSurface(draft, null, target, null);
            return whole;
        }
        finally
        {
            SDL_DestroySurface(draft);
        }
    }
}
