/*
 * Works out where a card may go and keeps the two views that the searches use: validLocations, the
 * face-up top card of each tableau pile, and faceUpCards, all face-up tableau cards. Both are
 * rebuilt from the piles before a search, while moves adjust them in between. Rebuilding calls
 * RefreshPile, which can repair a card's facing, so even asking for a position may change the
 * table.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    /// <summary>
    /// PileOf takes the first match in this order, which matters while a landing card is listed in
    /// two piles.
    /// </summary>
    IEnumerable<MinigameCardPile> AllPiles => [stock, .. foundations, .. piles];

    /// <summary>Where a tap would send the card; <see cref="Location.Unset"/> when it has no place.</summary>
    public Location CalculateBestPosition(MinigameCard? card)
    {
        RecalculateValidPositions();
        if (card is null)
            return Location.Unset;

        var pile = PileOf(card);
        // Without this rule an ace on its foundation would fall through and be offered a 2 in the
        // tableau.
        if (pile is not null && card.CardValue == Value.Ace)
            return pile.Location.IsFoundation() ? Location.Unset : card.CardSuit.Foundation();
        // Normally only a pile's top card may go up. Once no card lies face down, any stock card
        // may, which lets the auto-complete pick from the middle of the stock.
        if (FoundationNeeds(card) && (pile?.GetTopmostCard() == card || (pile == stock && unexposedCardsLeft == 0)))
            return card.CardSuit.Foundation();

        // A king takes the leftmost empty pile.
        var target = card.CardValue == Value.King ? Array.Find(piles, each => each.CardCount == 0) : PileToBuildOn(card);
        return target?.Location ?? Location.Unset;
    }

    MinigameCardPile? PileToBuildOn(MinigameCard card)
    {
        foreach (var suit in Suits)
        {
            var wanted = new CardIdentity(suit, card.CardValue + 1);
            // A red 6 looks for a black 7. If both black 7s are open, the order of Suits decides.
            if (wanted.IsRed != card.Identity.IsRed && validLocations.TryGetValue(wanted, out var found))
                return PileOf(found);
        }

        return null;
    }

    bool HasPlace(MinigameCard? card) => CalculateBestPosition(card) != Location.Unset;

    bool FoundationNeeds(MinigameCard card) => card.CardValue == validFoundationMoves[card.CardSuit] + 1;

    MinigameCardPile FoundationOf(Suit suit) => foundations[SuitFoundationalValue[suit]];

    /// <summary>Null for a card in the deck.</summary>
    MinigameCardPile? PileOf(MinigameCard card) => AllPiles.FirstOrDefault(pile => pile.TryFindCard(card) is not null);

    /// <summary>
    /// Throws for the deck and for Unset, which no pile has; callers must deal with those first.
    /// </summary>
    MinigameCardPile PileAt(Location location) => AllPiles.First(pile => pile.Location == location);

    void AddPossibleMoves(MinigameCard card)
    {
        RefreshTableauLayouts();
        // A card that is still face down enters validLocations but not faceUpCards; the next
        // rebuild sorts it out by its facing.
        if (validLocations.TryAdd(card.Identity, card) && card.IsFaceUp)
            faceUpCards.TryAdd(card.Identity, card);
        callbacks.OnCardFlipped?.Invoke();
    }

    void RemovePossibleMoves(MinigameCard? card)
    {
        if (card is not null)
            validLocations.Remove(card.Identity);
    }

    void RemoveFromTableauViews(MinigameCard card)
    {
        RemovePossibleMoves(card);
        faceUpCards.Remove(card.Identity);
    }

    void RefreshTableauLayouts() => Array.ForEach(piles, pile => pile.RefreshLayout());

    void RecalculateValidPositions()
    {
        validLocations.Clear();
        foreach (var pile in piles)
        {
            // Comes before the top card is read, since it may turn that card up.
            pile.RefreshPile();
            if (pile.GetTopmostCard() is { IsFaceUp: true } top)
                validLocations[top.Identity] = top;
        }
    }

    /// <summary>The searches rely on the order: pile by pile from the left, each from the bottom up.</summary>
    void RecalculateFaceUpPositions()
    {
        faceUpCards.Clear();
        bool sound = true;
        foreach (var pile in piles)
        {
            sound = sound && pile.RefreshPile();
            // Covered cards are included, because a run can be moved from any of its cards.
            foreach (var card in pile.Cards.Where(card => card.IsFaceUp))
                faceUpCards[card.Identity] = card;
            if (!sound)
                ReportRepairedPile();
        }
    }
}
