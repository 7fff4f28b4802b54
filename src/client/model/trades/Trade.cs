/*
 * Holds one pending trade and words it for the signed-in player. The constructor taking a TradeDTO
 * fills it whole; otherwise ProposeTradeResponse starts from an empty one, calls
 * SetFromProposedTradeResponse and then copies both cards in from the proposal. GetText and
 * GetImage work out the direction at each call from the current player's identifier, and look the
 * cards' kinds up in the catalogue, so both must be loaded before either is called.
 */
namespace Corvane.Client.Model;

/// <summary>A pending trade. User 1 proposed it; its cards are copies, so locking them changes no pack.</summary>
public sealed class Trade
{
    public uint id;
    public string? status;
    public string? displayName;
    public int user1Credits;
    public int user1Tax;
    public uint user1Id;
    public Item user1Item = new();
    public string? user1Note;
    public int user2Credits;
    public int user2Tax;
    public uint user2Id;
    public Item user2Item = new();
    public string? user2Note;

    public Trade()
    {
    }

    public Trade(TradeDTO dto)
    {
        id = dto.id;
        status = dto.status;
        displayName = dto.display_name;
        user1Credits = dto.user_1_credits;
        user1Tax = dto.user_1_tax;
        user1Id = dto.user_1_id;
        // The id is already set here, so the exception can name the trade. Only this offered card
        // is then marked as locked by a trade.
        user1Item.Initialize(dto.user_1_item ?? throw new FormatException($"Trade {id} has no offered card."));
        user1Item.LockType = LockTypeEnum.LOCK_TYPE_TRADE;
        user1Note = dto.user_1_note;
        user2Credits = dto.user_2_credits;
        user2Tax = dto.user_2_tax;
        user2Id = dto.user_2_id;
        user2Item.Initialize(dto.user_2_item ?? throw new FormatException($"Trade {id} has no requested card."));
        user2Note = dto.user_2_note;
    }

    /// <summary>True when the signed-in player proposed the trade.</summary>
    public bool outgoing => user1Id == Player.Instance.UserID;

    /// <summary>
    /// Leaves the cards, status, displayName and user2Note untouched, so the caller must fill in
    /// the cards before the trade is shown.
    /// </summary>
    public void SetFromProposedTradeResponse(TradeRequestResponseDTO dto)
    {
        id = dto.id;
        user1Id = dto.user_1_id;
        user1Note = dto.user_1_note;
        user1Credits = dto.user_1_credits;
        user1Tax = (int)dto.user_1_tax;
        user2Id = dto.user_2_id;
        user2Credits = dto.user_2_credits;
        user2Tax = (int)dto.user_2_tax;
    }

    /// <summary>The trade as one sentence of markup; empty when a kind is not in the catalogue.</summary>
    public string GetText()
    {
        // The number picks the part of the sentence: an incoming trade with 0 credits from user 1
        // and 50 from user 2 joins trade-incoming-1, -3 and -4.
        var prefix = outgoing ? "trade-outgoing-" : "trade-incoming-";
        string Phrase(int number, params object[] parameters) =>
            UIText.Of(prefix + number, parameters);

        if (!GameData.Kinds.TryGetValue(user1Item.KindID, out var first)
            || !GameData.Kinds.TryGetValue(user2Item.KindID, out var second))
        {
            LogManager.LogError(GameConstants.LogChannel.UI, $"Trade {id} names a kind that the catalogue lacks.");
            return "";
        }

        // The display name is escaped because the result is markup; a null name becomes empty
        // text.
        return Phrase(1, Markup.Escape(displayName ?? ""), first.NameWithArticle)
            + (user1Credits > 0 ? Phrase(2, $"{user1Credits}") : "")
            + Phrase(3, second.NameWithArticle)
            + (user2Credits > 0 ? Phrase(4, $"{user2Credits}") : "");
    }

    /// <summary>The picture of the card the player would receive.</summary>
    public ImageProto GetImage()
    {
        // The proposer receives user 2's card, the other side user 1's.
        if (GameData.Kinds.TryGetValue((outgoing ? user2Item : user1Item).KindID, out var kind))
            return new ImageProto { image = kind.Image, imageURL = kind.ImageURL };

        LogManager.LogError(GameConstants.LogChannel.UI, "ERROR: Kind not loaded.");
        return new ImageProto { image = "", imageURL = "" };
    }
}
