/*
 * Plays the explorer's card flipping against a test server and checks what reaches that server. A
 * flip asks the escrow address for the prizes of the cards still face down, each turned card wins
 * its share, and the winnings go out later in a claim, after the last card or when the player
 * leaves. The tests hold, fail or rewrite one of those replies to put leaving, quitting, logging
 * out or deleting the account at an awkward moment. Flip and Claims serve nearly all of them: one
 * turns cards by name, the other reads back the claims sent.
 */
using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

public sealed class FlipForPrizesTests
{
    const string Escrow = "/api/gamePrizeEscrow";
    const string Claim = "/api/gamePrizeClaim";

    /// <summary>
    /// Starting from 100 credits and 19 draws, the three prizes add up to 5 + 0 + 7 = 12 credits
    /// and one draw. The credits are claimed at the third card, the draw only when the player goes
    /// to the pack, so two claims are expected.
    /// </summary>
    [Fact]
    public void Flipping_a_whole_pack_pays_at_the_last_card_and_its_draw_follows_on_leaving()
    {
        using var player = AtPims(server => (server.Player.Credits, server.Player.Draws) = (100, 19));
        foreach (var (credits, draws) in new[] { (5, 0), (0, 0), (7, 1) })
            player.Server.Arrange.NextPrize(credits, draws);

        Flip(player, "Lighthouse").WaitFor("+5").Shoot("explorer-flip");
        Flip(player, "Snail", "Tulip").WaitForSound(Sounds.PrizeClaim).AssertInStepWithServer();
        Assert.Null(player.TopDialog);
        // The draw is won but not yet claimed here, so the count must still be 19 while the
        // credits are already 112.
        Assert.Equal((112, 19), (Player.Instance.Credits, Player.Instance.Draws));
        // The path ends in the number of cards still face down when prizes are asked for: 3 for an
        // untouched pack.
        Assert.EndsWith("/3", Assert.Single(player.Server.RequestsTo(Escrow)).Path);

        player.ClickNamed("nav-pack").WaitFor("You have 20 draws").Click("OK").AssertInStepWithServer();
        Assert.Equal(["""{"amount":12,"draws":0}""", """{"amount":0,"draws":1}"""], Claims(player));
    }

    /// <summary>
    /// Two of three cards are turned while the reply is held, so the claim is 3 + 4 = 7. The 9
    /// belongs to the card never turned and must stay unclaimed.
    /// </summary>
    [Fact]
    public void Flips_made_before_the_escrow_arrives_share_one_request_and_are_all_paid()
    {
        using var player = AtPims();
        var escrow = player.Server.HoldNext(Escrow);
        foreach (int credits in new[] { 3, 4, 9 })
            player.Server.Arrange.NextPrize(credits);
        Flip(player, "Lighthouse", "Snail");
        escrow.Release();

        player.Wait(0.3f).ClickNamed("nav-pack").Wait(0.3f).AssertInStepWithServer();
        Assert.Single(player.Server.RequestsTo(Escrow));
        Assert.Equal(["""{"amount":7,"draws":0}"""], Claims(player));
    }

    /// <summary>
    /// The rewritten reply pays for one card although three were face down, so the second flip
    /// finds no prize left and needs a new escrow.
    /// </summary>
    [Fact]
    public void What_a_short_escrow_paid_is_claimed_before_the_next_is_asked_for()
    {
        using var player = AtPims();
        player.Server.RewriteNext(Escrow, _ => """{"prizes":[2],"draws":[0]}""");
        // Clearing after the first flip drops its escrow request, so the checks below see only
        // what the second flip caused. The claim for 2 must come first in that list, before the
        // escrow for the 2 remaining cards.
        Flip(player, "Lighthouse").Server.ClearRequests();
        Flip(player, "Snail");
        Assert.Equal("""{"amount":2,"draws":0}""", Assert.Single(Claims(player)));
        Assert.Equal(Claim, player.Server.Requests[0].Path);
        Assert.EndsWith("/2", Assert.Single(player.Server.RequestsTo(Escrow)).Path);
    }

    /// <summary>
    /// Rewriting the theme reply leaves the client without a flipping theme. The same card is
    /// clicked twice, because a second click might open a card that the first had turned.
    /// </summary>
    [Fact]
    public void Without_a_flipping_theme_a_card_neither_turns_nor_opens()
    {
        using var player = AtPims(server => server.RewriteNext("/api/gameThemes", reply => reply.Replace("flipping", "other")));
        Flip(player, "Snail", "Snail");
        Assert.Null(player.TopDialog);
        Assert.Empty(player.Server.RequestsTo(Escrow));
    }

