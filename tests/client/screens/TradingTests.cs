/*
 * Checks card trades from both sides: offers the player builds against Pim's pack, and an offer
 * from Moss that OpenOffer has waiting at sign-in and then opens. Each test drives a signed-in
 * headless player through clicks and typing, then compares the client's state in Player.Instance
 * with the texts on screen and with the test server. Calls such as HoldNext, DropNext, FailNext
 * and AnswerNext act on the next matching request, so they have to come before the click that
 * sends it. Waits between steps let dialogs and card movements finish before the pack is read.
 */
using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

public sealed class TradingTests
{
    const string Propose = "/api/proposeTrade";
    const string Resolve = "/api/resolveTrade";

    [Fact]
    public void A_trade_is_proposed_with_credits_and_a_note_and_retracted()
    {
        // 280 is exactly the cost of the offer below: 255 credits and a tax of 25. That is why the
        // balance must read 0 once it is sent.
        using var player = AtPims(server => server.Player.Credits = 280).BeginTrade("Lighthouse");
        // The terms cannot be edited while only the wanted card has been picked; the click on
        // "Edit terms" works after Offer has added a card of the player's own.
        Assert.False(player.Split.editTradeButton.Interactable);
        // The dialog is closed without pressing Accept, yet the typed terms must show in the split
        // view. The minus typed into the request is dropped, so "-40" counts as 40.
        player.Offer("Dolphin").Click("Edit terms").WaitForDialog(out EditTradeDialogView terms)
            .Type(terms.creditsOffering, "255").Type(terms.creditsRequesting, "-40").Type(terms.comment, "<i>Deal?</i>")
            .Look("edit-trade").CloseDialog();
        Assert.Equal("255 credits\n+25 Rat Tax", player.Split.offCredText.Text);
        Assert.Equal("40 credits\n+4 Rat Tax", player.Split.reqCredText.Text);

        player.Look("split-trade").Click("Edit terms").WaitForDialog(out terms);
        // Calling the handler directly gets past the filtering of the text field, so a negative
        // number really reaches the view. It has to end as no request at all, which shows as an
        // empty text.
        terms.OnCreditsRequestingChanged("-5");
        player.Click("Accept").WaitForNoDialog();
        Assert.Equal("", player.Split.reqCredText.Text);

        player.Send().WaitFor("Your offer is on its way");
        Assert.Equal(0, Player.Instance.Credits);
        player.CloseDialog().WaitForUser("Pim").AssertPackAtHome(Own);

        // The note must appear with its tags as plain text. A tenth of 255 is 25.5: this dialog
        // shows 26 where the split view showed 25.
        OpenFromPendingTrades(player).WaitFor("<i>Deal?</i>").WaitFor("+26 Rat Tax").Wait(1).Look("trade-outgoing");
        // The search for "Retract" is limited to the top dialog, and the refund must bring back
        // the tax as well as the 255 credits.
        player.Click("Retract", player.TopDialog!.Node).WaitUntil(() => Player.Instance.Credits == 280).AssertInStepWithServer();
        Assert.Empty(player.FindAll<TradeResolutionDialogView>());
        Assert.Equal(0, player.Wait(1.2f).WaitForPack(Own).Server.Player.OpenTrades);
    }

    /// <summary>
    /// Both cases offer 90 credits from a balance of 50. With true the offer fails on its price;
    /// with false the request is dropped first. The two failures end in dialogs whose buttons
    /// differ in spelling, "OK" and "Ok".
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_proposal_that_fails_costs_nothing(bool tooDear)
    {
        using var player = AtPims(server => server.Player.Credits = 50).BeginTrade("Lighthouse").Offer("Dolphin");
        player.Click("Edit terms").WaitForDialog(out EditTradeDialogView terms).Type(terms.creditsOffering, "90").Click("Accept");
        if (!tooDear)
            player.Server.DropNext(Propose);
        player.Send().WaitForDialog<ConfirmationDialogView>().Click(tooDear ? "OK" : "Ok")
            .WaitForUser("Pim").AssertPackAtHome(Own);
        Assert.Equal((50, 0), (Player.Instance.Credits, Player.Instance.trades!.Count));
    }

