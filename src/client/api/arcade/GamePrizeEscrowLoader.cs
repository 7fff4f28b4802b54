/*
 * Asks the server to fix a game's prizes before they are played for: the request is posted, and
 * the reply, read as a PrizeEscrowDTO, reaches the callback wrapped in a PrizeEscrow.
 */
namespace Corvane.Client.Api;

/// <summary>Has the server draw a series of prizes in advance.</summary>
[KeepsNoCopy("The escrow is read once for the game that shows it, and only claimed after.")]
public sealed class GamePrizeEscrowLoader(Action<PrizeEscrow>? callback, Action<NetError>? errorCallback)
    : Loader<PrizeEscrow>(callback, errorCallback)
{
    public sealed record OutgoingData(string param);

    /// <summary>
    /// The path carries the game and the number of prizes; the JSON body is the same constant for
    /// every call.
    /// </summary>
    public static void Load(uint gameId, int numPrizes, Action<PrizeEscrow>? callback, Action<NetError>? errorCallback) =>
        new GamePrizeEscrowLoader(callback, errorCallback)
            .PostJson($"/api/gamePrizeEscrow/{gameId}/{numPrizes}", new OutgoingData("dummy"));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new PrizeEscrow(Read<PrizeEscrowDTO>(result)));
}

public sealed class PrizeEscrowDTO
{
    public int[]? prizes;
    public int[]? draws;
}
