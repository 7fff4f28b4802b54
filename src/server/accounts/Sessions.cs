using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>
/// Who may start a session, and the sessions of this run. Nothing of it is stored: a restart signs everyone out.
/// </summary>
/// <remarks>
/// A session start carries no proof of who sends it, so the right to start one is given only where the sender has just
/// shown who it is: by signing in, or by sending the token of a session that the server ended. It lasts until a session
/// is used, so that a start whose reply was lost may be sent again. A session ended because another started in its place
/// gives no right, or two senders could take an account from each other for ever.
/// </remarks>
sealed class Sessions
{
    readonly HashSet<long> mayStart = [];
    readonly Dictionary<string, Session> byToken = [];

    /// <summary>Who started a session last; before any has started, who was authenticated first.</summary>
    public long? LatestUserId { get; private set; }

    public void Authenticate(long userId)
    {
        mayStart.Add(userId);
        LatestUserId ??= userId;
    }

    /// <summary>Starts a session, which replaces any other of the same user, and returns its token.</summary>
    public string Start(long userId)
    {
        Refusal.Unless(mayStart.Contains(userId), Errors.UserNotFound);
        End(userId, Errors.SessionDuplicate);
        LatestUserId = userId;
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        byToken[token] = new Session(userId);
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
        return session.UserId;
    }

    sealed record Session(long UserId)
    {
        public string? EndedWith { get; set; }
    }
}