    /// <summary>
    /// The reply is replaced by one with no credits, or with -1. Neither may overwrite the balance
    /// of 50, while the trade with id 9 must still be recorded.
    /// </summary>
    [Theory]
    [InlineData("""{"trade":{"id":9}}""")]
    [InlineData("""{"trade":{"id":9},"credits":-1}""")]
    public void A_reply_without_a_balance_leaves_the_credits_alone(string reply)
    {
        using var player = AtPims(server => server.Player.Credits = 50).BeginTrade("Lighthouse").Offer("Dolphin");
        player.Server.AnswerNext(Propose, reply);
        player.Send().WaitFor("Your offer is on its way");
        Assert.Equal((50, 9u), (Player.Instance.Credits, Assert.Single(Player.Instance.trades!).id));
    }

    /// <summary>
    /// Accepting adds the 30 credits Moss offers to the player's 100 and swaps Dolphin for
    /// Lighthouse; declining leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData("Accept", "Lighthouse", 130)]
    [InlineData("Decline", "Dolphin", 100)]
    public void An_incoming_trade_is_settled_once(string choice, string card, int credits)
    {
        using var player = OpenOffer().Look($"trade-incoming-{choice.ToLowerInvariant()}");
        var view = player.Find<TradeResolutionDialogView>();
        var reply = player.Server.HoldNext(Resolve);
        // With the reply held, Escape, a second answer and the close handler must all be ignored,
        // so the same dialog stays on top and one request goes out.
        player.Click(choice).Press(Key.Escape);
        view.OnPressAccept();
        view.OnClosePressed();
        Assert.Same(view, player.Wait(0.3f).TopDialog);

        reply.Release();
        player.WaitForNoDialog().Wait(2).WaitForPack("Herring", card).AssertInStepWithServer();
        Assert.Equal(credits, Player.Instance.Credits);
        Assert.Single(player.Server.RequestsTo(Resolve));
        Assert.Empty(player.FindAll<TradeCard>());
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("closed after a reload")]
    [InlineData("failed")]
    public void An_unsettled_trade_hands_its_cards_back(string ending)
    {
        // Opening the offer takes Dolphin out of the pack on screen, which leaves Herring until
        // the trade ends.
        using var player = OpenOffer().WaitForPack("Herring");
        // Only the "failed" case presses Accept and so uses up this failure; the other two close
        // the dialog without sending an answer.
        player.Server.FailNext(Resolve);
        if (ending == "closed after a reload")
            player.ReloadPack();
        _ = ending == "failed" ? player.Click("Accept").DismissError() : player.CloseDialog();

        player.Wait(1.2f).WaitForPack("Herring", "Dolphin").AssertInStepWithServer();
        Assert.Equal(GameConstants.CARD_FACING_DOWN, Assert.Single(player.FindAll<TradeCard>()).CardFacing);
        // A Dolphin registered both with the dialog and with the pack would push this count above
        // 3.
        Assert.Equal(3, CardContainerService.CardOwners.Count(held => held.Card.ItemID() is not null));
    }

