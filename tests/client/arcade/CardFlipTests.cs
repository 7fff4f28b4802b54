/*
 * Plays the card-flip game in a headless player against a test server whose prizes are arranged in
 * advance. Open signs in and gets past whatever stands before the first play, and Play fixes the
 * next prize, clicks and waits until the controls are back. Most tests then compare the cards, the
 * dialogs and the balance with the arranged prize. Two tests leave the screen aside and call
 * PrizeBoard directly, to check the make-up of a board.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class CardFlipTests
{
    const string PlayPath = "/api/game/vexling";

    [Theory]
    [InlineData(ArcadeGameType.VexlingCoins)]
    [InlineData(ArcadeGameType.VexlingTix)]
    public void Plays_win_nothing_an_amount_a_card_and_the_jackpot(ArcadeGameType game)
    {
        using var player = Open(game).Look($"card-flip-intro-{game}");
        // The second bet level, which one click on the bet button below selects.
        var level = GameThemeManager.Instance.GetThemeForTag(VexlingController.themeTag)!.GameDefinitions[1];
        player.ClickNamed("Bet").WaitFor($"Bet {level.BetLevel}");
        int before = Balance();

        Play(player, 0);
        // With nothing won, the slots are all filled with cards of kinds.
        Assert.Equal(PrizeBoard.Slots, player.FindAll<CorvaneCard>().Count);
        Assert.Equal(before - level.BetLevel, Balance());

        Play(player, 37, draws: 2).Look($"card-flip-won-{game}");
        Assert.Equal(2, player.FindAll<GiftCard>().Count);
        Assert.Equal("37", player.Find<VexlingViewComponent>().lastPrizeText.Text);

        Play(player, 0, card: "Lighthouse").WaitForDialog<CardDetailDialogView>().WaitFor("Lighthouse").CloseDialog();
        Play(player, (int)level.MaxPrize).WaitForDialog<AnimatedAwardDialogView>()
            .Look($"card-flip-jackpot-{game}").WaitForNoDialog();

        // Four plays cost four bets. Only the 37 and the top prize pay into the balance, as the
        // second play's draws and the Lighthouse do not count in this currency.
        Assert.Equal(before - 4 * level.BetLevel + 37 + level.MaxPrize, Balance());
        player.AssertInStepWithServer().Click(player.Find<VexlingViewComponent>().closeButton);
        // The won card must be in the pack once the game has been left.
        player.WaitUntil(() => player.PackCardNames.Contains("Lighthouse"));

        int Balance() => game == ArcadeGameType.VexlingTix ? Player.Instance.Tickets : Player.Instance.Credits;
    }

    [Theory]
    [InlineData("audit")]
    [InlineData("garbled")]
    [InlineData("failed")]
    public void A_bad_reply_deals_no_board_and_gives_the_controls_back(string fault)
    {
        using var player = Open(ArcadeGameType.VexlingCoins);
        // The fault is set for the play path only and must be in place before the click sends the
        // request.
        _ = fault switch
        {
            "audit" => player.Server.AnswerNext(PlayPath, """{"prizes":[500],"draws":0,"balance":99999,"audit":0}"""),
            "garbled" => player.Server.GarbleNext(PlayPath),
            _ => player.Server.FailNext(PlayPath),
        };

        Play(player, 0);

        Assert.Empty(player.FindAll<BaseCard>());
        // The client has taken the bet and has had no good reply to settle it, so it shows less
        // than the server. Believing the balance of 99999 would have broken this.
        Assert.True(Player.Instance.Credits < player.Server.Player.Credits);
        // Not each of the faults has to open a dialog, so it is closed only if there is one.
        if (player.TopDialog is not null)
            player.Click("Ok");
        // One good play afterwards must bring the client's balance back to the server's.
        Play(player, 0).AssertInStepWithServer();
    }

    [Fact]
    public void An_empty_purse_sends_nothing_and_a_declined_disclaimer_leaves()
    {
        using var player = Open(ArcadeGameType.VexlingCoins, server => server.Player.Credits = 0);
        player.ClickNamed("Play").WaitForDialog<ConfirmationDialogView>().Click("OK");
        Assert.Empty(player.Server.RequestsTo(PlayPath));

        // The ticket game opens with a disclaimer here, and declining it must lead back to the
        // main scene.
        player.Click(player.Find<VexlingViewComponent>().closeButton).OpenArcade(ArcadeGameType.VexlingTix).Click("Decline");
        player.WaitUntil(() => Scenes.Current == "MainDesktop");
    }

    [Fact]
    public void The_disclaimer_once_accepted_stays_away_and_the_bets_go_round()
    {
        using var player = Open(ArcadeGameType.VexlingTix);
        // The extra second gives a disclaimer time to appear before the next line says that there
        // is none.
        player.ClickNamed("vexling-leave").OpenArcade(ArcadeGameType.VexlingTix).WaitFor("Bet 1").Wait(1);
        Assert.False(player.Sees("Decline"));
        // Four clicks go through 1, 2, 5 and 10. The top prize of 25 tickets belongs to the bet
        // the game opens with, so seeing it shows that the round is complete.
        player.Click("Bet 1").Click("Bet 2").Click("Bet 5").Click("Bet 10").WaitFor("Top prize: 25 tickets");
    }

    [Fact]
    public void The_last_credits_can_be_bet_and_the_win_is_held_back_until_the_cards_are_up()
    {
        // Exactly one bet of 10, which must still be allowed and leaves 0.
        using var player = Open(ArcadeGameType.VexlingCoins, server => server.Player.Credits = 10);
        var form = player.Find<VexlingViewComponent>();
        player.Server.Arrange.NextPrize(70);

        player.ClickNamed("Play").Find<CreditsCard>();
        // The server has already decided on 70, but the balance shows only the bet taken until the
        // cards are up.
        Assert.Equal(0, Player.Instance.Credits);
        Assert.All(player.FindAll<BaseCard>(), card => Assert.Equal(CARD_FACING_DOWN, card.CardFacing));
        // The expression is false only if none of the three buttons can be used.
        Assert.False(form.playButton.Interactable || form.betButton.Interactable || form.closeButton.Interactable);

        // The sound marks the moment when the win is added: 0 + 70.
        player.WaitForSound(Sounds.GainManyCredits);
        Assert.Equal(70, Player.Instance.Credits);
    }

    [Fact]
    public void Each_limit_is_mentioned_once_a_visit_when_it_is_reached()
    {
        // Arranged before signing in: the pack is full from the start, and 19 draws are one short
        // of the limit that the first play reaches.
        using var player = Open(ArcadeGameType.VexlingCoins, server =>
        {
            server.Player.FillPack();
            server.Player.Draws = 19;
        });
        player.WaitFor("Your pack is full").Click("OK").WaitForNoDialog();
        Play(player, 0, draws: 1).WaitFor("You have 20 draws").Click("OK").WaitForNoDialog();
        // Both limits still hold here, yet neither may be mentioned again. The wait gives a late
        // dialog time to open.
        Assert.Null(Play(player, 0).Wait(1).TopDialog);
    }

    [Fact]
    public void Without_fillers_the_board_is_still_full()
    {
        using var player = Open(ArcadeGameType.VexlingCoins);
        // Three cards of one kind stand for a win, so even a board without prizes or fillers may
        // show a kind twice at most.
        var cards = PrizeBoard.For(0, 0, null, bet: 10, fillers: []).Cards;
        Assert.Equal(PrizeBoard.Slots, cards.Count);
        Assert.DoesNotContain(cards.CountBy(card => card.kind), kind => kind.Value > 2);
    }

    [Fact]
    public void Cards_turn_over_although_the_window_changes_shape_in_mid_play()
    {
        using var player = Open(ArcadeGameType.VexlingCoins);
        player.Server.Arrange.NextPrize(0);

        player.ClickNamed("Play").Find<CorvaneCard>();
        // Changes the window to portrait after the cards are dealt and before they turn. All of
        // them must still end face up in the new form.
        player.Resize(608, 1080).Wait(4);

        Assert.Equal(PrizeBoard.Slots, player.FindAll<CorvaneCard>().Count(card => card.cardFront.ActiveSelf));
    }

    [Theory]
    [InlineData(41, 0, false)]
    [InlineData(1000, 3, true)]
    [InlineData(4_000_000, 20, true)]
    public void A_board_has_fifteen_cards_that_add_up_and_no_false_triple(uint amount, uint draws, bool withCard)
    {
        using var player = Open(ArcadeGameType.VexlingCoins);
        var won = withCard ? GameData.Kinds[PrizeBoard.FillerKinds().First()] : null;
        // The fillers are shuffled anew each time, so one board would prove little.
        for (int i = 0; i < 50; i++)
        {
            var board = PrizeBoard.For(amount, draws, won, bet: 100, PrizeBoard.FillerKinds().ToShuffledQueue());

            // A draw takes up a slot as well. With fifteen slots, the last case has at least three
            // cards of the won kind and one credits card, so its board can show no more than 11 of
            // the 20 draws.
            Assert.Equal(PrizeBoard.Slots, board.Cards.Count + board.CreditCards.Count + board.Draws);
            // The credits may be split over several cards but must add up to the exact amount. An
            // amount as small as 41 has to stay on one card.
            Assert.Equal(amount, board.CreditCards.Sum(part => part));
            Assert.True(amount > 41 || board.CreditCards.Count == 1);
            // The won kind is the only one allowed three times or more, and it must be, although
            // it is itself one of the filler kinds.
            Assert.Equal(won is null ? [] : [won],
                board.Cards.CountBy(card => card.kind).Where(kind => kind.Value > 2).Select(kind => kind.Key));
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_menu_and_the_game_fit_in_every_language(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language);
        player.ClickNamed("nav-arcade").Look($"arcade-menu-{language}")
            .OpenArcade(ArcadeGameType.VexlingCoins).Look($"card-flip-{language}");
        player.ClickNamed("Credits").WaitForDialog<CreditsDialogView>();
    }

    /// <summary>
    /// The ticket game asks for its disclaimer to be accepted first, so a player who had already
    /// done so would find nothing to click. The arrangement is passed to the sign-in, so the game
    /// opens with it in force.
    /// </summary>
    internal static HeadlessPlayer Open(ArcadeGameType game, Action<TestServer>? arrange = null)
    {
        var player = HeadlessPlayer.SignedIn(arrange: arrange).OpenArcade(game);
        return game == ArcadeGameType.VexlingTix ? player.Click("Accept") : player.Wait(0.5f);
    }

    /// <summary>
    /// The prize must be arranged before the click. The play button is off during a play, so its
    /// return means that the play is over, whether won, lost or failed. Without the optional
    /// arguments, an amount of 0 is a plain loss.
    /// </summary>
    static HeadlessPlayer Play(HeadlessPlayer player, int amount, int draws = 0, string? card = null)
    {
        player.Server.Arrange.NextPrize(amount, draws, card);
        return player.ClickNamed("Play").WaitUntil(() => player.Find<VexlingViewComponent>().playButton.Interactable);
    }
}
