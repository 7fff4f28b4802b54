using static Corvane.Client.Arcade.MinigameConstants;
using Location = Corvane.Client.Arcade.SolitaireMinigameManager.Location;

namespace Corvane.Client.Arcade;

/// <summary>The face-down draw pile. Unlike a pile, it gives a card up, or takes it in, as the card sets off.</summary>
public sealed class MinigameCardDeck : Component
{
    const float deckZOffset = -280;
    const float cardFlipSpeed = 0.2f;
    const float cardReplaceDelay = 0.25f;
    const float cardReplaceDuration = 0.1f;

    readonly List<MinigameCard> cards = [];

    public Node root = null!;
    public HelperFlash hintHelper = null!;

    bool deckReturnIsLocked;
    bool cardDealIsLocked;

    public int CardCount => cards.Count;

    /// <summary>A copy, bottom card first.</summary>
    public List<MinigameCard> Cards => [.. cards];

    public bool IsEmpty => cards.Count == 0;

    /// <summary>A dealt card is on its way, so the stock may not be recycled.</summary>
    public bool IsLocked => deckReturnIsLocked;

    /// <summary>A card is on its way back, so none may be drawn.</summary>
    public bool IsBusy => cardDealIsLocked || (PeekAtTopCard() is { } top && CardMover.Instance.IsScheduled(top.CardShorthand));

    string Listing => string.Join(",", cards.Select(card => card.CardShorthand));

    /// <summary>Takes the cards in, and returns their short forms from the bottom up.</summary>
    public string Initialize(IEnumerable<MinigameCard> newCards, bool shuffle)
    {
        cards.AddRange(newCards);
        return shuffle ? ShuffleDeck() : Listing;
    }

    public string ShuffleDeck()
    {
        RandomExtensions.Shuffle(Rng.NewSource(), cards);
        Log.Info(Listing);
        return Listing;
    }

    public MinigameCard? PeekAtTopCard() => cards.LastOrDefault();

    public MinigameCard? PeekAtBottomCard() => cards.FirstOrDefault();

    public void BuryCard(MinigameCard card) => cards.Insert(0, card);

    /// <summary>As <see cref="DealFromTop"/>, but deals nothing while the deck is busy.</summary>
    public MinigameCard? Deal(Facing facing, MinigameCardPile pile,
        float moveDelay, float moveDuration, float flipDelay, float flipDuration, Action? completion = null) =>
        IsBusy ? null : DealFromTop(facing, pile, moveDelay, moveDuration, flipDelay, flipDuration, completion);

    /// <summary>The completion waits for the move and the flip, so it never comes for a card dealt face down.</summary>
    public MinigameCard? DealFromTop(Facing facing, MinigameCardPile pile,
        float moveDelay, float moveDuration, float flipDelay, float flipDuration, Action? completion = null)
    {
        if (PeekAtTopCard() is not { } card)
            return null;

        deckReturnIsLocked = true;
        CallLater(UnlockReturn, Math.Max(moveDelay + moveDuration, flipDelay + flipDuration));
        cards.Remove(card);

        var spot = pile.GetNextCardWorldPosition();
        var (flipped, moved) = Rendezvous.OfTwo(() => completion?.Invoke());
        CardMover.Instance.Lift(card.Node);
        card.Flip(facing, flipDelay, flipDuration, report: pile.Location.IsTableau(), flipped);
        CardMover.Instance.Move(card.CardShorthand + "move", card.Node, spot.Point, moveDelay, moveDuration, () =>
        {
            card.LandIn(pile.Root, spot.SiblingIndex);
            pile.AddCard(card);
            moved();
        });
        return card;
    }

    /// <summary>Puts a card back on top. The completion waits for the move and the flip.</summary>
    public void ReplaceCard(MinigameCard card, Action? completion = null)
    {
        if (cards.Contains(card))
            return;

        cardDealIsLocked = true;
        CallLater(UnlockDeal, cardReplaceDelay + cardReplaceDuration);
        cards.Add(card);

        var (flipped, moved) = Rendezvous.OfTwo(() => completion?.Invoke());
        card.Flip(Facing.FaceDown, 0, cardFlipSpeed, report: false, flipped);
        card.SetDepth(deckZOffset);
        CardMover.Instance.Move(card.CardShorthand, card.Node, Node.Position, cardReplaceDelay, cardReplaceDuration, () =>
        {
            card.LandIn(root, cards.Count);
            moved();
        });
    }

    /// <summary>Puts cards back, the first on top, stopping short of any that the deck already holds.</summary>
    public void ReplaceCards(IEnumerable<MinigameCard> returned)
    {
        foreach (var card in returned.TakeWhile(card => !cards.Contains(card)).Reverse())
            ReplaceCard(card);
    }

    /// <summary>Also lifts the locks, whose timers are lost when the table is hidden.</summary>
    public void ClearDeck()
    {
        cards.Clear();
        deckReturnIsLocked = cardDealIsLocked = false;
    }

    public void ShowHintHelper() => hintHelper.Show();

    public string TranscribePile() => PileTranscription.Write(Location.DE, cards);

    void UnlockReturn() => deckReturnIsLocked = false;

    void UnlockDeal() => cardDealIsLocked = false;
}
