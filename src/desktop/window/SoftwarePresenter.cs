using System.Drawing;
using Corvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Draws on the processor, straight into the window's own pixels when Skia knows their format.</summary>
sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    /// <summary>More areas than this are not expected of the app; the frame is then drawn whole.</summary>
    const int MostAreas = 64;

    readonly BandedDrawing bands = new(BandedDrawing.BandsForThisMachine);

    public string Name => "software";

    /// <remarks>
    /// The window's own pixels keep the last frame, so only the damage is drawn and shown again there. A frame that is
    /// not shown may leave the pixels changed, and the app then asks for the next one whole.
    /// </remarks>
    public void Present(Size size, Func<SKCanvas, bool> draw, IReadOnlyList<SKRectI>? damage = null)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            if (DrawConverted(target, draw))
                SDL_UpdateWindowSurface(window);
        }
        else if (damage is { Count: > 0 and <= MostAreas } areas && Fits(areas, target))
        {
            if (!DrawInto(target, draw, areas))
                return;
            var shown = stackalloc SDL_Rect[areas.Count];
            for (int i = 0; i < areas.Count; i++)
                shown[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
            SDL_UpdateWindowSurfaceRects(window, shown, areas.Count);
        }
        else if (DrawInto(target, draw))
        {
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindowSurface(window);
        bands.Dispose();
    }

    /// <summary>Whether every area has pixels and lies within the surface.</summary>
    static bool Fits(IReadOnlyList<SKRectI> areas, SDL_Surface* target)
    {
        foreach (var area in areas)
        {
            if (area.Width <= 0 || area.Height <= 0 || area.Left < 0 || area.Top < 0 || area.Right > target->w || area.Bottom > target->h)
                return false;
        }
        return true;
    }

    bool DrawInto(SDL_Surface* target, Func<SKCanvas, bool> draw, IReadOnlyList<SKRectI>? within = null) =>
        bands.Draw(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul), (nint)target->pixels, target->pitch, within, draw);

    bool DrawConverted(SDL_Surface* target, Func<SKCanvas, bool> draw)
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
