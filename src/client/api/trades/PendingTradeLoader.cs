/*
 * Fetches a user's pending trades and turns each record into a Trade. The finished list waits in a
 * closure until the kinds of both sides' cards have loaded, and only then goes to the caller. An
 * empty reply skips both steps.
 */
namespace Corvane.Client.Api;

/// <summary>Loads a user's pending trades and, before answering, the kinds of all their cards.</summary>
[Copies(CopyKind.Trades)]
public sealed class PendingTradeLoader(Action<List<Trade>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Trade>>(callback, errorCallback)
{
    public static void Load(uint userId, Action<List<Trade>>? callback, Action<NetError>? errorCallback) =>
        new PendingTradeLoader(callback, errorCallback).Get($"/api/trades/{userId}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        // With no trades the server sends a bare array in place of the packet.
        if (result.result == "[]")
        {
            // An array cannot be read into the TradePacket object, so this case must be answered
            // before Read is reached.
            Complete([]);
            return;
        }

        var records = Read<TradePacket>(result).trades;
        // Building the trades before the kind load means that a record Trade rejects stops the
        // work before any kinds are requested.
        var trades = records.ConvertAll(dto => new Trade(dto));
        // The kinds come from the trade's own fields, not from its item records, which may be
        // null. Two trades give four identifiers, repeats included.
        var kinds = records.SelectMany(dto => new[] { dto.user_1_kind, dto.user_2_kind });
        GameData.Instance.LoadKindsByIDs(kinds, () => Complete(trades), forceLoad: true);
    }
}

public sealed class TradePacket
{
    public List<TradeDTO> trades = [];
}

public sealed class TradeDTO
{
    public uint id;
    public string? display_name;
    public string? status;
    public uint user_1_id;
    public string? user_1_note;
    public ItemDTO? user_1_item;
    public uint user_1_kind;
    public int user_1_credits;
    public int user_1_tax;
    public uint user_2_id;
    public string? user_2_note;
    public ItemDTO? user_2_item;
    public uint user_2_kind;
    public int user_2_credits;
    public int user_2_tax;
}
