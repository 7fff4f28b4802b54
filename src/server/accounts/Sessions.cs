using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>
/// Who may start a session, and the sessions of this run. Nothing of it is stored: a restart signs everyone out.
/// </summary>
/// <remarks>
/// A session start carries no proof of who sends it, only the account's id, which other players see. So it is let
/// through only just after a sign-in for that account, whose identity is what the sender proves itself by. That right
/// lasts until a session started after it is used, so that a start whose reply was lost may be sent again, and a sign-in
/// on a second device starts its session while the first device still plays; unused, it lapses, so that a sign-in never
/// followed by a start leaves no lasting way in. A client whose session has ended, or whose server has restarted, signs
/// in again before it starts another: nothing else, neither the token of a session that was ended nor a session gone
/// quiet, gives the right to start.
/// </remarks>
sealed class Sessions
{
    /// <summary>Several times the longest a client takes from a sign-in to the session start that follows it.</summary>
    public const long StartWithin = 60 * Millis.Second;

    // Each right to start: the count of rights and sessions given when it was given, and when.
    readonly Dictionary<long, (long Given, long At)> mayStart = [];
    readonly Dictionary<string, Session> byToken = [];
    long given;

    /// <summary>Who started a session last; before any has started, who was authenticated first.</summary>
    public long? LatestUserId { get; private set; }

    public void Authenticate(long userId, long now)
    {
        mayStart[userId] = (++given, now);
        LatestUserId ??= userId;
    }

    /// <summary>Starts a session, which replaces any other of the same user, and returns its token.</summary>
    public string Start(long userId, long now)
    {
        Refusal.Unless(mayStart.TryGetValue(userId, out var right) && now - right.At < StartWithin, Errors.UserNotFound);
        End(userId, Errors.SessionDuplicate);
        LatestUserId = userId;
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        byToken[token] = new Session(userId, ++given);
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
        mayStart.Remove(userId);
        End(userId, Errors.SessionLogout);
    }

    /// <summary>The user whose live session the call carries.</summary>
    public long Check(Call call)
    {
        var token = call.Request.SessionToken ?? throw new Refusal(Errors.SessionLogout);
        var session = byToken.GetValueOrDefault(token) ?? throw new Refusal(Errors.SessionTimeout);
        if (session.EndedWith is { } code)
            throw new Refusal(code);

        var key = Wire.Hash($"{token}_{call.Query("time")}", call.Options.HashSalt);
        Refusal.Unless(
            call.Query("session-key") == key && call.Request.UserId == Wire.Digits(session.UserId), Errors.SessionLogout);

        // A right given while this session was in play, on another device, is kept for that device's start.
        if (mayStart.TryGetValue(session.UserId, out var right) && right.Given < session.Given)
            mayStart.Remove(session.UserId);
        return session.UserId;
    }

    /// <summary>The user whose session has this token, ended or not; null for a token this run never gave.</summary>
    public long? HolderOf(string token) => byToken.GetValueOrDefault(token)?.UserId;

    sealed record Session(long UserId, long Given)
    {
        public string? EndedWith { get; set; }
    }
}
