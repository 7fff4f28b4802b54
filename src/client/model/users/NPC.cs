namespace Corvane.Client.Model;

/// <summary>Any user other than the signed-in player: another player or a rat.</summary>
public sealed class NPC : BaseUser
{
    public int sortOrder;

    /// <summary>True for a rat, whose profile has no statistics and no relationship buttons.</summary>
    public bool fake;

    /// <summary>The player's friend group for this user: 1 to 3, or 0 for none.</summary>
    public int group;

    /// <summary>The player's private note about this user.</summary>
    public string? note;

    Action? onPackLoadCallback;
    Action<NetError>? onPackLoadErrorCallback;

    public NPC(NpcDTO dto) : base(dto)
    {
        LoadFromDto(dto);
        ToDoList = new ToDoList(this);
    }

    public NPC(Rat rat)
    {
        AccountState = AccountState.Rat;
        Type = UserTypes.USER_RAT;
        UserID = rat.ID;
        displayName = rat.Name;
        sortOrder = rat.SortOrder;
        fake = true;
        note = "";
        LastLoginDate = Time.LocalNow;
        Style = PlayStyles.STYLE_FFA;
        SetAvatar(rat.Avatar);
    }

    public NPCPack? NPCPack => Pack as NPCPack;

    /// <summary>Whether the player follows this user, with or without trusting them.</summary>
    public bool IsFollowed => relationshipToUser is Relationship.FriendFollow or Relationship.FriendTrust;

    public override bool CanTradeWith => Type != UserTypes.USER_RAT && relationshipFromUser != Relationship.FriendBlock;

    public static Relationship ConvertRelationship(string? text) => text switch
    {
        GameConstants.FRIEND_TRUST => Relationship.FriendTrust,
        GameConstants.FRIEND_FOLLOW => Relationship.FriendFollow,
        GameConstants.FRIEND_BLOCK => Relationship.FriendBlock,
        GameConstants.FRIEND_UNFOLLOW => Relationship.FriendUnfollow,
        _ => Relationship.FriendUnknown,
    };

    /// <summary>
    /// Reloads the pack. The callbacks replace those of any load still under way; a pack read before a later one that has
    /// landed, or before a steal from this user, is not applied.
    /// </summary>
    public void LoadPack(Action? callback, Action<NetError>? errorCallback)
    {
        onPackLoadCallback = callback;
        onPackLoadErrorCallback = errorCallback;
        Copies.Read<NPCPack>(CopyKey.UserPack(UserID), (loaded, failed) => PackLoader<NPCPack>.Load($"{UserID}", loaded, failed),
            OnPackLoaded, error => onPackLoadErrorCallback?.Invoke(error), holder: this);
    }

    void LoadFromDto(NpcDTO dto)
    {
        relationshipToUser = ConvertRelationship(dto.relationship_1);
        relationshipFromUser = ConvertRelationship(dto.relationship_2);
        group = dto.group;
        note = dto.note;
        Source = dto.source;
        SourceID = dto.source_id;
    }

    void OnPackLoaded(NPCPack pack)
    {
        Pack = pack;
        EventManager.DispatchEvent(GameEvents.NPC_PACK_LOADED);
        onPackLoadCallback?.Invoke();
    }
}
