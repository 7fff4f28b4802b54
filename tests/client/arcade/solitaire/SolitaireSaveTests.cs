/*
 * Plays solitaire through a headless player and checks what is stored in Preferences and what
 * comes back from it. A test starts from given piles or a given record, makes moves, then reads
 * the text under SaveKey or the live table's piles. A pile is written as its number, a colon and
 * its cards, each closed by a comma, with u or d for the side that is up. WaitForRest lets moves
 * finish before settled piles are checked; it is left out where a test interrupts a move.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Tests;

public class SolitaireSaveTests
{
    [Fact]
    public void The_record_has_its_fixed_form()
    {
        using var player = SolitairePlayer.At(SolitairePlayer.NearlyWon);

        player.TapDeck().WaitForRest();

        string record = Preferences.GetString(player.SaveKey());
        // The time varies between runs, so a pattern takes it; moves is 1 for the single tap.
        Assert.Matches(
            """^\{"betIndex":0,"deckPositions":\{"time":[\d.]+,"score":0,"moves":1,"undos":0,"hintsUsed":0,""", record);
        Assert.Contains("\"piles\":[\"7:JSu,QHu,QDu,\",\"11:ACu,2Cu,", record);
        // The history is itself JSON kept as text inside the record, hence the escaped quotes. It
        // holds the tap as QD going from pile 8 to pile 7.
        Assert.EndsWith(
            """
            "0:KSd,QSu,","1:KHu,","2:KDu,QCu,","3:","4:","5:","6:","8:KCd,"],"undoHistory":
            "{\"historyEntries\":[{\"cardShorthand\":\"QD\",\"startingLocation\":8,
            \"endingLocation\":7,\"exposedNewCard\":false}]}"}}
            """.ReplaceLineEndings(""), record);
    }

    /// <summary>
    /// The rows damage the piles in different ways: 5H in piles 1 and 2 is dropped from 2, an
    /// unreadable pile number lands in pile 0, unreadable cards vanish, and a face-down last card
    /// is turned up, so 9Hd comes back as 9Hu.
    /// </summary>
    [Theory]
    [InlineData("", "0:")]
    [InlineData("7:ASu,5Hu 15:ASu", "7:5Hu,")]
    [InlineData("1:5Hu 2:5Hu,9Cu", "2:9Cu,")]
    [InlineData("x:5Hu", "0:5Hu,")]
    [InlineData("9:5Hu 13:6Hu -1:7Hu 1:2:8Hu 11:AHu 3:1Xu,u,Hu,4Cu", "3:4Cu,")]
    [InlineData("0:4Cd,9Hd", "0:4Cd,9Hu,")]
    public void Damaged_piles_resume_with_every_card_once(string piles, string expected)
    {
        using var player = SolitairePlayer.At(piles.Split(' '));

        Assert.Contains(expected, player.Table.piles!);
        player.AssertSoundTable();
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"historyEntries":[null,{"cardShorthand":"1X"}]}""")]
    [InlineData("""{"historyEntries":[{"cardShorthand":"4C","startingLocation":1,"endingLocation":0}]}""")]
    [InlineData("""{"historyEntries":[{"cardShorthand":"9H","startingLocation":14,"endingLocation":0}]}""")]
    [InlineData("""{"historyEntries":[{"cardShorthand":"9H","startingLocation":13,"endingLocation":0}]}""")]
    public void A_damaged_history_moves_nothing(string history)
    {
        // The later rows parse well but name a card that is covered, as 4C is by 9H, or a start
        // pile that 9H cannot go back to. The NaN time adds a second kind of damage to the same
        // state.
        using var player = SolitairePlayer.At(
            new GameStateData { piles = ["0:4Cd,9Hu,"], undoHistory = history, time = float.NaN });

        player.Undo().WaitForRest().AssertSoundTable();

        Assert.Equal("0:4Cd,9Hu,", player.Pile(0));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("""{"betIndex":0}""")]
    [InlineData("""{"betIndex":4,"deckPositions":{"piles":[]}}""")]
    [InlineData("""{"betIndex":-1,"deckPositions":{"piles":[]}}""")]
    public void An_unusable_record_is_deleted_and_leads_to_the_bet_panel(string record)
    {
        using var player = HeadlessPlayer.SignedIn();
        // Written before the scene opens, because opening reads the record and discards an
        // unusable one.
        Preferences.SetString(player.SaveKey(), record);

        player.OpenSolitaire();

        Assert.False(Preferences.HasKey(player.SaveKey()));
        player.WaitFor("Bet 25").Deal().AssertSoundTable();
    }

    [Fact]
    public void A_scene_change_in_mid_move_loses_no_card_and_leaves_nothing_to_the_next_table()
    {
        using var player = SolitairePlayer.At("0:4Dd,9Cd,3Hu,2Su,", "1:4Su,");
        var mover = CardMover.Instance;

        // Nothing waits here, so 3H and the 2S on it are still under way when the scene changes.
        player.Poke(player.PlayingCard("3H").Node).TapDeck();
        GameModes.ChangeTo(GameConstants.GameMode.pack);
        player.WaitUntil(() => Scenes.Current == "MainDesktop").Wait(0.1f);
        Assert.True(mover.IsIdle && mover.Node.Children.Count == 0);

        player.OpenSolitaire().WaitForRest().TapCards("3H").AssertSoundTable();
        Assert.Equal("1:4Su,3Hu,2Su,", player.Pile(1));
        // The mover outlives the scene: the same single instance now serves the new table.
        Assert.Same(mover, Assert.Single(player.FindAll<CardMover>()));
        Assert.Same(mover.Node, player.Game.table.Children[^1]);
    }

    [Fact]
    public void Leaving_at_once_after_a_recycling_or_a_move_saves_it_whole()
    {
        // Pile 8 starts empty, so tapping the deck turns pile 7 over: 9H, first here, ends up last
        // in pile 8.
        const string Stock = "7:9Hu,2Cu,KDu,5Su,JHu,3Du,8Cu,QSu,4Hu,10Du,6Cu,7Su,";
        var others = CardIdentity.All.Where(card => !Stock.Contains($"{card}u") && $"{card}" != "AH");
        using var player = SolitairePlayer.At(Stock, "0:" + string.Concat(others.Select(card => $"{card}d,")), "1:AHu,");

        player.TapDeck().LeaveSolitaire().OpenSolitaire().WaitForRest();
        Assert.Equal("8:7Sd,6Cd,10Dd,4Hd,QSd,8Cd,3Dd,JHd,5Sd,KDd,2Cd,9Hd,", player.Pile(8));

        // Read after the recycling, so the 10 points belong to the ace's move to pile 14 alone.
        int score = player.Table.score;
        player.Poke(player.PlayingCard("AH").Node).LeaveSolitaire().OpenSolitaire().WaitForRest();
        Assert.Equal(("14:AHu,", score + 10), (player.Pile(14), player.Table.score));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_during_the_bet_waits_until_the_game_is_saved_or_the_bet_has_failed(bool accepted)
    {
        using var player = HeadlessPlayer.SignedIn().OpenSolitaire();
        // Set before the clicks, because it catches the next request to that path; the bet then
        // stays open until Release or Fail.
        var bet = player.Server.HoldNext("/api/game/solitaire");

        player.Click("Deal").Click("Bet 25").ClickNamed("solitaire-leave").Wait(3);
        Assert.Equal("Solitaire", Scenes.Current);
        if (accepted)
            bet.Release();
        else
            bet.Fail();
        player.WaitUntil(() => Scenes.Current == "MainDesktop");

        Assert.Equal(accepted, Preferences.GetString(player.SaveKey()).StartsWith("""{"betIndex":0,"""));
        Assert.Equal(accepted ? 2475 : 2500, player.Server.Player.Credits);
    }

    [Fact]
    public void A_game_survives_quitting()
    {
        using var first = HeadlessPlayer.SignedIn().OpenSolitaire().Deal().TapDeck().WaitForRest();
        var piles = first.Table.piles;

        var player = first.Relaunch().WaitForMainScene().OpenSolitaire().WaitForRest();

        Assert.Equal(piles, player.Table.piles);
    }
}
