using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>
/// Who may start a session, and the sessions of this run. Nothing of it is stored: a restart signs everyone out.
/// </summary>
/// <remarks>
/// A session start carries no proof of who sends it. So it is let through at once only where the sender has just shown
/// who it is: by signing in, or by sending the token of a session that the server ended; that right lasts until a session
/// is used, so that a start whose reply was lost may be sent again. A session ended because another started in its place
/// gives no such right, or two senders could take an account from each other for ever. Otherwise an account that signed
/// in may start again only once its session has gone quiet, as one does whose client lost it without being told why: a
/// client polls every few seconds while it holds a session, so one in use is never taken from its player.
/// </remarks>
sealed class Sessions
{
    /// <summary>Several times the longest a client in play leaves its session unused.</summary>
    public const long QuietAfter = 30 * Millis.Second;

    readonly HashSet<long> signedIn = [];
    readonly HashSet<long> mayStart = [];
    readonly Dictionary<string, Session> byToken = [];

    /// <summary>Who started a session last; before any has started, who was authenticated first.</summary>
    public long? LatestUserId { get; private set; }

    public void Authenticate(long userId)
    {
        signedIn.Add(userId);
        mayStart.Add(userId);
        LatestUserId ??= userId;
    }

    /// <summary>Starts a session, which replaces any other of the same user, and returns its token.</summary>
    public string Start(long userId, long now)
    {
        Refusal.Unless(mayStart.Contains(userId) || (signedIn.Contains(userId) && !InUse(userId, now)), Errors.UserNotFound);
        End(userId, Errors.SessionDuplicate);
        LatestUserId = userId;
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        byToken[token] = new Session(userId) { UsedAt = now };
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
                mayStart.Add(session.UserId);
            throw new Refusal(code);
        }

        var key = Wire.Hash($"{token}_{call.Query("time")}", call.Options.HashSalt);
        if (call.Query("session-key") != key || call.Request.UserId != Wire.Digits(session.UserId))
        {
            mayStart.Add(session.UserId);
            throw new Refusal(Errors.SessionLogout);
        }

        mayStart.Remove(session.UserId);
        session.UsedAt = now;
        return session.UserId;
    }

    /// <summary>The user whose session has this token, ended or not; null for a token this run never gave.</summary>
    public long? HolderOf(string token) => byToken.GetValueOrDefault(token)?.UserId;

    bool InUse(long userId, long now) => byToken.Values.Any(session =>
        session.UserId == userId && session.EndedWith is null && now - session.UsedAt < QuietAfter);

    sealed record Session(long UserId)
    {
        public string? EndedWith { get; set; }

        public long UsedAt { get; set; }
    }
}
