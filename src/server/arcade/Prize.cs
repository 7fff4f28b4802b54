namespace Corvane.Server;

/// <summary>What one play wins: an amount of the game's currency, draws, and perhaps a card.</summary>
sealed record Prize(int Amount, int Draws = 0, Kind? Card = null);
