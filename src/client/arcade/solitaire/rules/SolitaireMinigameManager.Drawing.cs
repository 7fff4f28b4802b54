/*
 * Moves cards from the deck to the stock and, once the deck is empty, back again. A press goes
 * through DrawToStock, which deals a card or else has CycleStock start the ReturnToDeck routine.
 * FinishMove then closes the press, called back for the drawn card or for the last one returned.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    int drawsInFlight;

    /// <summary>Draws one card, or recycles the stock when the deck is empty.</summary>
    public void HandleDrawCardToStockPressed()
    {
        if (AcceptsMoves && !undoIsBusy)
            DrawToStock(avoidRecycling: false, avoidHistory: false);
    }

    MinigameCard? DrawToStock(bool avoidRecycling, bool avoidHistory)
    {
        var card = deck.Deal(Facing.FaceUp, stock,
            animData.StockMoveDelay, animData.StockMoveSpeed, animData.StockFlipDelay, animData.StockFlipSpeed, Landed);
        if (card is not null)
        {
            drawsInFlight++;
            // Recorded at once, whereas a move between piles is recorded when it lands.
            if (!avoidHistory)
                Record(card, Location.DE, Location.ST);
        }
        else if (deck.IsEmpty && !avoidRecycling && CycleStock(FinishMove))
        {
            AddScore(ScoreDefinition.StockCyclePenalty);
        }

        return card;

        void Landed()
        {
            drawsInFlight--;
            if (avoidHistory)
                callbacks.OnCardMoved?.Invoke();
            else
                FinishMove();
        }
    }

    /// <summary>Says whether any card is going back to the deck.</summary>
    bool CycleStock(Action completion)
    {
        if (deck.IsLocked || IsCardInFlight)
            return false;

        stockCycles++;
        var returning = stock.RetrievePile();
        StartRoutine(ReturnToDeck(returning, completion));
        // An empty stock gives false, so no penalty is added, and the completion is not called
        // either.
        return returning.Count > 0;
    }

    IEnumerator<Wait> ReturnToDeck(List<MinigameCard> returning, Action completion)
    {
        callbacks.OnDeckShuffled?.Invoke();
        if (returning is [.., var top])
            Record(top, Location.ST, Location.DE);
        // Top card first: of three cards, indices 2, 1 and 0 go back in turn, and the completion
        // goes with index 0.
        for (int index = returning.Count - 1; index >= 0; index--)
        {
            deck.ReplaceCard(returning[index], index == 0 ? completion : null);
            yield return Wait.Seconds(SecondsBetweenCards);
        }
    }
}
