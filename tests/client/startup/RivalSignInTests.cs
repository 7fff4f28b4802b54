namespace Corvane.Client.Tests;

public sealed class RivalSignInTests
{
    [Fact]
    public void A_late_answer_to_another_sign_in_does_not_switch_the_account()
    {
        using var player = SignInSteps.AtLanding();
        var facebook = player.Server.HoldNext("/api/userAuthenticate");
        player.Click("Sign in with Facebook").AnswerStandIn("Ann").WaitUntil(() => facebook.HasArrived);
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
        guest.Release();
        player.WaitUntil(() => friends.HasArrived).AnswerStandIn("Ann").Wait(1);

        friends.Release();

        player.WaitForMainScene().AssertInStepWithServer();
    }
}
