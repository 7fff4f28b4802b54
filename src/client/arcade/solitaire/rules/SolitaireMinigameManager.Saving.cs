/*
 * Saves a running game as counts plus transcribed piles, and lays such a save out again. Restoring
 * takes two calls: LoadGame stores the callbacks and marks the manager initialized, then
 * StartMinigame clears the table and restores the counts through BeginGame and starts Resume,
 * which makes the cards a frame later. Play opens only at the end of Resume, when the whole table
 * is laid.
 */
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    // Far beyond any real game; it keeps a damaged time within what a time span can hold.
    const float LongestGameSeconds = 1e8f;

    public GameStateData GetSaveGameData() => new()
    {
        time = (float)elapsedTime,
        score = score,
        moves = moves,
        undos = undos,
        hintsUsed = hintsUsed,
        piles = [.. AllPiles.Select(pile => pile.TranscribePile()), deck.TranscribePile()],
        undoHistory = undoableMoveHistory.Transcribe(),
    };

    public void LoadGame(GameStateData saved, SolitaireCallbacks handlers)
    {
        Initialize(handlers);
        (score, moves, elapsedTime) = (saved.score, saved.moves, SecondsPlayed(saved));
    }

    /// <summary>Lays a saved game out again, after <see cref="LoadGame"/>.</summary>
    public void StartMinigame(GameStateData saved)
    {
        if (!isInitialized || isLaunchingMinigame)
            return;

        BeginGame(saved);
        StartRoutine(Resume(saved));
    }

    /// <summary>
    /// A negative time and NaN both fail the comparison and count as 0.
    /// </summary>
    static float SecondsPlayed(GameStateData saved) => saved.time > 0 ? Math.Min(saved.time, LongestGameSeconds) : 0;

    /// <summary>
    /// Runs after ClearTable has reset the undo stack to 5 entries and 10 uses. With 7 undos saved,
    /// LoadUndoHistory leaves 3 uses and so at most 3 entries. A negative count is raised to 0,
    /// since spending it would add uses.
    /// </summary>
    void RestoreCounts(GameStateData saved)
    {
        (score, undos) = (Math.Max(0, saved.score), Math.Max(0, saved.undos));
        (moves, hintsUsed, elapsedTime) = (saved.moves, saved.hintsUsed, SecondsPlayed(saved));
        if (saved.undoHistory is null)
            return;

        Log.Info($"Loading undoableMoveHistory with #undos used: {undos}");
        undoableMoveHistory.LoadUndoHistory(saved.undoHistory, undos);
    }

    IEnumerator<Wait> Resume(GameStateData saved)
    {
        yield return Wait.NextFrame;
        foreach (var (card, location, facing) in PileTranscription.ReadTable(saved.piles ?? []))
        {
            if (location == Location.DE)
                deck.ReplaceCard(MakeCard(card, deck.root, facing));
            else
                Place(card, PileAt(location), facing);
        }

        // A game left between a move and the flip that it caused has a face-down card on top, which turns up now.
        foreach (var pile in piles)
        {
            if (pile.ExposeTop(report: true) is ({ } top, Exposed: false))
                validLocations[top.Identity] = top;
        }

        OpenPlay();
    }

    /// <summary>
    /// Each foundation card overwrites the value for its suit, so the last one placed stands.
    /// Face-down tableau cards are counted up from the 0 that BeginGame set.
    /// </summary>
    void Place(CardIdentity identity, MinigameCardPile pile, Facing facing)
    {
        var card = MakeCard(identity, pile.Root, facing);
        pile.AddCard(card);
        if (pile.Location.IsFoundation())
            validFoundationMoves[card.CardSuit] = card.CardValue;
        else if (pile != stock && card.IsFaceUp)
            faceUpCards[identity] = card;
        else if (pile != stock)
            unexposedCardsLeft++;
    }
}
