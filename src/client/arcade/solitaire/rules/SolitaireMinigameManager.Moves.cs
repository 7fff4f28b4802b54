/*
 * Carries out moves between piles, from the tap to the booked result. A tap is checked, given its
 * best position and passed to the method for that kind of target, which adjusts the score and has
 * Fly send the card through the CardMover. Only on landing does the card join the target's list
 * and then leave the source's, after which history and the counters follow. Until then the source
 * still lists a card that is already in the air, so movesInFlight must be zero before piles are
 * read.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    /// <summary>
    /// Refused cards are remembered here too; FindTableauMove passes over this one.
    /// </summary>
    MinigameCard? lastMovedCard;
    /// <summary>
    /// Counts cards, not moves: a run of three adds three.
    /// </summary>
    int movesInFlight;
    bool userCanTapNewCard = true;

    /// <summary>Cards on their way back to the deck do not count: they belong to it already.</summary>
    bool IsCardInFlight => movesInFlight + drawsInFlight > 0;

    /// <summary>Piles may be read only now: a move is booked when it lands, and a card's facing when its flip ends.</summary>
    bool IsTableauAtRest =>
        movesInFlight == 0 && !undoIsBusy && !piles.Any(pile => pile.GetTopmostCard() is { IsFlipping: true });

    public void HandleCardTapped(MinigameCard card)
    {
        if (!TryPerformAutoMove(card))
        {
            ReportIgnoredTap();
            return;
        }

        // Set only after the attempt, which would otherwise refuse itself. A card that had no
        // place to go starts the timeout too.
        userCanTapNewCard = false;
        CallLater(TimeoutInput, animData.MoveAndFlipTime);
    }

    void TimeoutInput() => userCanTapNewCard = true;

    /// <summary>Sends the card to its best position, and says whether input was accepted.</summary>
    bool TryPerformAutoMove(MinigameCard card)
    {
        if (!AcceptsMoves)
        {
            DebugSpecificUser("Game is not initialized. Game can not perform a move until it is ready");
            return false;
        }

        if (!userCanTapNewCard || !IsTableauAtRest)
        {
            ReportIgnoredTap();
            return false;
        }

        TryPerformAutoMove(card, CalculateBestPosition(card), record: true);
        return true;
    }

    /// <summary>A move that is not recorded is an undo, and takes back the points of the move that it reverses.</summary>
    void TryPerformAutoMove(MinigameCard card, Location location, bool record)
    {
        (lastMovedCard, inDangerOfLosing) = (card, false);
        // A null source means a card in the deck. The deck and the stock are targets that
        // CalculateBestPosition does not return, so those two branches serve moves chosen
        // elsewhere, such as undos.
        var source = PileOf(card);
        if (location == Location.Unset)
            RefuseMove(card, source);
        else if (source is null)
            return;
        else if (location == Location.DE)
            MoveToDeck(card);
        else if (location == Location.ST)
            MoveToStock(card, source);
        else if (location.IsFoundation())
            MoveToFoundation(card, source, record);
        else
            MoveToTableau(card, source, PileAt(location), record);
    }

    void MoveToTableau(MinigameCard card, MinigameCardPile source, MinigameCardPile target, bool record)
    {
        // Taking a card down costs 20 points as a move, but as an undo just the 10 that it had
        // earned going up.
        if (TakeOffFoundation(card))
            AddScore(record ? ScoreDefinition.FoundationRemovalPenalty : -ScoreDefinition.PileToFoundationAward);
        else if (source == stock)
            AddScore(ScoreDefinition.StockToPileAward);

        // Neither card can be built on during the flight: the target's top is about to be covered,
        // and the source's top is moving or lies on the run that is.
        RemovePossibleMoves(target.GetTopmostCard());
        RemovePossibleMoves(source.GetTopmostCard());
        if (source.GetTopmostCard() != card)
        {
            MoveRun(source.RunFrom(card), source, target, record);
            return;
        }

        Send(card, target, () =>
        {
            AddPossibleMoves(card);
            LeavePile(card, source, target, record);
        });
    }

    /// <summary>A run counts as no move. Its top card lands first, and each later one slides in beneath.</summary>
    void MoveRun(List<MinigameCard> run, MinigameCardPile source, MinigameCardPile target, bool record)
    {
        var spots = run.ConvertAll(_ => target.GetNextCardWorldPosition().Point);
        // Each card lands at this one index and pushes up those before it. With four cards in the
        // target and a run of 9, 8, 7, the 7 lands at index 4, then the 8 beneath it, then the 9,
        // which leaves 9, 8, 7.
        int insertionIndex = target.CardCount;
        LiftTogether(run);
        foreach (var (card, spot) in run.Zip(spots).Reverse())
        {
            // A movement still held under this key would share its set with the flight, and so its
            // starting pose and elapsed time.
            Mover.CancelScheduledMovements(card.CardShorthand);
            Fly(card, spot, () =>
            {
                card.LandIn(target.Root, insertionIndex);
                target.AddCardAt(card, insertionIndex);
                if (card == run[^1])
                    AddPossibleMoves(card);
                // The bottom card lands last, so by now the whole run is in the target and can
                // leave the source.
                if (card == run[0])
                    FinishRun(run, source, target, record);
            });
        }
    }

    /// <summary>Top card first, or the pile would close the gap and shift the rest; yet they keep their order.</summary>
    static void LiftTogether(List<MinigameCard> run)
    {
        foreach (var card in Enumerable.Reverse(run))
            Mover.Lift(card.Node);
        run.ForEach(card => card.Node.SetAsLastSibling());
    }

    void FinishRun(List<MinigameCard> run, MinigameCardPile source, MinigameCardPile target, bool record)
    {
        var (top, exposed) = source.RemoveCards(run);
        // The bottom card stands for the whole run in the history.
        if (record)
            Record(run[0], source.Location, target.Location, exposed);
        ReportUndos();
        callbacks.OnCardMoved?.Invoke();
        if (top is not null)
            AddPossibleMoves(top);
    }

    void MoveToFoundation(MinigameCard card, MinigameCardPile source, bool record)
    {
        AddScore(source == stock ? ScoreDefinition.StockToFoundationAward : ScoreDefinition.PileToFoundationAward);
        var foundation = FoundationOf(card.CardSuit);
        Send(card, foundation, () =>
        {
            // Raised on landing, so the suit's next card is not wanted while this one is still in
            // the air.
            validFoundationMoves[card.CardSuit] = card.CardValue;
            foundationSFX?.PlaySound();
            // Send has already added the card to the foundation, so the last king is counted here.
            if (gameInitialized && foundations.All(each => each.CardCount == Values.Length))
                WinGame();
            RemoveFromTableauViews(card);
            LeavePile(card, source, foundation, record);
        });
    }

    void MoveToStock(MinigameCard card, MinigameCardPile source)
    {
        RemoveFromTableauViews(card);
        if (TakeOffFoundation(card))
            AddScore(-ScoreDefinition.StockToFoundationAward);
        else if (source.Location.IsTableau())
            AddScore(-ScoreDefinition.StockToPileAward);
        Send(card, stock, () => LeavePile(card, source, stock, record: false));
    }

    void MoveToDeck(MinigameCard card)
    {
        // The card goes back through the deck rather than Fly, so movesInFlight does not cover it.
        stock.RemoveCard(card, report: false);
        deck.ReplaceCard(card, FinishMove);
    }

    void RefuseMove(MinigameCard card, MinigameCardPile? pile)
    {
        ReportNoPlace(card);
        // The cards lying on the refused one shake with it, top first, and the callback is heard
        // once for each.
        foreach (var refused in Enumerable.Reverse(pile?.RunFrom(card) ?? [card]))
        {
            callbacks.OnCardMoveFailed?.Invoke();
            refused.ShakeInPlace();
        }
    }

    /// <summary>Lowers the foundation's top value if this is its top card, and says whether it was.</summary>
    bool TakeOffFoundation(MinigameCard card)
    {
        if (FoundationOf(card.CardSuit).GetTopmostCard() != card)
            return false;

        // Lowered as the card departs: when a 5 leaves, the top value is 4 and the foundation
        // needs the 5 again.
        validFoundationMoves[card.CardSuit]--;
        return true;
    }

    /// <summary>Flies one card to the top of a pile.</summary>
    void Send(MinigameCard card, MinigameCardPile target, Action landed)
    {
        Mover.Lift(card.Node);
        var spot = target.GetNextCardWorldPosition();
        Fly(card, spot.Point, () =>
        {
            // The card joins the target before landed takes it out of the source, so for a moment
            // both piles list it.
            card.LandIn(target.Root, spot.SiblingIndex);
            target.AddCard(card);
            landed();
        });
    }

    void Fly(MinigameCard card, Vector3 destination, Action arrived)
    {
        movesInFlight++;
        Mover.Move(card.CardShorthand, card.Node, destination, animData.BasicMoveDelay, animData.BasicMoveSpeed, () =>
        {
            // Lowered first, so that whatever arrived triggers no longer counts this card as
            // flying. CardMover.Move calls back on cancelling as well as on arrival, so a
            // cancelled flight also ends here; DropAll calls nothing back and leaves the count as
            // it is.
            movesInFlight--;
            arrived();
        });
    }

    /// <summary>Books the move of a single card that has landed.</summary>
    void LeavePile(MinigameCard card, MinigameCardPile source, MinigameCardPile target, bool record)
    {
        var (top, exposed) = source.RemoveCard(card, report: source != stock);
        if (record)
            Record(card, source.Location, target.Location, exposed);
        // Only tableau piles are built on, so a newly bared stock or foundation card is not
        // offered.
        if (top is not null && source.Location.IsTableau())
            AddPossibleMoves(top);
        FinishMove();
    }

    void Record(MinigameCard card, Location from, Location to, bool exposed = false)
    {
        var entry = new HistoryEntry(card.CardShorthand, (int)from, (int)to, exposed);
        moveHistory.Push(entry);
        undoableMoveHistory.Push(entry);
    }
}
