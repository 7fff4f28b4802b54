/*
 * Posts a card with its currency, duration and two prices to open an auction, then hands the reply
 * to the callback as a CreateAuctionDTO. Load turns the numeric currency into the word that is
 * sent: CURRENCY_CREDITS gives CREDITS and any other value gives TICKETS.
 */
using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Puts one of the player's cards up for auction.</summary>
[Copies(Changes = [CopyKind.Pack, CopyKind.Balances])]
public sealed class CreateAuctionLoader(Action<CreateAuctionDTO>? callback, Action<NetError>? errorCallback)
    : Loader<CreateAuctionDTO>(callback, errorCallback)
{
    /// <summary>The duration is in milliseconds.</summary>
    public static void Load(
        ulong offeringID, uint currency, long duration, int startingPrice, int minimumPrice,
        Action<CreateAuctionDTO>? callback, Action<NetError>? errorCallback) =>
        new CreateAuctionLoader(callback, errorCallback).PostJson("/api/auctionCreate/", new
        {
            item_id = offeringID,
            currency = currency == GameConstants.CURRENCY_CREDITS ? "CREDITS" : "TICKETS",
            duration,
            starting_price = startingPrice,
            minimum_price = minimumPrice,
        });

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<CreateAuctionDTO>(result));
}

public sealed class CreateAuctionDTO
{
    /// <summary>
    /// JsonRequired makes the read throw when the reply has no auction, so Complete is not reached
    /// and the callback can use this member without a null check.
    /// </summary>
    [JsonRequired] public required CreateAuctionItemDTO auction;
}

public sealed class CreateAuctionItemDTO
{
    [JsonConverter(typeof(BigIntConverter))] public ulong item_id;
    public uint user_id;
    public uint id;
    public uint kind;
    public string? expires_at;
    public uint starting_price;
    public uint minimum_price;
    public string? currency;
    public string? status;
}
