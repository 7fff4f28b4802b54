/*
 * Checks the rules of solitaire by setting up small tables, acting on them and reading the table
 * back. A table is written as piles with a code: 0 to 6 are the tableau, 7 the drawn cards, 8 the
 * deck, and 11 to 15 include the foundations, with hearts at 14 and spades at 15. Cards not named
 * lie in the deck. Because moves take time, most tests wait for rest before they compare. The last
 * test plays at random to reach states that the small tables do not.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Tests;

public class SolitaireRulesTests
{
    /// <summary>
    /// Where several places fit, the case fixes the choice: 6H goes to 7C although 7S fits too, and
    /// a king goes to the first pile already empty. From 50 points, a card brought home adds 10, a
    /// turned card 5, a drawn card placed on the tableau 5, and a card taken back from a foundation
    /// costs 20. So 2H scores 50 + 10 + 5 = 65.
    /// </summary>
    [Theory]
    [InlineData("0:6Hu 1:7Su 2:7Cu", "6H", "2:7Cu,6Hu,", 50, 1)]
    [InlineData("0:6Su 1:7Hu 2:7Du", "6S", "2:7Du,6Su,", 50, 1)]
    [InlineData("0:2Cu 3:KHu 1:2Su 2:2Du 4:2Hu", "KH", "5:KHu,", 50, 1)]
    [InlineData("0:9Cd,2Hu 1:3Su 14:AHu", "2H", "14:AHu,2Hu,", 65, 1)]
    [InlineData("0:9Cd,3Hu,2Su,ADu 1:4Su 14:AHu,2Hu", "3H", "1:4Su,3Hu,2Su,ADu,", 55, 0)]
    [InlineData("7:ASu 0:2Hu", "AS", "15:ASu,", 60, 1)]
    [InlineData("7:5Su 0:6Hu", "5S", "0:6Hu,5Su,", 55, 1)]
    [InlineData("15:ASu,2Su 0:3Hu", "2S", "0:3Hu,2Su,", 30, 1)]
    [InlineData("15:ASu 0:2Hu", "AS", "15:ASu,", 50, 0)]
    [InlineData("0:5Sd,9Cu 1:6Hu", "5S", "1:6Hu,", 50, 0)]
    public void A_tapped_card_goes_to_its_best_place(string piles, string card, string expected, int score, int moves)
    {
        using var player = SolitairePlayer.At(new GameStateData { piles = piles.Split(' '), score = 50 });

        player.TapCards(card);

        Assert.Contains(expected, player.Table.piles!);
        Assert.Equal((score, moves), (player.Table.score, player.Table.moves));
    }

    /// <summary>
    /// An undo takes back the points a move gained and costs 2, so 65 returns to 50 and ends at 48.
    /// Points lost are not given back: 2S leaves its foundation for 30 and ends at 28.
    /// </summary>
    [Theory]
    [InlineData("0:4Dd,9Cd,2Hu 14:AHu", "2H", 48)]
    [InlineData("0:4Dd,9Cd,3Hu,2Su 1:4Su", "3H", 48)]
    [InlineData("7:9Du,5Su 0:6Hu", "5S", 48)]
    [InlineData("7:ASu", "AS", 48)]
    [InlineData("0:KSu,QHu", "KS", 48)]
    [InlineData("15:ASu,2Su 0:3Hu", "2S", 28)]
    public void An_undo_restores_the_table_and_is_saved_with_its_cost(string piles, string card, int score)
    {
        using var player = SolitairePlayer.At(new GameStateData { piles = piles.Split(' '), score = 50 });
        var before = player.Table.piles;

        player.TapCards(card).Undo().WaitForRest();

        var saved = player.SavedTable;
        Assert.Equal(before, saved.piles);
        Assert.Equal((score, 1, player.Table.moves), (saved.score, saved.undos, saved.moves));
        player.AssertSoundTable();
    }

    [Fact]
    public void A_card_without_a_place_flashes_with_those_on_it()
    {
        using var player = SolitairePlayer.At("0:9Cu,8Hu,7Su,");

        player.TapCards("8H");

        // The 9C below the tapped card stays dark; only the part that would have moved flashes.
        Assert.Equal([false, true, true], player.Game.piles[0].Cards.Select(card => card.notValidHelper.IsShowing));
        Assert.False(player.Wait(1).PlayingCard("8H").notValidHelper.IsShowing);
    }

    [Fact]
    public void The_eleventh_undo_is_refused()
    {
        using var player = SolitairePlayer.At("0:9Cu,");
        for (int round = 0; round < 10; round++)
            player.TapDeck().WaitForRest().Undo().WaitForRest();

        player.TapDeck().WaitForRest().Undo().WaitFor("No undos left").Look("solitaire-no-undos");

        // The last draw stays on the table. Each of the ten rounds counts two moves, the draw and
        // its undo, and the eleventh draw makes 21.
        Assert.Equal(("7:KSu,", 21), (player.Pile(7), player.Table.moves));
        var counter = player.SolitaireView.undoCounterText;
        Assert.Equal(("0", Color.Hex(0xFF0000)), (counter.Text, counter.Color));
    }

    /// <summary>
    /// Two taps empty the deck, so the third one turns the drawn cards over again. Undoing that
    /// uses up none of the ten undos. In the recycled deck the last card is the top one, so JS is
    /// drawn first again.
    /// </summary>
    [Fact]
    public void A_recycling_keeps_the_order_and_can_be_undone_at_once()
    {
        using var player = SolitairePlayer.At(SolitairePlayer.NearlyWon);
        string stock = player.TapDeck().TapDeck().WaitForRest().Pile(7);

        player.TapDeck().Undo().WaitForRest();
        Assert.Equal((stock, "8:", 0), (player.Pile(7), player.Pile(8), player.Table.undos));

        Assert.Equal("8:KCd,QDd,QHd,JSd,", player.TapDeck().WaitForRest().Pile(8));
    }

    [Fact]
    public void Undo_and_recycling_are_refused_while_a_card_is_in_flight()
    {
        using var player = SolitairePlayer.At(SolitairePlayer.NearlyWon);

        // The first undo comes while QD is in flight and must do nothing; had it worked, the
        // second tap would draw QD again and KC would still be in the deck.
        player.TapDeck().Undo().WaitForRest().TapDeck().WaitForRest();
        // Now the deck is empty and KC is on its way to pile 3, so this tap would recycle the
        // drawn cards if it were not refused.
        player.Poke(player.PlayingCard("KC").Node).TapDeck().WaitForRest();

        Assert.Equal(("7:JSu,QHu,QDu,", "3:KCu,"), (player.Pile(7), player.Pile(3)));
        player.AssertSoundTable();
    }

    /// <summary>
    /// A null means that the deck flashes instead of a card. In the third and fourth case 2H fits
    /// its foundation, but only the third expects it to be hinted.
    /// </summary>
    [Theory]
    [InlineData("0:9Cd,5Hu 1:6Su", "5H")]
    [InlineData("0:KHu 1:QSu", "QS")]
    [InlineData("0:9Cd,3Su,2Hu 14:AHu", "2H")]
    [InlineData("0:9Cd,8Cd,7Cd,6Cd,5Cd,4Cd,3Cd,10Cd,3Su,2Hu 1:KCu 2:KDu 3:KHu 4:KSu 5:9Su 14:AHu", null)]
    [InlineData("0:6Su 7:5Hu", "5H")]
    public void A_hint_flashes_the_best_card_or_else_the_deck(string piles, string? expected)
    {
        using var player = SolitairePlayer.At(piles.Split(' '));

        player.ClickNamed("solitaire-hint");

        // SingleOrDefault also fails the test when more than one card flashes.
        Assert.Equal(expected, player.FindAll<MinigameCard>().SingleOrDefault(card => card.hintHelper.IsShowing)?.CardShorthand);
        Assert.Equal(expected is null, player.Game.deck.hintHelper.IsShowing);
    }

    /// <summary>
    /// In "7:ACu,5Cu," the ace lies under another drawn card and is reached only by recycling, so
    /// the game is not stuck. 5C alone helps nowhere, as the cards it could go with are buried.
    /// </summary>
    [Theory]
    [InlineData("solitaire-hint", "8:ACd,", false)]
    [InlineData("solitaire-bot", "7:ACu,5Cu,", false)]
    [InlineData("solitaire-hint", "7:5Cu,", true)]
    [InlineData("solitaire-bot", "8:5Cd,", true)]
    public void No_moves_are_left_only_when_drawing_cannot_help_either(string control, string drawPile, bool stuck)
    {
        string[] tops = ["KC", "KD", "KH", "KS", "9C", "9S", "9H"];
        var buried = CardIdentity.All.Select(card => $"{card}").Where(card => !tops.Contains(card) && !drawPile.Contains(card));
        // Lines with the same pile code add to one pile in order, so the hidden cards come first
        // and the seven tops, none of which can move, end up above them.
        using var player = SolitairePlayer.At(
            [drawPile, .. buried.Select((card, at) => $"{at % 7}:{card}d,"), .. tops.Select((top, at) => $"{at}:{top}u,")]);

        player.ClickNamed(control).WaitUntil(() => control == "solitaire-hint" || player.Sees("No moves left"));

        // The bot plays on until nothing is left, so it ends with "No moves left" in both cases;
        // whether it brought the ace home has to be read from foundation 11.
        bool aceCameOut = control == "solitaire-hint" ? !player.Sees("No moves left") : player.Pile(11) == "11:ACu,";
        Assert.Equal(stuck, !aceCameOut);
        Assert.True(Preferences.HasKey(player.SaveKey()));
        player.Look($"solitaire-{(stuck ? "stuck" : "moving")}-{control["solitaire-".Length..]}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void The_clock_goes_on_by_one_second_every_sixty_frames(float played)
    {
        using var player = SolitairePlayer.At(new GameStateData { piles = SolitairePlayer.NearlyWon, time = played });
        var clock = player.SolitaireView.timeText;
        List<int> changes = [];
        for (var (frame, shown) = (0, clock.Text); frame < 12 * 60; frame++)
        {
            player.Step();
            if (clock.Text != shown)
                (shown, changes) = (clock.Text, [.. changes, frame]);
        }

        // Only the gaps between changes are compared, as the first change comes earlier when half
        // a second has already been played.
        Assert.Equal(Enumerable.Repeat(60, changes.Count - 1), changes.Zip(changes.Skip(1), (from, to) => to - from));
    }

    /// <summary>
    /// Only whole seconds count: 125.7 is taken as 125, and 5600 x 125 = 700,000 against 280 x 125
    /// = 35,000 with the bot. Below one second the bonus is 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(125.7f, false, 5600)]
    [InlineData(125.7f, true, 280)]
    [InlineData(0.9f, false, 0)]
    public void The_win_bonus_falls_with_the_whole_seconds_played(float seconds, bool usedBot, int bonus) =>
        Assert.Equal(bonus, ScoreDefinition.WinBonus(seconds, usedBot));

    [Fact]
    public void The_longest_possible_pile_fits_above_the_controls()
    {
        // Six hidden cards are the most a pile can start with, and a full run from king to ace on
        // them makes 19.
        using var player = SolitairePlayer.At("6:2Dd,3Dd,4Dd,5Dd,6Dd,7Dd,KSu,QHu,JSu,10Hu,9Su,8Hu,7Su,6Hu,5Su,4Hu,3Su,2Hu,ASu,");

        foreach (var (width, height) in new[] { (1536, 864), (608, 1080), (500, 1100) })
        {
            player.Resize(width, height).Wait(0.5f).Shoot($"solitaire-longest-{width}");
            var last = player.PlayingCard("AS").Node.WorldRect;
            Assert.True(last.YMin >= player.FindNode("Controls").WorldRect.YMax && last.XMax <= width);
            Assert.Empty(ScreenInspector.Problems(player.App.Stage));
        }
    }

    [Theory]
    [InlineData(1, 1 / 60f)]
    [InlineData(2, 1 / 60f)]
    [InlineData(3, 1 / 144f)]
    [InlineData(4, 1 / 20f)]
    [InlineData(5, 0.1f)]
    public void Impatient_random_play_always_comes_to_rest_on_a_sound_table_that_resumes_unchanged(int seed, float frame)
    {
        using var player = HeadlessPlayer.SignedIn(configure: platform => platform with { Seed = seed }).OpenSolitaire();
        var random = new Random(seed);
        // Waits only until cards exist, not until the deal is done, so that the first actions fall
        // into the dealing.
        player.Click("Deal").WaitUntil(() => player.FindAll<MinigameCard>().Count > 0);

        for (int burst = 0; burst < 12 && player.Game.gameState != SolitaireMinigameManager.GameState.GAME_WON; burst++)
        {
            var game = player.Game;
            for (int action = 0; action < 120; action++)
            {
                // Odd bursts may undo, and only the last three may call the bot, since it could
                // finish the game early.
                ActAtRandom(player, game, random, mayUndo: burst % 2 == 1, mayUseBot: burst > 8);
                // Between zero and three frames pass, so many actions hit cards that are still
                // moving or follow each other within one frame.
                player.Run(random.Next(4) * frame, frame);
            }

            player.SolitaireView.popupFader.SetActive(false);
            player.WaitUntil(() => game.IsGameInitialized).Run(2);
            player.WaitForRest().AssertSoundTable();
            // A won game leaves no table to resume, so the run ends here.
            if (game.gameState == SolitaireMinigameManager.GameState.GAME_WON)
                return;

            player.SolitaireView.popupFader.SetActive(false);
            var left = player.Table;
            Assert.Equal(left.piles, player.SavedTable.piles);
            var resumed = player.LeaveSolitaire().OpenSolitaire().WaitForRest().Table;
            Assert.Equal(left.piles, resumed.piles);
            Assert.Equal((left.score, left.moves, left.undoHistory), (resumed.score, resumed.moves, resumed.undoHistory));
        }
    }

    /// <summary>
    /// Calls the game directly, so an open pop-up does not block the action. Of 100 rolls, 25 draw,
    /// 5 play the best move, 6 undo and 1 starts the bot; the rest, and any roll whose action is
    /// not allowed, tap a random card if one takes taps.
    /// </summary>
    static void ActAtRandom(HeadlessPlayer player, SolitaireMinigameManager game, Random random, bool mayUndo, bool mayUseBot)
    {
        var tappable = player.FindAll<MinigameCard>().FindAll(card => card.TakesTaps);
        int roll = random.Next(100);
        if (roll < 25)
            game.HandleDrawCardToStockPressed();
        else if (roll < 30)
            game.PlayBest();
        else if (roll < 36 && mayUndo)
            game.UndoMove();
        else if (roll == 36 && mayUseBot)
            game.PlayForMe();
        else if (tappable.Count > 0)
            tappable[random.Next(tappable.Count)].HandleCardTapped();
    }
}
