/*
 * Chooses the pictures of an activity by the runtime type of its transaction, then by event type
 * or by who is looking. The Icon and Accessory properties call GetIcon and GetAccessory once and
 * keep the result, so later changes to the record do not show. A kind of transaction added to
 * GetAccessory with a card picture has to be added to AccessoryIsKind too, since that property
 * lists the types separately.
 */
namespace Corvane.Client.Model;

public partial class Activity
{
    /// <summary>
    /// The order of the arms matters. Loading is tested by event type before any transaction is
    /// looked at, and a failed steal is caught before the arm that tells thief from victim. With
    /// user 7 as the thief, viewer 7 gets "steal-16" and any other viewer "robbed-16".
    /// </summary>
    public string GetIcon() => item.transaction switch
    {
        _ when item.event_type == ActivityEvents.Loading => "gadget-16",
        FeatTransactionDTO or AchievementTransactionDTO => "cheese-16",
        TradeTransactionDTO => "trade-16",
        StealTransactionDTO { Failed: true } => "robbery-fail-16",
        StealTransactionDTO steal => steal.user_1_id == ViewerID ? "steal-16" : "robbed-16",
        DrawTransactionDTO or PrizeTransactionDTO => "draw-16",
        MessageTransactionDTO => "comment-16",
        GadgetTransactionDTO gadget => GadgetIcon(gadget),
        FollowTransactionDTO => "follow-16",
        AuctionTransactionDTO auction => auction.buyer == ViewerID ? "auction-buy-16" : "auction-sell-16",
        MakeTransactionDTO => "make-16",
        BuyTransactionDTO => item.event_type == ActivityEvents.TicketBuy ? "ticket-16" : "credit-16",
        VaultTransactionDTO => "vault-16",
        AwardWaitingTransactionDTO => "credit-16",
        _ => NotConfigured("GetIcon() is not configured for event type ", ""),
    };

    /// <summary>Null when the event has no picture or the catalogue lacks what it would show.</summary>
    public ImageProto? GetAccessory() => item.transaction switch
    {
        FeatTransactionDTO feat => FindCollection(feat) is { } set ? Picture(set.FeatImage, set.FeatImageURL) : null,
        TradeTransactionDTO trade => KindPicture(trade.user_1_id == ViewerID ? trade.user_2_kind : trade.user_1_kind),
        StealTransactionDTO steal => KindPicture(steal.user_2_kind),
        DrawTransactionDTO draw => ReadChosenPrize(draw) is { Credits: null, KindID: { } kindID } ? KindPicture(kindID) : null,
        AchievementTransactionDTO earned => FindAchievement(earned) is { } goal ? Picture(goal.Image, goal.ImageURL) : null,
        MessageTransactionDTO comment when item.event_type == ActivityEvents.Comment => AvatarPicture(comment.user_1_avatar),
        MessageTransactionDTO message => AvatarPicture(message.user_id == PlayerID ? message.user_2_avatar : message.user_1_avatar),
        FollowTransactionDTO follow => AvatarPicture(follow.user_1_id == PlayerID ? follow.user_2_avatar : follow.user_1_avatar),
        GadgetTransactionDTO gadget => KindPicture(gadget.kind_id),
        BuyTransactionDTO buy => KindPicture(buy.kind_id),
        AuctionTransactionDTO auction => KindPicture(auction.kind_id),
        PrizeTransactionDTO prize => KindPicture(prize.kind_id),
        MakeTransactionDTO make => KindPicture(make.product_kind),
        VaultTransactionDTO vault => vault.items is [var first, ..] ? KindPicture(first.kind_id) : null,
        AwardWaitingTransactionDTO => null,
        _ => NotConfigured<ImageProto?>("GetAccessory() not configured for event type ", null),
    };

    /// <summary>Whether <see cref="GetAccessory"/> gives a kind's picture, which letters the kind's name.</summary>
    public bool AccessoryIsKind => item.transaction is TradeTransactionDTO or StealTransactionDTO or DrawTransactionDTO
        or GadgetTransactionDTO or BuyTransactionDTO or AuctionTransactionDTO or PrizeTransactionDTO or MakeTransactionDTO
        or VaultTransactionDTO;

    /// <summary>
    /// Decided by the gadget used, not by the card it was used on. A gadget missing from the
    /// catalogue has a null type and gets the wand.
    /// </summary>
    static string GadgetIcon(GadgetTransactionDTO gadget) => FindKind(gadget.gadget_kind)?.Type switch
    {
        KindTypes.KIND_TYPE_LOCK or KindTypes.KIND_TYPE_PACKPET => gadget.IsRemoval ? "unlock-16" : "lock-16",
        _ => "wand-16",
    };

    /// <summary>
    /// Null for a kind that the catalogue lacks.
    /// </summary>
    static ImageProto? KindPicture(uint kindID) => FindKind(kindID) is { } kind ? Picture(kind.Image, kind.ImageURL) : null;

    /// <summary>
    /// A missing avatar still yields a picture object, with an empty image name, so callers do not
    /// get null here.
    /// </summary>
    static ImageProto AvatarPicture(string? avatar) => Picture(avatar ?? "", BaseUser.AvatarToPicURL(avatar));

    static ImageProto Picture(string image, string url) => new() { image = image, imageURL = url };

    /// <summary>
    /// Logs the event type and hands back the fallback. GetAccessory has to name T itself, because
    /// it cannot be inferred from a bare null.
    /// </summary>
    T NotConfigured<T>(string warning, T fallback)
    {
        LogManager.LogWarning(GameConstants.LogChannel.Transactions, warning + item.event_type);
        return fallback;
    }
}
