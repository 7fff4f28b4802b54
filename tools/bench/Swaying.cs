using System.Diagnostics;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>A view that sways to and fro, some frames at a time, each time going on from where it stopped.</summary>
sealed class Swaying(HeadlessPlayer player, FrameMeter meter, ScrollView view)
{
    const float Reach = 2000;

    readonly float reach = Math.Min(view.Overflow.Y, Reach);
    readonly float from = Math.Min(view.Offset.Y, view.Overflow.Y - Math.Min(view.Overflow.Y, Reach));
    int frame;

    /// <summary>Whole frames, step and drawing together, in milliseconds.</summary>
    public List<double> Frames(int count) => meter.Measure(() =>
    {
        for (int i = 0; i < count; i++, frame++)
        {
            view.Content.LocalPosition = new(0, from + reach * Ease.InOutSine(frame / 60f), 0);
            player.Step();
        }
    });
}

/// <summary>A pack of so many cards in a game of its own, signed in and swaying.</summary>
sealed class SwayingPack : IDisposable
{
    static readonly string[] Kinds = ["Snail", "Tulip", "Herring", "Dolphin", "Tawny Owl"];

    readonly ServerThread answering;
    readonly HeadlessPlayer player;
    readonly FrameMeter meter;
    readonly Swaying swaying;

    public SwayingPack(int cards, BenchSize size)
    {
        var server = new TestServer(realPictures: true);
        server.Player.SetPack([.. Enumerable.Range(0, cards).Select(i => (Server.CardSpec)Kinds[i % Kinds.Length])]);
        answering = new ServerThread(server);
        player = BenchCommand.Launch(server, answering, size);
        meter = new FrameMeter(player);
        player.SignInAsReturningGuest().Wait(3);
        swaying = new Swaying(player, meter, BenchCommand.PackScroll(player));
    }

    public List<double> Frames(int count) => swaying.Frames(count);

    public void Dispose()
    {
        meter.Dispose();
        player.Dispose();
        answering.Dispose();
    }
}

/// <summary>A vertical list of so many rows on a stage of its own, scrolled to its middle and swaying.</summary>
sealed class SwayingList : IDisposable
{
    readonly HeadlessPlayer player;
    readonly FrameMeter meter;
    readonly Swaying swaying;

    public SwayingList(int rows, BenchSize size)
    {
        VerticalListAdapter list = null!;
        player = HeadlessPlayer.OnStage(() => Lists.Vertical(out list).Fill()).Resize(size.Width, size.Height);
        meter = new FrameMeter(player);
        list.ShowList(Enumerable.Range(0, rows).Select(i => (object)new ProtoGenericListItem($"Row {i:00000}")).ToList());
        player.Step();
        list.ScrollToIndex(rows / 2);
        swaying = new Swaying(player, meter, list.Scroll);
    }

    public List<double> Frames(int count) => swaying.Frames(count);

    public void Dispose()
    {
        meter.Dispose();
        player.Dispose();
    }
}

/// <summary>
/// Bare Skia drawing one background and some cards, each as one bitmap, in rows as wide as the screen, moving a little
/// from frame to frame. It is drawn as the game's frames are, in bands on as many threads as a frame of that size takes,
/// so that a ratio to it compares like with like at every size: the floor measures the machine and stays the same
/// whatever the game does.
/// </summary>
sealed class FloorDrawing : IDisposable
{
    const int Left = 130, Across = 198, Down = 214;

    readonly SKSurface surface;
    readonly BandedDrawing bands = new(BandedDrawing.BandsForThisMachine);
    readonly SKImage background;
    readonly List<SKImage> faces;
    readonly int columns;
    readonly Func<SKCanvas, bool> draw;
    int frame;

    public FloorDrawing(int cards, BenchSize size)
    {
        surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        background = Bitmap(new(size.Width, size.Height), 0);
        faces = [.. Enumerable.Range(0, cards).Select(_ => Bitmap(Metrics.Card, CardGeometry.Radius))];
        columns = Math.Max(1, (size.Width - Left) / Across);
        draw = Draw;
    }

    /// <summary>The drawing's own time, in milliseconds.</summary>
    public List<double> Frames(int count)
    {
        List<double> frames = [];
        for (int i = 0; i < count; i++, frame++)
        {
            long start = Stopwatch.GetTimestamp();
            using var pixels = surface.PeekPixels();
            bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, null, draw);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return frames;
    }

    public void Dispose()
    {
        faces.ForEach(face => face.Dispose());
        background.Dispose();
        bands.Dispose();
        surface.Dispose();
    }

    bool Draw(SKCanvas canvas)
    {
        canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
        foreach (var (index, face) in faces.Index())
            canvas.DrawImage(face, Left + index % columns * Across, index / columns * Down + frame % 16, SKSamplingOptions.Default);
        return true;
    }

    static SKImage Bitmap(Vector2 size, float radius)
    {
        using var pixels = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var paint = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
        pixels.Canvas.DrawRoundRect(0, 0, size.X, size.Y, radius, radius, paint);
        return pixels.Snapshot();
    }
}
