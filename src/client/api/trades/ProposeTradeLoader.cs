/*
 * Sends an offer of one card and some credits for another player's card and credits. Load flattens
 * the ProposedTrade into the request, with the proposer as user 1 and the partner as user 2. The
 * loader also keeps the ProposedTrade, because the response object handed to the caller is built
 * from the server's reply and the proposal together.
 */
using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Proposes a trade to another player or a rat.</summary>
[Copies(Changes = [CopyKind.Trades, CopyKind.Balances])]
public sealed class ProposeTradeLoader(
    ProposedTrade proposedTrade, Action<ProposeTradeResponse>? callback, Action<NetError>? errorCallback)
    : Loader<ProposeTradeResponse>(callback, errorCallback)
{
    /// <summary>
    /// The offered card, credits and tax belong to user 1, the requested ones to user 2. Both sides
    /// have the same types, so the argument names are what guard against a swap. Only the proposer
    /// sends a note.
    /// </summary>
    public static void Load(
        uint userID, ProposedTrade proposedTrade, Action<ProposeTradeResponse>? callback, Action<NetError>? errorCallback) =>
        new ProposeTradeLoader(proposedTrade, callback, errorCallback).PostJson("/api/proposeTrade", new TradeRequestDTO(
            user_1_id: userID,
            user_1_note: proposedTrade.comment,
            user_1_item: proposedTrade.Cards.Offered.ID,
            user_1_credits: proposedTrade.offeredCredits,
            user_1_tax: proposedTrade.OfferedTax,
            user_2_id: proposedTrade.PartnerID,
            user_2_item: proposedTrade.Cards.Requested.ID,
            user_2_credits: proposedTrade.requestedCredits,
            user_2_tax: proposedTrade.RequestedTax));

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(new ProposeTradeResponse(Read<ProposeTradeResponseDTO>(result), proposedTrade));
}

public sealed record TradeRequestDTO(
    uint user_1_id, string? user_1_note, ulong user_1_item, int user_1_credits, int user_1_tax,
    uint user_2_id, ulong user_2_item, int user_2_credits, int user_2_tax);

public sealed class ProposeTradeResponseDTO
{
    public TradeRequestResponseDTO? trade;
    /// <summary>
    /// Nullable, so that a reply without credits stays distinct from a balance of 0.
    /// </summary>
    public int? credits;
}

public sealed class TradeRequestResponseDTO
{
    public uint user_1_id;
    public string? user_1_note;
    [JsonConverter(typeof(BigIntConverter))] public ulong user_1_item;
    public int user_1_credits;
    /// <summary>
    /// The taxes are read back as floats although the request sends them as whole numbers.
    /// </summary>
    public float user_1_tax;
    public uint user_2_id;
    [JsonConverter(typeof(BigIntConverter))] public ulong user_2_item;
    public int user_2_credits;
    public float user_2_tax;
    public uint id;

    /// <summary>Spelled so by the server.</summary>
    public string? staus;
}
