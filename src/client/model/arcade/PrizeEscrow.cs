namespace Corvane.Client.Model;

/// <summary>Prizes drawn in advance, to be handed out one by one (the server's last one first) and claimed later.</summary>
public class PrizeEscrow
{
    /// <summary>Throws when either list is missing, since every prize takes a value from both.</summary>
    public PrizeEscrow(PrizeEscrowDTO dto)
    {
        if (dto is not { prizes: not null, draws: not null })
            throw new FormatException("A prize escrow needs prizes and draws.");

        Prizes = new Stack<int>(dto.prizes);
        Draws = new Stack<int>(dto.draws);
    }

    public Stack<int> Prizes { get; }
    public Stack<int> Draws { get; }
}
