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
}
