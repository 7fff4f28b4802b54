/*
 * Wraps the Facebook SDK for three kinds of login that differ in the callback they pass: signing
 * in, connecting Facebook to the current account, and fetching an identity for another provider.
 * Signing in verifies the identity and then authenticates with the game server, while the other
 * two answer through events. Sharing uploads an image first and then opens a feed share for its
 * page. Create must run before Instance is used, and it also starts the SDK.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Signs in with a Facebook account or links one, and shares feats and achievements to its feed.</summary>
public sealed class FacebookManager : SocialProvider
{
    public const string AccountEncodedFacebookIdKey = "AccountEncodedFacebookId";

    static readonly AppLocal<FacebookManager?> instance = new();

    readonly IFacebookSdk sdk = OutsideServices.Current.Facebook;

    FacebookManager() : base("Facebook", AccountEncodedFacebookIdKey) => Initialize();

    public static FacebookManager Instance => instance.Value!;

    public bool AccountHasFacebookID { get => AccountHasId; set => AccountHasId = value; }

    public string? AccountEncodedFacebookId { get => StoredId; set => StoredId = value; }

    public string? PendingEncodedFacebookId { get => PendingId; set => PendingId = value; }

    public static void Create() => instance.Value ??= new();

    /// <summary>
    /// Does nothing once the SDK is up, so FACEBOOK_INITIALIZED is not raised again by a later
    /// call.
    /// </summary>
    public void Initialize()
    {
        if (sdk.IsInitialized)
            return;

        LogManager.Log(LogChannel.Network, "Calling FB.Init");
        sdk.Init(new(Config.Settings.fb_app_id,
            Cookie: true, Logging: true, Status: true, Xfbml: false, FrictionlessRequests: true, WebLocale: "en_US"), OnInit);
    }

    /// <summary>
    /// Needs both a stored ID and a live SDK session; either alone is not enough.
    /// </summary>
    public bool IsLoggedIn() => AccountEncodedFacebookId is not null && sdk.IsLoggedIn;

    public void RequestLogin() => RequestLoginIfReady(OnLogin);

    public void RequestConnection() => RequestLoginIfReady(OnConnected);

    /// <summary>Logs in to Facebook only, for another provider that is taking over a Facebook account.</summary>
    public void RequestLink() => RequestLoginIfReady(OnLinked);

    /// <summary>
    /// The stored identity is forgotten before the dialog opens, so it is gone even if the player
    /// then cancels. This overload does not check that the SDK is initialised, unlike the three
    /// requests that go through RequestLoginIfReady.
    /// </summary>
    public void RequestLogin(Action<FacebookLoginResult> callback)
    {
        Forget();
        sdk.LogInWithReadPermissions(["public_profile", "email"], callback);
    }

    /// <summary>True when a request was sent.</summary>
    public bool ProcessFacebookLogin()
    {
        // Having no SDK session is no error here: the caller just gets false, with nothing
        // reported.
        if (!sdk.IsLoggedIn)
            return false;

        if (!TakeIdentity())
        {
            // Ends the SDK session too, so that a repeated call stops at the first check and does
            // not come back to this error.
            RequestLogout();
            OnFacebookLoginError("Oops! There was an error connecting to your Facebook account. Please try again.");
            return false;
        }

        Verify(OnVerified, OnVerifyFailed);
        return true;
    }

    public void RequestLogout()
    {
        if (sdk.IsLoggedIn)
            sdk.LogOut();
        Forget();
    }

    /// <summary>
    /// The steps are chained: the feed share starts only after the upload succeeds, and onComplete
    /// runs only if the share ends as Done. A failed upload or an abandoned share never calls it.
    /// </summary>
    public override void ShareFeat(Feat feat, Texture image, Action? onComplete)
    {
        if (CanShare("feat"))
        {
            PostBinaryDataLoader.LoadFeat(feat, image,
                () => Share($"/fbContent/feat/{feat.CollectionID}/{feat.IssueNumber}", onComplete),
                NetworkErrorManager.GenericNetworkErrorHandler);
        }
    }

    /// <summary>Reports no completion.</summary>
    public override void ShareAchievement(uint achievementID, Texture image, Action? onComplete)
    {
        if (CanShare("achievement"))
        {
            PostBinaryDataLoader.LoadAchievement(achievementID, image,
                () => Share($"/fbContent/achievement/{achievementID}", null), NetworkErrorManager.GenericNetworkErrorHandler);
        }
    }

    /// <summary>
    /// The payload is null when the login was cancelled or failed, which FacebookLinkingProvider
    /// treats as failure.
    /// </summary>
    static void OnLinked(FacebookLoginResult result) =>
        EventManager.DispatchEvent(GameEvents.FACEBOOK_LINKED, result.AccessToken?.UserId);

    /// <summary>
    /// Null text means that the player backed out: it is not logged, but the failure is still
    /// reported so that the sign-in can react.
    /// </summary>
    static void OnFacebookLoginError(string? text)
    {
        if (text is not null)
            LogManager.LogWarning(LogChannel.Network, "Facebook sign in failed: " + text);
        ReportFailure(text);
    }

    static void OnVerifyFailed(NetError error)
    {
        LogManager.LogError(LogChannel.Network, "Verify Failed");
        LogManager.LogError(LogChannel.Network, "FacebookID-based Corvane verification failed: " + error.APIError);
        ReportFailure(error);
    }

    static void OnAuthenticationFailed(NetError error)
    {
        LogManager.LogError(LogChannel.Network, "Facebook-based Corvane sign in failed: " + error.APIError);
        ReportFailure(error);
    }

    void OnInit()
    {
        // The SDK calls back after a failed start too, so the flag decides the outcome.
        if (!sdk.IsInitialized)
        {
            OnFacebookLoginError("Failed to initialize the Facebook SDK");
            return;
        }

        sdk.ActivateApp();
        LogManager.Log(LogChannel.Network, "Facebook initialized");
        EventManager.DispatchEvent(GameEvents.FACEBOOK_INITIALIZED);
    }

    /// <summary>
    /// Before the SDK is ready the request is dropped and the callback is not called.
    /// </summary>
    void RequestLoginIfReady(Action<FacebookLoginResult> callback)
    {
        if (sdk.IsInitialized)
            RequestLogin(callback);
    }

    /// <summary>
    /// The order of the cases matters. A token starts the sign-in, and a cancelled login is
    /// reported without text even if a player is present. Any other failure hands a non-zero UserID
    /// back to Player; only with UserID 0 is the error itself shown.
    /// </summary>
    void OnLogin(FacebookLoginResult result)
    {
        if (IsSignInDecided)
            return;

        if (result.AccessToken is { } token)
        {
            PendingEncodedFacebookId = token.UserId;
            ProcessFacebookLogin();
        }
        else if (result.Cancelled)
            OnFacebookLoginError(null);
        else if (Player.Instance.UserID != 0)
            Player.Instance.OnGetUserID(Player.Instance.UserID);
        else
            OnFacebookLoginError(result.Error);
    }

    /// <summary>
    /// The null argument is the Facebook ID to join, which the other providers fill in when
    /// linking; here Facebook is itself the source.
    /// </summary>
    void OnVerified(VerifyResponseDTO reply)
    {
        AccountHasFacebookID = reply.facebookId;
        UserAuthLoader.Load(Source, PendingEncodedFacebookId, null, OnAuthenticated, OnAuthenticationFailed);
    }

    /// <summary>
    /// Connecting has no caller's callback: listeners learn the result from the success or failure
    /// event.
    /// </summary>
    void OnConnected(FacebookLoginResult result)
    {
        if (result.AccessToken is not { } token)
        {
            OnConnectionFailed(result.Cancelled ? null : result.Error);
            return;
        }

        PendingEncodedFacebookId = token.UserId;
        // False means that no link was started, so neither callback can be relied on and the
        // failure event is raised here. Its message is empty, not null, since null stands for a
        // cancelled login above.
        if (!Link([AppleManager.Instance, GoogleManager.Instance],
            () => EventManager.DispatchEvent(GameEvents.FACEBOOK_CONNECTION_SUCCESS),
            error => OnConnectionFailed(error.APIError ?? error.errorDescription)))
        {
            LogManager.LogWarning(LogChannel.Network, "Unexpected error when attempting connection");
            OnConnectionFailed("");
        }
    }

    void OnConnectionFailed(string? message) =>
        EventManager.DispatchEvent(GameEvents.FACEBOOK_CONNECTION_FAILURE, LinkFailureText(message));

    bool CanShare(string what)
    {
        if (sdk is { IsInitialized: true, IsLoggedIn: true })
            return true;

        LogManager.LogError(LogChannel.System, $"ERROR: Can't share {what}, not logged into facebook!");
        return false;
    }

    /// <summary>
    /// The path starts with a slash and is appended to the server's address: collection 3, issue 12
    /// gives "/fbContent/feat/3/12".
    /// </summary>
    void Share(string path, Action? onComplete)
    {
        var link = Config.Settings.api_server + path;
        LogManager.Log(LogChannel.Network, "Sharing to facebook with link: " + link);
        sdk.FeedShare(link, result =>
        {
            if (result == FacebookShareResult.Done)
                onComplete?.Invoke();
        });
    }
}
