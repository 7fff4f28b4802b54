namespace Corvane.Client.Model;

/// <summary>
/// One activity record as it is shown to one viewer. Text, icon and picture are worked out on first use and then kept.
/// </summary>
public partial class Activity(ActivityDTO dto, uint playerID, uint viewerID) : ICommentParent
{
    /// <summary>The user whose feed this activity belongs to.</summary>
    public readonly uint PlayerID = playerID;

    /// <summary>The signed-in player who looks at it.</summary>
    public readonly uint ViewerID = viewerID;

    public readonly ActivityDTO item = dto;

    string? text;
    string? icon;
    ImageProto? accessory;
    bool accessoryKnown;

    /// <summary>In UTC; the earliest date-time when the record's time is unreadable.</summary>
    public DateTime CreatedAt { get; } = DateTimeHelper.Parse(dto.created_at);

    public string CommentText => "";

    /// <summary>Markup, in which players' names and words are escaped.</summary>
    public string Text => text ??= GetText();

    public string Icon => icon ??= GetIcon();

    /// <summary>The card, feat, achievement or avatar picture beside the text, if there is one.</summary>
    public ImageProto? Accessory
    {
        get
        {
            if (!accessoryKnown)
                (accessory, accessoryKnown) = (GetAccessory(), true);
            return accessory;
        }
    }

    /// <summary>
    /// The user table of a reply, keyed by each record's own identifier. A user listed twice keeps the first record, after
    /// an error line: one repeat must not cost the reply.
    /// </summary>
    public static Dictionary<uint, NPC> IndexUsers(Dictionary<uint, NpcDTO>? records)
    {
        Dictionary<uint, NPC> users = [];
        foreach (var user in records?.Values.Select(record => new NPC(record)) ?? [])
        {
            if (!users.TryAdd(user.UserID, user))
                LogManager.LogError(
                    GameConstants.LogChannel.Network, $"User {user.UserID} listed twice: the first record stands.");
        }

        return users;
    }

    public void AddUserData(IReadOnlyDictionary<uint, NPC> users) => item.transaction?.AddUserData(users, item);

    public List<uint> GetKinds() => item.transaction?.GetKinds() ?? [];

    /// <summary>Whether a feed lists this activity.</summary>
    public bool IsVisible() => (item.event_type, item.transaction) switch
    {
        (ActivityEvents.Trade, TradeTransactionDTO trade) => trade.status == "PROPOSED",
        (ActivityEvents.Auction, AuctionTransactionDTO auction) => auction.status == "ACTIVE",
        (ActivityEvents.Steal, _) => PlayerID == ViewerID || IsRat(PlayerID) || IsRat(item.user_1_id),
        (ActivityEvents.Achievement, AchievementTransactionDTO earned) =>
            FindAchievement(earned)?.Type == AchievementDefinition.AchievementType.Public,
        _ => true,
    };

    public ulong GetCommentThreadID() => item.id;

    public string GetHeaderText() => Text;

    static bool IsRat(uint? userID) => userID is { } id && NPCManager.Rats?.ContainsKey(id) == true;

    static Kind? FindKind(uint kindID) => GameData.Kinds.GetValueOrDefault(kindID);

    static Collection? FindCollection(FeatTransactionDTO feat) => GameData.Collections.GetValueOrDefault(feat.collection_id);

    static AchievementDefinition? FindAchievement(AchievementTransactionDTO earned) =>
        GameData.Achievements.GetValueOrDefault(earned.achievement_id);

    /// <summary>Null, after an error line, when the draw cannot be read.</summary>
    static (int? Credits, uint? KindID)? ReadChosenPrize(DrawTransactionDTO draw)
    {
        try
        {
            return draw.GetChosenPrize();
        }
        catch (Exception exception)
        {
            LogManager.LogError(GameConstants.LogChannel.Transactions, exception.ToString());
            return null;
        }
    }
}
