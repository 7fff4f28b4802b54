/*
 * Checks how each outside provider's answer, failure or absence reaches the player and the server.
 * Most tests start at the landing page, press a sign-in button or call a manager, and compare the
 * text shown with the requests recorded. Scripted services passed in at start-up take the place of
 * Apple, Google and push where a test needs a set result. Sharing and push are covered here as
 * well, since they depend on the Facebook log-in and the signed-in player.
 */
namespace Corvane.Client.Tests;

public class ProviderTests
{
    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    public void The_stand_ins_are_unavailable_against_a_deployment(string provider)
    {
        using var player = SignInSteps.AtLanding();
        // Changed only after the landing page is up, so the test relies on the setting being read
        // when the button is pressed.
        Config.Settings.local_stand_ins = "false";

        player.Click($"Sign in with {provider}").WaitFor($"Signing in with {provider} isn't available").CloseDialog();

        player.Click("Play as a guest").WaitForMainScene();
        // Counts the guest's entry too, which needs no verification.
        Assert.Empty(player.Server.RequestsTo("/api/userVerify"));
    }

    [Fact]
    public void A_Google_sign_in_that_faults_is_reported()
    {
        using var player = SignInSteps.AtLanding(services: new() { Google = new BrokenGoogle() });

        player.Click("Sign in with Google").WaitFor("Signing in didn't work").CloseDialog();

        player.Click("Play as a guest").WaitForMainScene();
    }

    /// <summary>
    /// Each row refuses one of the two steps of a sign-in: verification, then authentication. The
    /// two FACEBOOK codes arrive during a Google sign-in and must be put into words, while MSG_NO
    /// has no wording of its own and is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("Google", "/api/userVerify", "MSG_NO", "MSG_NO")]
    [InlineData("Google", "/api/userAuthenticate", "MSG_NO", "Please try again.\n\nError code: MSG_NO")]
    [InlineData("Google", "/api/userAuthenticate", "MSG_FACEBOOK_ACCOUNT_NOT_FOUND", "No Corvane account")]
    [InlineData("Google", "/api/userAuthenticate", "MSG_FACEBOOK_ACCOUNT_ALREADY_LINKED", "another Google account")]
    [InlineData("Facebook", "/api/userVerify", "MSG_NO", "MSG_NO")]
    [InlineData("Facebook", "/api/userAuthenticate", "MSG_NO", "MSG_NO")]
    public void A_refused_sign_in_is_explained_and_not_repeated(string provider, string path, string code, string shown)
    {
        using var player = SignInSteps.AtLanding();
        player.Server.RefuseNext(path, code);

        // The wait leaves time for a repeated attempt, which would show as a new dialog or a
        // second verification.
        player.Click($"Sign in with {provider}").AnswerStandIn("Wren").WaitFor(shown).CloseDialog().Wait(1);

        Assert.Null(player.TopDialog);
        Assert.Single(player.Server.RequestsTo("/api/userVerify"));
    }

    /// <summary>
    /// A null code and one of white space alone both count as no code, so the text ends after its
    /// first line.
    /// </summary>
    [Theory]
    [InlineData(null, "The server couldn't sign you in. Please try again.")]
    [InlineData("", "The server couldn't sign you in. Please try again.")]
    [InlineData(" \t ", "The server couldn't sign you in. Please try again.")]
    [InlineData("MSG_NO", "The server couldn't sign you in. Please try again.\n\n<color=#9AA6C4>Error code: MSG_NO</color>")]
    public void A_sign_in_failure_names_its_code_on_a_line_of_its_own_only_when_there_is_one(string? code, string text)
    {
        using var player = SignInSteps.AtLanding();

        Assert.Equal(text, SignInProvider.Unexpected(code));
    }

    [Fact]
    public void A_Facebook_log_in_without_an_identity_is_reported_and_the_guest_still_gets_in()
    {
        using var player = HeadlessPlayer.SignedIn();
        // Logs in to Facebook without linking it to the account, so the next launch finds a log-in
        // that the server can't match. It must end that log-in and carry on as the guest.
        FacebookManager.Instance.RequestLogin(_ => { });
        player.AnswerStandIn("Wren");

        player.Relaunch().WaitFor("Oops! There was an error connecting").WaitForMainScene();

        Assert.True(GuestManager.Instance.AccountHasGuestID);
        Assert.False(OutsideServices.Current.Facebook.IsLoggedIn);
    }