    [Fact]
    public void An_answer_that_comes_under_another_dialog_closes_the_trade_when_it_is_uncovered()
    {
        using var player = OpenOffer();
        int returns = 0;
        EventManager.AddEventListener(GameEvents.TRADE_RESOLUTION_DIALOG_RETURN_CARD, _ => returns++);
        var reply = player.Server.HoldNext(Resolve);
        player.Click("Decline");
        // Shown while the answer is still held, so the trade dialog is covered when the reply
        // comes. It can close only after this one does, and must return the card once, not twice.
        DialogManager.Builder.BuildConfirmationDialog("Meanwhile", null).Show();
        reply.Release();

        player.Wait(1).CloseDialog().WaitForNoDialog().WaitForPack("Herring", "Dolphin");
        Assert.Equal(1, returns);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_way_to_a_proposal_fits_in_other_languages(string language)
    {
        // Controls are reached by node name or by reference here, because their English labels are
        // absent in the other languages.
        using var player = HeadlessPlayer.SignedIn([.. Own], language: language,
            arrange: server => server.Player.Regard(server["Pim"].SetPack([.. Pims]), Server.Relationship.Follow));
        EventManager.DispatchEvent(GameEvents.EXPLORER_SET_CURRENT_NPC, player.Server["Pim"].Id);
        player.ClickNamed("nav-explorer").WaitForUser("Pim").Look($"explorer-{language}")
            .Click(player.Explorer.tradeButton).ClickPackCards("Snail").Offer("Herring")
            .Click(player.Split.editTradeButton).WaitForDialog(out EditTradeDialogView terms)
            .Type(terms.creditsOffering, "999999999").Type(terms.creditsRequesting, "5").Look($"edit-trade-{language}")
            .CloseDialog().Look($"split-trade-{language}");
        Assert.StartsWith("999999999 ", player.Split.offCredText.Text);

        // A wide window has the room for each line of the terms whole: the credits, and the tax under them.
        Assert.All([player.Split.reqCredText, player.Split.offCredText], terms =>
            Assert.True(terms.Node.Measure(Axis.Horizontal).Preferred <= terms.Node.Width + 0.5f, terms.Text));
    }

    [Fact]
    public void A_card_stolen_while_its_trade_shows_stays_away_when_the_dialog_closes()
    {
        using var player = OpenOffer();
        // Moss takes Dolphin and leaves Lighthouse, and LoadPack tells the client. Closing the
        // dialog would normally hand Dolphin back, so the wait of 2 gives a wrong return time to
        // show.
        player.Server["Moss"].Steal(player.Server.Player, "Dolphin", "Lighthouse");
        Player.Instance.LoadPack();
        player.WaitForPack("Herring", "Lighthouse").CloseDialog().WaitForNoDialog().Wait(2);

        player.WaitForPack("Herring", "Lighthouse").AssertInStepWithServer();
    }

    [Fact]
    public void A_note_of_a_megabyte_shows_its_start_and_an_ellipsis()
    {
        // The sentence has 32 characters, and 32 times 32,768 is 1,048,576.
        var note = string.Concat(Enumerable.Repeat("For your set, and more besides. ", 1 << 15));
        using var player = OpenOffer(note).Look("trade-long-note");
        var shown = player.Find<TradeResolutionDialogView>().tradeMessageText;

        // The upper bound on work grows with the shown length and the number of window shapes, not
        // with the length of the note, so laying out the whole note would break it.
        Assert.Equal(note[..Markup.LongestShown] + "…", shown.PlainText);
        // The look lays the dialog out, and with pictures on draws it, at every window shape.
        Assert.InRange(shown.Work, 1, 20 * Markup.LongestShown * HeadlessPlayer.Shapes.Length);
    }

    static HeadlessPlayer OpenOffer(string note = "For your set.")
    {
        var player = HeadlessPlayer.SignedIn(["Herring", "Dolphin"], server =>
        {
            server.Player.Credits = 100;
            server["Moss"].ProposeTrade(server.Player, "Lighthouse", "Dolphin", offeredCredits: 30, note: note);
        });
        // The messages dialog comes up at sign-in and has to be closed before the trade card can
        // be clicked.
        player.WaitForDialog<MessagesDialogView>().CloseDialog().Wait(2);
        return player.Click(player.Find<TradeCard>()).WaitForDialog<TradeResolutionDialogView>().Wait(1.2f);
    }

    /// <summary>
    /// Find runs after the click on "Trades", since C# evaluates the receiver before the argument;
    /// the pending item therefore need not exist beforehand.
    /// </summary>
    static HeadlessPlayer OpenFromPendingTrades(HeadlessPlayer player) =>
        player.Click("Trades").Click(player.Find<PendingTradeItem>()).WaitForDialog<TradeResolutionDialogView>();
}
