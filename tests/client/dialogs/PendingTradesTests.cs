/*
 * Answers trades from the list dialog and from a card's details, and checks which rows stay, which
 * are blocked and what the server is asked. Each test starts from `InThreeTrades`, where three
 * trades hang on a single Herring, so settling one can undo the others. `Rows` reads the top
 * dialog afresh at each call; after an answer, earlier rows may be gone and indexes shift. Holding
 * the reply to `ResolvePath` opens the moment in which the rows must refuse further presses.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class PendingTradesTests
{
    const string ResolvePath = "/api/resolveTrade";

    [Fact]
    public void The_list_holds_still_until_an_answer_is_confirmed_and_then_follows_the_trades()
    {
        using var player = InThreeTrades();
        player.Click("Trades").WaitForDialog<PendingTradeDialogView>().Look("pending-trades");
        // The player's own offer stands first, then the two that were received; the row indexes
        // below rely on it.
        Assert.Equal([true, false, false], Rows(player).Select(row => row.trade.outgoing));

        player.Click(Rows(player)[1].entryButton).WaitForDialog<TradeResolutionDialogView>().Wait(2).CloseDialog();
        player.WaitForDialog<PendingTradeDialogView>().Wait(2);

        var reply = player.Server.HoldNext(ResolvePath);
        // The second click goes by position and not through the button, because the row is blocked
        // by then. Had it been taken, the request count at the end would be three and not two.
        player.Click(Rows(player)[0].cancelButton).ClickAt(Rows(player)[1].acceptButton.Node.WorldRect.Center);
        Assert.All(Rows(player), row => Assert.False(row.entryButton.Interactable));
        reply.Release();
        // With the retracted offer gone, row 0 is now the first received trade.
        player.WaitFor("You have not offered any trades.").Click(Rows(player)[0].acceptButton);
        player.WaitFor("Nobody has offered you a trade.").Wait(1).Look("pending-trades-none").AssertInStepWithServer();
        var list = player.Find<PendingTradeDialogView>().adapter.Scroll;
        // The empty list's content must fill the viewport to within one unit and not exceed it.
        Assert.InRange(list.Viewport.Height - list.Content.Height, 0, 1);
        Assert.Equal(2, player.Server.RequestsTo(ResolvePath).Count);
        // Accepting gave the Herring away, so the other trade that asked for it has left the list
        // too.
        Assert.DoesNotContain("Herring", player.Server.Player.Pack);
    }

    /// <summary>
    /// Row 0 is the player's own offer and is retracted; row 1 was received and is declined.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1)]
    public void A_retraction_or_a_refusal_that_fails_closes_the_list_and_leaves_the_trades(int row)
    {
        using var player = InThreeTrades().Click("Trades").WaitForDialog<PendingTradeDialogView>();
        var trade = Rows(player)[row];
        player.Server.FailNext(ResolvePath);
        player.Click(trade.trade.outgoing ? trade.cancelButton : trade.declineButton).DismissError().WaitForNoDialog();
        player.WaitForPack("Herring").AssertInStepWithServer().Click("Trades").WaitForDialog<PendingTradeDialogView>();
        Assert.Equal([true, true, true], Rows(player).Select(shown => shown.entryButton.Interactable));
    }

    [Fact]
    public void A_trade_opened_from_a_cards_details_gives_the_card_back()
    {
        using var player = InThreeTrades().ClickPackCards("Herring").WaitForDialog(out CardDetailDialogView details).Wait(1);
        player.Click(Rows(player)[1].entryButton).WaitForDialog<TradeResolutionDialogView>().Wait(2).CloseDialog().Wait(2);
        Assert.Contains(details.Node.GetAllInChildren<CorvaneCard>(), card => card.kind.Name == "Herring");
        player.CloseDialog().Wait(2).WaitForPack("Herring");
        Assert.Equal(2, player.FindAll<TradeCard>().Count);
    }

    [Fact]
    public void In_a_cards_details_a_declined_trade_goes_and_an_accepted_one_closes_the_dialog()
    {
        using var player = InThreeTrades();
        player.ClickPackCards("Herring").WaitForDialog<CardDetailDialogView>().Look("detail-trades");
        var reply = player.Server.HoldNext(ResolvePath);
        player.Click(Rows(player)[1].declineButton);
        Assert.All(Rows(player), row => Assert.False(row.declineButton.Interactable));
        reply.Release();
        // Waiting for two rows makes sure that the declined trade has gone, so that index 1 now
        // means the other received trade.
        player.WaitUntil(() => Rows(player).Count == 2).Click(Rows(player)[1].acceptButton).WaitForNoDialog()
            .AssertInStepWithServer();
        Assert.DoesNotContain("Herring", player.Server.Player.Pack);
    }

    /// <summary>
    /// Both dialogs list the same trades. Accepting in the upper one closes it, and the lower one's
    /// rows must be blocked at once, then lose a row when the reply comes, with a single request
    /// sent.
    /// </summary>
    [Fact]
    public void Of_two_stacked_dialogs_that_list_a_trade_only_the_one_pressed_answers()
    {
        using var player = InThreeTrades();
        var herring = player.PackCard("Herring").GetProto();
        player.ClickPackCards("Herring").WaitForDialog(out CardDetailDialogView lower);
        DialogManager.Builder.BuildCardDetailDialog(herring, GameMode.pack, false).Show();
        var reply = player.Server.HoldNext(ResolvePath);
        player.Wait(0.3f).Click(Rows(player)[1].acceptButton).Wait(0.3f);

        Assert.Same(lower, player.TopDialog);
        Assert.All(Rows(player), row => Assert.False(row.acceptButton.Interactable));
        reply.Release();
        player.WaitUntil(() => Rows(player).Count == 2);
        Assert.Single(player.Server.RequestsTo(ResolvePath));
    }

    static HeadlessPlayer InThreeTrades() => HeadlessPlayer.SignedIn(["Herring"], server =>
    {
        server["Moss"].ProposeTrade(server.Player, "Tulip", "Herring", offeredCredits: 120);
        server["Odile"].ProposeTrade(server.Player, "Snail", "Herring");
        server.Player.ProposeTrade(server["Pim"], "Herring", "Dolphin");
    }).WaitForDialog<MessagesDialogView>().CloseDialog().WaitForPack("Herring");

    /// <summary>
    /// Runs a moment of play first, so that the layout is up to date, then sorts by height on
    /// screen, highest Y first, since the order of child nodes need not match what the player sees.
    /// </summary>
    static List<PendingTradeItem> Rows(HeadlessPlayer player) =>
    [
        .. player.Wait(0.05f).TopDialog!.Node.GetAllInChildren<PendingTradeItem>()
            .OrderByDescending(row => row.Node.WorldRect.Center.Y),
    ];
}
