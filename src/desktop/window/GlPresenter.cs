using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Draws through OpenGL into the window's back buffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const int StencilBits = 8;
    const long TextureBudget = 64 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    public string Name => "OpenGL";

    /// <summary>False on Linux without a graphics device, where merely asking would load all of Mesa's emulation.</summary>
    public static bool IsWorthTrying =>
        !OperatingSystem.IsLinux() || EmulationIsWanted || Array.Exists(["/dev/dri", "/dev/nvidiactl", "/dev/dxg"], Path.Exists);

    // The emulation is slower than drawing in software and takes twice the memory, so it is used only when asked for.
    static bool EmulationIsWanted => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not null;

    /// <summary>Asks for the buffers that Skia needs. Call it before the window is made.</summary>
    public static void RequestBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use, or only an emulation of it.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = IsEmulated() ? null : GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        skia.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        return new(window, context, skia);
    }

    // The back buffer's pixels are lost at each swap, so every frame is drawn whole.
    public void Present(Size size, Func<SKCanvas, bool> draw, IReadOnlyList<SKRectI>? damage = null)
    {
        if (target is null || target.Width != size.Width || target.Height != size.Height)
        {
            ReleaseSurface();
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new(size.Width, size.Height, 0, StencilBits, backBuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface is null)
            return;

        bool whole = draw(surface.Canvas);
        skia.Flush();
        if (whole)
            SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    static bool IsEmulated()
    {
        const uint renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return getString is not null && !EmulationIsWanted
            && Marshal.PtrToStringUTF8(getString(renderer))?.Split(' ')[0] is "llvmpipe" or "softpipe";
    }

    // GLX gives an address for any name at all, and Skia would call the made-up EGL functions.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
