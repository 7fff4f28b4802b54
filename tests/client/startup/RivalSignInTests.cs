/*
 * Races two sign-ins by holding chosen server replies, so that one wins while the other's reply or
 * prompt is still open. Each test then lets the loser finish and checks that the winner's account
 * or its start-up is untouched. A hold must be set before the click that sends the request,
 * because it catches the next one to that path.
 */
namespace Corvane.Client.Tests;

public sealed class RivalSignInTests
{
    [Fact]
    public void A_late_answer_to_another_sign_in_does_not_switch_the_account()
    {
        using var player = SignInSteps.AtLanding();
        var facebook = player.Server.HoldNext("/api/userAuthenticate");
        player.Click("Sign in with Facebook").AnswerStandIn("Ann").WaitUntil(() => facebook.HasArrived);
        // The hold caught only the Facebook request, so this later sign-in to the same path is
        // answered first and wins.
        player.Click("Play as a guest").WaitForMainScene();
        uint guest = Player.Instance.UserID;

        facebook.Release();
        player.Wait(1);

        Assert.Equal(guest, Player.Instance.UserID);
        Assert.False(FacebookManager.Instance.AccountHasFacebookID);
    }

    [Fact]
    public void A_prompt_answered_after_another_sign_in_has_won_does_not_stall_start_up()
    {
        using var player = SignInSteps.AtLanding();
        var guest = player.Server.HoldNext("/api/userAuthenticate");
        var friends = player.Server.HoldNext("/api/userRelationships");
        player.Click("Play as a guest").WaitUntil(() => guest.HasArrived);
        FacebookManager.Instance.RequestLogin();
        // The guest wins here while the prompt is open, and the held friends request keeps
        // start-up unfinished until the prompt is answered.
        guest.Release();
        player.WaitUntil(() => friends.HasArrived).AnswerStandIn("Ann").Wait(1);

        friends.Release();

        player.WaitForMainScene().AssertInStepWithServer();
    }

    [Theory]
    [InlineData("Google", "Cancel")]
    [InlineData("Google", "Continue")]
    [InlineData("Facebook", "Cancel")]
    [InlineData("Facebook", "Continue")]
    public void A_prompt_that_outlives_the_winning_sign_in_changes_nothing(string provider, string answer)
    {
        using var player = SignInSteps.AtLanding();
        var winner = player.Server.HoldNext("/api/userAuthenticate");
        var friends = player.Server.HoldNext("/api/userRelationships");
        player.Click("Sign in with Facebook").AnswerStandIn("Ann").WaitUntil(() => winner.HasArrived);
        player.Click($"Sign in with {provider}").WaitForDialog<StandInPromptView>().Type("Bob");
        winner.Release();

        player.WaitUntil(() => friends.HasArrived).Click(answer).Wait(1);
        friends.Release();

        uint account = Player.Instance.UserID;
        player.WaitForMainScene().AssertInStepWithServer();
        // Only one verification is allowed in the whole run, so "Continue" must not send Bob's
        // identity.
        Assert.Single(player.Server.RequestsTo("/api/userVerify"));
        // A relaunch shows which account was saved, not just which one was in memory.
        player.Relaunch().WaitForMainScene();
        Assert.Equal(account, Player.Instance.UserID);
    }
}
