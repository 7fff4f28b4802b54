namespace Corvane.Client.Model;

/// <summary>The signed-in player: account, balances, pack and pending trades.</summary>
public sealed partial class Player : BaseUser
{
    static readonly AppLocal<Player?> instance = new(() => null);

    /// <summary>The pending trades; null before the first pack load and after logout.</summary>
    public List<Trade>? trades;

    int credits;
    int tickets;
    int draws;

    Player()
    {
        Type = UserTypes.USER_PLAYER;
        Pack = new PlayerPack { Held = true };
        Commands.Register("load_pack", "Re-loads the user's pack manually.", "", _ => LoadPack());
        Commands.Register("load_account_info", "Re-loads the user's account info.", "", _ => LoadAccountInfo());
        Commands.Register("load_user_data", "Re-loads the user's data.", "", _ => LoadUserData());
        Commands.Register("clear_player_announcements", "Clears the player's announcement history.", "",
            _ => ClearSeenAnnouncements());
    }

    /// <summary>Exists from the local start-up on, with <see cref="BaseUser.UserID"/> 0 until someone signs in.</summary>
    public static Player Instance => instance.Value!;

    /// <summary>Null between a logout and the next pack load.</summary>
    public PlayerPack? PlayerPack => Pack as PlayerPack;

    /// <summary>Setting a balance, from the reply of an action, is a change: an account read sent before it is not applied.</summary>
    public int Credits
    {
        get => credits;
        set
        {
            Copies.Change(CopyKey.Balances);
            SetCredits(value);
        }
    }

    public int Tickets
    {
        get => tickets;
        set
        {
            Copies.Change(CopyKey.Balances);
            SetTickets(value);
        }
    }

    public int Draws
    {
        get => draws;
        set
        {
            Copies.Change(CopyKey.Balances);
            SetDraws(value);
        }
    }

    public static void Create() => instance.Value ??= new Player();

    public void OnGetUserID(uint userID)
    {
        UserID = userID;
        Config.Data[Config.KEY_USER_ID] = $"{userID}";
        AnalyticsManager.Identify(userID);
        AnalyticsManager.PeopleSet("UserID", userID);
    }

    /// <param name="onFailed">Hears of each load that fails, in place of the standard handler.</param>
    public void Initialize(Action<NetError>? onFailed = null)
    {
        onFailed ??= NetworkErrorManager.GenericNetworkErrorHandler;
        LoadAccount(onFailed);
        LoadUserData(onFailed);
    }

