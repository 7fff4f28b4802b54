using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>
/// Who may start a session, and the sessions of this run. Nothing of it is stored: a restart signs everyone out.
/// </summary>
/// <remarks>
/// A session start carries no proof of who sends it. So it is let through at once only where the sender has just shown
/// who it is: by signing in, or by sending the token of a session that the server ended; that right lasts until a
/// session started after it is used, so that a start whose reply was lost may be sent again; the use of one that was
/// already in play, on another device, ends it only once it could have been taken as a quiet one. A session ended
/// because another started in its place gives no such right, or two senders could take an account from each other for
/// ever. Otherwise an account that signed in may start again only once its session has gone quiet, as one does whose
/// client lost it without being told why: a client polls every few seconds while it holds a session, so one in use is
/// never taken from its player.
/// </remarks>
sealed class Sessions
{
    /// <summary>Several times the longest a client in play leaves its session unused.</summary>
    public const long QuietAfter = 30 * Millis.Second;

    readonly HashSet<long> signedIn = [];
    // Each right to start: the count of rights and sessions given when it was given, and when.
    readonly Dictionary<long, (long Given, long At)> mayStart = [];
    readonly Dictionary<string, Session> byToken = [];
    long given;

    /// <summary>Who started a session last; before any has started, who was authenticated first.</summary>
    public long? LatestUserId { get; private set; }

    public void Authenticate(long userId, long now)
    {
        signedIn.Add(userId);
        mayStart[userId] = (++given, now);
        LatestUserId ??= userId;
    }

    /// <summary>Starts a session, which replaces any other of the same user, and returns its token.</summary>
    public string Start(long userId, long now)
    {
        Refusal.Unless(
            mayStart.ContainsKey(userId) || (signedIn.Contains(userId) && !InUse(userId, now)), Errors.UserNotFound);
        End(userId, Errors.SessionDuplicate);
        LatestUserId = userId;
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        byToken[token] = new Session(userId, ++given) { UsedAt = now };
        return token;
    }

    /// <summary>Ends the user's session; requests that still use it are refused with <paramref name="code"/>.</summary>
    public void End(long userId, string code)
    {
        foreach (var session in byToken.Values.Where(session => session.UserId == userId))
            session.EndedWith ??= code;
    }

    public void Forget(long userId)
    {
        signedIn.Remove(userId);
        mayStart.Remove(userId);
        End(userId, Errors.SessionLogout);
    }

    /// <summary>The user whose live session the call carries.</summary>
    public long Check(Call call, long now)
    {
        var token = call.Request.SessionToken ?? throw new Refusal(Errors.SessionLogout);
        var session = byToken.GetValueOrDefault(token) ?? throw new Refusal(Errors.SessionTimeout);
        if (session.EndedWith is { } code)
        {
            if (code != Errors.SessionDuplicate)
                mayStart[session.UserId] = (++given, now);
            throw new Refusal(code);
        }

        var key = Wire.Hash($"{token}_{call.Query("time")}", call.Options.HashSalt);
        if (call.Query("session-key") != key || call.Request.UserId != Wire.Digits(session.UserId))
        {
            mayStart[session.UserId] = (++given, now);
            throw new Refusal(Errors.SessionLogout);
        }

        // A right given while this session was in play, on another device, outlasts its use for as long as a quiet one.
        if (mayStart.TryGetValue(session.UserId, out var right)
            && (right.Given < session.Given || now - right.At >= QuietAfter))
            mayStart.Remove(session.UserId);
        session.UsedAt = now;
        return session.UserId;
    }

    /// <summary>The user whose session has this token, ended or not; null for a token this run never gave.</summary>
    public long? HolderOf(string token) => byToken.GetValueOrDefault(token)?.UserId;

    bool InUse(long userId, long now) => byToken.Values.Any(session =>
        session.UserId == userId && session.EndedWith is null && now - session.UsedAt < QuietAfter);

    sealed record Session(long UserId, long Given)
    {
        public string? EndedWith { get; set; }

        public long UsedAt { get; set; }
    }
}
