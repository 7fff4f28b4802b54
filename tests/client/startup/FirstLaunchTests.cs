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
        uint account = Player.Instance.UserID;

        var again = player.Relaunch().WaitForMainScene();
        Assert.Equal(account, Player.Instance.UserID);
        Assert.Null(again.TopDialog);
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

        player.Server.Player.Give("Tulip");
        Assert.Throws<HarnessException>(player.AssertInStepWithServer);
    }
}
