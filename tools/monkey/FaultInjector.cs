using Corvane.Server;

namespace Corvane.Tools;

/// <summary>
/// Drops, delays, garbles, refuses or repeats a share of a server's requests, or spoils one value of a reply; or has the
/// server fail inside as it answers one: its disk fills for a while, or it restarts.
/// </summary>
sealed class FaultInjector
{
    const double LeastDelay = 0.1, ShortDelay = 8, LongDelay = 70;

    // A server fails inside far more rarely than a network does: of this many faults, one is a restart, and a few more
    // are a disk that fills for a while.
    const int FaultsBetweenFailuresInside = 400, DiskFillsPerFailureInside = 5;

    static readonly string[] WrongShapes = ["", "{}", "[]", "null", "7"];

    /// <summary>Every code by which the server refuses a request.</summary>
    public static readonly string[] Refusals =
    [
        .. typeof(GameErrors).GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith("MSG_", StringComparison.Ordinal))
            .Select(field => $"{field.GetRawConstantValue()}").Order(StringComparer.Ordinal),
    ];

    readonly TestServer server;
    readonly Random random;
    readonly Action<string> note;

    public FaultInjector(TestServer server, Random random, Action<string> note)
    {
        (this.server, this.random, this.note) = (server, random, note);
        server.Received += Spoil;
    }

    /// <summary>The longest a request or its reply is ever held back.</summary>
    public static TimeSpan LongestDelay { get; } = TimeSpan.FromSeconds(LeastDelay + LongDelay);

    public int Percent { get; set; }

    /// <summary>How many faults were made so far.</summary>
    public int Made { get; private set; }

    /// <summary>Whether a request or reply held back is still on its way.</summary>
    public bool IsDelaying => server.IsDelaying;

    /// <summary>
    /// Whether a fault may lie behind an error that the game logs now: one is still under way, or was made lately enough
    /// for its news to be on its way still.
    /// </summary>
    public bool MayExplainError => server.IsDelaying || server.Clock.GetUtcNow() - lastFault <= LongestDelay + TimeToTell;

    static readonly TimeSpan TimeToTell = TimeSpan.FromSeconds(30);

    DateTimeOffset lastFault = DateTimeOffset.MinValue;

    void Spoil(ServerRequest request)
    {
        if (Percent == 0 || random.Next(100) >= Percent)
            return;

        string path = request.Path;
        var delay = TimeSpan.FromSeconds(LeastDelay + (random.Next(8) == 0 ? LongDelay : ShortDelay) * random.NextDouble());
        lastFault = server.Clock.GetUtcNow();
        Made++;
        var (what, _) = random.Next(FaultsBetweenFailuresInside) switch
        {
            0 => Restart(),
            < DiskFillsPerFailureInside => FillDisk(delay),
            _ => SpoilOne(path, delay),
        };
        if (IsApi(path) && what != "")
            note($"({path} {what})");
    }

    (string, Interception?) SpoilOne(string path, TimeSpan delay)
    {
        string shape = random.Pick(WrongShapes), code = random.Pick(Refusals);
        return random.Next(15) switch
        {
            0 => ("dropped", server.DropNext(path)),
            1 => ("failed", server.FailNext(path)),
            2 => ($"delayed by {delay.TotalSeconds:0.0} s", server.DelayNext(path, delay)),
            3 or 4 => ($"played, and its reply delayed by {delay.TotalSeconds:0.0} s", server.DelayNextReply(path, delay)),
            5 => ("garbled", server.GarbleNext(path)),
            6 => ("played, and its reply cut short", server.RewriteNext(path, reply => reply[..(reply.Length / 2)])),
            7 => ($"answered with \"{shape}\"", server.AnswerNext(path, shape)),
            8 or 9 => ($"refused with {code}", server.RefuseNext(path, code)),
            < 14 => ("played, and one value of its reply spoiled", MutateNext(path)),
            _ => IsApi(path) ? SendTwice(path) : ("", null),
        };
    }

    (string, Interception?) SendTwice(string path)
    {
        bool second = random.Next(2) == 0;
        return ($"sent twice, and the {(second ? "second" : "first")} reply taken", server.RepeatNext(path, second));
    }

    // The server's own faults strike while it answers whatever request came, and are told as such.
    (string, Interception?) FillDisk(TimeSpan delay)
    {
        server.FillDiskFor(delay);
        note($"(the server's disk is full for {delay.TotalSeconds:0.0} s)");
        return ("", null);
    }

    (string, Interception?) Restart()
    {
        server.Arrange.Restart();
        note("(the server restarts)");
        return ("", null);
    }

    static bool IsApi(string path) => path.StartsWith("/api/", StringComparison.Ordinal);

    /// <summary>
    /// Pictures and bundles are left whole: their bytes are no text to edit. So are failures and refusals, whose spoiling
    /// would turn them into replies no server sends.
    /// </summary>
    Interception? MutateNext(string path) => !IsApi(path) ? null : server.SpoilNext(path, reply =>
    {
        var (mutated, what) = FieldMutation.Apply(reply, random);
        note($"({path}: {what ?? "nothing to spoil"})");
        return mutated;
    });
}
