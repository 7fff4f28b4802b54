/*
 * Signs in to the game server with a provider's identity, along two paths that meet in
 * PerformCorvaneLogin. ProcessLogin verifies the identity first and then signs in without a
 * Facebook ID. PerformAccountLinking has FacebookManager log in, and the FACEBOOK_LINKED event
 * brings back the Facebook ID to join. A failed verification or sign-in clears the retained
 * identity before it is reported.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>The server's side of signing in with Google or Apple, either of which can take over a Facebook account.</summary>
public abstract class FacebookLinkingProvider : SocialProvider
{
    /// <summary>
    /// Subscribes on construction, so the provider must exist before the event is raised.
    /// </summary>
    protected FacebookLinkingProvider(string name, string preferenceKey) : base(name, preferenceKey) =>
        EventManager.AddEventListener(GameEvents.FACEBOOK_LINKED, OnFacebookLinkingLogin);

    string LowerName => Name.ToLowerInvariant();

    /// <summary>Forgets the identity, pending or stored, and all that came with it.</summary>
    public abstract void ClearRetainedSessionInfo();

    public void PerformAccountLinking() => FacebookManager.Instance.RequestLink();

    /// <param name="facebookUserId">A Facebook identity whose account this identity is to join.</param>
    public void PerformCorvaneLogin(string? facebookUserId)
    {
        // Checked here as well as in ProcessLogin, because the linking path arrives without
        // passing through that method.
        if (!TakeIdentity())
        {
            LogManager.LogError(LogChannel.Network,
                $"{Name}ID-based Corvane verification failed: No {LowerName} credentials provided during sign in");
            // The empty code matches neither known message below, so the player gets the text for
            // an unexpected error.
            OnAuthenticationFailed(new NetError { APIError = "", responseCode = 400 });
            return;
        }

        Authenticate(facebookUserId, OnAuthenticationFailed);
        // Runs as soon as Authenticate returns, not from its callbacks.
        ShareManager.SetShareManager(this);
    }

    /// <summary>
    /// A subclass may override this to send more, as AppleManager does with name and email.
    /// </summary>
    protected virtual void Authenticate(string? facebookUserId, Action<NetError> onFailed) =>
        UserAuthLoader.Load(Source, PendingId, facebookUserId, OnAuthenticated, onFailed);

    /// <summary>Signs in with the pending identity, or else the stored one. False when there is neither.</summary>
    protected bool ProcessLogin()
    {
        if (!TakeIdentity())
            return false;

        Verify(_ => PerformCorvaneLogin(null), OnVerifyFailed);
        LogManager.Log(LogChannel.Network, $"{Name} login");
        return true;
    }

    void OnVerifyFailed(NetError error)
    {
        ClearRetainedSessionInfo();
        LogManager.LogWarning(LogChannel.Network, $"{Name}ID-based Corvane verification failed: {error.APIError}");
        ReportFailure(error);
    }

    void OnAuthenticationFailed(NetError error)
    {
        ClearRetainedSessionInfo();
        var code = error.APIError ?? "";
        LogManager.LogWarning(LogChannel.Network, "Corvane sign in failed: " + code);
        // Contains also finds a code inside a longer message. For Apple, an already linked account
        // gives the key "login-facebook-already-linked-apple".
        var key = code.Contains("MSG_FACEBOOK_ACCOUNT_NOT_FOUND") ? "login-facebook-not-found"
            : code.Contains("MSG_FACEBOOK_ACCOUNT_ALREADY_LINKED") ? $"login-facebook-already-linked-{LowerName}"
            : null;
        ReportFailure(key is null ? Unexpected(code) : StringManager.GetString(TextBundle.Login, key));
    }

    void OnFacebookLinkingLogin(object? payload)
    {
        if (string.IsNullOrWhiteSpace(PendingId))
        {
            LogManager.LogError(LogChannel.Network,
                $"QX-1776: OnFacebookLinkingLogin triggered for {Name}Manager without a proper {LowerName} id ready! "
                + "This means our root cause may be a timing issue of some kind. Letting call through anyway, "
                + "as changes to the sign in should now reject it in the PerformCorvaneLogin.");
        }

        // FacebookManager sends the user ID as payload, or null when its login gave no token; null
        // ends in a failure report without text.
        if (payload is string facebookUserId)
        {
            PerformCorvaneLogin(facebookUserId);
            return;
        }

        LogManager.LogWarning(LogChannel.Network, "Facebook sign in failed or was canceled: ");
        ReportFailure(null);
    }
}
