/*
 * Takes an Apple login result, keeps the user's details and pending ID, and starts the
 * verification and sign-in inherited from the base class. Create must run before Instance is used.
 * AppleConnectManager also works through this instance, setting the pending ID itself and then
 * linking.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Signs in with an Apple account. It never does so by itself at launch.</summary>
public sealed class AppleManager : FacebookLinkingProvider
{
    public const string AccountEncodedAppleIdKey = "AccountEncodedAppleId";

    static readonly AppLocal<AppleManager?> instance = new();

    readonly IAppleSignIn signInWithApple = OutsideServices.Current.NewAppleSignIn();
    AppleUserInfo? appleUserInfo;

    AppleManager() : base("Apple", AccountEncodedAppleIdKey) { }

    public static AppleManager Instance => instance.Value!;

    /// <summary>Whether Apple has reported a user since the launch or the last logout.</summary>
    public bool SignedIn { get; private set; }

    public bool AccountHasAppleID { get => AccountHasId; set => AccountHasId = value; }

    public string? AccountEncodedAppleId { get => StoredId; set => StoredId = value; }

    public string? PendingEncodedAppleId { get => PendingId; set => PendingId = value; }

    /// <summary>
    /// Repeated calls keep the first instance, and with it the base class's event listener.
    /// </summary>
    public static void Create() => instance.Value ??= new();

    public void RequestLogin() => signInWithApple.Login(OnAppleLoginSuccess);

    /// <summary>True when a request was sent.</summary>
    public bool ProcessAppleLogin() => ProcessLogin();

    public void RequestLogout()
    {
        SignedIn = false;
        ClearRetainedSessionInfo();
    }

    /// <summary>
    /// Leaves SignedIn as it is; only RequestLogout sets that back to false.
    /// </summary>
    public override void ClearRetainedSessionInfo()
    {
        Forget();
        PendingEncodedAppleId = null;
        appleUserInfo = null;
    }

    /// <summary>
    /// Name and email are sent together if either is non-empty: "Ann" with a null email still takes
    /// the first branch. Without a user, as when a stored ID is used after a launch, the pattern
    /// fails and the base request goes out.
    /// </summary>
    protected override void Authenticate(string? facebookUserId, Action<NetError> onFailed)
    {
        if (appleUserInfo is { DisplayName.Length: > 0 } or { Email.Length: > 0 })
            UserAuthLoader.Load(
                Source, PendingId, facebookUserId, appleUserInfo.DisplayName, appleUserInfo.Email, OnAuthenticated, onFailed);
        else
            base.Authenticate(facebookUserId, onFailed);
    }

    void OnAppleLoginSuccess(AppleLoginResult result)
    {
        // A result that comes after the sign-in is decided is dropped before it can change the
        // pending ID or SignedIn.
        if (IsSignInDecided)
            return;

        if (string.IsNullOrWhiteSpace(result.User?.UserId))
        {
            OnAppleLoginError(result);
            return;
        }

        LogManager.Log(LogChannel.Network, "Sign in with Apple login");
        appleUserInfo = result.User;
        // Must precede ProcessAppleLogin, which sends nothing when it finds no identity.
        PendingEncodedAppleId = result.User.UserId;
        SignedIn = true;
        ProcessAppleLogin();
    }

    void OnAppleLoginError(AppleLoginResult result)
    {
        ClearRetainedSessionInfo();
        LogManager.LogWarning(LogChannel.Network, "Apple sign in failed: " + result.Error);
        ReportFailure(result.Message);
    }
}