    /// <summary>
    /// Opening the arcade leaves the explorer and sends the claim, whose reply is held until the
    /// other scene is up. The balance must therefore not depend on the explorer still being there
    /// to take the reply.
    /// </summary>
    [Fact]
    public void A_claim_answered_in_another_scene_still_reaches_the_balance()
    {
        using var player = AtPims();
        player.Server.Arrange.NextPrize(9);
        var claim = player.Server.HoldNext(Claim);
        Flip(player, "Snail").OpenArcade(GameConstants.ArcadeGameType.VexlingCoins);

        claim.Release();

        player.AssertInStepWithServer();
    }

    /// <summary>
    /// Neither ending passes through another screen first, so each has to send the pending 6
    /// itself. The server's own balance, 100 + 6, proves that the claim was accepted and not just
    /// sent.
    /// </summary>
    [Theory]
    [InlineData("logout")]
    [InlineData("quit")]
    public void Winnings_pending_when_the_game_ends_from_the_explorer_are_claimed(string ending)
    {
        using var player = AtPims(server => server.Player.Credits = 100);
        player.Server.Arrange.NextPrize(6);
        Flip(player, "Lighthouse");
        if (ending == "logout")
            player.Choose("menu-logout").WaitFor("Play as a guest");
        else
            player.App.QuitRequested = true;

        player.Wait(0.5f);
        Assert.Equal(["""{"amount":6,"draws":0}"""], Claims(player));
        Assert.Equal(106, player.Server.Player.Credits);
    }

    /// <summary>
    /// The quit has to outlast two requests in turn: the escrow that tells what the flip won, then
    /// the claim for it. Holding both lets the test look at the quit hold between them.
    /// </summary>
    [Fact]
    public void What_an_escrow_still_out_at_a_quit_pays_is_claimed_as_it_comes_and_holds_the_quit_till_then()
    {
        using var player = AtPims(server => server.Player.Credits = 100);
        var escrow = player.Server.HoldNext(Escrow);
        var claim = player.Server.HoldNext(Claim);
        player.Server.Arrange.NextPrize(6);
        Flip(player, "Lighthouse").App.QuitRequested = true;
        Assert.True(QuitHolds.Any);
        escrow.Release();
        // Waiting for the claim to arrive makes the next check meaningful: the escrow is done, so
        // only the unanswered claim can be what holds the quit.
        player.WaitUntil(() => claim.HasArrived);
        Assert.True(QuitHolds.Any);
        claim.Release();

        player.WaitUntil(() => !QuitHolds.Any);
        Assert.Equal(["""{"amount":6,"draws":0}"""], Claims(player));
        Assert.Equal(106, player.Server.Player.Credits);
    }

    /// <summary>
    /// The counterpart of the test above: the wait lets a notifications request go out and hang, so
    /// background work is busy, yet it must not count as a reason to delay the quit.
    /// </summary>
    [Fact]
    public void A_poll_or_a_picture_still_out_does_not_hold_a_quit()
    {
        using var player = AtPims();
        player.Server.HoldNext("/api/notifications");
        player.Wait(7).App.QuitRequested = true;
        Assert.True(Background.IsBusy);
        Assert.False(QuitHolds.Any);
    }

    /// <summary>
    /// The quit follows the deletion so that both ways out are tried. Once the session is gone
    /// neither may send the pending 6, nor bring up a dialog about it.
    /// </summary>
    [Fact]
    public void Winnings_pending_when_the_account_is_deleted_are_never_claimed()
    {
        using var player = AtPims();
        player.Server.Arrange.NextPrize(6);
        Flip(player, "Lighthouse");
        new AccountDeleteManager().RequestDeletion(null, null);
        player.WaitUntil(() => !SessionManager.HasSession).App.QuitRequested = true;

        player.Wait(0.5f);
        Assert.Empty(Claims(player));
        Assert.Null(player.TopDialog);
    }

    /// <summary>
    /// With 20 draws the player has no room for more. The reply offers a draw on each card and no
    /// credits, so if the draws are refused nothing is left to claim and no request may be sent.
    /// </summary>
    [Fact]
    public void No_draw_is_won_at_the_limit()
    {
        using var player = AtPims(server => server.Player.Draws = 20);
        player.Server.AnswerNext(Escrow, """{"prizes":[0,0,0],"draws":[1,1,1]}""");
        Assert.Empty(Claims(Flip(player, Pims).ClickNamed("nav-pack").Wait(0.3f)));
    }

