using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>An owned card, as every reply carries it.</summary>
public class ItemDTO
{
    [JsonConverter(typeof(BigIntConverter))]
    public ulong id;

    public uint current_user_id;
    public uint previous_user_id;
    public uint first_user_id;
    public uint issue_number;
    public uint kind_id;

    [JsonConverter(typeof(ModifierConverter))]
    public uint[] modifiers = [];

    public int ticket_cost;
    public int credit_cost;
    public string? safe_until;

    /// <summary>The lock; when null, <see cref="lock_type"/> holds it.</summary>
    public string? type;

    public string? lock_type;
    public string? transaction_type;
    public uint transaction_id;
    public string? issue_method;
    public string? created_at;
    public string? updated_at;
    public uint auction_id;
}
