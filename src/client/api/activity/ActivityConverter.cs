using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Reads an activity, picking its transaction record by the event name.</summary>
public sealed class ActivityConverter : ObjectReadingConverter<ActivityDTO>
{
    protected override ActivityDTO ReadObject(JObject json, JsonSerializer serializer)
    {
        var activity = new ActivityDTO
        {
            id = (ulong?)json["id"] ?? 0,
            event_type = (string?)json["event"],
            transaction_id = (ulong?)json["transaction_id"] ?? 0,
            user_1_id = (uint?)json["user_1_id"],
            user_2_id = (uint?)json["user_2_id"],
            comments = (int?)json["comments"] ?? 0,
            created_at = (string?)json["created_at"],
        };

        if (TransactionType(activity.event_type) is { } type)
            activity.transaction = (TransactionDTO?)json["transaction"]?.ToObject(type, serializer);
        else
            LogManager.LogError(GameConstants.LogChannel.Network, "DID NOT RECOGNIZE TRANSACTION TYPE: " + activity.event_type);
        return activity;
    }

    static Type? TransactionType(string? eventType) => eventType switch
    {
        ActivityEvents.Feat => typeof(FeatTransactionDTO),
        ActivityEvents.Trade or ActivityEvents.TradeComplete or ActivityEvents.TradeFailed => typeof(TradeTransactionDTO),
        ActivityEvents.Draw => typeof(DrawTransactionDTO),
        ActivityEvents.Achievement => typeof(AchievementTransactionDTO),
        ActivityEvents.MessagePrivate or ActivityEvents.MessagePublic => typeof(MessageTransactionDTO),
        ActivityEvents.Gadget => typeof(GadgetTransactionDTO),
        ActivityEvents.Steal => typeof(StealTransactionDTO),
        ActivityEvents.Follow => typeof(FollowTransactionDTO),
        ActivityEvents.Auction or ActivityEvents.AuctionComplete => typeof(AuctionTransactionDTO),
        ActivityEvents.Make => typeof(MakeTransactionDTO),
        ActivityEvents.CreditBuy or ActivityEvents.TicketBuy => typeof(BuyTransactionDTO),
        ActivityEvents.Prize => typeof(PrizeTransactionDTO),
        ActivityEvents.Vault => typeof(VaultTransactionDTO),
        _ => null,
    };
}