    public void LoadAccountInfo() => LoadAccount(NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>
    /// Reloads the pack and then the pending trades. Asked for after a change that only a reload brings, such as a steal by
    /// another player, it needs no more: a pack read before it and landing after this one is not applied.
    /// </summary>
    public void LoadPack() => Copies.Read<PlayerPack>(CopyKey.Pack,
        (loaded, failed) => PackLoader<PlayerPack>.Load($"{UserID}", loaded, failed), OnPackLoaded, OnPackError);

    public List<Trade> PendingTradesForItem(ulong itemID) =>
        trades?.FindAll(trade => trade.user1Item.ID == itemID || trade.user2Item.ID == itemID) ?? [];

    public bool IsInTrade(ulong itemID) => PendingTradesForItem(itemID).Count > 0;

    public void SetTradesNew(bool isNew) => trades?.ForEach(trade => MarkTrade(trade, isNew));

    /// <summary>
    /// Without a trade list this adds nothing: the next pack load fetches the trade. It still counts, so that the first list,
    /// when it was read before the trade, is read again. A list read after the server had the trade holds it already: the
    /// trade is held once, as a card is.
    /// </summary>
    public void AddNewTrade(Trade trade)
    {
        Copies.Change(CopyKey.Trades);
        trades?.RemoveAll(held => held.id == trade.id);
        trades?.Add(trade);
    }

    public bool CanStealFrom(BaseUser otherUser) =>
        otherUser.Type == UserTypes.USER_RAT
        || otherUser.relationshipFromUser == Relationship.FriendTrust
        || (otherUser.Style == PlayStyles.STYLE_FFA && Style == PlayStyles.STYLE_FFA);

    /// <summary>Ends in "PLAYER_PROFILE_UPDATED" either way, with the error as payload when the change failed.</summary>
    public void ChangeProfile(string? newScreenName, string? newAvatar, PlayStyles newStyle) =>
        ChangeProfileLoader.Load(UserID, newScreenName, newAvatar, newStyle,
            () =>
            {
                Copies.Change(CopyKey.Profile);
                displayName = newScreenName;
                SetAvatar(newAvatar);
                Style = newStyle;
                EventManager.DispatchEvent(GameEvents.PLAYER_PROFILE_UPDATED);
            },
            error => EventManager.DispatchEvent(GameEvents.PLAYER_PROFILE_UPDATED, error));

    /// <summary>Logs out and drops pending replies. The identifier, names and dates stay until the next account load.</summary>
    public override void Clear()
    {
        credits = tickets = draws = 0;
        trades = null;
        ToDoList = null;
        UserData = null;
        Pack = null;
        BaseLoader.DropPendingReplies();
    }

    /// <summary>Sets the credits from a figure the server reckoned, which the caller has let through the rule.</summary>
    internal void SetCredits(int value)
    {
        credits = value;
        EventManager.DispatchEvent(GameEvents.CREDITS_UPDATED, value);
    }

    void SetTickets(int value)
    {
        tickets = value;
        EventManager.DispatchEvent(GameEvents.TICKETS_UPDATED, value);
    }

    void SetDraws(int value)
    {
        draws = value;
        EventManager.DispatchEvent(GameEvents.DRAW_CARD_COUNT_UPDATED);
    }

    static void MarkTrade(Trade trade, bool isNew) => trade.user1Item.NewItem = trade.user2Item.NewItem = isNew;

    static void OnPackError(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Player, "Error loading player pack");
        EventManager.DispatchEvent(GameEvents.LOGIN_ERROR);
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void LoadAccount(Action<NetError> onFailed) => Copies.Read<PlayerDTO>([CopyKey.Balances, CopyKey.Profile],
        (loaded, failed) => PlayerLoader.Load(UserID, loaded, failed), OnAccountLoaded, onFailed);

    /// <summary>Takes each part of the account that no change made here since the read outdates.</summary>
    void OnAccountLoaded(PlayerDTO dto, IReadOnlySet<CopyKey> fresh)
    {
        LoadAccountFromDto(dto, profile: fresh.Contains(CopyKey.Profile));
        if (fresh.Contains(CopyKey.Balances))
        {
            SetCredits(dto.credits);
            SetTickets(dto.tickets);
            SetDraws(dto.draws);
        }

        // One list for the player, loaded again: a new list for each load would decide a mark from an empty set.
        ToDoList ??= new ToDoList(this);
        ToDoList.Load();
        EventManager.DispatchEvent(GameEvents.PLAYER_ACCOUNT_LOADED);
    }

    void OnPackLoaded(PlayerPack pack)
    {
        pack.SetItemsNewIfNotInPack(Pack);
        PlayerPack?.Held = false;
        pack.Held = true;
        Pack = pack;
        pack.AnalyzePack();
        LoadTrades();
    }

    void LoadTrades() => Copies.Read<List<Trade>>(CopyKey.Trades,
        (loaded, failed) => PendingTradeLoader.Load(UserID, loaded, failed), OnTradesLoaded, OnPackError);

    void OnTradesLoaded(List<Trade> loaded)
    {
        if (trades is { } previous)
            loaded.ForEach(trade => MarkTrade(trade, isNew: !previous.Exists(known => known.id == trade.id)));
        trades = loaded;
        EventManager.DispatchEvent(GameEvents.PLAYER_PACK_LOADED);
        EventManager.DispatchEvent(GameEvents.PLAYER_TRADES_LOADED);
    }
}
