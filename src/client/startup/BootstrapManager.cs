/*
 * Runs start-up as a state machine: Enter stores a phase and OnPhaseChanged starts its work, which
 * ends in an event, a dialog or a routine that enters the next phase. The phase is held outside
 * the component, so a component created after a logout finds it past NotStarted and begins at
 * sign-in. Event listeners last from OnStarted to OnDestroyed. A failed version check or one-time
 * load ends in a dialog and goes no further, while failures of sign-in, session and player data go
 * to OnLoginFail.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Carries the game from launch to the main scene, phase by phase. After a logout it resumes at sign-in.</summary>
public sealed partial class BootstrapManager : Component
{
    /// <summary>
    /// The order of the values matters: OnLoginFail compares phases with &gt;= to decide whether
    /// the buttons may come back. A new phase has to be placed where it runs.
    /// </summary>
    public enum BootstrapPhase
    {
        NotStarted,
        LocalInitialization,
        VersionCheck,
        PrivacyPolicy,
        OneTimeInitialization,
        PlayerLogin,
        PlayerInitialization,
        Running,
    }

    public const float MAX_INITIALIZATION_WAIT_TIME = 60;
    public const string PRIVACY_POLICY_KEY = "ACCEPTED_PRIVACY_POLICY";

    static readonly AppLocal<BootstrapPhase> phase = new(() => BootstrapPhase.NotStarted);

    public BootstrapView bootstrapView = null!;

    /// <summary>Makes the guest button forget the stored guest identity first.</summary>
    public bool newGuestAccount;

    readonly Subscriptions subscriptions = new();
    /// <summary>
    /// Taken in OnCreated, and the point from which the loading screen's minimum time is counted.
    /// </summary>
    float startedAt;
    /// <summary>
    /// Both flags are set by events and polled by WaitForAllOneTimeInitsToFinish. A component that
    /// begins at sign-in doesn't need them.
    /// </summary>
    bool facebookInitializationCompleted;
    bool appInitializationCompleted;

    public static BootstrapPhase CurrentBootstrapPhase { get => phase.Value; private set => phase.Value = value; }

    protected override void OnCreated()
    {
        bootstrapView.HideButtons();
        startedAt = Time.Now;
    }

    protected override void OnStarted()
    {
        // Listeners and button handlers go in before Enter, because a phase could finish at once
        // and raise its event inside that call.
        AddEventListeners();
        bootstrapView.onPressAppleLogin = OnAppleClick;
        bootstrapView.onPressGoogleLogin = OnGoogleClick;
        bootstrapView.onPressFacebookLogin = OnFacebookClick;
        bootstrapView.onPressGuestLogin = OnGuestClick;
        bool firstStart = CurrentBootstrapPhase == BootstrapPhase.NotStarted;
        Enter(firstStart ? BootstrapPhase.LocalInitialization : BootstrapPhase.PlayerLogin);
        // FollowOrientation reports only changes, and only with auto-rotation on. This call gives
        // the view its layout without waiting for either.
        TriggerOrientationChange();
    }

    /// <summary>
    /// Without this, a destroyed component would go on reacting to the events, alongside the one
    /// that takes its place after a logout.
    /// </summary>
    protected override void OnDestroyed() => RemoveEventListeners();

    static string LoginText(string key, params object?[] parameters) => StringManager.GetString(TextBundle.Login, key, parameters);

    static void ShowNotice(string messageKey, string buttonText, Action onButton) =>
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(LoginText(messageKey), onButton, buttonText).Show();

    void AddEventListeners()
    {
        subscriptions.Add(GameEvents.APP_INIT_COMPLETE, OnAppInitializationComplete);
        subscriptions.Add(GameEvents.APP_INIT_FAILED, OnAppInitializationFail);
        subscriptions.Add(GameEvents.VERSION_INIT_COMPLETE, OnVersionCheckComplete);
        subscriptions.Add(GameEvents.VERSION_INIT_FAILED, OnVersionCheckFail);
        subscriptions.Add(GameEvents.SESSION_STARTED, OnSessionStart);
        subscriptions.Add(GameEvents.LOGIN_COMPLETE, OnLoginComplete);
        subscriptions.Add(GameEvents.LOGIN_ERROR, OnLoginFail);
        subscriptions.Add(GameEvents.PLAYER_INIT_COMPLETE, OnPlayerInitializationComplete);
        // Shares the handler of a failed log-in, since the player has to get back to the buttons
        // in both cases.
        subscriptions.Add(GameEvents.PLAYER_INIT_FAILED, OnLoginFail);
        subscriptions.Add(GameEvents.FACEBOOK_INITIALIZED, OnFacebookInitializationComplete);
    }

    void RemoveEventListeners() => subscriptions.Clear();

    /// <summary>
    /// The phase is stored before its work starts, because that work may call Enter again before it
    /// returns. With the policy already accepted, entering PrivacyPolicy moves on to
    /// OneTimeInitialization within the same call.
    /// </summary>
    void Enter(BootstrapPhase next)
    {
        CurrentBootstrapPhase = next;
        OnPhaseChanged();
    }

    /// <summary>
    /// Can also be called by itself to run the current phase again, as happens after the privacy
    /// policy is declined.
    /// </summary>
    void OnPhaseChanged()
    {
        switch (CurrentBootstrapPhase)
        {
            case BootstrapPhase.LocalInitialization:
                LocalInitializationManager.Create();
                // The version check is handed over as a continuation, so it waits until the last
                // notice is closed.
                TellOfDamagedFiles(() => Enter(BootstrapPhase.VersionCheck));
                break;
            case BootstrapPhase.VersionCheck:
                VersionCheckManager.Create();
                break;
            case BootstrapPhase.PrivacyPolicy:
                StartPrivacyPolicy();
                break;
            case BootstrapPhase.OneTimeInitialization:
                StartOneTimeInitialization();
                break;
            case BootstrapPhase.PlayerLogin:
                StartLoginFlow();
                break;
            case BootstrapPhase.PlayerInitialization:
                // Player data waits for the session: SESSION_STARTED creates the
                // PlayerInitializationManager, and PLAYER_INIT_COMPLETE then leads to Running.
                SessionManager.StartSession(Player.Instance.UserID, error => OnLoginFail(error));
                break;
            case BootstrapPhase.Running:
                RoutineRunner.Instance.StartRoutine(StartLoadingMainSceneCo());
                break;
        }
    }

    // Each notice waits to be closed, so that a quick sign-in cannot sweep it away unread.
    void TellOfDamagedFiles(Action then)
    {
        var report = LaunchReport.Current;
        if (report.StopReason != LaunchReport.Stop.None)
        {
            // The continuation is left uncalled, and that is what keeps start-up from going on.
            StopForGood(report);
            return;
        }

        // Several troubles can be reported in one launch, so they are gathered first and shown in
        // this order. Names of files and folders are escaped, because they could contain
        // characters that would be read as markup.
        var notices = new Queue<string>();
        if (report.DamagedWorldKeptAs is { } world)
            notices.Enqueue(LoginText("damaged-world-kept", Markup.Escape(world)));
        if (report.DamagedCards > 0)
            notices.Enqueue(LoginText("damaged-cards-left-out", Markup.Escape(Config.Settings.world_folder ?? ""), report.DamagedCards));
        if (Preferences.DamagedFileKeptAs is { } preferences)
            notices.Enqueue(LoginText("damaged-preferences-kept", Markup.Escape(preferences)));
        // This pattern matches only when there is a value, so it is the null check as well as the
        // unpacking.
        if (Preferences.Unreadable is var (file, trouble, damaged))
        {
            notices.Enqueue(LoginText(damaged ? "preferences-damaged-stuck" : "preferences-unreadable", Markup.Escape(file),
                UnsavedPreferencesNotice.Words(trouble)));
        }
        ShowInTurn(notices, then);
    }

    /// <summary>
    /// Calls itself from the dialog's close callback, so one notice is up at a time. Two notices
    /// run as first, closed, second, closed, then the continuation; an empty queue goes straight to
    /// the continuation.
    /// </summary>
    static void ShowInTurn(Queue<string> notices, Action then)
    {
        if (!notices.TryDequeue(out var notice))
        {
            then();
            return;
        }
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(notice, () => { }, LoginText("ok"))
            .OnClosed(() => ShowInTurn(notices, then)).Show();
    }

    void StopForGood(LaunchReport report)
    {
        bootstrapView.SetBusy(false);
        var message = report.StopReason switch
        {
            LaunchReport.Stop.FolderInUse => LoginText("fatal-data-folder-in-use", Markup.Escape(report.Folder)),
            LaunchReport.Stop.DiskFull => LoginText("fatal-disk-full", Markup.Escape(report.Folder)),
            LaunchReport.Stop.DamagedWorldStuck =>
                LoginText("fatal-damaged-world-stuck", Markup.Escape(report.Folder), UnsavedPreferencesNotice.Words(report.Trouble)),
            _ => LoginText("fatal-data-folder", Markup.Escape(report.Folder), UnsavedPreferencesNotice.Words(report.Trouble, ofFolder: true)),
        };
        // Quitting is tied to the button and to closing as well, so dismissing the dialog in
        // another way can't leave the game standing in a start-up that won't continue.
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, Device.Quit, LoginText("quit"))
            .OnClosed(Device.Quit).Show();
    }

    void OnVersionCheckComplete() => Enter(BootstrapPhase.PrivacyPolicy);

    void OnVersionCheckFail(object? payload)
    {
        bootstrapView.SetBusy(false);
        // A payload that is null or of another type becomes a default NetError. Without an API
        // error it is treated as a server that didn't answer, which offers no update and quits
        // when the dialog closes.
        var error = payload as NetError? ?? default;
        if (error.APIError is not null)
        {
            GameClient.ReportStartFailure("this version is out of date", error.Describe());
            AskForUpdate();
        }
        else
        {
            GameClient.ReportStartFailure("the game server did not answer the version check", error.Describe());
            DialogManager.Builder.BuildConfirmationDialog(
                LoginText("fatal-startup-error"), null, OnVersionCheckNetErrorDialogClose).Show();
        }
    }

    // Start-up goes no further, so the notice comes back: without it the window would be empty. It comes back first, so
    // that the store's address, if nothing could open the store, shows in front of it.
    static void AskForUpdate() => ShowNotice("fatal-version-mismatch", LoginText("update"), () =>
    {
        AskForUpdate();
        NetworkErrorManager.OpenAppStore();
    });

    static void OnVersionCheckNetErrorDialogClose() => Device.Quit();

    void StartPrivacyPolicy()
    {
        // OnAcceptPrivacyPolicy stores 1, so a player who has accepted passes without a dialog.
        // Zero or less brings up the question.
        if (Preferences.GetInt(PRIVACY_POLICY_KEY) > 0)
        {
            ExitPrivacyPolicy();
            return;
        }

        bootstrapView.SetBusy(false);
        DialogManager.Builder.BuildConfirmationDialog(LoginText("privacy-policy-ask"),
            OnAcceptPrivacyPolicy, OnDeclinePrivacyPolicy, OnTouchPrivacyPolicyLink,
            LoginText("accept"), LoginText("decline")).Show();
    }

    void OnAcceptPrivacyPolicy()
    {
        Preferences.SetInt(PRIVACY_POLICY_KEY, 1);
        ExitPrivacyPolicy();
    }

    /// <summary>
    /// Declining stores nothing and leaves the phase at PrivacyPolicy, so the notice's button runs
    /// that phase again and the question returns.
    /// </summary>
    void OnDeclinePrivacyPolicy() => ShowNotice("privacy-policy-fail", LoginText("accept"), OnPhaseChanged);

    static void OnTouchPrivacyPolicyLink() => OpenURLHelper.Open(Config.Settings.privacy_policy_url);

    void ExitPrivacyPolicy() => Enter(BootstrapPhase.OneTimeInitialization);

    void StartOneTimeInitialization()
    {
        // The policy question switches the busy state off when it is shown, so it has to be
        // switched on again for the loads.
        bootstrapView.SetBusy(true);
        NetworkInitializationManager.Create();
        FacebookManager.Create();
        GuestManager.Create();
        GoogleManager.Create();
        AppleManager.Create();
        PushNotificationManager.Initialize();
        RoutineRunner.Instance.StartRoutine(WaitForAllOneTimeInitsToFinish());
    }

    /// <summary>
    /// Polls flags instead of reacting to the events, so the two can arrive in either order, or
    /// before this routine first runs.
    /// </summary>
    IEnumerator<Wait> WaitForAllOneTimeInitsToFinish()
    {
        float elapsed = 0;
        // The flags are checked before the time is added, so loads that are already done go on
        // without waiting a frame. With a Time.Delta of 0.5, the loop gives up after 120 passes.
        while (elapsed < MAX_INITIALIZATION_WAIT_TIME)
        {
            if (appInitializationCompleted && facebookInitializationCompleted)
            {
                Enter(BootstrapPhase.PlayerLogin);
                yield break;
            }

            elapsed += Time.Delta;
            yield return Wait.EndOfFrame;
        }

        LogManager.LogError(LogChannel.System, "APP INITIALIZATION FAIL: One Time Inits couldn't finish. "
            + $"appInit:{appInitializationCompleted} --- facebookInit:{facebookInitializationCompleted}");
        LogManager.LogError(LogChannel.System, NetworkInitializationManager.GetLoadedDebugString());
        // The null payload makes the handler name the errors logged before it as the cause, so the
        // two log calls have to come first.
        OnAppInitializationFail(null);
    }

    void OnAppInitializationComplete() => appInitializationCompleted = true;

    void OnFacebookInitializationComplete() => facebookInitializationCompleted = true;

    void OnAppInitializationFail(object? payload)
    {
        bootstrapView.SetBusy(false);
        var cause = payload is NetError error ? error.Describe() : "the errors logged before this say which part failed";
        GameClient.ReportStartFailure("the game's data could not be loaded from the server", cause);
        ShowNotice("fatal-startup-error", "Okay", OnAppInitializationFailDialogClose);
    }

    static void OnAppInitializationFailDialogClose() => Device.Quit();

    static void OnSessionStart() => PlayerInitializationManager.Create();

    void OnPlayerInitializationComplete() => Enter(BootstrapPhase.Running);

    IEnumerator<Wait> StartLoadingMainSceneCo()
    {
        // Waits out the rest of the minimum time. Created at 10 with a minimum of 3, a player
        // ready at 11 waits 10 + 3 - 11 = 2; one ready at 14 gets -1 and doesn't wait.
        float remaining = startedAt + bootstrapView.minimumShowLoadScreenTime - Time.Now;
        if (remaining > 0)
            yield return Wait.RealSeconds(remaining);
        ScreenFadeOverlay.FadeInOverlay(LoadMainScene);
    }

    /// <summary>
    /// This and the callbacks after it are static, so they need nothing from the component, whose
    /// scene is being left here.
    /// </summary>
    static void LoadMainScene()
    {
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Main);
        ScreenFadeOverlay.FadeOutOverlay(CheckGuestLogin);
        TrackLoading("Success");
    }

    static void CheckGuestLogin()
    {
        // The advice to connect an account is meant only for players whose account has a guest ID.
        if (!GuestManager.Instance.AccountHasGuestID)
            return;

        DialogManager.Builder.BuildConfirmationDialog(
            UIText.Of("guest-connect-recommendation-google"),
            OnGuestConnectRequest, OnGuestContinueRequest, null,
            UIText.Of("guest-connect-request"),
            UIText.Of("guest-noconnect-request")).Queue();
    }

    static void OnGuestConnectRequest() => DialogManager.Builder.BuildManageAccountDialog().Show();

    /// <summary>
    /// Carrying on as a guest changes nothing in the account, so the answer needs no work.
    /// </summary>
    static void OnGuestContinueRequest() { }
}
