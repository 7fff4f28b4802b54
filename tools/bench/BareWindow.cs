using System.Diagnostics;
using Corvane.Desktop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Tools;

/// <summary>
/// The least a window of the game's kind can cost: SDL with Skia drawing in software, a ground and rows of cards as
/// bitmaps, drawn again only while the wheel scrolls them, and otherwise asleep until input comes, waking as often as
/// the game does. The wheel eases as the game's lists do, each notch followed over a few frames at the display's pace,
/// so that it draws as many frames as the game does for the same notches. Run beside the game to compare processor and
/// memory. A line "wheel ROUNDS" on its standard input turns its wheel by itself, as the window tours turn the game's in
/// the same seconds (<see cref="WheelRound"/>); its frames are written down as the game's are (<see cref="FrameTimes"/>).
/// </summary>
static unsafe class BareWindow
{
    // As many cards as the pack that the window tours scroll.
    const int Cards = 1000, IdleMilliseconds = 100;

    /// <summary>A round of the wheel: so many notches down, one apart, a pause, as many up and a pause.</summary>
    public const int WheelNotches = 10, WheelApartMilliseconds = 150;

    // As the game's scrolling lists: how far a notch goes, and how fast the view catches up with where it is going.
    const float WheelStep = 96, WheelCatchUpRate = 22;
    const int Left = 130, Top = 100, Across = 198, Down = 264;

    static readonly TimeSpan Afterglow = TimeSpan.FromSeconds(0.2);

    public static void Run(BenchSize size)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");
        var window = SDL_CreateWindow("Bare window", size.Width, size.Height, 0);
        if (window is null)
            throw new InvalidOperationException($"No window: {SDL_GetError()}");

        using var ground = Bitmap(size.Width, size.Height, 0, new SKColor(0x16, 0x1D, 0x36));
        using var card = Bitmap(176, 246, 12, SKColors.SteelBlue);
        int columns = Math.Max(1, (size.Width - Left) / Across);
        float most = Math.Max(0, Top + (Cards + columns - 1) / columns * Down - size.Height);
        var refresh = RefreshInterval(window);
        using var frameTimes = FrameTimes.FromEnvironment();
        new Thread(TakeOrders) { IsBackground = true, Name = "Orders" }.Start();
        Console.WriteLine($"bare window running, process {Environment.ProcessId}");
        float offset = 0, remaining = 0;
        bool dirty = true, quit = false;
        long lastDrawn = 0, previous = Stopwatch.GetTimestamp();
        while (!quit)
        {
            long start = Stopwatch.GetTimestamp();
            float seconds = (float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds;
            previous = start;
            SDL_Event report;
            while (SDL_PollEvent(&report))
            {
                switch (report.Type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT:
                        quit = true;
                        break;
                    case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                        remaining = Math.Clamp(offset + remaining - report.wheel.y * WheelStep, 0, most) - offset;
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                        dirty = true;
                        break;
                }
            }

            // Timed from here, as the game times its frames: after the events are taken.
            long frameStart = Stopwatch.GetTimestamp();
            if (remaining != 0)
            {
                float step = Math.Abs(remaining) < 1 ? remaining : remaining * (1 - MathF.Exp(-WheelCatchUpRate * seconds));
                (offset, remaining, dirty) = (offset + step, remaining - step, true);
            }

            long stepped = Stopwatch.GetTimestamp();
            bool drawn = dirty;
            if (dirty)
            {
                Draw(window, ground, card, columns, offset);
                (dirty, lastDrawn) = (false, Stopwatch.GetTimestamp());
            }

            frameTimes?.Add(frameStart, stepped, Stopwatch.GetTimestamp(), drawn);

            // As the game does: the display's pace while moving and just after drawing, since more usually follows, and
            // asleep after.
            if (remaining != 0 || Stopwatch.GetElapsedTime(lastDrawn) < Afterglow)
            {
                if (refresh - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
                    SDL_DelayNS((ulong)left.TotalNanoseconds);
            }
            else
            {
                SDL_WaitEventTimeout(null, IdleMilliseconds);
            }
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Turns the wheel as each line of the standard input asks, until the input ends.</summary>
    static void TakeOrders()
    {
        while (Console.ReadLine() is { } order)
        {
            if (order.Split(' ') is ["wheel", var count] && int.TryParse(count, out int rounds))
            {
                for (int round = 0; round < rounds; round++)
                    WheelRound();
            }
        }
    }

    /// <summary>One round of the wheel, as the window tours turn the game's: the events that a mouse's wheel brings.</summary>
    static void WheelRound()
    {
        foreach (int notch in (int[])[-1, 1])
        {
            for (int i = 0; i < WheelNotches; i++)
            {
                if (i > 0)
                    Thread.Sleep(WheelApartMilliseconds);
                var report = new SDL_Event { wheel = { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = notch } };
                SDL_PushEvent(&report);
            }

            Thread.Sleep(WheelApartMilliseconds);
        }
    }

    static TimeSpan RefreshInterval(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60));
    }

    static void Draw(SDL_Window* window, SKImage ground, SKImage card, int columns, float offset)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(format, target->pixels, target->pitch))
        {
            surface.Canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);

            // On whole pixels, as the game places its pictures.
            for (int i = 0; i < Cards; i++)
            {
                float y = MathF.Round(Top + i / columns * Down - offset);
                if (y > -card.Height && y < target->h)
                    surface.Canvas.DrawImage(card, Left + i % columns * Across, y, SKSamplingOptions.Default);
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
