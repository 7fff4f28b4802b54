using System.Diagnostics;
using Corvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>
/// Steps the app in real time. While something moves it keeps pace with the display; otherwise it sleeps until input comes,
/// waking only often enough for the game's timers (<see cref="FramePace"/>).
/// </summary>
sealed unsafe class FrameLoop(App app, GameWindow window) : IDisposable
{
    /// <summary>How long the player leaves the game alone before the memory that the last screens left behind is given back.</summary>
    static readonly TimeSpan RestBeforeTrim = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How much must have been allocated since memory was last given back for a collection to be worth its pause: little
    /// once the player has done something, much more while only the game's own timers run.
    /// </summary>
    const long TrimWorthAfterInput = 1 << 20, TrimWorthAlone = 16 << 20;

    /// <summary>How long a quit waits, at most, for what it must see through, such as a claim that quitting sends.</summary>
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(3);

    readonly InputTranslator input = new(app.Input);
    readonly InputFeedback feedback = new(app.Input, window);
    readonly AudioDevice audio = new(AudioMixer.Current);
    readonly Func<SKCanvas, bool> draw = app.DrawAhead;
    readonly bool logLongFrames = app.Platform.DevMode;
    readonly FrameTimes? frameTimes = FrameTimes.FromEnvironment();
    readonly FramePace pace = new();
    readonly long started = Stopwatch.GetTimestamp();
    long lastInput, allocatedAtTrim;
    bool inputSinceTrim, drew;

    public void Run()
    {
        FollowWindow();
        var previous = Stopwatch.GetTimestamp();
        while (!app.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            RunFrame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;
            Rest(start);
        }

        // The player is done: what still has to reach the server goes on out of sight.
        window.Hide();
        app.Minimised = true;
        var quitAt = Stopwatch.GetTimestamp();
        WindDown(() => Stopwatch.GetElapsedTime(quitAt), () =>
        {
            var start = Stopwatch.GetTimestamp();
            RunFrame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;
            SDL_DelayNS(1_000_000);
        });
    }

    /// <summary>
    /// Runs frames after a quit while something holds it (<see cref="QuitHolds"/>), for at most <see cref="QuitGrace"/>.
    /// The app drops the input of those frames; what they deliver (a reply that was out) may still send more, as an escrow
    /// does its claim. Other work that is out, a picture or a poll, is not waited for.
    /// </summary>
    internal static void WindDown(Func<TimeSpan> sinceQuit, Action frame)
    {
        while (QuitHolds.Any && sinceQuit() < QuitGrace)
            frame();
    }

    public void Dispose()
    {
        frameTimes?.Dispose();
        audio.Dispose();
        feedback.Dispose();
    }

    void RunFrame(float seconds)
    {
        SDL_Event report;
        while (SDL_PollEvent(&report))
            Handle(report);

        long start = Stopwatch.GetTimestamp();
        app.Step(seconds);
        feedback.Update();
        long stepped = Stopwatch.GetTimestamp();
        drew = app.NeedsRedraw;
        if (drew)
            window.Present(draw, app.DamagedAreas);
        audio.Update();
        if (logLongFrames)
            ReportLongFrame(start, stepped, Stopwatch.GetTimestamp());
        frameTimes?.Add(start, stepped, Stopwatch.GetTimestamp(), drew);
    }

    /// <summary>With the developer tools on, a frame that missed the display's next refresh is logged, with what it spent.</summary>
    void ReportLongFrame(long start, long stepped, long end)
    {
        if (Stopwatch.GetElapsedTime(start, end) is var frame && frame <= window.RefreshInterval)
            return;

        Log.Info(FormattableString.Invariant(
            $"Long frame: {frame.TotalMilliseconds:0.0} ms, {Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds:0.0} ms of it stepping and {Stopwatch.GetElapsedTime(stepped, end).TotalMilliseconds:0.0} ms drawing"));
    }

    void Rest(long frameStart)
    {
        var busy = app.Input.HasPendingInput || Background.IsBusy || app.IsPaintingAhead || app.IsTweening;
        if (pace.RestAfter(Stopwatch.GetElapsedTime(started), drew, busy, app.NextChangeIn) is { } rest)
        {
            if (TrimDue(Stopwatch.GetElapsedTime(lastInput), inputSinceTrim, GC.GetTotalAllocatedBytes() - allocatedAtTrim))
                Trim();
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(rest.TotalMilliseconds));
        }
        else if (window.RefreshInterval - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } left)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }

    /// <summary>Whether the game, resting after enough work, should give back the memory that the work left behind.</summary>
    static bool TrimDue(TimeSpan sinceInput, bool inputSinceTrim, long allocatedSinceTrim) =>
        sinceInput >= RestBeforeTrim && allocatedSinceTrim >= (inputSinceTrim ? TrimWorthAfterInput : TrimWorthAlone);

    /// <summary>
    /// Collects the garbage of the screens just left and hands the space back, with the native heaps' free pages, while
    /// nothing is asked of the game. Left to itself the collector would keep the space until the heaps fill again, and
    /// the youngest generation alone takes most of the processor's cache, tens of megabytes on some.
    /// </summary>
    void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        (allocatedAtTrim, inputSinceTrim) = (GC.GetTotalAllocatedBytes(), false);
    }

    void Handle(in SDL_Event report)
    {
        lastInput = Stopwatch.GetTimestamp();
        pace.Heard(Stopwatch.GetElapsedTime(started));
        inputSinceTrim = true;
        switch (report.Type)
        {
            case SDL_EVENT_QUIT:
                app.QuitRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(report.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
                or SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_HIDDEN or SDL_EVENT_WINDOW_OCCLUDED
                or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_RESTORED:
                FollowWindow();
                break;
            default:
                input.Translate(report);
                break;
        }
    }

    /// <summary>Tells the app the window's size and visibility, which also asks for a new frame.</summary>
    void FollowWindow()
    {
        var size = window.PixelSize;
        app.Resize(size.Width, size.Height);
        app.Minimised = window.IsOutOfSight;
        input.Fit(new(app.ScreenWidth, app.ScreenHeight), window.PixelDensity);
    }
}
