namespace Corvane.Client.Arcade;

/// <summary>The points of solitaire.</summary>
public static class ScoreDefinition
{
    /// <summary>Divided by the seconds played, this is the bonus for winning.</summary>
    public const int TimeBonusPointAward = 700_000;

    /// <summary>A final score above it is a great win.</summary>
    public const int ScoreThreshold = 5000;

    /// <summary>Each second counts this many times once the bot has played.</summary>
    public const int BotPenalty = 20;

    public const int StockToFoundationAward = 10;
    public const int PileToFoundationAward = 10;
    public const int ExposedCardPointAward = 5;
    public const int StockToPileAward = 5;
    public const int TimePenalty = 0;
    public const int UndoPenalty = -2;
    public const int FoundationRemovalPenalty = -20;
    public const int StockCyclePenalty = 0;

    public static int WinBonus(float elapsedTime, bool usedBot) =>
        (long)elapsedTime * (usedBot ? BotPenalty : 1) is > 0 and var seconds ? (int)(TimeBonusPointAward / seconds) : 0;
}
