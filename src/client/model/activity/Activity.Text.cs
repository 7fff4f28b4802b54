namespace Corvane.Client.Model;

public partial class Activity
{
    public string GetText() => item.transaction switch
    {
        _ when item.event_type == ActivityEvents.Loading => UIText("loading"),
        FeatTransactionDTO feat => UIText("event-feat", FindCollection(feat)?.Name),
        TradeTransactionDTO trade when item.event_type == ActivityEvents.TradeComplete => CompletedTradeText(trade),
        TradeTransactionDTO trade => TradeText(trade),
        StealTransactionDTO steal => StealText(steal),
        DrawTransactionDTO draw => DrawText(draw),
        AchievementTransactionDTO earned => UIText("event-achievement", FindAchievement(earned)?.Name),
        MessageTransactionDTO message => MessageText(message),
        GadgetTransactionDTO gadget => UIText(GadgetKey(gadget), KindName(gadget.kind_id)),
        FollowTransactionDTO follow => FollowText(follow),
        AuctionTransactionDTO auction when item.event_type == ActivityEvents.AuctionComplete => CompletedAuctionText(auction),
        AuctionTransactionDTO auction =>
            UIText("event-auction", KindName(auction.kind_id), Price(auction.starting_price, auction)),
        MakeTransactionDTO make => UIText("event-make", KindName(make.product_kind)),
        BuyTransactionDTO buy => BuyText(buy),
        PrizeTransactionDTO prize => UIText("event-prize-card", KindName(prize.kind_id)),
        VaultTransactionDTO vault => UIText("event-vault", vault.items?.Count ?? 0),
        _ => $"GetText() not configured for event type \"{item.event_type}\"",
    };

    string CompletedTradeText(TradeTransactionDTO trade) => trade.user_1_id == ViewerID
        ? UIText("event-trade", KindName(trade.user_1_kind), trade.user_2_name, KindName(trade.user_2_kind))
        : UIText("event-trade", KindName(trade.user_2_kind), trade.user_1_name, KindName(trade.user_1_kind));

    string TradeText(TradeTransactionDTO trade)
    {
        var viewerProposed = trade.user_1_id == ViewerID;
        var (offered, requested) = (KindName(trade.user_1_kind), KindName(trade.user_2_kind));
        return trade.status switch
        {
            "PROPOSED" when viewerProposed => UIText("message-trade-proposed-self", trade.user_2_name, offered, requested),
            "PROPOSED" => UIText("message-trade-proposed", trade.user_1_name, requested, offered),
            "DECLINED" when trade.user_2_id == ViewerID => UIText("message-trade-declined-self", trade.user_1_name),
            "DECLINED" => UIText("message-trade-declined", trade.user_2_name),
            "CANCELED" when viewerProposed => UIText("message-trade-canceled-self", trade.user_2_name),
            "CANCELED" => UIText("message-trade-canceled", trade.user_1_name),
            _ => UIText("message-trade-invalid", viewerProposed ? trade.user_2_name : trade.user_1_name),
        };
    }

    string StealText(StealTransactionDTO steal)
    {
        var thiefIsRat = IsRat(steal.user_1_id) && steal.user_2_id != ViewerID;
        var victimIsRat = IsRat(steal.user_2_id) && steal.user_1_id != ViewerID;
        var (left, taken) = (KindName(steal.user_1_kind), KindName(steal.user_2_kind));

        if (steal.user_1_id == ViewerID || (thiefIsRat && IsRat(PlayerID)))
            return UIText(steal.Failed ? "event-steal-fail" : "event-steal", taken, steal.user_2_name, left);
        if (steal.user_2_id == ViewerID || thiefIsRat)
            return UIText(steal.Failed ? "event-robbery-fail" : "event-robbed", steal.user_1_name, taken, left);
        if (victimIsRat)
            return UIText(steal.Failed ? "event-robbery-fail-public" : "event-robbed-public", taken, left);
        return ActivityEvents.Steal;
    }

    static string DrawText(DrawTransactionDTO draw) => ReadChosenPrize(draw) switch
    {
        null => ActivityEvents.Draw,
        { Credits: { } credits } => UIText("event-draw-card", UIText("amount-credits", credits)),
        { KindID: { } kindID } => UIText("event-draw-card", KindName(kindID)),
        _ => UIText("event-draw-card", "ERROR: CREDITS AND KIND_ID NOT FOUND"),
    };

    string MessageText(MessageTransactionDTO message) => (item.event_type, Sent: message.user_id == PlayerID) switch
    {
        (ActivityEvents.Comment, _) => $"{message.user_1_name}\n{message.text}",
        (ActivityEvents.MessagePrivate, Sent: true) => UIText("event-message-private-send", message.user_2_name),
        (ActivityEvents.MessagePrivate, Sent: false) => UIText("event-message-private-receive", message.user_1_name),
        (_, Sent: true) => UIText("event-message-public-send", message.user_2_name),
        (_, Sent: false) => UIText("event-message-public-receive", message.user_1_name),
    };

    static string GadgetKey(GadgetTransactionDTO gadget) => FindKind(gadget.gadget_kind)?.Type switch
    {
        KindTypes.KIND_TYPE_LOCK => gadget.IsRemoval ? "event-unlock" : "event-lock",
        KindTypes.KIND_TYPE_PACKPET => gadget.IsRemoval ? "event-packpet-unlock" : "event-packpet",
        KindTypes.KIND_TYPE_BLING => "event-bling",
        _ => "",
    };

    string FollowText(FollowTransactionDTO follow)
    {
        if (follow.user_1_id == ViewerID)
            return UIText("event-following", follow.user_2_name);
        return ViewerID == PlayerID
            ? UIText("event-follow", follow.user_1_name)
            : UIText("event-follow-target", follow.user_1_name, follow.user_2_name);
    }

    string CompletedAuctionText(AuctionTransactionDTO auction)
    {
        var card = KindName(auction.kind_id);
        var ownerIsParty = item.user_1_id == PlayerID || item.user_2_id == PlayerID;
        return (ownerIsParty, auction.buyer == ViewerID) switch
        {
            (true, true) => UIText("event-auction-buy-self", card, auction.user_1_name, Price(auction.sale_price, auction)),
            (true, false) => UIText("event-auction-sell-self", card, auction.user_2_name, Price(auction.sale_price, auction)),
            (false, true) => UIText("event-auction-buy", card, auction.user_1_name),
            (false, false) => UIText("event-auction-sell", card, auction.user_2_name),
        };
    }

    string BuyText(BuyTransactionDTO buy)
    {
        var forTickets = item.event_type == ActivityEvents.TicketBuy;
        var card = KindName(buy.kind_id);
        var market = MarketManager.Instance.markets.GetValueOrDefault(buy.other_id)?.Name;
        return item.user_1_id == PlayerID
            ? UIText(forTickets ? "event-ticket-buy-self" : "event-credit-buy-self", card, market, Math.Abs((long)buy.amount))
            : UIText(forTickets ? "event-ticket-buy" : "event-credit-buy", card, market);
    }

    static string Price(int? amount, AuctionTransactionDTO auction) =>
        $"{amount} {UIText(auction.currency?.ToLowerInvariant() ?? "")}";

    static string KindName(uint kindID) => FindKind(kindID)?.NameWithArticle ?? UIText("event-unknown-card");

    static string UIText(string key, params object?[] parameters) =>
        StringManager.GetString(GameConstants.TextBundle.UI, key, parameters);
}
