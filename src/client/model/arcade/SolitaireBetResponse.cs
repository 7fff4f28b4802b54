namespace Corvane.Client.Model;

/// <summary>The server's acceptance of a solitaire bet.</summary>
public class SolitaireBetResponse(SolitaireBetResponseDTO dto)
{
    public uint GameTransactionId { get; } = dto.gameTransactionId;
    public uint[] Prizes { get; } = dto.prizes ?? [];
}
