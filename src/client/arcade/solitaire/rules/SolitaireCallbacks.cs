namespace Corvane.Client.Arcade;

/// <summary>What the rules engine tells the screen. Whatever is left out goes unheard.</summary>
public sealed record SolitaireCallbacks
{
    /// <summary>The last face-down card of the tableau has turned up.</summary>
    public Action? OnPlayerCanAutoComplete { get; init; }

    /// <summary>The final score, and whether the game was lost.</summary>
    public Action<int, bool>? OnGameEnded { get; init; }

    public Action<string>? OnTimeUpdate { get; init; }

    public Action<int>? OnScoreUpdate { get; init; }

    public Action<int>? OnMovesUpdate { get; init; }

    /// <summary>One of the deal's seven passes begins.</summary>
    public Action? OnCardsDealt { get; init; }

    /// <summary>A card has turned over in the tableau, or has come to lie on top of one of its piles.</summary>
    public Action? OnCardFlipped { get; init; }

    public Action? OnCardMoved { get; init; }

    public Action? OnCardMoveFailed { get; init; }

    public Action? OnDeckShuffled { get; init; }

    /// <summary>The deal has ended, or a saved game has been laid out.</summary>
    public Action? OnGameStarted { get; init; }

    /// <summary>The moves held for undoing, and how many could be.</summary>
    public Action<int, int>? OnUndoCounterUpdate { get; init; }

    /// <summary>The score, moves, undos and hints of a won game.</summary>
    public Action<int, int, int, int>? OnWinDebug { get; init; }

    public Action? OnOutOfHints { get; init; }

    public Action? OnOutOfUndos { get; init; }
}
