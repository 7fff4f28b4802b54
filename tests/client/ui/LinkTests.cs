namespace Corvane.Client.Tests;

/// <summary>A link that nothing on the machine opens is shown as an address, to be opened another way.</summary>
public sealed class LinkTests
{
    [Theory]
    [InlineData("en"), InlineData("es"), InlineData("fr")]
    public void A_link_that_nothing_opens_shows_its_address_and_copies_it(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language);
        player.CanOpenUrls = false;

        player.Choose("menu-help").WaitForDialog(out ConfirmationDialogView notice).Wait(0.5f).Look($"link-not-opened-{language}");
        Assert.Contains(Config.Settings.help_url, notice.mainText.PlainText, StringComparison.Ordinal);
        player.Click(notice.acceptButton).WaitForNoDialog();

        Assert.Equal(Config.Settings.help_url, Input.Clipboard);
        Assert.Equal([Config.Settings.help_url], player.OpenedUrls);
    }

    [Fact]
    public void Before_sign_in_the_address_shows_over_the_policy_which_then_still_waits()
    {
        using var player = HeadlessPlayer.Launch().WaitForDialog<ConfirmationDialogView>(out var question);
        player.CanOpenUrls = false;
        player.Wait(0.3f).ClickLink(question.mainText).WaitUntil(() => player.TopDialog != question);

        Assert.Contains(Config.Settings.privacy_policy_url, player.Find<ConfirmationDialogView>(
            view => view != question).mainText.PlainText, StringComparison.Ordinal);
        player.Wait(0.5f).Press(Key.Escape);
        Assert.Same(question, player.TopDialog);
    }

    [Fact]
    public void A_link_that_opens_says_nothing()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Choose("menu-help").Wait(0.5f);
        Assert.Null(player.TopDialog);
        Assert.Equal([Config.Settings.help_url], player.OpenedUrls);
    }
}
