using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>A message or forum comment; user 1 is the sender and user 2 the recipient.</summary>
public class MessageTransactionDTO : SingleUserTransactionDTO
{
    public string? type;

    /// <summary>The comment thread the message belongs to.</summary>
    [JsonConverter(typeof(BigIntConverter))]
    public ulong parent;

    public string? text;
    public string? created_at;
    public string? display_name;
    public string? avatar;

    public override void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity)
    {
        base.AddUserData(users, activity);
        if (activity.OtherUser(user_id) is { } recipient)
            SetUser2(users.GetValueOrDefault(recipient));
    }
}

/// <summary>A card bought in the market <c>other_id</c>.</summary>
public class BuyTransactionDTO : SingleUserTransactionDTO
{
    public uint kind_id;
    public uint other_id;
    public string? type;
    public int amount;

    public override List<uint> GetKinds() => [kind_id];
}

/// <summary>A gadget applied to a card, or a lock or pack pet taken off it.</summary>
public class GadgetTransactionDTO : SingleUserTransactionDTO
{
    public uint kind_id;

    [JsonConverter(typeof(BigIntConverter))]
    public ulong? gadget_id;

    public uint gadget_kind;

    [JsonConverter(typeof(BigIntConverter))]
    public ulong item_id;

    [JsonIgnore]
    public bool IsRemoval => gadget_id is null or 0;

    public override List<uint> GetKinds() => [kind_id, gadget_kind];
}

/// <summary>User 1 leaves their card and takes that of user 2.</summary>
public class StealTransactionDTO : DualUserTransactionDTO
{
    public uint user_1_kind;
    public uint user_2_kind;
    public string? status;

    [JsonIgnore]
    public bool Failed => status == "FAIL";

    public override List<uint> GetKinds() => [user_1_kind, user_2_kind];
}

/// <summary>A trade proposed by user 1.</summary>
public class TradeTransactionDTO : StealTransactionDTO
{
    public int user_1_credits;
    public int user_2_credits;
}

/// <summary>A card made from a recipe.</summary>
public class MakeTransactionDTO : SingleUserTransactionDTO
{
    public uint kind_1;
    public uint kind_2;
    public uint kind_3;
    public uint product_kind;

    public override List<uint> GetKinds() => [product_kind];
}

/// <summary>Cards put in the vault together.</summary>
public class VaultTransactionDTO : SingleUserTransactionDTO
{
    public string? created_at;
    public List<VaultTransactionListItem>? items;

    public override List<uint> GetKinds() => items?.ConvertAll(item => item.kind_id) ?? [];
}

/// <summary>One card of a <see cref="VaultTransactionDTO"/>.</summary>
public class VaultTransactionListItem
{
    public uint id;
    public uint current_user_id;
    public uint issue_number;
    public uint kind_id;

    [JsonConverter(typeof(BigIntConverter))]
    public ulong transaction_id;

    public string? transaction_type;
}

/// <summary>A completed collection.</summary>
public class FeatTransactionDTO : SingleUserTransactionDTO
{
    public uint collection_id;
    public int credit_reward;
    public int ticket_reward;
    public uint issue_number;
    public string? created_at;
}

/// <summary>An auction; user 1 is the seller and user 2 the buyer.</summary>
public class AuctionTransactionDTO : SingleUserTransactionDTO
{
    public uint? buyer;
    public string? currency;
    public string? created_at;
    public string? ended_at;
    public string? expires_at;

    [JsonConverter(typeof(BigIntConverter))]
    public ulong item_id;

    public uint kind_id;
    public uint kind;
    public int minimum_price;
    public int starting_price;
    public int? sale_price;
    public string? status;

    public override List<uint> GetKinds() => [kind_id];

    public override void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity)
    {
        base.AddUserData(users, activity);
        if (buyer is { } buyerID)
            SetUser2(users.GetValueOrDefault(buyerID));
    }
}

/// <summary>An achievement earned.</summary>
public class AchievementTransactionDTO : SingleUserTransactionDTO
{
    public string? created_at;
    public uint achievement_id;
}

/// <summary>A card draw: the prizes offered and the index of the one taken.</summary>
public class DrawTransactionDTO : SingleUserTransactionDTO
{
    public string? created_at;
    public uint result_id;
    public int selected;
    public string? status;
    public string? updated_at;

    /// <summary>A JSON array, as text, of objects that hold either "kind_id" or "credits".</summary>
    public string? prizes;

    /// <summary>Throws when <see cref="prizes"/> is not a JSON array.</summary>
    public override List<uint> GetKinds() => [.. ParsePrizes().OfType<JObject>().Select(KindOf).OfType<uint>()];

    /// <summary>The prize that was taken. Throws when <see cref="prizes"/> cannot be read or lacks it.</summary>
    public (int? Credits, uint? KindID) GetChosenPrize()
    {
        var prize = ParsePrizes()[selected];
        return ((int?)prize["credits"], KindOf(prize));
    }

    JArray ParsePrizes() => JArray.Parse(prizes ?? "");

    static uint? KindOf(JToken prize) => (uint?)prize["kind_id"];
}

/// <summary>User 1 begins to follow user 2.</summary>
public class FollowTransactionDTO : DualUserTransactionDTO
{
    public string? created_at;
    public string? relationship;
}

/// <summary>A card won in the arcade.</summary>
public class PrizeTransactionDTO : SingleUserTransactionDTO
{
    public uint game_id;
    public string? prizes;

    [JsonConverter(typeof(BigIntConverter))]
    public ulong transaction_id;

    public string? created_at;
    public uint bonus_id;
    public uint kind_id;

    public override List<uint> GetKinds() => [kind_id];
}

/// <summary>An award that waits to be claimed, made by the client: see <see cref="ActivityEvents.AwardWaiting"/>.</summary>
public class AwardWaitingTransactionDTO : TransactionDTO
{
    public override void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity) { }
}
