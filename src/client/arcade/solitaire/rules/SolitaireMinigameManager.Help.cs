/*
 * Finds useful moves and either shows them or plays them. Hints and the bot share FindTableauMove,
 * which takes the first useful face-up card; both then try the top of the stock, and then ask
 * whether drawing could help. When nothing does, inDangerOfLosing is set and the search is
 * repeated with force, which admits more moves; any card move clears the flag again. The
 * auto-complete searches differently: it empties the deck into the stock and sweeps all cards
 * upwards by value.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

// Hints, the bot and the auto-complete.
public sealed partial class SolitaireMinigameManager
{
    // Cards are kept off the foundations, where nothing can be built on them, until the game has opened up this far.
    const int EmptyPilesOfAnOpenGame = 2;
    /// <summary>
    /// The comparison is strict, so foundations are favoured from seven face-down cards downwards.
    /// </summary>
    const int FaceDownCardsOfAClosedGame = 8;

    const float AutoCompletePause = 0.05f;

    Routine? hintRoutine, botRoutine;
    bool inDangerOfLosing, usedBot, botRanOutOfMoves;

    /// <summary>Flashes the best card to tap, or the deck. Asked during a move, it answers when that has ended.</summary>
    public void PlayBest()
    {
        if (AcceptsMoves && hintRoutine is not { IsRunning: true })
            hintRoutine = StartRoutine(ShowHint());
    }

    /// <summary>Plays until no card of the tableau lies face down, or no move is left.</summary>
    public void PlayForMe()
    {
        if (!AcceptsMoves || botRoutine is { IsRunning: true })
            return;

        usedBot = true;
        botRoutine = StartRoutine(RunBot());
    }

    public void AutoComplete()
    {
        if (!AcceptsMoves || gameState == GameState.AUTO_COMPLETING)
            return;

        gameState = GameState.AUTO_COMPLETING;
        StartRoutine(RunAutoComplete());
    }

    /// <summary>Null advises drawing, unless the screen has been told that nothing helps.</summary>
    public MinigameCard? SuggestBestMove(bool forceFoundationMoves, bool oneOff)
    {
        if (FindTableauMove(forceFoundationMoves) is { } card)
            return card;
        if (HasPlace(stock.GetTopmostCard()))
            return stock.GetTopmostCard();
        if (IsWorthDrawing())
            return null;

        // Reached with force only when neither a move nor a draw helps, so this ends the recursion
        // below after one level.
        if (forceFoundationMoves)
        {
            ShowOutOfHints();
            return null;
        }

        inDangerOfLosing = true;
        return oneOff ? SuggestBestMove(forceFoundationMoves: true, oneOff) : null;
    }

    void ShowOutOfHints() => callbacks.OnOutOfHints?.Invoke();

    IEnumerator<Wait> ShowHint()
    {
        while (!IsAtRest)
            yield return Wait.NextFrame;
        // The game may have stopped accepting moves while the hint waited.
        if (!AcceptsMoves)
            yield break;

        if (SuggestBestMove(forceFoundationMoves: false, oneOff: true) is { } card)
            card.ShowHintHelper();
        else if (gameState == GameState.PLAYING)
            deck.ShowHintHelper();
        hintsUsed++;
    }

    MinigameCard? FindTableauMove(bool force)
    {
        RecalculateFaceUpPositions();
        RecalculateValidPositions();
        bool favourFoundations = force || unexposedCardsLeft < FaceDownCardsOfAClosedGame
            || piles.Count(pile => pile.CardCount == 0) >= EmptyPilesOfAnOpenGame;
        // Skipping the card that moved last keeps the search from sending one card to and fro
        // between two piles.
        return faceUpCards.Values.FirstOrDefault(card => card != lastMovedCard && IsUsefulMove(card, force, favourFoundations));
    }

    bool IsUsefulMove(MinigameCard card, bool force, bool favourFoundations)
    {
        var target = CalculateBestPosition(card);
        if (target == Location.Unset)
            return false;
        if (favourFoundations && target.IsFoundation())
            return true;

        // Looks at the card directly beneath. On a face-down 9, a face-up 6 is useful because it
        // uncovers the 9; a 5 lying on that 6 is useful only with force, and if the foundation
        // needs the 6. A card with nothing beneath empties its pile, which gains nothing for a
        // king. A foundation target that is not favoured is judged by this rule too.
        return PileOf(card)!.Cards.TakeWhile(each => each != card).LastOrDefault() is { } below
            ? !below.IsFaceUp || (force && FoundationNeeds(below))
            : card.CardValue != Value.King;
    }

    /// <summary>
    /// Covered stock cards count as well, since recycling brings them round again.
    /// </summary>
    bool IsWorthDrawing() => stock.Cards.Concat(deck.Cards).Any(card => FoundationNeeds(card) || HasPlace(card));

    IEnumerator<Wait> RunBot()
    {
        botRanOutOfMoves = inDangerOfLosing = false;
        while (unexposedCardsLeft > 0 && gameState == GameState.PLAYING && !botRanOutOfMoves)
        {
            animData.SetSpeedMultiplier(animData.BotSpeed);
            yield return Wait.Seconds(animData.MoveAndFlipTime);
            yield return Wait.EndOfFrame;
            // A step without force that finds nothing sets inDangerOfLosing, so the next one runs
            // with force; if that fails too, the loop ends.
            yield return StartRoutine(BotStep(force: inDangerOfLosing));
        }

        animData.SetSpeedMultiplier(animData.DefaultSpeed);
    }

    // The player may move between any two of the bot's looks at the table.
    IEnumerator<Wait> BotStep(bool force)
    {
        yield return Pause(0);
        if (unexposedCardsLeft <= 0)
            yield break;

        var card = FindTableauMove(force);
        if (card is null && stock.CardCount > 0)
        {
            yield return Pause(animData.MoveAndFlipTime);
            // Read after the pause, because the player may have changed the stock meanwhile.
            card = stock.GetTopmostCard();
        }

        if (card is not null && CalculateBestPosition(card) is not Location.Unset and var target)
        {
            // This overload skips the tap timeout, and nothing is awaited after the target was
            // worked out, so the target still holds.
            TryPerformAutoMove(card, target, record: true);
            yield return Pause(animData.MoveAndFlipTime);
            yield break;
        }

        yield return Pause(2 * animData.MoveAndFlipTime);
        if (IsWorthDrawing())
        {
            HandleDrawCardToStockPressed();
        }
        else if (force)
        {
            botRanOutOfMoves = true;
            ShowOutOfHints();
        }
        else
        {
            inDangerOfLosing = true;
        }
    }

    IEnumerator<Wait> RunAutoComplete()
    {
        while (gameState == GameState.AUTO_COMPLETING)
        {
            animData.SetSpeedMultiplier(animData.AutoCompleteSpeed);
            // The count is taken before dealing, and recycling is off, so each card is drawn at
            // most once.
            for (int left = deck.CardCount; left > 0; left--)
                DrawToStock(avoidRecycling: true, avoidHistory: false);

            // The sort is done once, but the filter tests each card when its turn comes. A 3 can
            // therefore follow its 2 in the same sweep if the 2 has landed by then; otherwise it
            // waits for the next sweep.
            foreach (var card in cards.Values.OrderBy(card => (card.CardValue, card.CardSuit)).Where(FoundationNeeds))
            {
                yield return Pause(animData.MoveTime + AutoCompletePause);
                // Tested again because the table may have changed during the pause. A stock card
                // may lie anywhere in its pile, a tableau card must be on top.
                if (FoundationNeeds(card) && PileOf(card) is { } pile && (pile == stock || pile.GetTopmostCard() == card))
                    TryPerformAutoMove(card);
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Lasts that long, and then until every card has come to rest: at speed a move is shorter than a frame.</summary>
    Wait Pause(float seconds)
    {
        float end = Time.Now + seconds;
        return Wait.Until(() => Time.Now >= end && IsAtRest);
    }
}
