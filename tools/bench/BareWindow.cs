using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Tools;

/// <summary>
/// The least a window of the game's kind can cost: SDL with Skia drawing in software, a ground and rows of cards as
/// bitmaps, drawn again only when the wheel scrolls them, and otherwise asleep until input comes, waking as often as
/// the game does. Run beside the game to compare processor and memory.
/// </summary>
static unsafe class BareWindow
{
    const int Width = 1536, Height = 864, Cards = 100, IdleMilliseconds = 100;

    public static void Run()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");
        var window = SDL_CreateWindow("Bare window", Width, Height, 0);
        if (window is null)
            throw new InvalidOperationException($"No window: {SDL_GetError()}");

        using var ground = Bitmap(Width, Height, 0, new SKColor(0x16, 0x1D, 0x36));
        using var card = Bitmap(176, 246, 12, SKColors.SteelBlue);
        Console.WriteLine($"bare window running, process {Environment.ProcessId}");
        float offset = 0;
        bool dirty = true, quit = false;
        long lastDrawn = 0;
        while (!quit)
        {
            SDL_Event report;
            while (SDL_PollEvent(&report))
            {
                switch (report.Type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT:
                        quit = true;
                        break;
                    case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                        offset = Math.Max(0, offset - report.wheel.y * 60);
                        dirty = true;
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                        dirty = true;
                        break;
                }
            }

            if (dirty)
            {
                Draw(window, ground, card, offset);
                (dirty, lastDrawn) = (false, Stopwatch.GetTimestamp());
            }

            // As the game does: the display's pace just after drawing, since more usually follows, and asleep after.
            if (Stopwatch.GetElapsedTime(lastDrawn) < TimeSpan.FromSeconds(0.2))
                SDL_Delay(16);
            else
                SDL_WaitEventTimeout(null, IdleMilliseconds);
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void Draw(SDL_Window* window, SKImage ground, SKImage card, float offset)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(format, target->pixels, target->pitch))
        {
            surface.Canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);
            for (int i = 0; i < Cards; i++)
            {
                float y = 100 + i / 7 * 264 - offset;
                if (y > -card.Height && y < Height)
                    surface.Canvas.DrawImage(card, 130 + i % 7 * 198, y, SKSamplingOptions.Default);
            }
        }

        SDL_UpdateWindowSurface(window);
    }

    static SKImage Bitmap(int width, int height, float radius, SKColor colour)
    {
        using var pixels = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        pixels.Canvas.DrawRoundRect(0, 0, width, height, radius, radius, paint);
        return pixels.Snapshot();
    }
}
