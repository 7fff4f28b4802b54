namespace Corvane.Client.Services;

/// <summary>Keeps the rats and the other players met in this session, and sends the player's relationship changes.</summary>
public sealed class NPCManager
{
    static readonly AppLocal<NPCManager?> instance = new(() => null);

    readonly OrderedDictionary<uint, NPC> friends = [];
    readonly OrderedDictionary<uint, NPC> traders = [];
    readonly OrderedDictionary<uint, NPC> rats = [];
    readonly OrderedDictionary<uint, NPC> followers = [];
    readonly OrderedDictionary<uint, NPC> recentSearches = [];

    NPCManager()
    {
    }

    /// <summary>Null until <see cref="Create"/> has run, as are the five lists.</summary>
    public static NPCManager Instance => instance.Value!;

    /// <summary>Every user the player has a relationship with, blocked ones included.</summary>
    public static IReadOnlyDictionary<uint, NPC>? Friends => instance.Value?.friends;
    public static IReadOnlyDictionary<uint, NPC>? Traders => instance.Value?.traders;
    public static IReadOnlyDictionary<uint, NPC>? Rats => instance.Value?.rats;
    public static IReadOnlyDictionary<uint, NPC>? Followers => instance.Value?.followers;
    public static IReadOnlyDictionary<uint, NPC>? RecentSearches => instance.Value?.recentSearches;

    public static void Create()
    {
        var manager = new NPCManager();
        instance.Value = manager;
        manager.LoadRats();
    }

    /// <summary>Looks a user up without adding them to any list.</summary>
    public void LoadUser(string name, Action<NPC>? callback, Action<NetError>? errorCallback) =>
        NPCLoader.Load(name, callback, errorCallback);

    public void LoadUser(uint id, Action<NPC>? callback, Action<NetError>? errorCallback) =>
        LoadUser($"{id}", callback, errorCallback);

    /// <summary>The player is never one of the searches, as no list shows the player among the others.</summary>
    public void AddRecentSearch(NPC npc)
    {
        if (IsPlayer(npc))
            return;
        recentSearches[npc.UserID] = npc;
        EventManager.DispatchEvent(GameEvents.RECENT_SEARCH_ADDED, npc.UserID);
    }

    public void AddRecentSearchIfAbsent(NPC npc)
    {
        if (!recentSearches.ContainsKey(npc.UserID))
            AddRecentSearch(npc);
    }

    public void LoadFriends() => LoadFriends(NetworkErrorManager.GenericNetworkErrorHandler);

    public void LoadFriends(Action<NetError> onFailed) => NPCListLoader.LoadFriends(
        Player.Instance.UserID,
        Player.Instance.Source ?? "",
        users => Refill(friends, users, GameEvents.FRIENDS_LOADED),
        onFailed);

    public void LoadTraders() => LoadTraders(NetworkErrorManager.GenericNetworkErrorHandler);

    public void LoadTraders(Action<NetError> onFailed) => NPCListLoader.LoadTraders(
        Player.Instance.UserID,
        users => Refill(traders, users, GameEvents.TRADERS_LOADED),
        onFailed);

    public void LoadFollowers() => NPCListLoader.LoadFollowers(
        Player.Instance.UserID,
        users => Refill(followers, users, GameEvents.FOLLOWERS_LOADED),
        NetworkErrorManager.GenericNetworkErrorHandler);

    public void ClearFriends() => friends.Clear();

    public void ClearTraders() => traders.Clear();

    public void ClearFollowers() => followers.Clear();

    public void ClearRecentSearches() => recentSearches.Clear();

    /// <summary>
    /// Each list has its own record of a user, and only the one among the friends has the player's latest changes. Saving
    /// another would undo them, so it is brought up to date before it is shown.
    /// </summary>
    public void CopyRelationshipTo(NPC npc)
    {
        if (friends.TryGetValue(npc.UserID, out var friend))
            (npc.relationshipToUser, npc.group, npc.note) = (friend.relationshipToUser, friend.group, friend.note);
    }

    /// <summary>The player has no relationship with the player: such a change is refused here, as the server would.</summary>
    public void SetUserRelationship(NPC npc, Relationship newRelationship)
    {
        if (IsPlayer(npc))
            return;
        npc.relationshipToUser = newRelationship;
        if (IsStranger(npc))
            npc.group = 0;
        SaveFriend(npc);

        if (newRelationship == Relationship.FriendBlock)
        {
            AnalyticsManager.Track("User Set Relationship", new Dictionary<string, object?>
            {
                ["settingUser"] = npc.UserID,
                ["relationshipType"] = nameof(Relationship.FriendBlock),
            });
        }
    }

    /// <summary>Putting a stranger in a group also follows them.</summary>
    public void SetUserGroup(NPC npc, int newGroup)
    {
        if (IsPlayer(npc))
            return;
        npc.group = newGroup;
        if (newGroup != 0 && IsStranger(npc))
            npc.relationshipToUser = Relationship.FriendFollow;
        SaveFriend(npc);
    }

    public void SetUserNote(NPC npc, string? newNote)
    {
        if (IsPlayer(npc))
            return;
        npc.note = newNote;
        SaveFriend(npc);
        AnalyticsManager.Track("User Note Changed");
    }

    public void UpdateFriends(List<NPC> updating)
    {
        foreach (var user in updating)
        {
            if (!friends.TryGetValue(user.UserID, out var friend))
                continue;
            friend.UpdateCreatedAt(user.Created);
            friend.UpdateLastLogin(user.LastLoginDate);
        }
    }

    static bool IsPlayer(NPC npc) => npc.UserID == Player.Instance.UserID;

    static bool IsStranger(NPC npc) => npc.relationshipToUser is Relationship.FriendUnknown or Relationship.FriendUnfollow;

    static void Refill(OrderedDictionary<uint, NPC> map, IEnumerable<NPC> users, string loadedEvent)
    {
        map.Clear();
        foreach (var user in users)
            map[user.UserID] = user;
        EventManager.DispatchEvent(loadedEvent);
    }

    static void OnRatsError(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Rats, "ERROR LOADING RATS: " + error.APIError);
        EventManager.DispatchEvent(GameEvents.APP_INIT_ERROR, error);
    }

    void LoadRats() =>
        RatLoader.Load(loaded => Refill(rats, loaded.Select(rat => new NPC(rat)), GameEvents.APP_INIT_RATS_LOADED), OnRatsError);

    // The change is already applied locally and is not undone when the request fails.
    void SaveFriend(NPC npc)
    {
        if (IsPlayer(npc))
            return;
        friends[npc.UserID] = npc;
        FriendManagementLoader.Load(
            npc.UserID, npc.relationshipToUser, npc.group, npc.note,
            UpdateFriends, NetworkErrorManager.GenericNetworkErrorHandler);
    }
}
