/*
 * Controls the loading screen and the landing page, passing each change on to the layouts in its
 * list. ShowButtons covers the page, starts the fade that uncovers it, initializes the layouts and
 * shows the first tutorial page. Pages then turn by the arrow buttons or by a timer, both through
 * TurnPage, which restarts the timer. Sign-in presses are only forwarded to the callbacks that the
 * owner of the view sets.
 */
namespace Corvane.Client.Startup;

/// <summary>What start-up shows: the loading screen and, beneath it, the landing page with its tutorial and buttons.</summary>
public sealed class BootstrapView : Component
{
    const float SplashHoldSeconds = 1;
    const float SplashFadeSeconds = 1;

    // The name on the loading screen is gone by the time the landing shows through, which has its own.
    const float LockupFadeSeconds = 0.3f;

    public Node landscapeCanvas = null!;
    public Node portraitCanvas = null!;
    public readonly List<LandingPageLayout> layouts = [];
    /// <summary>
    /// Must hold at least one page before a page is shown or turned: ShowPage indexes it and
    /// TurnPage divides by its count.
    /// </summary>
    public IReadOnlyList<LandingPageNewsBundle> landingPageNewsBundles = [];
    public float autoAdvanceDurationSeconds = 5;
    public Node splashCanvas = null!;
    public Node splashLockup = null!;
    public Node loadingScreenBack = null!;
    public Node spinner = null!;
    public float minimumShowLoadScreenTime = 2;

    public Action? onPressFacebookLogin;
    public Action? onPressAppleLogin;
    public Action? onPressGoogleLogin;
    public Action? onPressGuestLogin;

    int tutorialScreenIndex;
    /// <summary>
    /// Seconds since the last page turn. Kept outside the routine, so a timer restarted by
    /// OnActivated carries on from here.
    /// </summary>
    float autoAdvanceElapsedTime;
    Routine? autoAdvanceRoutine;
    Routine? fadeRoutine;

    public void ShowButtons(bool facebook, bool apple, bool google, bool guest, bool isMobile)
    {
        // Has to precede the new fade, because it stops the one held in fadeRoutine. It also
        // resets both alphas, so the fade starts from full opacity.
        ShowLoadingIndicators(true);
        fadeRoutine = StartRoutine(BeginFadeOutSplash());
        var type = isMobile ? LandingPageLayout.ScreenLayoutType.MOBILE : LandingPageLayout.ScreenLayoutType.WEB;
        layouts.ForEach(layout => layout.Init(facebook, apple, google, guest, type, landingPageNewsBundles.Count));
        ShowPage(0);
    }

    public void HideButtons() => layouts.ForEach(layout => layout.HideButtons());

    public void SetInteractable(bool flag) => layouts.ForEach(layout => layout.SetInteractable(flag));

    /// <summary>Shows or hides the loading screen for good: a fade that is under way stops.</summary>
    public void ShowLoadingIndicators(bool show)
    {
        Stop(fadeRoutine);
        // The fade calls this method as its last step, so the alphas are back at 1 for the next
        // showing while the screen itself is hidden.
        splashCanvas.Alpha = splashLockup.Alpha = 1;
        loadingScreenBack.SetActive(show);
    }

    /// <summary>The loading screen spins only while something is being loaded.</summary>
    public void SetBusy(bool busy) => spinner.SetActive(busy);

    public void ShowErrorDialog(string message) => DialogManager.Builder.BuildConfirmationDialog(message, null).Queue();

    public void HandleScreenOrientationChange(bool isLandscape)
    {
        // Off mobile the landscape canvas is used whatever the orientation; only a mobile device
        // held upright gets the portrait one.
        bool landscape = isLandscape || !Device.IsMobile;
        landscapeCanvas.SetActive(landscape);
        portraitCanvas.SetActive(!landscape);
        RebuildLayouts();
    }

    public void OnPressNextTutorial() => TurnPage(1);

    public void OnPressPreviousTutorial() => TurnPage(-1);

    public void OnPressFacebookLogin() => onPressFacebookLogin?.Invoke();

    public void OnPressAppleLogin() => onPressAppleLogin?.Invoke();

    public void OnPressGoogleLogin() => onPressGoogleLogin?.Invoke();

    public void OnPressGuestLogin() => onPressGuestLogin?.Invoke();

    public void OnPressPrivacyPolicy() => OpenURLHelper.Open(Config.Settings.tos_url);

    protected override void OnActivated()
    {
        RestartAutoAdvance();
        RebuildLayouts();
    }

    void RebuildLayouts() => layouts.ForEach(layout => layout.RebuildLayout());

    void TurnPage(int by)
    {
        // Adding the count keeps the remainder from going negative. With 3 pages, back from 0
        // gives (0 - 1 + 3) % 3 = 2, and forward from 2 gives (2 + 1 + 3) % 3 = 0.
        tutorialScreenIndex = (tutorialScreenIndex + by + landingPageNewsBundles.Count) % landingPageNewsBundles.Count;
        ShowPage(tutorialScreenIndex);
        // Cleared before the restart, as the new loop would otherwise find the time already used
        // up and turn again at once.
        autoAdvanceElapsedTime = 0;
        RestartAutoAdvance();
    }

    void ShowPage(int index)
    {
        var (graphic, localizedTextKey) = landingPageNewsBundles[index];
        layouts.ForEach(layout => layout.SetDisplay(graphic, localizedTextKey, index));
    }

    void RestartAutoAdvance()
    {
        Stop(autoAdvanceRoutine);
        autoAdvanceRoutine = StartRoutine(BeginAutoAdvanceLoop());
    }

    void Stop(Routine? routine)
    {
        if (routine is not null)
            StopRoutine(routine);
    }

    IEnumerator<Wait> BeginAutoAdvanceLoop()
    {
        while (autoAdvanceElapsedTime < autoAdvanceDurationSeconds)
        {
            yield return Wait.EndOfFrame;
            autoAdvanceElapsedTime += Time.Delta;
        }
        // Turns one page and ends: TurnPage replaces this routine with a new one for the next
        // page.
        OnPressNextTutorial();
    }

    IEnumerator<Wait> BeginFadeOutSplash()
    {
        for (float held = 0; held < SplashHoldSeconds;)
        {
            yield return Wait.EndOfFrame;
            held += Time.Delta;
            // The lockup stays opaque until 0.7 s, is at half at 0.85 s and gone at 1 s. The clamp
            // holds the earlier, larger quotients at 1.
            splashLockup.Alpha = Math.Clamp((SplashHoldSeconds - held) / LockupFadeSeconds, 0, 1);
        }
        for (float elapsed = 0; elapsed < SplashFadeSeconds;)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            // A long last frame may overshoot: 1.2 s elapsed gives 0 here, not -0.2.
            splashCanvas.Alpha = 1 - Math.Min(elapsed / SplashFadeSeconds, 1);
        }
        ShowLoadingIndicators(false);
    }
}
