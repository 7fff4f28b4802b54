namespace Corvane.Tools;

/// <summary>
/// The real game at one size, with the player's pack filled, signed in and drawn as the window draws it, and the parts
/// of the bench that every size takes in the same order: a first tour, the pack's scroll beside the floor, warm tours,
/// and the places left alone last.
/// </summary>
sealed class MeasuredGame : IDisposable
{
    readonly ServerThread answering;
    readonly BenchSize size;

    public MeasuredGame(BenchSize size)
    {
        this.size = size;
        var server = new TestServer(realPictures: true);
        server.Player.FillPack();

        // With room for one card and one draw, the arcade opens without notices.
        server.Player.SetPack([.. server.Player.Pack.Skip(1)]);
        answering = new ServerThread(server);
        Player = BenchCommand.Launch(server, answering, size);
        Meter = new FrameMeter(Player);
    }

    public HeadlessPlayer Player { get; }

    public FrameMeter Meter { get; }

    /// <summary>
    /// A player looks at the pack for a moment before going anywhere, and what the game does off the main thread
    /// meanwhile (compiling its code ahead, painting its pictures) runs on the wall clock. The first tour's frames.
    /// </summary>
    public List<double> FirstTour()
    {
        Player.SignInAsReturningGuest();
        WindowPace.LetPass(Player, 3);
        return Meter.Measure(() => BenchCommand.TakeTours(Player, 1));
    }

    /// <summary>The median frames of the pack swaying and of bare drawing with as many cards as the pack shows.</summary>
    public (double Scroll, double Floor) ScrollAndFloor()
    {
        var pack = BenchCommand.PackScroll(Player);
        int cards = Player.FindAll<BaseCard>().Count(card => card.Node.WorldRect.Overlaps(pack.Viewport.WorldRect));
        using var floorDrawing = new FloorDrawing(cards, size);
        return BenchCommand.PooledMedians(new Swaying(Player, Meter, pack).Frames, floorDrawing.Frames);
    }

    /// <summary>The frames of the tour after the warming ones.</summary>
    public List<double> WarmTour()
    {
        BenchCommand.TakeTours(Player, BenchCommand.WarmingTours - 2);
        return Meter.Measure(() => BenchCommand.TakeTours(Player, 1));
    }

    /// <summary>The five longest frames that the meter holds, with where each was drawn, as lines to print.</summary>
    public List<string> Longest(string tour) =>
    [
        .. Meter.Frames.Index().OrderByDescending(frame => frame.Item).Take(5)
            .Select(frame => FormattableString.Invariant($"  {size}: {tour}: {frame.Item:0.0} ms in {Meter.Places[frame.Index]}")),
    ];

    /// <summary>Left alone last, so that the many places it opens weigh on neither the tours' frames nor their memory.</summary>
    public List<IdleProbe.Finding> LeaveAlone(bool details)
    {
        var idle = IdleProbe.Run(Player, Meter, BenchCommand.IdleSteps);
        if (details)
        {
            foreach (var finding in idle)
            {
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"  {size}: {finding.Place}: {finding.Frames} frames, at most {finding.MostInASecond} a second, {finding.Repaints} pictures painted, {finding.Busy} steps waiting, {finding.StepMilliseconds / BenchCommand.IdleSteps:0.000} ms a step, frames up to {finding.FrameMilliseconds:0.0} ms"));
            }
        }

        return idle;
    }

    public void Dispose()
    {
        Meter.Dispose();
        Player.Dispose();
        answering.Dispose();
    }
}