    /// <summary>
    /// The flips happen before their prizes are known, so nothing can be claimed at the moment of
    /// moving on. When the reply comes, the two turned cards must still be paid 3 + 4 = 7,
    /// whichever way the player left, even if the same pack is on show again.
    /// </summary>
    [Theory]
    [InlineData("another player")]
    [InlineData("the same player again")]
    [InlineData("another screen")]
    public void The_flips_an_escrow_still_out_pays_are_claimed_when_it_comes_after_the_player_moved_on(string movedTo)
    {
        using var player = AtPims(server => server.Player.Credits = 100);
        var escrow = player.Server.HoldNext(Escrow);
        foreach (int credits in new[] { 3, 4, 9 })
            player.Server.Arrange.NextPrize(credits);
        Flip(player, "Lighthouse", "Snail");
        _ = movedTo switch
        {
            "another player" => player.ListUsers("Rats").WaitForUser("Barnacle"),
            "the same player again" => player.RevisitPim().WaitForPack(Pims),
            _ => player.ClickNamed("nav-pack"),
        };
        player.Wait(0.3f);
        Assert.Empty(Claims(player));

        escrow.Release();

        player.Wait(0.5f).AssertInStepWithServer();
        Assert.Equal(["""{"amount":7,"draws":0}"""], Claims(player));
        Assert.Equal(107, player.Server.Player.Credits);
    }

    /// <summary>
    /// The pack on show must not take prizes from the request of its earlier showing. The new flip
    /// sends a second escrow and is paid its 5 while the first is still held; the late reply then
    /// leads to a claim of its own.
    /// </summary>
    [Fact]
    public void A_pack_shown_again_while_its_last_escrow_is_out_gets_its_own()
    {
        using var player = AtPims();
        var stale = player.Server.HoldNext(Escrow);
        Flip(player, "Lighthouse").RevisitPim().WaitForPack(Pims);
        player.Server.Arrange.NextPrize(5);
        Assert.Equal(2, Flip(player, "Tulip").Server.RequestsTo(Escrow).Count);

        player.ClickNamed("nav-pack").Wait(0.3f);
        Assert.Equal(["""{"amount":5,"draws":0}"""], Claims(player));
        stale.Release();
        player.Wait(0.5f).AssertInStepWithServer();
        Assert.Equal(2, Claims(player).Count());
    }

    /// <summary>
    /// The two failures differ in what may follow. A failed escrow has paid nothing, so the next
    /// flip asks again; a failed claim is dropped, even when the player returns to the explorer.
    /// The one claim listed is the failed one, which is why the balance stays at 100.
    /// </summary>
    [Fact]
    public void A_failed_escrow_is_asked_for_again_and_a_failed_claim_is_not()
    {
        using var player = AtPims(server => server.Player.Credits = 100);
        player.Server.FailNext(Escrow);
        player.Server.FailNext(Claim);
        Flip(player, "Lighthouse").DismissError();
        Flip(player, "Snail").ClickNamed("nav-pack").DismissError().ClickNamed("nav-explorer").AssertPackAtHome(Own);

        Assert.Equal(["""{"amount":2,"draws":0}"""], Claims(player));
        Assert.Equal(100, Player.Instance.Credits);
    }

    [Fact]
    public void A_second_card_touched_in_the_same_instant_stays_as_it_is()
    {
        using var player = AtPims();
        var cards = player.PackCards;
        // The handlers are called directly, with no frame between them, so the second and third
        // calls come while the first card is only starting to turn.
        cards.ForEach(card => card.OnClick());
        Assert.Equal([true, false, false], cards.Select(card => card.metadata.flipped));
    }

    /// <summary>
    /// Clicks the named cards in order. The 0.3 s after each click matters, since a card touched in
    /// the same instant as another is ignored.
    /// </summary>
    static HeadlessPlayer Flip(HeadlessPlayer player, params string[] names)
    {
        foreach (string name in names)
            player.Click(player.Find<CorvaneCard>(card => card.kind.Name == name)).Wait(0.3f);
        return player;
    }

    /// <summary>
    /// The bodies of the claims the server has received so far. Each call asks the server again, so
    /// call it after the step under test.
    /// </summary>
    static IEnumerable<string> Claims(HeadlessPlayer player) => player.Server.RequestsTo(Claim).Select(request => request.Text);
}
