using Corvane.Server;

namespace Corvane.Tools;

/// <summary>Drops, delays, garbles or refuses a share of a server's requests, or spoils one value of a reply.</summary>
sealed class FaultInjector
{
    const double LeastDelay = 0.1, ShortDelay = 8, LongDelay = 70;

    static readonly string[] WrongShapes = ["", "{}", "[]", "null", "7"];

    static readonly string[] Refusals =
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

    /// <summary>Whether a request or reply held back is still on its way.</summary>
    public bool IsDelaying => server.IsDelaying;

    void Spoil(ServerRequest request)
    {
        if (Percent == 0 || random.Next(100) >= Percent)
            return;

        string path = request.Path, shape = random.Pick(WrongShapes), code = random.Pick(Refusals);
        var delay = TimeSpan.FromSeconds(LeastDelay + (random.Next(8) == 0 ? LongDelay : ShortDelay) * random.NextDouble());
        var (what, _) = random.Next(14) switch
        {
            0 => ("dropped", server.DropNext(path)),
            1 => ("failed", server.FailNext(path)),
            2 => ($"delayed by {delay.TotalSeconds:0.0} s", server.DelayNext(path, delay)),
            3 or 4 => ($"played, and its reply delayed by {delay.TotalSeconds:0.0} s", server.DelayNextReply(path, delay)),
            5 => ("garbled", server.GarbleNext(path)),
            6 => ("played, and its reply cut short", server.RewriteNext(path, reply => reply[..(reply.Length / 2)])),
            7 => ($"answered with \"{shape}\"", server.AnswerNext(path, shape)),
            8 or 9 => ($"refused with {code}", server.RefuseNext(path, code)),
            _ => ("played, and one value of its reply spoiled", MutateNext(path)),
        };
        if (IsApi(path))
            note($"({path} {what})");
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
