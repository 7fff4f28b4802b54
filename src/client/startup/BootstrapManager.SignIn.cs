namespace Corvane.Client.Startup;

// The sign-in phase: the automatic attempt, the buttons, and their outcomes.
public sealed partial class BootstrapManager
{
    const string LoadingEvent = "Loading Screen";

    static void TrackLoading(string status) => AnalyticsManager.Track(LoadingEvent, new() { ["status"] = status });

    static bool CheckInternetConnectionError()
    {
        if (Device.IsReachable)
            return false;

        DialogManager.Builder.BuildConfirmationDialog(LoginText("recoverable-internet-error"), null).Show();
        return true;
    }

    void StartLoginFlow()
    {
        // Facebook can report a failure, which brings out the buttons, and still leave the way to the other two.
        if (FacebookManager.Instance.ProcessFacebookLogin() || GoogleManager.Instance.ProcessGoogleLogin()
            || GuestManager.Instance.ProcessGuestLogin())
            bootstrapView.SetInteractable(false);
        else
            ShowLoginButtons();
    }

    void ShowLoginButtons() => bootstrapView.ShowButtons(facebook: true, apple: false, google: true, guest: true, isMobile: true);

    void OnAppleClick() => BeginLogin(AppleManager.Instance.RequestLogin);

    void OnGoogleClick() => BeginLogin(GoogleManager.Instance.RequestLogin);

    // Facebook's log-in may never answer, so it leaves the buttons usable.
    void OnFacebookClick() => BeginLogin(FacebookManager.Instance.RequestLogin, lockButtons: false);

    void OnGuestClick() => BeginLogin(() =>
    {
        if (newGuestAccount)
            GuestManager.Instance.ClearRetainedSessionInfo();
        GuestManager.Instance.RequestLogin();
    });

    void BeginLogin(Action request, bool lockButtons = true)
    {
        if (CheckInternetConnectionError())
            return;

        if (lockButtons)
            bootstrapView.SetInteractable(false);
        AnalyticsManager.StartTimedEvent(LoadingEvent);
        request();
    }

    void OnLoginComplete()
    {
        bootstrapView.HideButtons();
        bootstrapView.ShowLoadingIndicators(true);
        Enter(BootstrapPhase.PlayerInitialization);
    }

    void OnLoginFail(object? payload)
    {
        // The providers keep their identities, so that the next launch tries the same account again.
        if (CurrentBootstrapPhase == BootstrapPhase.PlayerInitialization)
        {
            SessionManager.EndSession();
            PlayerInitializationManager.Abandon();
        }

        // Nobody may sign in before the one-time loads are in. After them, the player decides whether to try again.
        if (CurrentBootstrapPhase >= BootstrapPhase.PlayerLogin)
        {
            CurrentBootstrapPhase = BootstrapPhase.PlayerLogin;
            ShowLoginButtons();
        }

        if (payload is string text)
            bootstrapView.ShowErrorDialog(text);
        else if (payload is NetError { APIError: var code })
            bootstrapView.ShowErrorDialog(NetworkErrorManager.LocalWorldText(code)
                ?? (code is null ? LoginText(GameErrors.MSG_COMMUNICATION_ERROR) : SignInProvider.Unexpected(code)));
        bootstrapView.SetInteractable(true);
        TrackLoading("Fail");
    }
}
