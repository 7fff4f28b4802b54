/*
 * Fills one arrangement of the landing page with captions, sign-in buttons, the current picture
 * and a dot for each page. Init compares the requested screen type with its own and keeps the
 * answer in isInit, which the other public methods obey, so BootstrapView can send each call to
 * all its layouts. Init can be repeated, and decides afresh each time. The nodes must be bound
 * before it runs, as LandingPageTemplate does.
 */
namespace Corvane.Client.Startup;

/// <summary>One arrangement of the landing page. It ignores every call until <see cref="Init"/> asks for its type.</summary>
public sealed class LandingPageLayout : Component
{
    public enum ScreenLayoutType { MOBILE, WEB }

    static readonly Color unselectedDot = new(0.5f, 0.5f, 0.5f, 1);

    public ScreenLayoutType m_screenType;
    public Node rootLayout = null!;
    public Node contentLayout = null!;
    public Button facebookLoginButton = null!;
    public Label facebookLoginText = null!;
    public Button appleLoginButton = null!;
    public Label appleLoginText = null!;
    public Button googleLoginButton = null!;
    public Label googleLoginText = null!;
    public Button guestLoginButton = null!;
    public Label guestLoginText = null!;
    public Image tutorialDisplay = null!;
    public Label tutorialText = null!;
    public readonly List<Node> selectionDots = [];
    public Node selectionDotsRoot = null!;
    public Template selectionDotTemplate = null!;
    public Label howToPlayHeaderTitleText = null!;
    public Label playNowHeaderTitleText = null!;
    public Label welcomeText = null!;
    public Label corvaneTitleText = null!;
    public Label taglineText = null!;

    bool isInit;

    /// <summary>
    /// Empty in a layout that was not asked for, which turns SetInteractable and HideButtons into
    /// no-ops there.
    /// </summary>
    List<Button> LoginButtons => isInit ? [facebookLoginButton, appleLoginButton, googleLoginButton, guestLoginButton] : [];

    public void Init(bool facebook, bool apple, bool google, bool guest, ScreenLayoutType requestedType, int tutorialScreenCount)
    {
        // Done before the type is compared, so a layout that no longer matches loses its dots too.
        // Without it, a second Init for 3 pages would leave 6 dots.
        selectionDots.ForEach(dot => dot.Destroy());
        selectionDots.Clear();
        // Set ahead of the block below, since SetInteractable and RebuildLayout both read it.
        isInit = requestedType == m_screenType;
        if (isInit)
        {
            SetCaptions();
            facebookLoginButton.Node.SetActive(facebook);
            appleLoginButton.Node.SetActive(apple);
            googleLoginButton.Node.SetActive(google);
            guestLoginButton.Node.SetActive(guest);
            // The dots are added in page order, which SetDisplay relies on when it matches a dot's
            // position to the page index.
            for (int page = 0; page < tutorialScreenCount; page++)
                selectionDots.Add(selectionDotTemplate.Instantiate(selectionDotsRoot));
            SetInteractable(true);
            RebuildLayout();
        }
        Node.SetActive(isInit);
    }

    public void SetInteractable(bool flag) => LoginButtons.ForEach(button => button.Interactable = flag);

    /// <summary>
    /// Hidden buttons come back only through another Init, which sets each one's visibility again.
    /// </summary>
    public void HideButtons() => LoginButtons.ForEach(button => button.Node.SetActive(false));

    public void RebuildLayout()
    {
        // The inner node goes first, since contentLayout lies within rootLayout. Nodes not active
        // in the scene are skipped, which is why the view asks again when it is activated or
        // turned.
        if (isInit && contentLayout.ActiveInScene)
            Layout.Rebuild(contentLayout);
        if (isInit && rootLayout.ActiveInScene)
            Layout.Rebuild(rootLayout);
    }

    public void SetDisplay(Texture picture, string localizedTextKey, int selectedIndex)
    {
        if (!isInit)
            return;

        tutorialDisplay.Texture = picture;
        Caption(tutorialText, localizedTextKey);
        // Tints all the dots on each call, so the previous selection needs no record. With 3 dots
        // and index 1, the middle one turns white and the others grey.
        foreach (var (index, dot) in selectionDots.Index())
            dot.Tint(index == selectedIndex ? Color.White : unselectedDot);
    }

    static void Caption(Label label, string key) => label.Text = StringManager.GetString(GameConstants.TextBundle.Login, key);

    void SetCaptions()
    {
        Caption(welcomeText, "landing-welcome-title");
        Caption(corvaneTitleText, "landing-corvane-title");
        Caption(taglineText, "landing-tagline-title");
        Caption(howToPlayHeaderTitleText, "landing-how-to-play-header");
        Caption(playNowHeaderTitleText, "landing-play-now-header");
        Caption(appleLoginText, "landing-apple-login");
        Caption(googleLoginText, "landing-google-login");
        Caption(facebookLoginText, "landing-facebook-login");
        // The wording depends on whether a guest id is held at the time of Init; a change after
        // that shows at the next Init.
        Caption(guestLoginText, GuestManager.Instance.AccountEncodedGuestId is null ? "login-guest-new" : "login-guest-existing");
    }
}
