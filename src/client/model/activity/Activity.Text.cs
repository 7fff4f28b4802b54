/*
 * Words an activity as one piece of markup, picking a text key by transaction type, event type and
 * point of view. ViewerID, the signed-in player, and PlayerID, the feed's owner, are different
 * tests: trades and steals turn mainly on the viewer, while messages turn on the owner. Names and
 * messages written by players go through Escape before they enter the markup; card names come from
 * the game catalogue through KindName. GetText is reached through the Text property, which keeps
 * the first result.
 */
using static Corvane.Engine.Markup;

namespace Corvane.Client.Model;

public partial class Activity
{
    /// <summary>
    /// Guarded arms have to stay above the plain arm of the same type: a completed trade would
    /// otherwise be worded by its status in TradeText.
    /// </summary>
    public string GetText() => item.transaction switch
    {
        _ when item.event_type == ActivityEvents.Loading => UIText.Of("loading"),
        FeatTransactionDTO feat => UIText.Of("event-feat", FindCollection(feat)?.Name),
        TradeTransactionDTO trade when item.event_type == ActivityEvents.TradeComplete => CompletedTradeText(trade),
        TradeTransactionDTO trade => TradeText(trade),
        StealTransactionDTO steal => StealText(steal),
        DrawTransactionDTO draw => DrawText(draw),
        AchievementTransactionDTO earned => UIText.Of("event-achievement", FindAchievement(earned)?.Name),
        MessageTransactionDTO message => MessageText(message),
        GadgetTransactionDTO gadget => UIText.Of(GadgetKey(gadget), KindName(gadget.kind_id)),
        FollowTransactionDTO follow => FollowText(follow),
        AuctionTransactionDTO auction when item.event_type == ActivityEvents.AuctionComplete => CompletedAuctionText(auction),
        AuctionTransactionDTO auction =>
            UIText.Of("event-auction", KindName(auction.kind_id), Price(auction.starting_price, auction)),
        MakeTransactionDTO make => UIText.Of("event-make", KindName(make.product_kind)),
        BuyTransactionDTO buy => BuyText(buy),
        PrizeTransactionDTO prize => UIText.Of("event-prize-card", KindName(prize.kind_id)),
        VaultTransactionDTO vault => UIText.Of("event-vault", vault.items?.Count ?? 0),
        AwardWaitingTransactionDTO => UIText.Of("event-award-waiting"),
        _ => $"GetText() not configured for event type \"{item.event_type}\"",
    };

    /// <summary>
    /// The card given comes first and the card received last. If user 5 gave A for user 9's B,
    /// viewer 5 reads A, 9's name, B, and viewer 9 reads B, 5's name, A. A viewer who took no part
    /// gets the second form.
    /// </summary>
    string CompletedTradeText(TradeTransactionDTO trade) => trade.user_1_id == ViewerID
        ? UIText.Of("event-trade", KindName(trade.user_1_kind), Escape(trade.user_2_name), KindName(trade.user_2_kind))
        : UIText.Of("event-trade", KindName(trade.user_2_kind), Escape(trade.user_1_name), KindName(trade.user_1_kind));

    string TradeText(TradeTransactionDTO trade)
    {
        var viewerProposed = trade.user_1_id == ViewerID;
        // User 1 is the proposer, so user_1_kind is on offer and user_2_kind is asked for. The arm
        // for other viewers passes them in reverse, which puts the viewer's side first.
        var (offered, requested) = (KindName(trade.user_1_kind), KindName(trade.user_2_kind));
        // Declining is up to user 2 and cancelling up to user 1, so the "self" forms test
        // different users. A status not listed gives the invalid text with the other party's name.
        return trade.status switch
        {
            "PROPOSED" when viewerProposed =>
                UIText.Of("message-trade-proposed-self", Escape(trade.user_2_name), offered, requested),
            "PROPOSED" => UIText.Of("message-trade-proposed", Escape(trade.user_1_name), requested, offered),
            "DECLINED" when trade.user_2_id == ViewerID => UIText.Of("message-trade-declined-self", Escape(trade.user_1_name)),
            "DECLINED" => UIText.Of("message-trade-declined", Escape(trade.user_2_name)),
            "CANCELED" when viewerProposed => UIText.Of("message-trade-canceled-self", Escape(trade.user_2_name)),
            "CANCELED" => UIText.Of("message-trade-canceled", Escape(trade.user_1_name)),
            _ => UIText.Of("message-trade-invalid", Escape(viewerProposed ? trade.user_2_name : trade.user_1_name)),
        };
    }

    /// <summary>
    /// Tells a steal from the thief's side, the victim's side or neither. Take rat 3 robbing user
    /// 8, read by user 5: in the rat's feed the first branch tells it as the thief's steal, and in
    /// user 8's feed the second tells it as a robbery by the rat.
    /// </summary>
    string StealText(StealTransactionDTO steal)
    {
        // A rat counts as the thief here only when the viewer is not the victim, so a robbed
        // viewer always reaches the victim's wording, even in a rat's feed.
        var thiefIsRat = IsRat(steal.user_1_id) && steal.user_2_id != ViewerID;
        var victimIsRat = IsRat(steal.user_2_id) && steal.user_1_id != ViewerID;
        var (left, taken) = (KindName(steal.user_1_kind), KindName(steal.user_2_kind));

        if (steal.user_1_id == ViewerID || (thiefIsRat && IsRat(PlayerID)))
            return UIText.Of(steal.Failed ? "event-steal-fail" : "event-steal", taken, Escape(steal.user_2_name), left);
        if (steal.user_2_id == ViewerID || thiefIsRat)
            return UIText.Of(steal.Failed ? "event-robbery-fail" : "event-robbed", Escape(steal.user_1_name), taken, left);
        // A rat was the victim and the viewer was not involved; this wording names neither side.
        if (victimIsRat)
            return UIText.Of(steal.Failed ? "event-robbery-fail-public" : "event-robbed-public", taken, left);
        // Neither side is a rat or the viewer: the bare event type stands in for a sentence.
        return ActivityEvents.Steal;
    }

