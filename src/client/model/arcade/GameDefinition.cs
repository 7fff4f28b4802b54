namespace Corvane.Client.Model;

/// <summary>One bet level of an arcade game.</summary>
public class GameDefinition(GameDefDTO dto)
{
    public uint ID { get; } = dto.id;
    public uint Currency { get; } = dto.currency == "TICKETS" ? GameConstants.CURRENCY_TICKETS : GameConstants.CURRENCY_CREDITS;
    public uint BetLevel { get; } = dto.bet_level;
    public uint BetCount { get; } = dto.bet_count;

    /// <summary>A prize of this size is the jackpot.</summary>
    public uint MaxPrize { get; } = dto.max_prize;
}
