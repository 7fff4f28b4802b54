using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>
/// Measures the real game, drawn in software at 1536 x 864. The local server answers inside the frames here, so they
/// are if anything longer than in the window.
/// </summary>
static class BenchCommand
{
    const int ScrollFrames = 600;
    const int IdleSteps = 600;
    const int WarmingTours = 5;
    const int AllTours = 50;

    public static Command Create()
    {
        var command = new Command("bench", "Measure frame times and memory");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        MeasureGame();
        ListFrame(100);
        Print("list_10000_vs_100", ListFrame(10_000) / ListFrame(100));
    }

    static void MeasureGame()
    {
        var server = new TestServer(realPictures: true);
        server.Player.FillPack();

        // With room for one card and one draw, the arcade opens without notices.
        server.Player.SetPack([.. server.Player.Pack.Skip(1)]);
        using var player = HeadlessPlayer.Launch(server).SignInAsReturningGuest().Wait(3);
        using var meter = new FrameMeter(player);

        var pack = player.Find<PackDisplayBase>().Node.GetInChildren<ScrollView>()!;
        int cards = player.FindAll<BaseCard>().Count(card => card.Node.WorldRect.Overlaps(pack.Viewport.WorldRect));
        double scroll = ScrollFrame(player, meter, pack), floor = FloorFrame(cards);
        Print("floor_frame_ms", floor);
        Print("scroll_frame_ms", scroll);
        Print("scroll_vs_floor", scroll / floor);

        player.Wait(2);
        Print("idle_frames_drawn", meter.Measure(() => player.Run(IdleSteps * TestApp.FrameSeconds)).Count);

        TakeTours(player, WarmingTours - 1);
        var tour = meter.Measure(() => TakeTours(player, 1));
        Print("tour_frames_drawn", tour.Count);
        Print("longest_frame_ms", tour.Max());
        Print("worst_frame_vs_median", FrameMeter.Percentile(tour, 99) / scroll);

        long warm = LiveHeap(player, meter);
        TakeTours(player, AllTours - WarmingTours);
        Print("heap_growth_percent", 100.0 * (LiveHeap(player, meter) - warm) / warm);
    }

    static void TakeTours(HeadlessPlayer player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.Server.Player.Draws = 1;
            Tour.Take(player);
        }
    }

    static long LiveHeap(HeadlessPlayer player, FrameMeter meter)
    {
        player.LogLines.Clear();
        meter.Frames.Clear();
        meter.Frames.TrimExcess();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static double ListFrame(int rows)
    {
        VerticalListAdapter list = null!;
        using var player = HeadlessPlayer.OnStage(() => Lists.Vertical(out list).Fill());
        using var meter = new FrameMeter(player);
        list.ShowList(Enumerable.Range(0, rows).Select(i => (object)new ProtoGenericListItem($"Row {i:00000}")).ToList());
        player.Step();
        list.ScrollToIndex(rows / 2);
        return ScrollFrame(player, meter, list.Scroll);
    }

    /// <summary>The median frame while a view sways to and fro, after a first round that warms the code.</summary>
    static double ScrollFrame(HeadlessPlayer player, FrameMeter meter, ScrollView view)
    {
        float reach = Math.Min(view.Overflow.Y, 2000), from = Math.Min(view.Offset.Y, view.Overflow.Y - reach);
        Sway();
        return FrameMeter.Percentile(meter.Measure(Sway), 50);

        void Sway()
        {
            for (int frame = 0; frame < ScrollFrames; frame++)
            {
                view.Content.LocalPosition = new(0, from + reach * Ease.InOutSine(frame / 60f), 0);
                player.Step();
            }
        }
    }

    /// <summary>Bare Skia drawing one background and some cards, each as one bitmap.</summary>
    static double FloorFrame(int cards)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var background = Bitmap(Screen.Size, 0);
        var faces = Enumerable.Range(0, cards).Select(_ => Bitmap(Metrics.Card, CardGeometry.Radius)).ToList();
        var frames = new List<double>();
        for (int frame = 0; frame < ScrollFrames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
            foreach (var (i, face) in faces.Index())
                surface.Canvas.DrawImage(face, 130 + i % 7 * 198, i / 7 * 214 + frame % 16, SKSamplingOptions.Default);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        faces.ForEach(face => face.Dispose());
        return FrameMeter.Percentile(frames, 50);

        static SKImage Bitmap(Vector2 size, float radius)
        {
            using var pixels = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            using var paint = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
            pixels.Canvas.DrawRoundRect(0, 0, size.X, size.Y, radius, radius, paint);
            return pixels.Snapshot();
        }
    }

    static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