    /// <summary>
    /// Credits win over a card when both are set, in step with GetAccessory, which shows a card
    /// only when Credits is null. A draw that ReadChosenPrize could not read gives the bare event
    /// type.
    /// </summary>
    static string DrawText(DrawTransactionDTO draw) => ReadChosenPrize(draw) switch
    {
        null => ActivityEvents.Draw,
        { Credits: { } credits } => UIText.Of("event-draw-card", UIText.Of("amount-credits", credits)),
        { KindID: { } kindID } => UIText.Of("event-draw-card", KindName(kindID)),
        _ => UIText.Of("event-draw-card", "ERROR: CREDITS AND KIND_ID NOT FOUND"),
    };

    /// <summary>
    /// Sent means that the feed's owner wrote the message, whoever is looking. A comment ignores it
    /// and shows the author's name above the text; an event type other than Comment or
    /// MessagePrivate is worded as a public message.
    /// </summary>
    string MessageText(MessageTransactionDTO message) => (item.event_type, Sent: message.user_id == PlayerID) switch
    {
        (ActivityEvents.Comment, _) => $"{Escape(message.user_1_name)}\n{Escape(message.text)}",
        (ActivityEvents.MessagePrivate, Sent: true) => UIText.Of("event-message-private-send", Escape(message.user_2_name)),
        (ActivityEvents.MessagePrivate, Sent: false) => UIText.Of("event-message-private-receive", Escape(message.user_1_name)),
        (_, Sent: true) => UIText.Of("event-message-public-send", Escape(message.user_2_name)),
        (_, Sent: false) => UIText.Of("event-message-public-receive", Escape(message.user_1_name)),
    };

    /// <summary>
    /// The key follows the type of the gadget used, while GetText fills in the name of the card it
    /// was used on. IsRemoval matters only for locks and packpets.
    /// </summary>
    static string GadgetKey(GadgetTransactionDTO gadget) => FindKind(gadget.gadget_kind)?.Type switch
    {
        KindTypes.KIND_TYPE_LOCK => gadget.IsRemoval ? "event-unlock" : "event-lock",
        KindTypes.KIND_TYPE_PACKPET => gadget.IsRemoval ? "event-packpet-unlock" : "event-packpet",
        KindTypes.KIND_TYPE_BLING => "event-bling",
        _ => "",
    };

    /// <summary>
    /// The viewer's own follow is tested first. After that, a viewer in their own feed is taken to
    /// be the one followed, so just the follower is named; in another user's feed both names are
    /// needed.
    /// </summary>
    string FollowText(FollowTransactionDTO follow)
    {
        if (follow.user_1_id == ViewerID)
            return UIText.Of("event-following", Escape(follow.user_2_name));
        return ViewerID == PlayerID
            ? UIText.Of("event-follow", Escape(follow.user_1_name))
            : UIText.Of("event-follow-target", Escape(follow.user_1_name), Escape(follow.user_2_name));
    }

    string CompletedAuctionText(AuctionTransactionDTO auction)
    {
        var card = KindName(auction.kind_id);
        // Prices are told only in the feed of a user who is one of the two parties in the record.
        var ownerIsParty = item.user_1_id == PlayerID || item.user_2_id == PlayerID;
        // A viewer who is not the buyer gets the sale wording with user 2's name; the buyer gets
        // user 1's name.
        return (ownerIsParty, auction.buyer == ViewerID) switch
        {
            (true, true) =>
                UIText.Of("event-auction-buy-self", card, Escape(auction.user_1_name), Price(auction.sale_price, auction)),
            (true, false) =>
                UIText.Of("event-auction-sell-self", card, Escape(auction.user_2_name), Price(auction.sale_price, auction)),
            (false, true) => UIText.Of("event-auction-buy", card, Escape(auction.user_1_name)),
            (false, false) => UIText.Of("event-auction-sell", card, Escape(auction.user_2_name)),
        };
    }

    string BuyText(BuyTransactionDTO buy)
    {
        // Every event type but TicketBuy is worded as a purchase for credits.
        var forTickets = item.event_type == ActivityEvents.TicketBuy;
        var card = KindName(buy.kind_id);
        var market = MarketManager.Instance.markets.GetValueOrDefault(buy.other_id)?.Name;
        // The amount is shown only in the buyer's own feed, without its sign: -40 reads as 40.
        // Widening to long first matters for -2147483648, whose absolute value does not fit an int
        // and would make Math.Abs throw.
        return item.user_1_id == PlayerID
            ? UIText.Of(forTickets ? "event-ticket-buy-self" : "event-credit-buy-self", card, market, Math.Abs((long)buy.amount))
            : UIText.Of(forTickets ? "event-ticket-buy" : "event-credit-buy", card, market);
    }

    /// <summary>
    /// The lower-cased currency serves as a text key, so 250 in "TICKETS" is 250, a space and the
    /// text for "tickets". A null amount leaves nothing before the space.
    /// </summary>
    static string Price(int? amount, AuctionTransactionDTO auction) =>
        $"{amount} {UIText.Of(auction.currency?.ToLowerInvariant() ?? "")}";

    /// <summary>
    /// A card missing from the catalogue gets a general name, so the sentence around it still has a
    /// subject.
    /// </summary>
    static string KindName(uint kindID) => FindKind(kindID)?.NameWithArticle ?? UIText.Of("event-unknown-card");
}
