/*
 * Takes back the latest move. UndoMove turns a request away unless the game is being played, a use
 * is left and the table is at rest. RunUndo then pops one entry, and Undo checks it against the
 * table before a card is moved. An ordinary move is reversed by sending the card back where it
 * came from, a recycling by drawing the whole deck onto the stock again.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    /// <summary>
    /// Set for the length of RunUndo. BeginGame clears it too, since StopAllRoutines can end that
    /// routine before its last line.
    /// </summary>
    bool undoIsBusy;

    public void UndoMove()
    {
        DebugSpecificUser("Undo Used");
        if (gameState != GameState.PLAYING)
        {
            DebugUndo("but game was over. Ignored");
        }
        else if (undoableMoveHistory.Capacity == 0)
        {
            DebugUndo("but user had none left. No undo performed.");
            callbacks.OnOutOfUndos?.Invoke();
        }
        else if (!gameInitialized || !userCanTapNewCard || !IsTableauAtRest || IsCardInFlight)
        {
            DebugUndo("but undo was busy undoing already. Input ignored.");
        }
        else
        {
            StartRoutine(RunUndo());
        }
    }

    IEnumerator<Wait> RunUndo()
    {
        undoIsBusy = true;
        // Capacity only says how many moves may be held, so the history can still be empty here,
        // and then no use is spent. Pop spends one even if Undo goes on to refuse the entry.
        // Capacity stays at 5 through the fifth undo and falls to 4 with the sixth, when 4 of the
        // 10 uses are left.
        if (undoableMoveHistory.Count > 0)
        {
            animData.SetSpeedMultiplier(animData.UndoSpeed);
            yield return StartRoutine(Undo(undoableMoveHistory.Pop()));
        }

        animData.SetSpeedMultiplier(animData.DefaultSpeed);
        yield return Wait.NextFrame;
        undoIsBusy = false;
    }

    IEnumerator<Wait> Undo(HistoryEntry entry)
    {
        var (from, to) = ((Location)entry.startingLocation, (Location)entry.endingLocation);
        if (CardIdentity.Parse(entry.cardShorthand) is not { } identity)
        {
            DebugUndo("but undo was illegal. suit or value did not have the key they wanted to undo");
        }
        else if ((from, to) == (Location.ST, Location.DE))
        {
            yield return StartRoutine(UndoRecycling());
        }
        else if (CanGoBack(cards[identity], from, to))
        {
            // The card that was exposed has to finish turning face down before the other one is
            // sent back onto its pile. That return is not recorded, or the next undo would only
            // reverse this one.
            if (PrepareReturn(from, to, entry.exposedNewCard) is { } covered)
                yield return Wait.Until(() => !covered.IsFlipping);

            // Charged before the card lands, since the game is saved at that moment.
            TryPerformAutoMove(cards[identity], from, record: false);
            undos++;
            AddScore(ScoreDefinition.UndoPenalty);
            yield return Wait.Seconds(animData.MoveTime);
        }

        ReportMoves();
    }

    /// <summary>False only for an entry of a saved game that does not match its table.</summary>
    bool CanGoBack(MinigameCard card, Location from, Location to)
    {
        if (from == to || !card.IsFaceUp || PileOf(card) is not { } pile || pile.Location != to)
            return false;
        // A card drawn from the deck need only lie in the stock; it is not required to be on top.
        if (from == Location.DE)
            return pile == stock;

        // Between tableau piles the card may have others lying on it, since a run moves as a
        // whole. A card that went from the tableau to a foundation must be on top.
        bool onTop = pile.GetTopmostCard() == card;
        if (from.IsTableau())
            return onTop || to.IsTableau();
        return onTop && (from == Location.ST || (from == card.CardSuit.Foundation() && FoundationNeeds(card)));
    }

    /// <summary>Readies the place that a card goes back to. Returns the card that turns face down for it, if any.</summary>
    MinigameCard? PrepareReturn(Location from, Location to, bool exposedNewCard)
    {
        if (from.IsTableau())
            return CoverTopCard(PileAt(from), exposedNewCard);

        if (from == Location.ST)
        {
            DebugUndo($"stock card returned from the pile {(int)to}");
        }
        else if (from.IsFoundation())
        {
            bool toStock = to == Location.ST;
            DebugUndo(toStock ? "foundation card returned to the stock" : $"foundation card returned to the pile {(int)to}");
            AddScore(toStock ? -ScoreDefinition.StockToFoundationAward : -ScoreDefinition.PileToFoundationAward);
        }

        return null;
    }

    /// <summary>
    /// Reverses what exposing the card did: its entries in the two lookups, the award and the count
    /// of face-down cards. AddScore stops at 0, so a low score can lose less than the award. A
    /// missing lookup entry is only logged, and the card still turns over.
    /// </summary>
    MinigameCard? CoverTopCard(MinigameCardPile pile, bool exposedNewCard)
    {
        if (pile.GetTopmostCard() is not { } top)
        {
            DebugUndo("but last move did not have a remaining top card in the last pile. So nothing needed to flip back over. "
                + "Last card just moved back on top of the pile face up");
            return null;
        }

        if (!exposedNewCard)
        {
            DebugUndo("but last move did not expose a new card, so undo only moved something");
            return null;
        }

        if (!faceUpCards.Remove(top.Identity))
            DebugUndo("but undo was illegal. face up cards did not have the requested card");
        if (!validLocations.Remove(top.Identity))
            DebugUndo("but undo was illegal. valid locations cards did not have the requested card");
        AddScore(-ScoreDefinition.ExposedCardPointAward);
        top.Flip(Facing.FaceDown, animData.BasicFlipDelay, animData.BasicFlipSpeed, report: true);
        unexposedCardsLeft++;
        DebugUndo("a card had been exposed in the last move, so the exposed topCard flipped face down for pile: "
            + $"{(int)pile.Location} for card: {top.CardShorthand}");
        return top;
    }

    /// <summary>Counts as a move, but costs no points and is not counted among the undos.</summary>
    IEnumerator<Wait> UndoRecycling()
    {
        // While the deck is busy nothing is drawn, and the next round tries again.
        while (!deck.IsEmpty)
        {
            // All these draws together reverse one move, so they leave no history entries of their
            // own. A deck of 24 cards takes at least 24 rounds, about a quarter of a second.
            DrawToStock(avoidRecycling: true, avoidHistory: true);
            yield return Wait.Seconds(SecondsBetweenCards);
        }

        IncrementMoves();
        DebugUndo("stock cycle to the deck returned to the stock in its entirety");
    }

    static void DebugUndo(string remark) => DebugSpecificUser("Undo Used - " + remark);
}
