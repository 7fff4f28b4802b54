/*
 * Builds the landing page's node tree and ties it to a LandingPageLayout and the BootstrapView.
 * Tutorial and SignIn bind their nodes into the layout's fields and send presses to the view. The
 * page starts hidden with blank sign-in captions, which LandingPageLayout.Init fills in when it
 * shows the page.
 */
namespace Corvane.Client.Startup;

/// <summary>The tutorial beside the sign-in buttons, or above them in a narrow window.</summary>
static class LandingPageTemplate
{
    /// <summary>
    /// Shared by the attribute on BuildDot and the Load call in Build, so the two cannot drift
    /// apart.
    /// </summary>
    const string DotTemplate = "Prefabs/Landing/SelectionDot";

    /// <summary>
    /// Taken from the tutorial pages themselves, so the slot has their proportions. The narrow form
    /// scales both sides by 0.8 and keeps them.
    /// </summary>
    static Vector2 PictureSize => new(TutorialPages.Width, TutorialPages.Height);

    public static Node Build(BootstrapView view)
    {
        var page = new LandingPageLayout { selectionDotTemplate = Templates.Load(DotTemplate)! };
        // Puts the page in the view's list, through which Init and the later calls reach it.
        view.layouts.Add(page);
        var content = Responsive.Stack(Tutorial(view, page), SignIn(view, page)).Bind(out page.contentLayout)
            .Adapt((node, narrow) => node.Gap(narrow ? 20 : 72));
        // The component sits on this outermost column, so the SetActive in Init shows or hides the
        // whole page.
        return Column.Centered(content).Align(Alignment.MiddleCenter).Pad(24, 16).Flex()
            .With(page).Bind(out page.rootLayout).Hidden();
    }

    /// <summary>
    /// Has no colour for its state here; SetDisplay tints each copy.
    /// </summary>
    [Template(DotTemplate)]
    static Node BuildDot() => new Node("Dot").Size(16).Background(Textures.Pill);

    /// <summary>
    /// The text has a fixed height, so the arrows and dots below stay in place when pages differ in
    /// length. The row for the dots is left empty, as their number is known only when Init receives
    /// the page count.
    /// </summary>
    static Node Tutorial(BootstrapView view, LandingPageLayout page) =>
        Panels.Of(
                Texts.Heading(out page.howToPlayHeaderTitleText).Centered(),
                Pictures.Slot(out page.tutorialDisplay, PictureSize.X, PictureSize.Y).AlignSelf(Alignment.MiddleCenter)
                    .Adapt((node, narrow) => node.Size(PictureSize * (narrow ? 0.8f : 1))),
                Texts.Body(out page.tutorialText).Centered().Height(56),
                Row.Centered(
                    Buttons.Icon(Glyph.ChevronLeft, Phrase.Login("landing-previous"), ButtonSkin.Quiet)
                        .OnClick(view.OnPressPreviousTutorial),
                    Row.Centered().Gap(10).Bind(out page.selectionDotsRoot),
                    Buttons.Icon(Glyph.ChevronRight, Phrase.Login("landing-next"), ButtonSkin.Quiet)
                        .OnClick(view.OnPressNextTutorial)))
            .Adapt((node, narrow) => node.Width(narrow ? 560 : 620).MinWidth(narrow ? 460 : 560)
                .Gap(narrow ? 8 : 16).Pad(narrow ? new Padding(16, 16) : new Padding(20, 28)));

    /// <summary>
    /// All four sign-in buttons are built whatever the platform offers, since Init decides which
    /// are visible. The guest caption cannot be fixed here, as it depends on whether a guest id is
    /// held.
    /// </summary>
    static Node SignIn(BootstrapView view, LandingPageLayout page) =>
        Column.Of(
                Texts.Dim(out page.welcomeText),
                Row.Of(Pictures.Quill(72), Texts.Title(out page.corvaneTitleText).FontSize(72).OneLine()).Height(88),
                Texts.Dim(out page.taglineText),
                Row.Of(Space.Divider(), Texts.Caption(out page.playNowHeaderTitleText).OneLine(), Space.Divider()).Height(40),
                Column.Of(
                    Buttons.Primary(Phrase.None, Glyph.Play).Named("Guest").OnClick(view.OnPressGuestLogin)
                        .Bind(out page.guestLoginButton).Bind(out page.guestLoginText),
                    Provider(view.OnPressGoogleLogin, out page.googleLoginButton, out page.googleLoginText),
                    Provider(view.OnPressFacebookLogin, out page.facebookLoginButton, out page.facebookLoginText),
                    Provider(view.OnPressAppleLogin, out page.appleLoginButton, out page.appleLoginText)).Gap(16),
                Buttons.Of(ButtonSkin.Quiet, Texts.Caption(Phrase.Login("landing-legal")).OneLine())
                    .AlignSelf(Alignment.MiddleCenter).OnClick(view.OnPressPrivacyPolicy))
            .Gap(6).Width(420).MinWidth(380).AlignSelf(Alignment.MiddleCenter);

    /// <summary>
    /// The two Bind calls hand out different things: the button, for visibility and interaction,
    /// and its label, for the caption.
    /// </summary>
    static Node Provider(Action press, out Button button, out Label caption) =>
        Buttons.Plain(Phrase.None, Glyph.AccountCircle).OnClick(press).Bind(out button).Bind(out caption);
}
