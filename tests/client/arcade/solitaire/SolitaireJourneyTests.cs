/*
 * Plays whole solitaire games through the screen, from the bet to the award, against a test server
 * whose answers can be arranged, held, dropped or refused. Tests either deal a real game or start
 * from a saved one that is a single move from its end, using the helpers in SolitairePlayer. What
 * the server was asked, the balances and the stored preferences then show whether a game was paid,
 * kept or forgotten. A server answer has to be arranged before the step that causes its request.
 */
using static Corvane.Client.Arcade.MinigameConstants;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class SolitaireJourneyTests
{
    const string AwardPath = "/api/game/solitaire";

    const string WinnableHand = "6S,5D,AH,QC,KS,7H,JH,JD,QS,5S,2D,KH,7D,4H,6D,8H,AD,6C,4C,2C,3H,3S,5H,QH,JC,8S,"
        + "10D,QD,AC,9C,2H,9D,8D,10H,3C,KD,4S,KC,9S,2S,AS,3D,JS,7C,10C,6H,7S,9H,10S,5C,4D,8C";

    /// <summary>
    /// A click on the bet button moves on to the next bet, so clicking "Bet 25" plays for 50. The
    /// last digit of the expected award follows that step: 401 goes with 25, 402 with 50 and 503
    /// with 100.
    /// </summary>
    [Theory]
    [InlineData(SOLITAIRE_CREDITS, "Bet 25", 50, "credits", "402")]
    [InlineData(SOLITAIRE_TICKETS, "Bet 1", 2, "tickets", "702")]
    public void A_game_is_dealt_played_left_resumed_won_and_paid_once(
        string tag, string firstBet, int bet, string unit, string award)
    {
        using var player = HeadlessPlayer.SignedIn();
        int Balance() => tag == SOLITAIRE_CREDITS ? player.Server.Player.Credits : player.Server.Player.Tickets;
        int before = Balance();
        player.OpenSolitaire(tag);
        if (tag == SOLITAIRE_TICKETS)
            player.Click("Accept");

        player.Click(firstBet).WaitFor($"Bet {bet}").Look($"solitaire-bet-{unit}").Deal().AssertSoundTable();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], player.Game.piles.Select(pile => pile.CardCount));
        Assert.NotEqual(string.Join(",", CardIdentity.All), player.Game.GetStartingDeck());
        // Replaces the shuffled hand with a fixed one that can be won by following hints alone,
        // which the loops below depend on.
        player.Game.NewHand(WinnableHand);
        var dealt = player.WaitForRest().Table.piles;
        FollowHint(player);
        Assert.NotEqual(dealt, player.Table.piles);
        Assert.Equal(dealt, player.Undo().WaitForRest().Table.piles);

        for (int move = 0; move < 20; move++)
            FollowHint(player);
        // The hint is asked for but not followed, so the game is left while a card still flashes;
        // the piles must come back as they were.
        var left = player.ClickNamed("solitaire-hint").Look($"solitaire-table-{unit}").Table.piles;
        Assert.Equal(left, player.LeaveSolitaire().OpenSolitaire(tag).WaitForRest().Table.piles);

        // The limit of 300 moves ends a game whose hints go round in circles; the click on
        // "Auto-complete" then fails instead of the test running forever.
        for (int move = 0; move < 300 && !player.Sees("Nearly there"); move++)
            FollowHint(player);
        player.Server.Arrange.NextPrize(3 * bet);
        player.Look($"solitaire-offer-{unit}").Click("Auto-complete").WaitFor($"+{3 * bet} {unit}!").Look($"solitaire-won-{unit}");

        player.AssertInStepWithServer().AssertSoundTable();
        Assert.Equal([award], player.AwardsAsked);
        // The bet was taken once and three times the bet was paid, which leaves a gain of two: a
        // bet of 50 costs 50, returns 150 and adds 100.
        Assert.Equal(before + 2 * bet, Balance());
        var counter = tag == SOLITAIRE_CREDITS ? player.SolitaireView.creditsText : player.SolitaireView.ticketsText;
        // The shown counter may trail the real balance, so this waits for it instead of comparing
        // at once.
        player.WaitUntil(() => counter.Text == $"{Balance():N0}");
        Assert.False(Preferences.HasKey(player.SaveKey(tag)));
        player.Click("Play again").WaitFor($"Bet {bet}").Deal().AssertSoundTable();
    }

    [Fact]
    public void The_bot_plays_until_every_card_is_face_up_and_costs_the_great_win()
    {
        using var player = HeadlessPlayer.SignedIn().OpenSolitaire().Deal();
        player.Game.NewHand(WinnableHand);

        player.WaitForRest().Wait(10).ClickNamed("solitaire-bot").WaitUntil(() => player.Sees("Nearly there"), maxSeconds: 120);
        player.Click("Auto-complete").WaitFor("You won!");

        // The same hand earns 401 at this bet when it is a great win. With the bot the time bonus
        // shrinks to a twentieth, as the WinBonus cases show, and the award drops to 301.
        Assert.Equal(["301"], player.AwardsAsked);
    }

    /// <summary>
    /// The limit itself is not enough: 4905 + 95 = 5000 still gives 301, while 4906 + 95 = 5001
    /// gives 401. The 95 points are nine cards brought home at 10 each and 5 for turning the King
    /// of Spades.
    /// </summary>
    [Theory]
    [InlineData(4905, "301")]
    [InlineData(4906, "401")]
    public void A_score_above_5000_is_a_great_win(int score, string award)
    {
        // The last moves score 95, and at this time there is no bonus.
        using var player = SolitairePlayer.At(
            new GameStateData { piles = SolitairePlayer.NearlyWon, score = score, time = 800_000 });

        Win(player).WaitFor("+ credits!");

        Assert.Equal([award], player.AwardsAsked);
    }

    // The win line keeps its own English words, with the amount grouped as the game's language groups it.
    [Theory]
    [InlineData("en", 1200, "+1,200 credits!")]
    [InlineData("es", 1200, "+1.200 credits!")]
    [InlineData("fr", 1200, "+1\u202F200 credits!")]
    public void A_win_names_its_amount_in_the_players_grouping(string language, int prize, string line)
    {
        using var player = NearlyWinningABet(language);
        player.Server.Arrange.NextPrize(prize);

        // Looks the button up by its text key because its label changes with the language; Win
        // clicks the English label and would not find it here.
        player.TapCards("QS").Click(UIText.Of("solitaire-auto-complete")).WaitUntil(() => player.Sees(line), maxSeconds: 10);
    }

    [Fact]
    public void A_jackpot_with_a_draw_and_a_card_shows_each_prize()
    {
        using var player = NearlyWinningABet();
        player.Server.Arrange.NextPrize(250, draws: 1, card: "Snail");

        Win(player).WaitFor("Jackpot!").Wait(1).Shoot("solitaire-jackpot").WaitForNoDialog();

        Assert.True(player.Sees("+250 credits!") && player.Sees("You won a draw!"));
        player.Look("solitaire-prizes").Click("See the card").WaitForDialog<CardDetailDialogView>().AssertInStepWithServer();
        // Escape closes one layer at a time. The first press ends the card dialog and leaves the
        // draw on show, the second takes the draw away, and the credits line outlasts both.
        Assert.True(player.Wait(PressShield.Seconds).Press(Key.Escape).WaitForNoDialog().Sees("You won a draw!"));
        Assert.False(player.Wait(PressShield.Seconds).Press(Key.Escape).Sees("You won a draw!"));
        Assert.True(player.Sees("+250 credits!"));
    }

    [Fact]
    public void Giving_up_is_a_loss_and_leads_back_to_the_same_bet()
    {
        using var player = HeadlessPlayer.SignedIn().OpenSolitaire().Click("Bet 25").Click("Bet 50").Deal();

        player.ClickNamed("solitaire-help").Look("solitaire-help").Click("OK");
        // The bot is still playing when the game is given up. The 30 seconds waited below would
        // let a bot that had not stopped bring up a pop-up over the bet screen.
        player.ClickNamed("solitaire-bot").Click("New game").Click("Give up").WaitFor("Top prize: 1000 credits");

        Assert.False(player.Wait(30).SolitaireView.popupFader.ActiveSelf);
        Assert.Equal(["503"], player.AwardsAsked);
        player.Deal().WaitForRest().AssertSoundTable();
        // Two deals at a bet of 100 bring the starting 2500 down to 2300: giving up returns
        // nothing, and the second deal keeps the bet that was chosen for the first.
        Assert.Equal((2300, 0), (player.Server.Player.Credits, player.Table.moves));
    }

    /// <summary>
    /// The question about giving up is opened while the cards are still flying home, and is
    /// answered only after the win has been announced. The win has already asked for its award, so
    /// the late answer must not ask for a loss as well.
    /// </summary>
    [Fact]
    public void Giving_up_just_after_the_win_asks_for_no_second_award()
    {
        using var player = SolitairePlayer.At(SolitairePlayer.NearlyWon);

        player.TapCards("QS").Click("Auto-complete").Click("New game").WaitFor("You won!").Click("Give up").Wait(1);

        Assert.Single(player.AwardsAsked);
    }

    [Fact]
    public void A_bet_beyond_the_balance_is_not_placed_and_declining_the_disclaimer_leaves()
    {
        // With 24 credits the player is one short of the lowest bet, 25.
        using var player = HeadlessPlayer.SignedIn(arrange: server => (server.Player.Credits, server.Player.Draws) = (24, 20));

        player.OpenSolitaire().WaitForDialog<ConfirmationDialogView>().Click("OK");
        player.Click("Deal").WaitFor("enough credits").Click("OK");
        player.LeaveSolitaire().OpenSolitaire(SOLITAIRE_TICKETS).Click("Decline");
        player.WaitUntil(() => Scenes.Current == "MainDesktop");

        // Empty for the whole solitaire path, so neither a bet nor an award reached the server.
        Assert.Empty(player.Server.RequestsTo(AwardPath));
    }

    /// <summary>
    /// The award of a credits game fails and its definition is kept under AwardKey. The next visit
    /// is to the tickets game, where the retry must still pay credits and must not delete the saved
    /// tickets game, as an ordinary win deletes its own.
    /// </summary>
    [Fact]
    public void A_failed_award_is_paid_at_the_next_visit_in_its_own_currency_and_spares_the_restored_game()
    {
        using var player = NearlyWinningABet();
        player.Server.DropNext(AwardPath);
        Win(player).WaitForDialog<ConfirmationDialogView>().Click("Ok").LeaveSolitaire();
        Assert.Equal("401", Preferences.GetString(player.AwardKey));

        player.SaveSolitaire(new() { piles = ["0:9Cu,"] }, tag: SOLITAIRE_TICKETS);
        // Held before the screen opens, so that the answer arrives only once the saved game is
        // back on the table.
        var retry = player.Server.HoldNext(AwardPath);
        player.OpenSolitaire(SOLITAIRE_TICKETS).Click("Accept").WaitForRest();
        retry.Release();

        player.WaitFor("+100 credits!").AssertInStepWithServer();
        // 2500 less the bet of 25 plus the prize of 100 makes 2575; the 20 tickets stay untouched.
        Assert.Equal((2575, 20), (Player.Instance.Credits, Player.Instance.Tickets));
        Assert.False(Preferences.HasKey(player.AwardKey));
        Assert.True(Preferences.HasKey(player.SaveKey(SOLITAIRE_TICKETS)));
    }

    [Fact]
    public void A_retry_that_fails_keeps_both_the_award_and_the_restored_game()
    {
        using var player = HeadlessPlayer.SignedIn().SaveSolitaire(new() { piles = ["0:9Cu,"] });
        Preferences.SetString(player.AwardKey, "302");
        var retry = player.Server.HoldNext(AwardPath);

        player.OpenSolitaire().WaitForRest();
        retry.Fail();

        player.WaitForDialog<ConfirmationDialogView>();
        Assert.True(Preferences.HasKey(player.AwardKey) && Preferences.HasKey(player.SaveKey()));
    }

    /// <summary>
    /// The answer is released only after the solitaire screen is gone, so the payment cannot depend
    /// on that screen: 2500 - 25 + 75 = 2550.
    /// </summary>
    [Fact]
    public void An_award_that_arrives_after_leaving_is_still_paid()
    {
        using var player = NearlyWinningABet();
        player.Server.Arrange.NextPrize(75, card: "Snail");
        var award = player.Server.HoldNext(AwardPath);

        Win(player).WaitUntil(() => award.HasArrived).LeaveSolitaire();
        award.Release();

        player.Wait(1).AssertInStepWithServer();
        Assert.Equal(2550, Player.Instance.Credits);
    }

    [Fact]
    public void A_card_won_just_before_leaving_arrives_once()
    {
        using var player = NearlyWinningABet();
        player.Server.Arrange.NextPrize(75, card: "Snail");
        var award = player.Server.HoldNext(AwardPath);
        Win(player).WaitUntil(() => award.HasArrived);
        // This hold has to be in place before the award is released, because the prize card leads
        // to the request for kinds. Holding it keeps the card unfinished while the player leaves
        // and the pack loads; its release then has to add the card just once.
        var kind = player.Server.HoldNext("/api/kinds");
        award.Release();

        // The prize's pop-up covers the leave button, so the leave is sent as that button sends it.
        player.WaitUntil(() => kind.HasArrived)
            .WaitForEvent(GameEvents.PLAYER_PACK_LOADED, () => EventManager.DispatchEvent(GameEvents.CLOSE_MINIGAME))
            .WaitForEvent(GameEvents.PLAYER_PACK_UPDATED, kind.Release)
            .AssertInStepWithServer();
    }

    /// <summary>
    /// The stored 302 is retried on opening. If the connection drops, the server may still owe it,
    /// so it stays stored even when the next win is paid. If the server refuses it, it is
    /// forgotten. Only the next request is made to fail, so the later win gets a normal answer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_award_leaves_the_unclaimed_one_unless_the_server_has_refused_it(bool refused)
    {
        using var player = HeadlessPlayer.SignedIn().SaveSolitaire(new() { piles = SolitairePlayer.NearlyWon });
        Preferences.SetString(player.AwardKey, "302");
        if (refused)
            player.Server.RefuseNext(AwardPath, GameErrors.MSG_SERVER_DEFAULT);
        else
            player.Server.DropNext(AwardPath);

        player.OpenSolitaire().WaitForDialog<ConfirmationDialogView>().Click("Ok").WaitForRest();
        Win(player).WaitFor("You won!");

        Assert.Equal(refused ? "" : "302", Preferences.GetString(player.AwardKey));
    }

    /// <summary>
    /// The reply carries a prize of 250 in both cases, so only the stored definition can tell the
    /// client not to show a win. It must also be removed, or it would be retried at each visit.
    /// </summary>
    [Theory]
    [InlineData("999")]
    [InlineData("501")]
    public void A_retried_award_that_is_a_loss_or_unknown_is_not_shown_as_a_win(string definition)
    {
        using var player = HeadlessPlayer.SignedIn();
        Preferences.SetString(player.AwardKey, definition);
        player.Server.AnswerNext(AwardPath, """{"prizes":[250],"balance":2500,"audit":1}""");

        player.OpenSolitaire(SOLITAIRE_TICKETS).Click("Accept").Wait(1);

        Assert.False(player.SolitaireView.popupFader.ActiveSelf || Preferences.HasKey(player.AwardKey));
        Assert.Equal(20, Player.Instance.Tickets);
    }

    /// <summary>
    /// The first reply is well formed but fails the audit check, so its balance of 9000 must not be
    /// taken over; the second is valid JSON of the wrong shape. The final deal shows that the table
    /// is not left locked by either.
    /// </summary>
    [Theory]
    [InlineData("""{"prizes":[250],"balance":9000,"audit":0}""", "Audit sequence error")]
    [InlineData("[1]", "Error recieving prize data")]
    public void A_stale_or_unreadable_award_pays_nothing_and_a_new_game_can_follow(string reply, string logged)
    {
        using var player = SolitairePlayer.At(SolitairePlayer.NearlyWon);
        player.Server.AnswerNext(AwardPath, reply);

        Win(player).WaitUntil(() => player.LogText.Contains(logged));

        Assert.Equal(2500, Player.Instance.Credits);
        player.Click("New game").Deal();
    }

    [Fact]
    public void Only_a_developer_can_deal_a_chosen_hand()
    {
        using (var plain = SolitairePlayer.At("0:9Cu,"))
            Assert.Empty(plain.App.Stage.GetAllInChildren<TextInput>(includeInactive: true));

        using var player = HeadlessPlayer.SignedIn(configure: platform => platform with { DevMode = true });
        player.OpenSolitaire().Deal();
        string hand = string.Join(",", CardIdentity.All);
        // "1X" is no card, so the sound table expected next shows that a bad list does not leave a
        // broken or partial deal.
        player.Click("Dev").Type(player.Game.specificDeckInput!, "AC,1X").Click("Deal this hand");
        player.WaitForRest().AssertSoundTable();

        player.Type(player.Game.specificDeckInput!, hand).Click("Deal this hand").WaitForRest().Click("Copy game state");

        // Cards are dealt from the end of the list, row by row: the King of Spades goes to pile 0,
        // the Queen to pile 1, the Jack to the Seven fill piles 2 to 6, and the Six lands face up
        // on the Queen.
        Assert.Equal(("0:KSu,", "1:QSd,6Su,"), (player.Pile(0), player.Pile(1)));
        Assert.StartsWith($"STARTING HAND: {hand}, HISTORY: Undoable History{{", player.App.Platform.Clipboard.Text);
    }

    /// <summary>
    /// At this time there is no bonus and the score starts at zero, so without the switch the win
    /// would earn only 301.
    /// </summary>
    [Fact]
    public void A_developer_can_make_any_win_a_great_one()
    {
        using var player = HeadlessPlayer.SignedIn(configure: platform => platform with { DevMode = true })
            .SaveSolitaire(new() { piles = SolitairePlayer.NearlyWon, time = 800_000 }).OpenSolitaire().WaitForRest();

        Win(player.Click("Dev").Click("Every win is great").Click("Dev")).WaitFor("You won!");

        Assert.Equal(["401"], player.AwardsAsked);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    public void The_screen_fits_its_translations(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language).OpenSolitaire().Look($"solitaire-bet-{language}");
        var view = player.SolitaireView;

        // Clicks the button itself, since its label is translated.
        player.Click(view.playButton).WaitForRest().Look($"solitaire-table-{language}");
        view.ShowHelpUI();
        view.ShowOutOfHints();
        view.ShowNewGameConfirmation();
        view.ShowAutoCompleteUI();
        player.Look($"solitaire-popups-{language}");
    }

    /// <summary>
    /// Unlike SolitairePlayer.At, this places a real bet of 25, so the balance is 2475 when the
    /// last move is due. The running game saves its own table, so the nearly won one is written
    /// only after leaving.
    /// </summary>
    internal static HeadlessPlayer NearlyWinningABet(string language = "en") => HeadlessPlayer.SignedIn(language: language)
        .OpenSolitaire().Deal().LeaveSolitaire()
        .SaveSolitaire(new() { piles = SolitairePlayer.NearlyWon }).OpenSolitaire().WaitForRest();

    /// <summary>
    /// The tap sends the Queen of Spades to the King of Hearts and turns the last hidden card,
    /// which brings up the offer to auto-complete.
    /// </summary>
    internal static HeadlessPlayer Win(HeadlessPlayer player) => player.TapCards("QS").Click("Auto-complete");

    /// <summary>
    /// Plays the hinted move, on a card or on the deck. The earlier flash must have ended before
    /// the hint is clicked, or Single would find two flashes and throw.
    /// </summary>
    static void FollowHint(HeadlessPlayer player)
    {
        var flashes = player.FindAll<HelperFlash>();
        player.WaitUntil(() => !flashes.Exists(flash => flash.IsShowing)).ClickNamed("solitaire-hint");
        player.Poke(flashes.Single(flash => flash.IsShowing).Node).WaitForRest();
    }
}
