/*
 * Plays through start-up as a person would, from the consent question and the landing page to the
 * main scene, for newcomers and returning guests. HeadlessPlayer runs the client against a test
 * server and moves time on only through its waits, so limits such as 3.9 seconds can be checked
 * closely. Relaunch starts the client again on what the last run stored, which shows what was
 * remembered. Most steps chain on the player, and their order matters, since a click needs its
 * text on screen.
 */
using System.Globalization;

namespace Corvane.Client.Tests;

public class FirstLaunchTests
{
    [Fact]
    public void A_newcomer_consents_plays_as_a_guest_and_is_signed_in_again_at_the_next_launch()
    {
        using var player = HeadlessPlayer.Launch();
        player.WaitFor("privacy policy").Look("consent");
        player.Click("Accept").WaitFor("Play as a guest").Wait(2.2f).Look("landing");
        Assert.False(player.Sees("Apple"));

        player.Click("Play as a guest").WaitForMainScene(adviseGuest: true).WaitFor("playing as a guest").Look("guest-advice");
        player.Click("Not now").WaitForNoDialog();
        // Kept in a local because Player.Instance stands for the new session after the relaunch.
        uint account = Player.Instance.UserID;

        var again = player.Relaunch().WaitForMainScene();
        Assert.Equal(account, Player.Instance.UserID);
        // The advice about guest accounts was answered in the first session and must not come up
        // again.
        Assert.Null(again.TopDialog);
    }

    // The first newcomer joins as the world is founded; a later one joins when a collection is about to retire, whose
    // notice the game gives of itself, or once it has retired.
    [Theory]
    [InlineData(0, 6)]
    [InlineData(5, 6)]
    [InlineData(30, 6)]
    [InlineData(50, 5)]
    public void A_newcomer_meets_no_more_than_three_dialogs_at_once_and_the_rest_while_playing(int hoursIntoTheWorld, int dialogs)
    {
        // The clock is moved before the newcomer joins. Computer players and luck are kept quiet
        // because the total below is exact, and a chance event could add a dialog.
        using var player = HeadlessPlayer.Launch(
            server => server.Clock.Advance(TimeSpan.FromHours(hoursIntoTheWorld)), Server.Quiet.ComputerPlayers | Server.Quiet.Luck);
        player.WaitFor("privacy policy").Click("Accept").WaitFor("Play as a guest").Click("Play as a guest")
            .WaitForMainScene(adviseGuest: true);
        var start = player.Clock.GetUtcNow();
        List<(TimeSpan At, string Dialog)> met = [];
        // Eight minutes of the player's clock, not of real time. Each dialog is noted with its
        // time and then answered, as an open one could hold back the next.
        while (player.Clock.GetUtcNow() - start < TimeSpan.FromMinutes(8))
        {
            if (player.Wait(1).TopDialog is not { } dialog)
                continue;
            met.Add((player.Clock.GetUtcNow() - start, dialog.GetType().Name));
            // The order is a preference: if a dialog shows both "Not now" and "OK", "Not now" is
            // clicked. With none of the four in sight the dialog is closed instead.
            var answer = new[] { "Not now", "Claim", "Collect", "OK" }.FirstOrDefault(player.Wait(1).Sees);
            (answer is null ? player.CloseDialog() : player.Click(answer)).Wait(1);
        }

        // The limit of three applies to the first minute, while the exact total covers all eight,
        // so dialogs that are merely postponed still count.
        var atOnce = met.Where(each => each.At < TimeSpan.FromMinutes(1)).Select(each => each.Dialog).ToList();
        Assert.True(atOnce.Count <= 3, string.Join(", ", atOnce));
        Assert.True(met.Count == dialogs, string.Join(", ", met));
    }

    [Fact]
    public void A_returning_guest_finds_what_the_server_holds()
    {
        using var player = HeadlessPlayer.SignedIn(["Herring", "Dolphin"], server => server.Player.Credits = 77, language: "fr");
        Player.Instance.LoadPack();

        player.AssertInStepWithServer();
        Assert.Equal((77, "fr"), (Player.Instance.Credits, StringManager.Instance.language));
        Assert.Null(player.TopDialog);
        Assert.DoesNotContain(player.LogLines, entry => entry.Level == LogLevel.Error);

        // Changes the server behind the client's back to show that the comparison can fail;
        // otherwise its success above would prove little.
        player.Server.Player.Give("Tulip");
        Assert.Throws<HarnessException>(player.AssertInStepWithServer);
    }

