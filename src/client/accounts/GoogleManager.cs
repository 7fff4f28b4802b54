using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Signs in with a Google account, or links one to the account that is signed in.</summary>
public sealed class GoogleManager : FacebookLinkingProvider
{
    public const string AccountEncodedGoogleIdKey = "AccountEncodedGoogleId";

    static readonly AppLocal<GoogleManager?> instance = new();

    readonly IGoogleSignIn sdk = OutsideServices.Current.Google;
    string? googleSignInErrorMessage;
    Routine? googleLoginRoutine;
    bool signedInAutomatically;

    GoogleManager() : base("Google", AccountEncodedGoogleIdKey) =>
        sdk.Configure(new(webClientId, RequestEmail: true, RequestProfile: true, RequestIdToken: true, UseGameSignIn: false));

    public static GoogleManager Instance => instance.Value!;

    public bool AccountHasGoogleID { get => AccountHasId; set => AccountHasId = value; }

    public string? AccountEncodedGoogleId { get => StoredId; set => StoredId = value; }

    public string? PendingEncodedGoogleId { get => PendingId; set => PendingId = value; }

    /// <summary>Whether Google itself has reported a user since the launch or the last logout.</summary>
    public bool SignedIn { get; private set; }

    /// <summary>Whether the player got in through Google, by hand or from the stored identity.</summary>
    public bool IsInUse => SignedIn || signedInAutomatically;

    public string? AccountEmail { get; private set; }

    public string? AccountDisplayName { get; private set; }

    static string webClientId => Config.Settings.google_web_client_id;

    public static void Create() => instance.Value ??= new();

    public void RequestLogin() => RequestLogin(OnLoginTaskCompletion);

    /// <param name="loginCompletionAction">Runs on the main thread once Google has answered, whatever the answer.</param>
    public void RequestLogin(Action loginCompletionAction)
    {
        ClearRetainedSessionInfo();
        googleLoginRoutine = RoutineRunner.Instance.StartRoutine(WaitForGoogleLogin(sdk.SignIn(), loginCompletionAction));
    }

    public void RequestConnection() => RequestLogin(OnConnectionCompletion);

    /// <summary>True when a request was sent.</summary>
    public bool ProcessGoogleLogin()
    {
        signedInAutomatically = !SignedIn && AccountEncodedGoogleId is not null;
        return ProcessLogin();
    }

    public void RequestLogout()
    {
        if (SignedIn)
            sdk.SignOut();
        SignedIn = false;
        ClearRetainedSessionInfo();
    }

    public override void ClearRetainedSessionInfo()
    {
        if (googleLoginRoutine is not null)
            RoutineRunner.Instance.StopRoutine(googleLoginRoutine);
        googleLoginRoutine = null;
        Forget();
        signedInAutomatically = false;
        PendingEncodedGoogleId = AccountDisplayName = AccountEmail = googleSignInErrorMessage = null;
    }

    // The task may finish on another thread. Polling it keeps all state on the main one, and drops an abandoned answer.
    IEnumerator<Wait> WaitForGoogleLogin(Task<GoogleUser> task, Action loginCompletionAction)
    {
        do
            yield return Wait.NextFrame;
        while (!task.IsCompleted);

        OnGoogleLogin(task);
        loginCompletionAction();
    }

    void OnGoogleLogin(Task<GoogleUser> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            (PendingEncodedGoogleId, AccountEmail, AccountDisplayName) = task.Result;
            SignedIn = true;
        }
        else if (task.Exception is { } failure)
        {
            LogManager.LogWarning(LogChannel.Network, failure.InnerException is { } inner
                ? "Google login reported error " + inner.Message
                : "Google login reported task exception " + failure.Message);
            googleSignInErrorMessage = StringManager.GetString(TextBundle.Login, "login-failed");
        }
    }

    void OnLoginTaskCompletion()
    {
        if (!IsSignInDecided && !ProcessGoogleLogin())
            ReportFailure(googleSignInErrorMessage);
    }

    void OnConnectionCompletion()
    {
        if (string.IsNullOrWhiteSpace(PendingEncodedGoogleId))
        {
            OnConnectionFailed(null);
        }
        else if (!Link([FacebookManager.Instance, AppleManager.Instance],
            () => EventManager.DispatchEvent(GameEvents.GOOGLE_CONNECTION_SUCCESS),
            error => OnConnectionFailed(error.APIError ?? error.errorDescription)))
        {
            LogManager.LogError(LogChannel.Network, "Attempting to connect GoogleID but no connecting account was found");
            OnConnectionFailed("");
        }
    }

    void OnConnectionFailed(string? message)
    {
        ClearRetainedSessionInfo();
        EventManager.DispatchEvent(GameEvents.GOOGLE_CONNECTION_FAILURE, LinkFailureText(message));
    }
}
