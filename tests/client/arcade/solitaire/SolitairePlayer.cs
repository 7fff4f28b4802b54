using static Corvane.Client.Arcade.MinigameConstants;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

/// <summary>What a headless player does at the solitaire table. Piles are written as they are saved: "3:9Cd,10Hu,".</summary>
static class SolitairePlayer
{
    public const string Award = "/award";

    /// <summary>One move from having every card face up: the Queen of Spades lies on her King.</summary>
    public static string[] NearlyWon =>
    [
        "0:KSd,QSu,", "1:KHu,", "2:KDu,QCu,", "7:JSu,QHu,", "8:KCd,QDd,",
        Foundation(Suit.Clubs, Value.Jack), Foundation(Suit.Diamonds, Value.Jack),
        Foundation(Suit.Hearts, Value.Jack), Foundation(Suit.Spades, Value.Ten),
    ];

    public static string Foundation(Suit suit, Value top) =>
        $"{(int)suit.Foundation()}:" + string.Concat(Values.Take((int)top).Select(value => $"{new CardIdentity(suit, value)}u,"));

    /// <summary>At a saved game with these piles; the other cards are in the deck, the King of Spades on top.</summary>
    public static HeadlessPlayer At(params string[] piles) => At(new GameStateData { piles = piles });

    public static HeadlessPlayer At(GameStateData state) =>
        HeadlessPlayer.SignedIn().SaveSolitaire(state).OpenSolitaire().WaitForRest();

    extension(HeadlessPlayer player)
    {
        public SolitaireMinigameManager Game => player.Find<SolitaireMinigameManager>();

        public SolitaireDialogView SolitaireView => player.Find<SolitaireDialogView>();

        public GameStateData Table => player.Game.GetSaveGameData();

        public GameStateData SavedTable => Json.Read<SaveGameData>(Preferences.GetString(player.SaveKey())).deckPositions!;

        public string AwardKey => $"{player.Server.Player.Id}CachedReward";

        /// <summary>The definitions that awards were asked for.</summary>
        public List<string> AwardsAsked =>
        [
            .. player.Server.RequestsTo("/api/game/solitaire").Where(request => request.Path.EndsWith(Award))
                .Select(request => request.Path.Split('/')[^2]),
        ];

        public string SaveKey(string tag = SOLITAIRE_CREDITS) => $"{player.Server.Player.Id}{tag}";

        public HeadlessPlayer SaveSolitaire(GameStateData state, string tag = SOLITAIRE_CREDITS)
        {
            Preferences.SetString(player.SaveKey(tag), Json.Write(new SaveGameData { deckPositions = state }));
            return player;
        }

        public HeadlessPlayer OpenSolitaire(string tag = SOLITAIRE_CREDITS) =>
            player.OpenArcade(tag == SOLITAIRE_CREDITS ? ArcadeGameType.SolitaireCoins : ArcadeGameType.SolitaireTix).Wait(0.1f);

        public HeadlessPlayer LeaveSolitaire() =>
            player.ClickNamed("solitaire-leave").WaitUntil(() => Scenes.Current == "MainDesktop").Wait(0.1f);

        /// <summary>Waits until no card has moved for longer than any lock lasts.</summary>
        public HeadlessPlayer WaitForRest()
        {
            int stillFrames = 0;
            return player.WaitUntil(() => (stillFrames = CardMover.Instance.IsIdle ? stillFrames + 1 : 0) > 24, maxSeconds: 300);
        }

        public HeadlessPlayer Deal() => player.Click(UIText.Of("solitaire-deal")).WaitUntil(() => player.Game.IsGameInitialized);

        public MinigameCard PlayingCard(string shorthand) => player.Find<MinigameCard>(card => card.CardShorthand == shorthand);

        /// <summary>Clicks the strip of a card that always shows, and does not wait for what follows.</summary>
        public HeadlessPlayer Poke(Node card) => player.ClickAt(card.LocalToWorld(new(0, card.Height / 2 - 9)));

        public HeadlessPlayer TapCards(params string[] cards)
        {
            foreach (var card in cards)
                player.Poke(player.PlayingCard(card).Node).WaitForRest();
            return player;
        }

        public HeadlessPlayer TapDeck() => player.Poke(player.Game.deck.Node);

        public HeadlessPlayer Undo() => player.ClickNamed("solitaire-undo");

        public string Pile(int code) => player.Table.piles!.Single(pile => pile!.StartsWith($"{code}:"))!;

        /// <summary>Each card is in one pile, in the order and the node that the pile says, and every pile is legal.</summary>
        public void AssertSoundTable()
        {
            var game = player.Game;
            MinigameCardPile[] piles = [game.stock, .. game.foundations, .. game.piles];
            Assert.Equal(CardIdentity.All.Select(card => $"{card}").Order(),
                piles.SelectMany(pile => pile.Cards).Concat(game.deck.Cards).Select(card => card.CardShorthand).Order());
            Assert.Equal(52, player.FindAll<MinigameCard>().Count);
            Assert.All(piles, pile => Assert.Equal(pile.Cards.Select(card => card.Node), pile.Root.Children));
            Assert.All(game.deck.Cards, card => Assert.True(!card.IsFaceUp && card.Node.Parent == game.deck.root));
            Assert.All(game.stock.Cards, card => Assert.True(card.IsFaceUp));
            foreach (var (suit, pile) in Suits.Zip(game.foundations))
                Assert.Equal(Foundation(suit, (Value)pile.CardCount), pile.TranscribePile());
            Assert.All(game.piles, AssertLegalTableauPile);
            Assert.Equal(game.piles.Sum(pile => pile.Cards.Count(card => !card.IsFaceUp)), game.unexposedCardsLeft);
            Assert.DoesNotContain("not properly flipped", player.LogText);
        }
    }

    static void AssertLegalTableauPile(MinigameCardPile pile)
    {
        var run = pile.Cards.SkipWhile(card => !card.IsFaceUp).ToList();
        bool descends = run.Zip(run.Skip(1), (under, over) =>
            over.IsFaceUp && over.CardValue == under.CardValue - 1 && over.Identity.IsRed != under.Identity.IsRed)
            .All(fits => fits);
        Assert.True(descends && (run.Count > 0 || pile.CardCount == 0), pile.TranscribePile());
    }
}
