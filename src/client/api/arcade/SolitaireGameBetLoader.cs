/*
 * Posts a bet on the game named in the path and hands the reply to the callback as a
 * SolitaireBetResponse, or as null when it cannot be read or converted.
 */
namespace Corvane.Client.Api;

/// <summary>Places the bet that starts a solitaire game.</summary>
[Copies(Changes = [CopyKind.Balances])]
public sealed class SolitaireGameBetLoader(Action<SolitaireBetResponse?>? callback, Action<NetError>? errorCallback)
    : ArcadeGameLoader<SolitaireBetResponse>(callback, errorCallback)
{
    public static void Load(uint gameID, Action<SolitaireBetResponse?>? callback, Action<NetError>? errorCallback)
    {
        var path = $"/api/game/solitaire/{gameID}/bet";
        Log.Info("Calling solitaire bet api. " + path);
        new SolitaireGameBetLoader(callback, errorCallback).Post(path);
    }

    /// <summary>
    /// May throw freely: the base class catches it, logs the reply and completes with null.
    /// </summary>
    protected override SolitaireBetResponse Convert(RemoteAPIResult result) => new(Read<SolitaireBetResponseDTO>(result));
}

public sealed class SolitaireBetResponseDTO
{
    public uint gameTransactionId;
    public uint[]? prizes;
}