    [Fact]
    public void Nothing_is_loaded_until_the_policy_is_accepted()
    {
        using var player = HeadlessPlayer.Launch().WaitForDialog<ConfirmationDialogView>(out var question);
        player.Wait(0.3f).ClickLink(question.mainText);
        Assert.Equal([Config.Settings.privacy_policy_url], player.OpenedUrls);

        // Accept on the notice after declining leads back to the policy question; it does not
        // count as consent.
        player.Click("Decline").WaitFor("can't be played").Click("Accept").WaitFor("Please read our");
        // The version check is the one request allowed before consent.
        Assert.Equal(["/api/client/version"], player.Server.Requests.Select(request => request.Path));

        // Asked again because neither declining nor returning to the question has stored an
        // answer.
        player.Relaunch().WaitFor("Please read our");
    }

    [Fact]
    public void The_tutorial_pages_by_key_swipe_and_time_and_wraps_round()
    {
        using var player = SignInSteps.AtLanding().Wait(2.2f);

        // There are three pages: "Gather five", "Follow a recipe" and "Missing a card?". Left from
        // the first therefore wraps to the last.
        Assert.True(player.Press(Key.Left).Sees("Missing a card?"));
        player.Look("landing-trade");
        // A key press restarts the page's time: 4.8 seconds later it still shows, and at 5.2 it
        // has turned.
        Assert.True(player.Press(Key.Right).Wait(4.8f).Sees("Gather five"));
        Assert.True(player.Wait(0.4f).Sees("Follow a recipe"));
        player.Look("landing-make");
        // This drag moves 200 across and 600 down, so it is not taken as a swipe. The next one
        // goes 400 to the left and turns the page.
        Assert.True(player.Drag(new Vector2(400, 100), new Vector2(600, 700)).Wait(0.3f).Sees("Follow a recipe"));
        Assert.True(player.Drag(new Vector2(700, 400), new Vector2(300, 400)).Wait(0.1f).Sees("Missing a card?"));

        player.Click("Terms and privacy");
        Assert.Equal([Config.Settings.tos_url], player.OpenedUrls);

        DialogManager.Builder.BuildConfirmationDialog("The keys are this dialog's.", null).Show();
        // With a dialog open the key must not reach the pages behind it, so the same page stays.
        Assert.True(player.Press(Key.Right).Sees("Missing a card?"));
    }

    /// <summary>
    /// The region does not matter, as es-MX gets Spanish. German has no texts here and falls back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "Aceptar", "Entrar con Google")]
    [InlineData("fr-FR", "Accepter", "Se connecter avec Google")]
    [InlineData("de-DE", "Accept", "Sign in with Google")]
    public void Start_up_speaks_the_system_language_or_English(string culture, string accept, string google)
    {
        using var player = HeadlessPlayer.Launch(configure: platform => platform with { Language = new CultureInfo(culture) });

        player.Click(accept).WaitFor(google).Wait(2.2f).Look($"landing-{culture}");
        player.Click(google).WaitForDialog<StandInPromptView>().Look($"stand-in-{culture}");
    }

    // A new account's options are made by the client, so they take the language the sign-in was shown in.
    [Fact]
    public void A_newcomer_plays_in_the_language_that_the_sign_in_spoke()
    {
        using var player = HeadlessPlayer.Launch(configure: platform => platform with { Language = new CultureInfo("fr-FR") });

        player.Click("Accepter").WaitFor("Jouer en invité").Click("Jouer en invité").WaitForMainScene();
        player.Wait(3);

        Assert.Equal("fr", Player.Instance.Locale);
        Assert.True(player.Sees("Créer"));
        Assert.False(player.Sees("Make"));
    }

    [Fact]
    public void The_loading_screen_stays_two_seconds_and_then_fades_for_two()
    {
        using var player = HeadlessPlayer.SignedIn();

        var again = player.Relaunch().Wait(3.9f);
        // The client is already running at 3.9 seconds, so it is the two seconds of display and
        // two of fading that hold the scene back, not loading. At 4.2 seconds the scene has
        // changed.
        Assert.Equal(BootstrapManager.BootstrapPhase.Running, BootstrapManager.CurrentBootstrapPhase);
        Assert.Equal("Bootstrap", Scenes.Current);
        again.Wait(0.3f);
        Assert.Equal("MainDesktop", Scenes.Current);
    }
}
