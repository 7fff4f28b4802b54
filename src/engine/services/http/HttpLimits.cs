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
    /// Game API replies. The player waits behind a spinner for most of them, so a stalled one must end well before the
    /// start-up gives up on its one-time loads (60 s in all). The largest reply, the card catalogue, is some 50 KB; the
    /// cap leaves room for one a hundred times larger and matches the largest request the server takes.
    /// </summary>
    public static readonly HttpLimits Api = new(TimeSpan.FromSeconds(30), 8 << 20);

    /// <summary>
    /// Pictures, text bundles and the other files of the asset host. They come in the background, up to a dozen at
    /// once, so they may take longer over a slow link, yet one of them (the avatar list) is a one-time load of start-up
    /// and must still fail inside its 60 s. The largest we serve, a picture, is some 90 KB. A picture is kept after its
    /// download, holding at most this many bytes (its encoded data, or its pixels where they take less), so the cap
    /// bounds what each kept picture holds as well as the dozen in flight (12 MB).
    /// </summary>
    public static readonly HttpLimits Files = new(TimeSpan.FromSeconds(45), 1 << 20);
}
