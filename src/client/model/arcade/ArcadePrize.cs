namespace Corvane.Client.Model;

/// <summary>The outcome of a card-flip or solitaire game.</summary>
public class ArcadePrize(ArcadePrizeDTO dto)
{
    /// <summary>The amount won, in the game's currency.</summary>
    public uint Prizes { get; } = dto.prizes?.FirstOrDefault() ?? 0;

    public uint Draws { get; } = dto.draws;

    /// <summary>The player's balance in the game's currency, prize included.</summary>
    public uint Balance { get; } = dto.balance;

    /// <summary>A sequence number that grows from one prize to the next.</summary>
    public uint Audit { get; } = dto.audit;

    public Item? WonItem { get; } = dto.item is null ? null : new Item(dto.item);

    /// <summary>Not empty when the game failed on the server.</summary>
    public string? Error { get; } = dto.error;
}
