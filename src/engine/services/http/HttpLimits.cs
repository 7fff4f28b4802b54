namespace Corvane.Engine;

/// <summary>
/// How long an exchange may take in all, connecting included, and how many bytes its reply may hold. An exchange past
/// either ends as a <see cref="HttpResult.ConnectionError"/> and keeps nothing of the reply.
/// </summary>
public sealed record HttpLimits(TimeSpan Deadline, long LargestReply)
{
    /// <summary>The longest a reply may pause, whatever its deadline.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Game API replies. The player waits behind a spinner for them, and the start-up gives its one-time loads 60 s in
    /// all, so one stalled reply must fail well inside that. The largest reply, the whole card catalogue, is some 50 KB;
    /// the cap leaves room for a catalogue a hundred times larger and matches what the server accepts in a request.
    /// </summary>
    public static readonly HttpLimits Api = new(TimeSpan.FromSeconds(30), 8 << 20);

    /// <summary>
    /// Pictures and text bundles from the asset host. They come in the background, up to a dozen at once, so they may
    /// take longer over a slow link; the largest we serve is under 60 KB, and twelve at the cap still stay under 50 MB.
    /// </summary>
    public static readonly HttpLimits Files = new(TimeSpan.FromSeconds(60), 4 << 20);
}
