using Corvane.Art;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Keeps the splash in the window, and the window responsive, until the game can start.</summary>
sealed unsafe class SplashLoop(GameWindow window)
{
    const int PollMilliseconds = 5;

    public void Draw() => window.Present(canvas =>
    {
        Splash.Paint(canvas, canvas.DeviceClipBounds);
        return true;
    });

    /// <summary>False when the player closed the window first.</summary>
    public bool RunUntil(Task work)
    {
        SDL_Event report;
        while (!work.IsCompleted)
        {
            if (!SDL_WaitEventTimeout(&report, PollMilliseconds))
                continue;
            if (report.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            if (report.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                Draw();
        }
        return true;
    }
}
