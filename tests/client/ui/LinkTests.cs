/*
 * Covers what the player sees when a link is followed, both when the machine can open it and when
 * it can't. Each test starts a HeadlessPlayer, sets CanOpenUrls to false if the link is to fail,
 * follows a link and then looks at the dialog on top and at OpenedUrls. The store link is tried
 * from two starting points, which StoreNotices describes as data, so that one test body serves
 * both.
 */
namespace Corvane.Client.Tests;

/// <summary>A link that nothing on the machine opens is shown as an address, to be opened another way.</summary>
public sealed class LinkTests
{
    [Theory]
    [InlineData("en"), InlineData("es"), InlineData("fr")]
    public void A_link_that_nothing_opens_shows_its_address_and_copies_it(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language);
        // This must be set before the link is followed, because the dialog comes only when opening
        // fails.
        player.CanOpenUrls = false;

        player.Choose("menu-help").WaitForDialog(out ConfirmationDialogView notice).Wait(0.5f).Look($"link-not-opened-{language}");
        Assert.Contains(Config.Settings.help_url, notice.mainText.PlainText, StringComparison.Ordinal);
        player.Click(notice.acceptButton).WaitForNoDialog();

        Assert.Equal(Config.Settings.help_url, Input.Clipboard);
        // OpenedUrls also records requests that were refused, so one entry here means that the
        // address was tried once and that accepting the notice didn't try it again.
        Assert.Equal([Config.Settings.help_url], player.OpenedUrls);
    }

    [Fact]
    public void Before_sign_in_the_address_shows_over_the_policy_which_then_still_waits()
    {
        using var player = HeadlessPlayer.Launch().WaitForDialog<ConfirmationDialogView>(out var question);
        player.CanOpenUrls = false;
        // The address arrives as a second dialog of the same type, so the wait is for the top
        // dialog to be another object than the question. The lookup below needs the same test to
        // tell the two apart.
        player.Wait(0.3f).ClickLink(question.mainText).WaitUntil(() => player.TopDialog != question);

        Assert.Contains(Config.Settings.privacy_policy_url, player.Find<ConfirmationDialogView>(
            view => view != question).mainText.PlainText, StringComparison.Ordinal);
        player.Wait(0.5f).Press(Key.Escape);
        // Escape takes away only the address. The policy must be the very same dialog as before,
        // not a new one, and still unanswered.
        Assert.Same(question, player.TopDialog);
    }

    /// <summary>How the notice that sends the player to the store comes, and what is left once its address is dismissed.</summary>
    sealed record StoreNotice(Func<HeadlessPlayer> Launch, Action Bring, Action<HeadlessPlayer> AssertAfter);

    static readonly Dictionary<string, StoreNotice> StoreNotices = new()
    {
        ["before sign-in"] = new(
            () => HeadlessPlayer.Launch(server => server.AnswerNext("/api/client/version", "99.0")).WaitFor("out of date"),
            () => { },
            player => Assert.True(player.WaitForDialog<ConfirmationDialogView>().Sees("out of date"))),
        ["in a session"] = new(
            () => HeadlessPlayer.SignedIn(),
            () => NetworkErrorManager.GenericNetworkErrorHandler(new() { APIError = GameErrors.MSG_VERSION_MISMATCH }),
            player => player.WaitForNoDialog()),
    };

    /// <summary>
    /// The theory receives only the keys, which are plain strings that show up in the test names;
    /// the delegates behind them are looked up inside the test.
    /// </summary>
    public static TheoryData<string> StoreNoticeWays => [.. StoreNotices.Keys];

    [Theory]
    [MemberData(nameof(StoreNoticeWays))]
    public void A_store_link_that_nothing_opens_shows_its_address_over_the_notice_that_sent_there(string when)
    {
        const string Store = "market://details?id=org.corvane.client";
        var (launch, bring, assertAfter) = StoreNotices[when];
        using var player = launch();
        player.CanOpenUrls = false;
        bring();

        player.Wait(0.5f).Click("Update").Wait(0.5f);
        Assert.Contains(Store, Assert.IsType<ConfirmationDialogView>(player.TopDialog).mainText.PlainText, StringComparison.Ordinal);
        player.Press(Key.Escape);

        Assert.Equal([Store], player.OpenedUrls);
        assertAfter(player);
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
