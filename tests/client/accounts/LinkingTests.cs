using IdentitySource = Corvane.Server.IdentitySource;

namespace Corvane.Client.Tests;

public class LinkingTests
{
    [Fact]
    public void A_guest_links_both_providers_signs_in_with_one_and_unlinks_the_other_and_no_secret_is_logged()
    {
        using var player = SignInSteps.AtLanding(platform => platform with { DevMode = true });
        player.Click("Play as a guest").WaitForMainScene(adviseGuest: true).Click("Link an account");
        // Both are read before linking, because the first link clears the guest id and the log
        // check at the end still needs it.
        var (account, guest) = (Player.Instance.UserID, GuestManager.Instance.AccountEncodedGuestId!);
        player.WaitForDialog<ManageAccountDialogView>().Look("account-guest");
        Assert.False(player.Sees("Apple"));

        player.Link("Google", "Wren").Link("Facebook", "Finch").WaitFor("Your cards are safe").Look("account-linked");
        Assert.Null(GuestManager.Instance.AccountEncodedGuestId);

        // The name is typed in lower case here and as "Wren" when linking, yet must lead to the
        // same account.
        player.LogOut().Click("Sign in with Google").AnswerStandIn("wren").WaitForMainScene(adviseGuest: true);
        Assert.Equal(account, Player.Instance.UserID);
        Assert.Null(player.TopDialog);

        // The provider that signed in can't be unlinked, so Google is refused while Facebook goes.
        player.OpenAccount().ClickInRow("Google", "Unlink").WaitFor("You're signed in with Google").Click("OK");
        player.ClickInRow("Facebook", "Unlink").WaitFor("no longer linked").Click("OK").WaitFor("Not linked");
        Assert.DoesNotContain(IdentitySource.Facebook, player.Server.Player.Identities);
        Assert.Contains(IdentitySource.Google, player.Server.Player.Identities);

        // The first link replaces the guest identity, so the second one starts from Google and no
        // longer from Guest.
        Assert.Contains("""Account Linked {"wasOriginally":["Guest"],"linkedTo":"Google"}""", player.LogText);
        Assert.Contains("""Account Linked {"wasOriginally":["Google"],"linkedTo":"Facebook"}""", player.LogText);
        // A second entry would mean that signing in with Google had made a new account instead of
        // finding the linked one.
        Assert.Single(player.LogLines, entry => entry.Line.Contains("Account Created"));
        // Requests sent before a session carry no token, and OfType drops those nulls. The
        // comparison below ignores case, so "Wren" as typed would be caught too.
        var tokens = player.Server.Requests.Select(request => request.SessionToken).OfType<string>().Distinct();
        Assert.All([guest, "wren", "finch", .. tokens],
            secret => Assert.DoesNotContain(secret, player.LogText, StringComparison.OrdinalIgnoreCase));
        // The key's name may be logged, but not with a letter, digit or underscore straight after
        // the equals sign.
        Assert.DoesNotMatch(@"session-key=\w", player.LogText);
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    public void A_linked_provider_signs_in_at_the_next_launch_and_cannot_then_be_unlinked(string provider)
    {
        using var player = HeadlessPlayer.SignedIn().OpenAccount().Link(provider, "Wren");
        uint account = Player.Instance.UserID;

        // The refusal names the provider, which shows that the relaunch signed in through it and
        // not as a guest. The client refuses by itself, so no unlink request goes out.
        var again = player.Relaunch().WaitForMainScene();
        again.OpenAccount().ClickInRow(provider, "Unlink").WaitFor($"You're signed in with {provider}");

        Assert.Equal(account, Player.Instance.UserID);
        Assert.Empty(again.Server.RequestsTo("/api/user/accountUnlink"));
    }

    [Theory]
    [InlineData(IdentitySource.Google)]
    [InlineData(IdentitySource.Facebook)]
    public void An_identity_that_failed_to_link_is_not_used_again(IdentitySource source)
    {
        var provider = source.ToString();
        using var player = HeadlessPlayer.SignedIn();
        // Gives the identity an account beforehand, so that answering the prompt with the same
        // name finds it taken.
        player.Server.Arrange.Account(source, StandInPromptController.IdentityOf(provider, "Taken"));

        player.OpenAccount().ClickInRow(provider, "Link").AnswerStandIn("Taken")
            .WaitFor("already linked to another player").Click("OK");
        // Cancelling the second prompt must send nothing. Had the refused identity been kept, the
        // count of link requests would rise from one to two.
        player.ClickInRow(provider, "Link").Click("Cancel").Wait(0.3f).WaitForDialog<ManageAccountDialogView>(out var view);
        Assert.True(view.GoogleConnectButton.Interactable);
        Assert.Single(player.Server.RequestsTo("/api/user/accountLink"));

        // The same holds on the landing page: a cancelled prompt must not fall back on the refused
        // identity and verify it.
        player.LogOut().Click($"Sign in with {provider}").Click("Cancel").Wait(3);
        Assert.Null(player.TopDialog);
        Assert.Empty(player.Server.RequestsTo("/api/userVerify"));
        player.Click("Play as a guest").WaitForMainScene();
    }

    [Fact]
    public void A_link_names_the_signed_in_account_and_not_one_whose_sign_in_failed()
    {
        using var player = SignInSteps.AtLanding().Click("Sign in with Facebook").AnswerStandIn("Wren").WaitForMainScene();
        // Loses the relaunch's verification, so the Facebook sign-in fails and the player enters
        // as a guest. The link must then name GUEST as its source, not the remembered Facebook
        // identity.
        player.Server.DropNext("/api/userVerify");
        var again = player.Relaunch().WaitFor(SignInSteps.Unreachable).CloseDialog().Click("Play as a guest").WaitForMainScene();

        again.OpenAccount().Link("Google", "Finch");

        Assert.Contains("\"source\":\"GUEST\"", again.Server.RequestsTo("/api/user/accountLink").Single().Text);
    }

    [Fact]
    public void A_refused_Apple_link_is_explained_and_forgotten()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Server.Arrange.Account(IdentitySource.Apple, StandInPromptController.IdentityOf("Apple", "Taken"));
        string? shown = null;

        new AppleConnectManager().RequestConnection(null, text => shown = text);
        player.AnswerStandIn("Taken").WaitUntil(() => shown is not null);

        Assert.Contains("already linked to another player", shown);
        // The refused id must not stay pending, and the guest identity must survive the refusal.
        Assert.Null(AppleManager.Instance.PendingEncodedAppleId);
        Assert.True(GuestManager.Instance.AccountHasGuestID);
    }

