using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Draws on the processor, straight into the window's own pixels when Skia knows their format.</summary>
sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    public string Name => "software";

    /// <remarks>
    /// The window's own pixels keep the last frame, so only the damage is drawn and shown again there. A frame that is
    /// not shown leaves the pixels changed, and the app then asks for the next one whole.
    /// </remarks>
    public void Present(Size size, Func<SKCanvas, bool> draw, SKRectI? damage = null)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            if (DrawConverted(target, draw))
                SDL_UpdateWindowSurface(window);
        }
        else if (damage is { IsEmpty: false } area && area.Right <= target->w && area.Bottom <= target->h)
        {
            if (!DrawInto(target, draw, area))
                return;
            var shown = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            SDL_UpdateWindowSurfaceRects(window, &shown, 1);
        }
        else if (DrawInto(target, draw))
        {
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static bool DrawInto(SDL_Surface* target, Func<SKCanvas, bool> draw, SKRectI? within = null)
    {
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, target->pixels, target->pitch);
        if (within is { } area)
            surface.Canvas.ClipRect(area);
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