    /// <summary>
    /// The name is split into its first and last words, so "Ada B Wren" loses the B. An email alone
    /// still makes a profile, with blank names, and with neither the profile is left out
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(null, null, """{"id":"a1","source":"APPLE"}""")]
    [InlineData("Ada B Wren", null,
        """{"id":"a1","source":"APPLE","profile":{"first_name":"Ada","last_name":"Wren","email":null}}""")]
    [InlineData(null, "a@b.example",
        """{"id":"a1","source":"APPLE","profile":{"first_name":"","last_name":"","email":"a@b.example"}}""")]
    public void Apple_sends_a_profile_only_when_it_was_given_one(string? name, string? email, string body)
    {
        using var player = PressApple(new(new AppleUserInfo("a1", email, name))).WaitForMainScene();

        Assert.Equal(body, player.Server.RequestsTo("/api/userAuthenticate").Single().Text);
        // An Apple sign-in isn't resumed: the next launch stops at the landing page.
        player.Relaunch().WaitFor("Play as a guest");
    }

    /// <summary>
    /// Only the bracketed tail is cut, so the space before it stays in the expected text. Error
    /// 1001 is the cancel and opens no dialog.
    /// </summary>
    [Theory]
    [InlineData("Not now. (domain error 1000.)", "Not now. ")]
    [InlineData("Not now. (domain error 1001.)", null)]
    public void An_Apple_error_shows_without_its_tail_and_a_cancel_not_at_all(string error, string? shown)
    {
        using var player = PressApple(new(null, error));

        Assert.Equal(shown, (player.TopDialog as ConfirmationDialogView)?.mainText.Text);
    }

    [Fact]
    public void Taking_over_a_Facebook_account_sends_its_identity_with_the_pending_one()
    {
        using var player = SignInSteps.AtLanding();
        // Stands for a Google sign-in that is waiting for the player to prove the Facebook
        // account, which the prompt below then does.
        GoogleManager.Instance.PendingEncodedGoogleId = "g1";

        GoogleManager.Instance.PerformAccountLinking();
        player.AnswerStandIn("Wren").Wait(0.2f);

        Assert.Equal("""{"id":"g1","source":"GOOGLE","oldFacebookId":"local-facebook-wren"}""",
            player.Server.RequestsTo("/api/userAuthenticate").Single().Text);
    }

    [Fact]
    public void Sharing_uploads_the_picture_and_posts_a_link_while_logged_in_to_Facebook()
    {
        using var player = SignInSteps.AtLanding().Click("Sign in with Facebook").AnswerStandIn("Wren").WaitForMainScene();
        var feat = new Feat(new FeatDTO { issue_number = 345 }) { CollectionID = 12 };
        int completions = 0;

        ShareManager.Instance!.ShareFeat(feat, Textures.Quill, () => completions++);
        ShareManager.Instance.ShareAchievement(7, Textures.Quill, () => completions++);
        player.Wait(0.2f);
        FacebookManager.Instance.RequestLogout();
        // Shared after logging out, so it must add neither an upload nor a link: three shares
        // leave two of each. The completion callback runs once over all three.
        ShareManager.Instance.ShareFeat(feat, Textures.Quill, () => completions++);
        player.Wait(0.2f);

        Assert.Equal([$"{TestServer.Address}/fbContent/feat/12/345", $"{TestServer.Address}/fbContent/achievement/7"],
            player.OpenedUrls);
        Assert.Equal((1, 2), (completions, player.Server.RequestsTo("/api/fbContent").Count));
    }

    [Fact]
    public void Push_is_tagged_with_the_player_and_shows_only_in_the_background()
    {
        var push = new LocalPushService();
        using var player = HeadlessPlayer.SignedIn(services: new() { Push = push });
        var news = new PushNotification("A trade", "Someone wants your Herring.");

        Assert.Equal($"{player.Server.Player.Id}", push.Tags["CorvaneID"]);
        Assert.False(push.OpensLinksInApp);
        // The handler returns null to hold a notification back while the app has focus, and the
        // notification itself to let it show.
        Assert.Null(push.WillShow!(news));
        player.App.SetFocus(false);
        Assert.Same(news, push.WillShow(news));
    }

    // The landing page never shows Apple's button.
    static HeadlessPlayer PressApple(AppleLoginResult result)
    {
        var player = SignInSteps.AtLanding(services: new() { NewAppleSignIn = () => new ScriptedApple(result) });
        player.Find<BootstrapView>().OnPressAppleLogin();
        return player;
    }

    sealed class ScriptedApple(AppleLoginResult result) : IAppleSignIn
    {
        /// <summary>
        /// Calls back before Login returns, so the whole result is handled within the press.
        /// </summary>
        public void Login(Action<AppleLoginResult> callback) => callback(result);
    }

    sealed class BrokenGoogle : IGoogleSignIn
    {
        public void Configure(GoogleSignInConfiguration configuration) { }

        /// <summary>
        /// The failure comes through the returned task and isn't thrown by the call, so only code
        /// that awaits or inspects the task meets it.
        /// </summary>
        public Task<GoogleUser> SignIn() => Task.FromException<GoogleUser>(new IOException("No route"));

        public void SignOut() { }
    }
}
