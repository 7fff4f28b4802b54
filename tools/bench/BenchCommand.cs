using System.CommandLine;
using System.Diagnostics;
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Tools;

/// <summary>
/// Measures the real game, drawn in software, at 1536 x 864 unless another size is given, with the runtime settings of
/// the desktop. The local server answers on a thread of its own, as the window's does, so that the frames count what
/// the game does and not what the server does for it. Every figure is printed on a line of its own, name first. Left
/// at its own size, the bench then measures the figures that depend most on the window's size again at larger ones,
/// each in a process of its own, so that one size's memory weighs on no other's, and prints them with the size's name.
/// Its frames are drawn headless, into memory, with no window to present them to: tools/bench/window-tours measures
/// the real window's.
/// </summary>
static class BenchCommand
{
    const int SwayFrames = 600;
    const int TurnFrames = 60;
    internal const int IdleSteps = 600;
    internal const int WarmingTours = 5;
    const int AllTours = 50;

    static readonly BenchSize Usual = new(1536, 864, "");

    static readonly BenchSize[] Larger = [new(1280, 720, "_720p"), new(1920, 1080, "_1080p"), new(2560, 1440, "_1440p")];

    public static Command Create()
    {
        var details = new Option<bool>("--details") { Description = "Also print what each idle place drew" };
        var bare = new Option<bool>("--bare-window") { Description = "Open a bare window to compare the game's with, instead" };
        var places = new Option<bool>("--window-places")
        {
            Description = "Print where the window tours click and look at the size given, found in the game's scene, instead",
        };
        var size = new Option<BenchSize?>("--size")
        {
            HelpName = "WxH",
            Description = "Measure at this size only (the bare window: open at it); otherwise 1536x864 and then the larger sizes",
            CustomParser = BenchSize.Parse,
        };

        // What a process of the bench's own measures at one of the larger sizes, printed with this ending to its names.
        var suffix = new Option<string?>("--size-figures") { Hidden = true };
        var command = new Command("bench", "Measure frame times, drawn headless, and memory") { details, bare, places, size, suffix };
        command.SetAction(result =>
        {
            var given = result.GetValue(size);
            if (result.GetValue(bare))
                BareWindow.Run(given ?? Usual);
            else if (result.GetValue(places))
                WindowPlaces.Print(given ?? Usual, Console.Out);
            else if (result.GetValue(suffix) is { } ending)
                MeasureSize((given ?? Usual) with { Suffix = ending }, result.GetValue(details));
            else
                Run(given ?? Usual, result.GetValue(details), alsoLarger: given is null);
        });
        return command;
    }

    static void Run(BenchSize size, bool details, bool alsoLarger)
    {
        NativeHeap.Tune();
        MeasureGame(size, details);

        // Games of their own, after the first has gone, so that they weigh on none of its figures.
        using (SwayingPack small = new(100, size), large = new(1000, size))
            Print("scroll_1000_vs_100", MedianRatio(large.Frames, small.Frames));
        using (SwayingList small = new(100, size), large = new(10_000, size))
            Print("list_10000_vs_100", MedianRatio(large.Frames, small.Frames));

        if (alsoLarger)
        {
            foreach (var larger in Larger)
                RunApart(larger, details);
        }
    }

    static void MeasureGame(BenchSize size, bool details)
    {
        using var game = new MeasuredGame(size);
        var (player, meter) = (game.Player, game.Meter);
        var firstVisit = game.FirstTour();
        var longest = game.Longest("first tour");

        var (scroll, floor) = game.ScrollAndFloor();
        Print("floor_frame_ms", floor);
        Print("scroll_frame_ms", scroll);
        Print("scroll_vs_floor", scroll / floor);
        var tour = game.WarmTour();
        longest.AddRange(game.Longest("warm tour"));
        Print("tour_frames_drawn", tour.Count);
        Print("tour_p99_vs_floor", FrameMeter.Percentile(tour, 99) / floor);
        Print("tour_worst_vs_floor", tour.Max() / floor);
        Print("first_visit_worst_vs_floor", firstVisit.Max() / floor);
        if (details)
        {
            longest.ForEach(Console.Error.WriteLine);
        }

        long warm = ResidentBytes(player, meter);
        Print("resident_mb_after_tour", warm / 1e6);
        TakeTours(player, AllTours - WarmingTours);
        Print("resident_growth_percent", 100.0 * (ResidentBytes(player, meter) - warm) / warm);

        var idle = game.LeaveAlone(details);
        Print("idle_frames_drawn", IdleFrames(idle));
        Print("idle_frames_per_second", idle.Max(finding => finding.MostInASecond));
        Print("idle_repaints", idle.Sum(finding => finding.Repaints));
    }

    /// <summary>The figures that depend most on the window's size, with the size's name after theirs.</summary>
    static void MeasureSize(BenchSize size, bool details)
    {
        NativeHeap.Tune();
        using var game = new MeasuredGame(size);
        game.FirstTour();
        var (scroll, floor) = game.ScrollAndFloor();
        Print("scroll_frame_ms" + size.Suffix, scroll);
        Print("tour_worst_vs_floor" + size.Suffix, game.WarmTour().Max() / floor);
        if (details)
            game.Longest("warm tour").ForEach(Console.Error.WriteLine);
        Print("resident_mb_after_tour" + size.Suffix, ResidentBytes(game.Player, game.Meter) / 1e6);
        var idle = game.LeaveAlone(details);
        Print("idle_frames_drawn" + size.Suffix, IdleFrames(idle));
        Print("idle_frames_per_second" + size.Suffix, idle.Max(finding => finding.MostInASecond));
        Print("idle_repaints" + size.Suffix, idle.Sum(finding => finding.Repaints));
    }

    /// <summary>Frames drawn left alone, a countdown's aside: those come once a second and are counted apart.</summary>
    static int IdleFrames(List<IdleProbe.Finding> idle) => idle.Where(finding => !finding.Countdown).Sum(finding => finding.Frames);

    /// <summary>Runs the bench again in a process of its own, for one size's figures, and passes on what it prints.</summary>
    static void RunApart(BenchSize size, bool details)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };

        // Run by the dotnet host, the program is its first argument; run as itself, it is the process.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        foreach (var argument in (string[])["bench", "--size", size.ToString(), "--size-figures", size.Suffix])
            start.ArgumentList.Add(argument);
        if (details)
            start.ArgumentList.Add("--details");
        using var apart = Process.Start(start)!;
        apart.WaitForExit();
        if (apart.ExitCode != 0)
            throw new InvalidOperationException($"The bench at {size} ended with {apart.ExitCode}.");
    }

    /// <summary>
    /// A game that has run no frame yet, the server answering on its own thread, and with the host's own settings: it
    /// collects garbage while the screen stands still, as the window does. A meter made before it signs in draws the
    /// frames of the sign-in too, as the window does, so that a tour does not begin with the first frame ever drawn.
    /// </summary>
    internal static HeadlessPlayer Launch(TestServer server, ServerThread answering, BenchSize size)
    {
        var player = HeadlessPlayer.Launch(server, platform => platform with
        {
            HttpHandler = answering,
            CollectsWhenStill = true,
            ScreenWidth = size.Width,
            ScreenHeight = size.Height,
        });
        answering.Pace(player);
        return player;
    }

    internal static void TakeTours(HeadlessPlayer player, int count)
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
    internal static (double First, double Second) PooledMedians(Func<int, List<double>> first, Func<int, List<double>> second)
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
