using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>
/// What the four ways to sign in have in common. Each ends a sign-in with LOGIN_COMPLETE or LOGIN_ERROR.
/// An identity is all that the server asks for, so it is never logged.
/// </summary>
public abstract class SignInProvider(string name, string preferenceKey) : IShareManager
{
    static readonly AppLocal<(SignInProvider Provider, string Id)?> signedInWith = new();

    /// <summary>The provider's name in logs and analytics.</summary>
    public string Name => name;

    /// <summary>The provider's name on the wire.</summary>
    public string Source => name.ToUpperInvariant();

    /// <summary>The identity that the server has accepted, kept between launches.</summary>
    internal string? StoredId
    {
        get => Preferences.GetString(preferenceKey) is { Length: > 0 } id ? id : null;
        set
        {
            if (value is null)
                Preferences.DeleteKey(preferenceKey);
            else
                Preferences.SetString(preferenceKey, value);
        }
    }

    /// <summary>Whether the signed-in account has an identity of this provider.</summary>
    internal bool AccountHasId { get; set; }

    /// <summary>
    /// Facebook leaves the buttons usable, so sign-ins can overlap. The first to finish wins, and the others are ignored:
    /// their success would switch accounts under the session, and their failure would end it.
    /// </summary>
    protected static bool IsSignInDecided =>
        BootstrapManager.CurrentBootstrapPhase > BootstrapManager.BootstrapPhase.PlayerLogin;

    /// <summary>
    /// The identity with which to sign in again to the account that is signed in: the one it signed in with, or else that
    /// of a provider linked to the account since; none when the game holds none.
    /// </summary>
    /// <remarks>
    /// A provider's flags and identity can change after the sign-in, as a late answer to a sign-in that overlapped it
    /// arrives, so the identity is the one taken when the sign-in completed. A social one is used only while its provider
    /// still holds it, as unlinking takes it from the account; a guest identity stays the account's when the game forgets
    /// it on linking another provider, as nothing unlinks it.
    /// </remarks>
    public static (string Source, string Id)? HeldIdentity()
    {
        if (signedInWith.Value is var (provider, id) && (provider.StoredId == id || provider is GuestManager))
            return (provider.Source, id);
        SignInProvider?[] providers =
            [FacebookManager.Instance, GoogleManager.Instance, AppleManager.Instance, GuestManager.Instance];
        return providers.FirstOrDefault(linked => linked is { AccountHasId: true, StoredId: not null }) is { } held
            ? (held.Source, held.StoredId!)
            : null;
    }

    /// <summary>The sign-in screen's text for a server code that it has no better words for.</summary>
    public static string Unexpected(string? code)
    {
        var text = StringManager.GetString(TextBundle.Login, "login-unexpected-server-message", Markup.Escape(code ?? ""));
        // The code stands as the text's last paragraph; with no code, that paragraph would name nothing.
        var codeLine = text.LastIndexOf("\n\n", StringComparison.Ordinal);
        return string.IsNullOrWhiteSpace(code) && codeLine > 0 ? text[..codeLine] : text;
    }

    public virtual void ShareFeat(Feat feat, Texture image, Action? onComplete) { }

    public virtual void ShareAchievement(uint achievementID, Texture image, Action? onComplete) { }

    internal void Forget()
    {
        AccountHasId = false;
        StoredId = null;
    }

    /// <param name="text">What to tell the player; null after they have backed out.</param>
    protected static void ReportFailure(string? text) => EventManager.DispatchEvent(GameEvents.LOGIN_ERROR, text);

    /// <summary>Reports the server's code as the text, or the communication error when there is none.</summary>
    protected static void ReportFailure(NetError error) => ReportFailure(NetworkErrorManager.LocalWorldText(error.APIError)
        ?? error.APIError ?? StringManager.GetString(TextBundle.Login, GameErrors.MSG_COMMUNICATION_ERROR));

    protected void CompleteLogin(LoginResponseDTO reply)
    {
        if (IsSignInDecided)
            return;

        BaseLoader.DropPendingReplies();
        signedInWith.Value = StoredId is { } id ? (this, id) : null;
        Player.Instance.OnGetUserID(uint.Parse(reply.id));
        if (reply.status == "new")
            AnalyticsManager.Track("Account Created", new() { ["type"] = Name });
        EventManager.DispatchEvent(GameEvents.LOGIN_COMPLETE);
    }
}
