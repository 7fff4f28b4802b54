namespace Corvane.Client.Model;

/// <summary>The signed-in player: account, balances, pack and pending trades.</summary>
public sealed partial class Player : BaseUser
{
    static readonly AppLocal<Player?> instance = new(() => null);

    /// <summary>The pending trades; null before the first pack load and after logout.</summary>
    public List<Trade>? trades;

    // Count the trades added and the balances set here, so that a list or an account read before the last of them is
    // not applied.
    int tradeChanges;
    int balanceChanges;
    // Changes the server made while there was no pack to count them, as between a logout and the next pack.
    int packChangesWithoutPack;

    int credits;
    int tickets;
    int draws;

    Player()
    {
        Type = UserTypes.USER_PLAYER;
        Pack = new PlayerPack();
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

    public int Credits
    {
        get => credits;
        set
        {
            balanceChanges++;
            SetCredits(value);
        }
    }

    /// <summary>Grows with every figure set, so that a figure reckoned earlier can tell that a later one has landed.</summary>
    public int CreditsChanges { get; private set; }

    public int Tickets
    {
        get => tickets;
        set
        {
            balanceChanges++;
            SetTickets(value);
        }
    }

    public int Draws
    {
        get => draws;
        set
        {
            balanceChanges++;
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
        UserDataLoader.LoadAll(UserID, OnUserDataLoaded, onFailed);
    }

    public void LoadAccountInfo() => LoadAccount(NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>Reloads the pack and then the pending trades.</summary>
    public void LoadPack()
    {
        int changesWhenSent = PackChanges;
        PackLoader<PlayerPack>.Load($"{UserID}", pack => OnPackLoaded(pack, changesWhenSent), OnPackError);
    }

    /// <summary>
    /// Reloads the account and the pack after a change that the server made to both and that only they bring, such as a
    /// resolved trade: a load asked for before it, landing after these, would take the change back.
    /// </summary>
    public void ReloadAfterChange()
    {
        LoadAccountAfterChange();
        LoadPackAfterChange();
    }

    /// <summary>
    /// Reloads the pack and the trades after a change that the server made to them and that only they bring, such as a
    /// steal by another player: a pack asked for before it, landing after this one, would take the change back.
    /// </summary>
    public void LoadPackAfterChange()
    {
        if (PlayerPack is { } pack)
            pack.NoteChange();
        else
            packChangesWithoutPack++;
        tradeChanges++;
        LoadPack();
    }

    /// <summary>
    /// Reloads the account after an action whose balance only the account brings, such as a bet or a draw: an account
    /// asked for before it, landing after this one, would take the balance back.
    /// </summary>
    public void LoadAccountAfterChange()
    {
        balanceChanges++;
        LoadAccountInfo();
    }

    public List<Trade> PendingTradesForItem(ulong itemID) =>
        trades?.FindAll(trade => trade.user1Item.ID == itemID || trade.user2Item.ID == itemID) ?? [];

    public bool IsInTrade(ulong itemID) => PendingTradesForItem(itemID).Count > 0;

    public void SetTradesNew(bool isNew) => trades?.ForEach(trade => MarkTrade(trade, isNew));

    /// <summary>
    /// Without a trade list this adds nothing: the next pack load fetches the trade. It still counts, so that the first list,
    /// when it was read before the trade, is read again.
    /// </summary>
    public void AddNewTrade(Trade trade)
    {
        tradeChanges++;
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
        UserData = null;
        Pack = null;
        BaseLoader.DropPendingReplies();
    }

    void SetCredits(int value)
    {
        credits = value;
        CreditsChanges++;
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

    void LoadAccount(Action<NetError> onFailed)
    {
        int changesWhenSent = balanceChanges;
        PlayerLoader.Load(UserID, dto => OnAccountLoaded(dto, changesWhenSent, onFailed), onFailed);
    }

    void OnAccountLoaded(PlayerDTO dto, int changesWhenSent, Action<NetError> onFailed)
    {
        // Read before the last balance that a reply of an action set here, the account would take that back.
        if (balanceChanges != changesWhenSent)
        {
            LoadAccount(onFailed);
            return;
        }

        LoadFromDto(dto);
        SetCredits(dto.credits);
        SetTickets(dto.tickets);
        SetDraws(dto.draws);
        ToDoList = new ToDoList(this);
        ToDoList.Load();
        EventManager.DispatchEvent(GameEvents.PLAYER_ACCOUNT_LOADED);
    }

    int PackChanges => (PlayerPack?.Changes ?? 0) + packChangesWithoutPack;

    void OnPackLoaded(PlayerPack pack, int changesWhenSent)
    {
        // The server read this pack before the client's last change to it was confirmed: applied, it would undo that
        // change on screen. A pack asked for now holds it.
        if (PackChanges != changesWhenSent)
        {
            LoadPack();
            return;
        }

        pack.SetItemsNewIfNotInPack(Pack);
        pack.CountOnFrom(PlayerPack);
        Pack = pack;
        pack.AnalyzePack();
        LoadTrades();
    }

    void LoadTrades()
    {
        int changesWhenSent = tradeChanges;
        PendingTradeLoader.Load(UserID, loaded => OnTradesLoaded(loaded, changesWhenSent), OnPackError);
    }

    void OnTradesLoaded(List<Trade> loaded, int changesWhenSent)
    {
        // As with the pack: a list read before the last trade the player offered would drop that trade.
        if (tradeChanges != changesWhenSent)
        {
            LoadTrades();
            return;
        }

        if (trades is { } previous)
            loaded.ForEach(trade => MarkTrade(trade, isNew: !previous.Exists(known => known.id == trade.id)));
        trades = loaded;
        EventManager.DispatchEvent(GameEvents.PLAYER_PACK_LOADED);
        EventManager.DispatchEvent(GameEvents.PLAYER_TRADES_LOADED);
    }
}
