using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The running app's screen, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    static readonly AppLocal<AutoRotation> autoRotation = new(() => AutoRotation.Any);
    static readonly AppLocal<DeviceOrientation> orientation = new(() => DeviceOrientation.Unknown);

    public static int Width => App.Current.ScreenWidth;

    public static int Height => App.Current.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    public static Rect SafeArea => Bounds;

    /// <summary>A window does not turn, so this is only kept for a host that can.</summary>
    public static AutoRotation AutoRotation { get => autoRotation.Value; set => autoRotation.Value = value; }

    /// <inheritdoc cref="AutoRotation"/>
    public static DeviceOrientation RequestedOrientation { get => orientation.Value; set => orientation.Value = value; }

    /// <summary>The whole scene as it is now, drawn in software.</summary>
    public static SKImage Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        App.Current.Renderer.Draw(surface.Canvas, App.Current.Stage, new(Width, Height));
        return surface.Snapshot();
    }

    /// <summary>The pixels of an area of the scene as it is now, as far as it lies on the screen.</summary>
    public static Texture Read(Rect area)
    {
        int left = Math.Clamp((int)MathF.Round(area.XMin), 0, Width - 1);
        int top = Math.Clamp((int)MathF.Round(Height - area.YMax), 0, Height - 1);
        int right = Math.Clamp((int)MathF.Round(area.XMax), left + 1, Width);
        int bottom = Math.Clamp((int)MathF.Round(Height - area.YMin), top + 1, Height);
        using var whole = Snapshot();
        using var surface = SKSurface.Create(new SKImageInfo(right - left, bottom - top));
        surface.Canvas.DrawImage(whole, -left, -top, SKSamplingOptions.Default);
        return Texture.FromImage(surface.Snapshot());
    }
}
