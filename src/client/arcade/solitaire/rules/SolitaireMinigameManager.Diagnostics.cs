/*
 * Turns the rules engine's views of the table and its move history into text, and logs that text
 * for chosen players. The string builders read state without rebuilding it, so they show the views
 * as the last search or move left them. The report methods, called when a tap is ignored, a card
 * has no place or a pile was repaired, hand their text to DebugSpecificUser, which decides whether
 * it is written.
 */
namespace Corvane.Client.Arcade;

public sealed partial class SolitaireMinigameManager
{
    public string DebugFaceCards() => $"FaceUp{{{string.Join(",", faceUpCards.Keys)}}}\n";

    public string DebugValidLocations() => $"ValidLocations{{{string.Join(",", validLocations.Keys)}}}\n";

    public string DebugValidFoundationMoves() =>
        $"ValidFoundations{{{string.Concat(validFoundationMoves.Select(top => $"{top.Key} : {top.Value}"))}}}\n";

    public string DebugHistory()
    {
        var entries = moveHistory.Select(entry => $"{entry.cardShorthand}:{entry.startingLocation}:{entry.endingLocation}");
        return $"Undoable History{{{undoableMoveHistory.Transcribe()}}}\nVerbose History{{{string.Join(",", entries)}}}\n";
    }

    public string DebugCards() =>
        $"Card Set debug found {cards.Count} cards! {{{string.Concat(cards.Keys.Select(card => $"{card}, "))}}}";

    /// <summary>Logs the cards that a resumed game is checked against, each by its number.</summary>
    public static void RunDebugDeckRebuiler()
    {
        // Suits follow one another in blocks of Values.Length: a suit numbered 2 with a value of 3
        // gives Values.Length + 3. Two cards with the same number would make the distinct count
        // logged below fall short of the list.
        var numbers = CardIdentity.All.Select(card => ((int)card.Suit - 1) * MinigameConstants.Values.Length + (int)card.Value);
        Log.Info($"{numbers.Distinct().Count()} cards: {string.Join(",", numbers)}");
    }

    /// <summary>Logs for the players named in the settings; for anyone when given a user.</summary>
    static void DebugSpecificUser(string message, uint userID = 0)
    {
        string player = $"{Player.Instance?.UserID}";
        // IDs are compared whole: a setting of "12, 34" lists player 34 but not player 3.
        bool listed = Config.Settings.solitaire_debug_users
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Contains(player);
        if (listed || userID != 0)
        {
            LogManager.LogError(GameConstants.LogChannel.Arcade,
                $"{(listed ? "" : "Non-tagged user ")}UID: {player} : Solitaire Special Debugging: {message}");
        }
    }

    void ReportIgnoredTap() =>
        DebugSpecificUser($"Card tapped, but input was ignored: canTap: {userCanTapNewCard}, undoBusy: {undoIsBusy}");

    void ReportNoPlace(MinigameCard card)
    {
        DebugSpecificUser($"Card to move had no valid place to move: {card.CardShorthand} ---- {DebugValidLocations()}");
        DebugSpecificUser(DebugValidFoundationMoves());
        DebugSpecificUser(DebugFaceCards());
    }

    void ReportRepairedPile()
    {
        const string Notice = "Refresh Pile noticed a card that wasnt face up but likely should be! Fixed, but check for clues";
        // Passing the player's own ID, when it is not zero, gets these lines logged for unlisted
        // players too.
        foreach (var line in new[] { Notice, DebugFaceCards(), DebugValidLocations(), DebugHistory() })
            DebugSpecificUser(line, Player.Instance.UserID);
    }
}
