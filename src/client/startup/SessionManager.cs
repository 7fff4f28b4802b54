using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Opens and ends the server session. Its token lives in memory only, and is never logged.</summary>
public static class SessionManager
{
    public static bool HasSession => Config.HasSession;

    /// <summary>Does nothing while a session is open.</summary>
    public static void StartSession(uint userID, Action<NetError>? onFailed = null)
    {
        if (HasSession)
            return;

        StartSessionLoader.StartSession(userID, OnSessionStart, error =>
        {
            OnAPIError(error);
            onFailed?.Invoke(error);
        });
    }

    /// <summary>
    /// Signs in again with the identity that the game holds, then starts a session, as the server starts one only just
    /// after a sign-in. A sign-in that answers with another account fails: the player is never moved to it unasked.
    /// Does nothing while a session is open.
    /// </summary>
    public static void Reconnect(uint userID, Action<NetError>? onFailed = null)
    {
        if (HasSession)
            return;

        if (SignInProvider.HeldIdentity() is not var (source, id))
        {
            Fail("no identity is held to sign in with");
            return;
        }

        UserAuthLoader.Load(source, id, null, reply =>
        {
            if (uint.TryParse(reply.id, out var signedIn) && signedIn == userID)
                StartSession(userID, onFailed);
            else
                Fail($"signing in again with the {source} identity answered for another account, {reply.id}");
        }, error =>
        {
            OnAPIError(error);
            onFailed?.Invoke(error);
        });

        void Fail(string why)
        {
            var error = new NetError { errorDescription = why };
            LogManager.LogError(LogChannel.Network, "Error starting session: " + why);
            onFailed?.Invoke(error);
        }
    }

    /// <param name="errorKey">The server's reason for ending it, which the player is then told.</param>
    /// <param name="accountDeleted">The account is gone, so nothing more is sent for it, as a last claim would be.</param>
    public static void EndSession(string? errorKey = null, bool accountDeleted = false)
    {
        if (!HasSession)
            return;

        LogManager.Log(LogChannel.System, "ENDING SESSION");
        // What is sent now still carries the session. One that the server ended would refuse it.
        if (errorKey is null && !accountDeleted)
            EventManager.DispatchEvent(GameEvents.SESSION_ENDING);
        Config.Data.Remove(Config.KEY_SESSION_TOKEN);
        AnalyticsManager.Track("Session End", new() { ["errorKey"] = errorKey ?? "None" });
        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        if (errorKey is null)
            return;

        // While start-up still loads the player, a session ended is a sign-in that failed: start-up says so and offers
        // the sign-in again, which loads everything afresh. A new session alone would leave it half loaded.
        if (BootstrapManager.CurrentBootstrapPhase == BootstrapManager.BootstrapPhase.PlayerInitialization)
            EventManager.DispatchEvent(GameEvents.LOGIN_ERROR, new NetError { APIError = errorKey });
        else
            OfferRestart(errorKey);
    }

    /// <summary>Forgets the player, keeping every identity, and goes back to start-up, which signs the same player in.</summary>
    public static void SignInAgain()
    {
        PlayerInitializationManager.Abandon();
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Bootstrap);
    }

    // A change of screen closes every dialog, and this one is the only way to a new session.
    static void OfferRestart(string errorKey) => DialogManager.Builder.BuildSessionEndedDialog(errorKey)
        .OnDropped(() => OfferRestartAgain(errorKey))
        .OnSwept(() => OfferRestartAgain(errorKey))
        .Show();

    static void OfferRestartAgain(string errorKey)
    {
        if (!HasSession && PlayerInitializationManager.Instance is not null && Player.Instance.UserData is not null)
            OfferRestart(errorKey);
    }

    static void OnSessionStart(string token)
    {
        LogManager.Log(LogChannel.Player, "Session started");
        Config.Data[Config.KEY_SESSION_TOKEN] = token;
        AnalyticsManager.Track("Session Start");
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
    }

    static void OnAPIError(NetError error) =>
        LogManager.LogError(LogChannel.Network, "Error starting session: " + error.APIError);
}
