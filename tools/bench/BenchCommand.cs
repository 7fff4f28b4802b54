using System.CommandLine;
using System.Diagnostics;
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>
/// Measures the real game, drawn in software at 1536 x 864, with the runtime settings of the desktop. The local server
/// answers on a thread of its own, as the window's does, so that the frames count what the game does and not what the
/// server does for it. Every figure is printed on a line of its own, name first.
/// </summary>
static class BenchCommand
{
    const int SwayFrames = 600;
    const int TurnFrames = 60;
    const int IdleSteps = 600;
    const int WarmingTours = 5;
    const int AllTours = 50;

    public static Command Create()
    {
        var details = new Option<bool>("--details") { Description = "Also print what each idle place drew" };
        var bare = new Option<bool>("--bare-window") { Description = "Open a bare window to compare the game's with, instead" };
        var command = new Command("bench", "Measure frame times and memory") { details, bare };
        command.SetAction(result =>
        {
            if (result.GetValue(bare))
                BareWindow.Run();
            else
                Run(result.GetValue(details));
        });
        return command;
    }

    static void Run(bool details)
    {
        NativeHeap.Tune();
        MeasureGame(details);

        // Games of their own, after the first has gone, so that they weigh on none of its figures.
        using (SwayingPack small = new(100), large = new(1000))
            Print("scroll_1000_vs_100", MedianRatio(large.Frames, small.Frames));
        using (SwayingList small = new(100), large = new(10_000))
            Print("list_10000_vs_100", MedianRatio(large.Frames, small.Frames));
    }

    static void MeasureGame(bool details)
    {
        var server = new TestServer(realPictures: true);
        server.Player.FillPack();

        // With room for one card and one draw, the arcade opens without notices.
        server.Player.SetPack([.. server.Player.Pack.Skip(1)]);
        using var answering = new ServerThread(server);
        using var player = Launch(server, answering);
        using var meter = new FrameMeter(player);

        // A player looks at the pack for a moment before going anywhere, and what the game does off the main thread
        // meanwhile (compiling its code ahead, painting its pictures) runs on the wall clock.
        player.SignInAsReturningGuest();
        WindowPace.LetPass(player, 3);
        var firstVisit = meter.Measure(() => TakeTours(player, 1));
        var longest = meter.Frames.Index().OrderByDescending(frame => frame.Item).Take(5)
            .Select(frame => (frame.Item, meter.Places[frame.Index])).ToList();

        var pack = PackScroll(player);
        int cards = player.FindAll<BaseCard>().Count(card => card.Node.WorldRect.Overlaps(pack.Viewport.WorldRect));
        double scroll, floor;
        using (var floorDrawing = new FloorDrawing(cards))
            (scroll, floor) = PooledMedians(new Swaying(player, meter, pack).Frames, floorDrawing.Frames);
        Print("floor_frame_ms", floor);
        Print("scroll_frame_ms", scroll);
        Print("scroll_vs_floor", scroll / floor);
        TakeTours(player, WarmingTours - 2);
        var tour = meter.Measure(() => TakeTours(player, 1));
        Print("tour_frames_drawn", tour.Count);
        Print("tour_p99_vs_floor", FrameMeter.Percentile(tour, 99) / floor);
        Print("tour_worst_vs_floor", tour.Max() / floor);
        Print("first_visit_worst_vs_floor", firstVisit.Max() / floor);
        if (details)
        {
            foreach (var (milliseconds, place) in longest)
                Console.Error.WriteLine(FormattableString.Invariant($"  first tour: {milliseconds:0.0} ms in {place}"));
        }

        long warm = ResidentBytes(player, meter);
        Print("resident_mb_after_tour", warm / 1e6);
        TakeTours(player, AllTours - WarmingTours);
        Print("resident_growth_percent", 100.0 * (ResidentBytes(player, meter) - warm) / warm);

        // Left alone last, so that the many places it opens weigh on neither the tours' frames nor their memory.
        var idle = IdleProbe.Run(player, meter, IdleSteps);
        if (details)
        {
            foreach (var finding in idle)
            {
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"  {finding.Place}: {finding.Frames} frames, at most {finding.MostInASecond} a second, {finding.Busy} steps waiting, {finding.StepMilliseconds / IdleSteps:0.000} ms a step, frames up to {finding.FrameMilliseconds:0.0} ms"));
            }
        }

        Print("idle_frames_drawn", idle.Where(finding => !finding.Countdown).Sum(finding => finding.Frames));
        Print("idle_frames_per_second", idle.Max(finding => finding.MostInASecond));
    }

    /// <summary>
    /// A game that has run no frame yet, the server answering on its own thread, and with the host's own settings: it
    /// collects garbage while the screen stands still, as the window does. A meter made before it signs in draws the
    /// frames of the sign-in too, as the window does, so that a tour does not begin with the first frame ever drawn.
    /// </summary>
    internal static HeadlessPlayer Launch(TestServer server, ServerThread answering)
    {
        var player = HeadlessPlayer.Launch(server, platform => platform with { HttpHandler = answering, CollectsWhenStill = true });
        answering.Pace(player);
        return player;
    }

    static void TakeTours(HeadlessPlayer player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.Server.Player.Draws = 1;
            Tour.Take(player);
        }
    }

    /// <summary>
    /// The process's resident set once the garbage is collected and the native heaps' free pages are given back, as the
    /// game does when the player rests, so that it counts what is kept rather than what is yet to be reached. The
    /// benchmark's own records of frames and lines are let go first.
    /// </summary>
    static long ResidentBytes(HeadlessPlayer player, FrameMeter meter)
    {
        // The pictures of the screen that the tour ended on may still be painting on other threads, in pixels that the
        // screen's next frames take in: they are let arrive, as they would while the player looks.
        WindowPace.WaitUntil(player, () => !player.App.IsPaintingAhead, maxSeconds: 10);
        WindowPace.LetPass(player, 0.5f);
        player.LogLines.Clear();
        player.LogLines.TrimExcess();
        meter.Frames.Clear();
        meter.Frames.TrimExcess();
        meter.Places.Clear();
        meter.Places.TrimExcess();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    internal static ScrollView PackScroll(HeadlessPlayer player) => player.Find<PackDisplayBase>().Node.GetInChildren<ScrollView>()!;

    /// <summary>The median frame of a larger case over that of a smaller one, as <see cref="PooledMedians"/> takes them.</summary>
    static double MedianRatio(Func<int, List<double>> larger, Func<int, List<double>> smaller)
    {
        var (large, small) = PooledMedians(larger, smaller);
        return large / small;
    }

    /// <summary>
    /// The median frames of two cases. Each sways once first, to warm the code; then they take turns of a second of
    /// frames, each round in the other order, so that the machine's speed drifting during the run weighs on both alike.
    /// </summary>
    static (double First, double Second) PooledMedians(Func<int, List<double>> first, Func<int, List<double>> second)
    {
        first(SwayFrames);
        second(SwayFrames);
        List<double> firsts = [], seconds = [];
        for (int round = 0; round < SwayFrames * 2 / TurnFrames; round++)
        {
            if (round % 2 == 0)
                seconds.AddRange(second(TurnFrames));
            firsts.AddRange(first(TurnFrames));
            if (round % 2 == 1)
                seconds.AddRange(second(TurnFrames));
        }

        return (FrameMeter.Percentile(firsts, 50), FrameMeter.Percentile(seconds, 50));
    }

    static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
