using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The game's one window. It starts SDL's video and shuts SDL down again.</summary>
sealed unsafe class GameWindow : IDisposable
{
    public static readonly Size MinimumSize = new(400, 480);

    static readonly Size PreferredSize = new(1536, 864);

    GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        Presenter = presenter;
        SDL_SetWindowMinimumSize(handle, MinimumSize.Width, MinimumSize.Height);
    }

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    public Size PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Pixels to one of the units in which SDL reports the pointer; above 1 on a high-density screen.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public bool IsOutOfSight => (SDL_GetWindowFlags(Handle)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>The time between two frames of the display that the window is on.</summary>
    public TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60));
        }
    }

    /// <summary>Opens the window with OpenGL when that can be had and is wanted, and with software drawing otherwise.</summary>
    public static GameWindow Open(Size? size, bool software)
    {
        StartVideo();
        var chosen = size ?? DefaultSize();
        var window = (software || !GlPresenter.IsWorthTrying ? null : TryOpenGl(chosen)) ?? OpenSoftware(chosen);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    public void Present(Func<SKCanvas, bool> draw, IReadOnlyList<SKRectI>? damage = null) => Presenter.Present(PixelSize, draw, damage);

    /// <summary>Takes the window off the screen, for the moments that a quit still needs.</summary>
    public void Hide() => SDL_HideWindow(Handle);

    public void SetIcon(SKBitmap icon)
    {
        using var straight = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var source = icon.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(AppInfo.Name, AppInfo.Version, AppInfo.Identifier);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNothing())
            throw new LaunchException("No display is available. Start Corvane from a graphical session.");
    }

    /// <summary>Lacking a display, SDL may settle for a driver that shows nothing. Only tests ask for that.</summary>
    static bool FellBackToNothing() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    static GameWindow? TryOpenGl(Size size)
    {
        GlPresenter.RequestBuffers();
        var handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
            return null;
        if (GlPresenter.TryCreate(handle) is { } presenter)
            return new(handle, presenter);
        SDL_DestroyWindow(handle);
        return null;
    }

    static GameWindow OpenSoftware(Size size)
    {
        var handle = Create(size, 0);
        return handle is null
            ? throw new LaunchException($"Cannot open a window: {SDL_GetError()}")
            : new(handle, new SoftwarePresenter(handle));
    }

    static SDL_Window* Create(Size size, SDL_WindowFlags flags) => SDL_CreateWindow(AppInfo.Name, size.Width, size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>The preferred size at the desktop's scale, shrunk to leave some of the desktop in view.</summary>
    static Size DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, 0.9f * Math.Min((float)room.w / PreferredSize.Width, (float)room.h / PreferredSize.Height));
        return Size.Round(PreferredSize * scale);
    }
}
