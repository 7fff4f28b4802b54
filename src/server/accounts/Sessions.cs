using System.Security.Cryptography;

namespace Corvane.Server;

/// <summary>Who signed in during this run, and their sessions. Nothing of it is stored: a restart signs everyone out.</summary>
sealed class Sessions
{
    readonly HashSet<long> authenticated = [];
    readonly Dictionary<string, Session> byToken = [];

    /// <summary>Who started a session last; before any has started, who was authenticated first.</summary>
    public long? LatestUserId { get; private set; }

    public void Authenticate(long userId)
    {
        authenticated.Add(userId);
        LatestUserId ??= userId;
    }

    /// <summary>Starts a session, which replaces any other of the same user, and returns its token.</summary>
    public string Start(long userId)
    {
        Refusal.Unless(authenticated.Contains(userId), Errors.UserNotFound);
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
        authenticated.Remove(userId);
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
        Refusal.Unless(call.Query("session-key") == key, Errors.SessionLogout);
        Refusal.Unless(call.Request.UserId == Wire.Digits(session.UserId), Errors.SessionLogout);
        return session.UserId;
    }

    sealed record Session(long UserId)
    {
        public string? EndedWith { get; set; }
    }
}