    [Fact]
    public void Apple_shows_only_once_linked_and_a_failed_unlink_leaves_it_so()
    {
        // The name looks like markup and must appear in the dialog letter for letter.
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.Name = "<b>Bold</b>");
        new AppleConnectManager().RequestConnection(null, Assert.Fail);
        player.AnswerStandIn("Wren").WaitUntil(() => AppleManager.Instance.AccountHasAppleID).OpenAccount();
        Assert.True(player.Sees("<b>Bold</b>"));

        // The dropped request leaves Apple linked on the server, and its row must stay so that the
        // second press can finish the job.
        player.Server.DropNext("/api/user/accountUnlink");
        player.ClickInRow("Apple", "Unlink").Wait(0.2f);
        Assert.Contains(IdentitySource.Apple, player.Server.Player.Identities);

        player.ClickInRow("Apple", "Unlink").WaitFor("no longer linked").Click("OK");
        Assert.False(player.Sees("Apple"));
        Assert.Null(AppleManager.Instance.AccountEncodedAppleId);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_account_dialog_fits_in_other_languages(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language);
        // Set before the dialog opens, so that the layout is looked at with the Apple row in it.
        AppleManager.Instance.AccountHasAppleID = true;

        player.OpenAccount().Look($"account-{language}");
    }
}
