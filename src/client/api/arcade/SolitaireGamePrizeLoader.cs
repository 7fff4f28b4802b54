/*
 * Posts to the award path of one game and delivers the reply as an ArcadePrize; if Convert throws,
 * the base class logs the reply and the callback gets null.
 */
namespace Corvane.Client.Api;

/// <summary>Collects the award of a finished solitaire game.</summary>
[Copies(Changes = [CopyKind.Balances, CopyKind.Pack])]
public sealed class SolitaireGamePrizeLoader(Action<ArcadePrize?>? callback, Action<NetError>? errorCallback)
    : ArcadeGameLoader<ArcadePrize>(callback, errorCallback)
{
    public static void Load(uint gameID, Action<ArcadePrize?>? callback, Action<NetError>? errorCallback) =>
        new SolitaireGamePrizeLoader(callback, errorCallback).Post($"/api/game/solitaire/{gameID}/award");

    protected override ArcadePrize Convert(RemoteAPIResult result) => new(Read<ArcadePrizeDTO>(result));
}
