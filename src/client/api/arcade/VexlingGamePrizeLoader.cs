/*
 * Plays the whole game in one POST, whose reply is turned into an ArcadePrize, or into null if
 * reading or converting it throws.
 */
namespace Corvane.Client.Api;

/// <summary>Plays one card-flip game.</summary>
[Copies(Changes = [CopyKind.Balances, CopyKind.Pack])]
public sealed class VexlingGamePrizeLoader(Action<ArcadePrize?>? callback, Action<NetError>? errorCallback)
    : ArcadeGameLoader<ArcadePrize>(callback, errorCallback)
{
    public static void Load(uint gameID, Action<ArcadePrize?>? callback, Action<NetError>? errorCallback) =>
        new VexlingGamePrizeLoader(callback, errorCallback).Post($"/api/game/vexling/{gameID}", """{"param":"dummy"}""");

    protected override ArcadePrize Convert(RemoteAPIResult result) => new(Read<ArcadePrizeDTO>(result));
}

/// <summary>
/// SolitaireGamePrizeLoader reads its award into this type too, so a change to a member affects
/// both games.
/// </summary>
public sealed class ArcadePrizeDTO
{
    public uint[]? prizes;
    public uint draws;
    public uint balance;
    public uint audit;
    public ItemDTO? item;
    public string? error;
}
