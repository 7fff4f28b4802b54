using Corvane.Art;
using SkiaSharp;

namespace Corvane.Server;

/// <summary>A picture of the asset host, painted when it is first asked for and then kept for the whole process.</summary>
sealed class Picture(SKSizeI size, Action<SKCanvas, SKRect> painter)
{
    const int PlaceholderShrink = 16;

    readonly Lazy<ServerReply> painted = new(() => Png(size.Width, size.Height, painter));
    readonly Lazy<ServerReply> placeholder = new(() =>
        Png(size.Width / PlaceholderShrink, size.Height / PlaceholderShrink, (canvas, _) => canvas.Clear(SKColors.Gray)));

    public SKSizeI Size => size;

    public ServerReply Reply(ServerOptions options) => (options.PlaceholderPictures ? placeholder : painted).Value;

    static ServerReply Png(int width, int height, Action<SKCanvas, SKRect> painter) =>
        new(Painting.ToPng(width, height, painter), "image/png");
}
