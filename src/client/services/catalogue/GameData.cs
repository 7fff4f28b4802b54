namespace Corvane.Client.Services;

/// <summary>
/// The catalogue of the game's fixed content. Everything but the kinds is loaded at start-up; kinds are fetched when
/// first needed.
/// </summary>
public sealed class GameData
{
    public const int IDS_PER_PAGE = 500;
    public const int REFRESH_FREQUENCY = 300;

    static readonly AppLocal<GameData?> instance = new(() => null);
    static readonly AppLocal<Stores> stores = new(() => new());

    DateTime lastUpdate = Time.UtcNow;
    Routine? refreshRoutine;

    readonly KindRetries kindRetries;

    GameData()
    {
        kindRetries = new(ids => RequestKinds(ids, () => OnKindsRetried(ids), retrying: true));
        EventManager.AddEventListener(GameEvents.SESSION_STARTED, OnSessionStart);
        EventManager.AddEventListener(GameEvents.SESSION_ENDED, OnSessionEnd);
        LoadCollections();
        LoadAchievements();
        LoadModifiers();
        LoadAvatars();
    }

    /// <summary>Exists from the one-time start-up on. The stores can be read earlier and are then empty.</summary>
    public static GameData Instance => instance.Value!;

    public static Dictionary<uint, Kind> Kinds => stores.Value.kinds;
    public static Dictionary<uint, Collection> Collections => stores.Value.collections;
    public static Dictionary<uint, AchievementDefinition> Achievements => stores.Value.achievements;
    public static Dictionary<uint, Modifier> Modifiers => stores.Value.modifiers;
    public static List<string> Avatars => stores.Value.avatars;

    public static void Create() => instance.Value ??= new GameData();

    /// <summary>The item with its kind and collection, or null when the catalogue lacks either.</summary>
    public static ProtoCard? ToProtoCard(Item item) =>
        Kinds.TryGetValue(item.KindID, out var kind) && Collections.TryGetValue(kind.CollectionID, out var collection)
            ? new ProtoCard(kind, collection, item)
            : null;

    /// <summary>The cards to show for the items, in order, without those the catalogue does not know.</summary>
    public static List<ProtoCard> ToProtoList(IEnumerable<Item> items) => [.. items.Select(ToProtoCard).OfType<ProtoCard>()];

    public void LoadCollections() => CollectionLoader.Load(loaded =>
    {
        stores.Value.collections = loaded;
        EventManager.DispatchEvent(GameEvents.APP_INIT_COLLECTIONS_LOADED);
    }, error => OnLoadError($"ERROR LOADING COLLECTIONS: {nameof(NetError)}", error));

    public void LoadAchievements(Action? callback = null) => AchievementLoader.Load(loaded =>
    {
        stores.Value.achievements = loaded;
        EventManager.DispatchEvent(GameEvents.APP_INIT_ACHIEVEMENTS_LOADED);
        callback?.Invoke();
    }, error => OnLoadError($"ERROR LOADING ACHIEVEMENTS: {error.APIError}", error));

    public void LoadModifiers() => ModifierLoader.Load(loaded =>
    {
        stores.Value.modifiers = loaded;
        EventManager.DispatchEvent(GameEvents.APP_INIT_MODIFIERS_LOADED);
    }, error => OnLoadError($"ERROR LOADING MODIFIERS: {error.APIError}", error));

    public void LoadAvatars() => AvatarsLoader.Load(loaded =>
    {
        stores.Value.avatars = loaded;
        EventManager.DispatchEvent(GameEvents.APP_INIT_AVATARS_LOADED);
        EventManager.DispatchEvent(GameEvents.AVATARS_LOADED);
    }, error => OnLoadError($"ERROR LOADING AVATARS: {error.APIError}", error));

    /// <summary>Fetches the kinds not yet held (all of them when forced) and calls back once, also after a failure.</summary>
    public void LoadKindsByIDs(IEnumerable<uint> ids, Action? callback, bool forceLoad = false) =>
        LoadKindsByIDs(ids.Distinct().Where(id => forceLoad || !Kinds.ContainsKey(id)).Select(id => $"{id}").ToList(), callback);

    /// <summary>Texts may be the server's patterns, such as "*07", so they are always requested, forced or not.</summary>
    public void LoadKindsByIDs(string[] ids, Action? callback, bool forceLoad = false) =>
        LoadKindsByIDs(ids.Distinct().ToList(), callback);

    /// <summary>
    /// Requests all pages at once and calls back when the last has been answered or has failed. Kinds that did not
    /// arrive are asked for again later, without the caller, and the player's pack is redrawn when they come.
    /// </summary>
    public void LoadKindsByIDs(List<string> ids, Action? callback) => RequestKinds(ids, callback, retrying: false);

    public void LoadKindsByCollections(uint[] ids, Action? callback) =>
        KindLoader.LoadCollections(ids, records => ProcessKinds(records, callback, retrying: false),
            error => KindLoadError(error, callback));

    /// <summary>
    /// A failure, also a reply that names another collection, is reported to the player and does not call back.
    /// </summary>
    public void LoadSingleCollection(uint id, Action? callback) => SingleCollectionLodaer.Load(id, collection =>
    {
        Collections.TryAdd(id, collection);
        callback?.Invoke();
    }, NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>Adds what was published since the last refresh. A failure is reported to the player.</summary>
    public void Refresh(Action? callback = null, Action? onFailed = null) =>
        Refresh(callback, onFailed, NetworkErrorManager.GenericNetworkErrorHandler);

    void Refresh(Action? callback, Action? onFailed, Action<NetError> report)
    {
        var updateTime = Time.UtcNow;
        RefreshLoader.Load(DateTimeHelper.GetServerTimestamp(lastUpdate), (collections, kinds) =>
        {
            LogManager.Log(GameConstants.LogChannel.System,
                $"GameData Refresh returned {collections.Count} collections and {kinds.Count} kinds.");
            lastUpdate = updateTime;
            AddPublished(collections, kinds);
            callback?.Invoke();
        }, error =>
        {
            onFailed?.Invoke();
            report(error);
        });
    }

    /// <summary>The player heard of the first failure; what retries start fails quietly.</summary>
    static void LogRefreshError(NetError error) =>
        LogManager.LogError(GameConstants.LogChannel.Network, $"ERROR REFRESHING THE CATALOGUE: {error.APIError}");

    static void OnLoadError(string message, NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Network, message);
        EventManager.DispatchEvent(GameEvents.APP_INIT_ERROR, error);
    }

    static void KindLoadError(NetError error, Action? callback)
    {
        LogManager.LogError(GameConstants.LogChannel.Network, $"ERROR LOADING KINDS: {error.APIError}");
        NetworkErrorManager.GenericNetworkErrorHandler(error);
        callback?.Invoke();
    }

    static bool TryAddKind(Kind kind)
    {
        if (!Collections.TryGetValue(kind.CollectionID, out var collection))
            return false;

        Kinds[kind.ID] = collection.Kinds[kind.ID] = kind;
        return true;
    }

    static bool NamesUnknownModifier(Kind kind) => !kind.Modifiers.TrueForAll(Modifiers.ContainsKey);

    void RequestKinds(List<string> ids, Action? callback, bool retrying)
    {
        var pages = ids.Chunk(IDS_PER_PAGE).DefaultIfEmpty([]).ToList();
        var done = 0;
        foreach (var page in pages)
        {
            PageKinds(page, retrying, () =>
            {
                if (++done == pages.Count)
                    callback?.Invoke();
            });
        }
    }

    void PageKinds(string[] ids, bool retrying, Action callback)
    {
        if (ids.Length == 0)
        {
            callback();
            return;
        }

        KindLoader.Load(ids, records =>
        {
            ProcessKinds(records, callback, retrying);
            kindRetries.AfterPage(ids, answered: records is not null);
        }, error =>
        {
            // The player heard of the first failure; a retry fails quietly.
            if (retrying)
                LogManager.LogError(GameConstants.LogChannel.Network, $"ERROR LOADING KINDS AGAIN: {error.APIError}");
            else
                KindLoadError(error, null);
            callback();
            kindRetries.AfterPage(ids, answered: false);
        });
    }

    static void OnKindsRetried(List<string> ids)
    {
        var arrived = ids.Select(id => uint.TryParse(id, out uint kindID) ? kindID : 0)
            .Where(Kinds.ContainsKey).ToHashSet();
        if (Player.Instance?.PlayerPack?.Items.Exists(item => arrived.Contains(item.KindID)) == true)
            PlayerPackManager.RefreshPack();
    }

    void ProcessKinds(Dictionary<string, KindDTO>? records, Action? callback, bool retrying)
    {
        var refreshNeeded = false;
        foreach (var record in (records ?? []).Values)
        {
            var kind = new Kind(record);
            if (!TryAddKind(kind))
            {
                LogManager.LogWarning(GameConstants.LogChannel.System,
                    $"Cannot load kindID {kind.ID} because its collection {kind.CollectionID} does not exist!");
                refreshNeeded = true;
                AskForCollection(kind.CollectionID, kind.ID);
            }
            else if (NamesUnknownModifier(kind))
            {
                LoadModifiers();
            }
        }

        if (refreshNeeded)
            Refresh(null, null, retrying ? LogRefreshError : NetworkErrorManager.GenericNetworkErrorHandler);
        callback?.Invoke();
    }

    /// <summary>
    /// A refresh brings only what is new, so a collection that the catalogue lost or never had is asked for by itself,
    /// and the kinds that wait for it are asked for again once it has come. Nothing the player could act on, so a
    /// failure is only logged.
    /// </summary>
    void AskForCollection(uint id, uint kindID)
    {
        if (id == 0 || !kindRetries.AwaitCollection(id, kindID))
            return;

        SingleCollectionLodaer.Load(id, collection =>
        {
            Collections.TryAdd(id, collection);
            kindRetries.OnCollectionArrived(id);
        }, error =>
        {
            kindRetries.OnCollectionFailed(id);
            LogManager.LogError(GameConstants.LogChannel.Network, $"ERROR LOADING COLLECTION {id}: {error.APIError}");
        });
    }

    void AddPublished(List<Collection> collections, List<Kind> kinds)
    {
        foreach (var collection in collections.Where(collection => collection.IsPublished))
            Collections.TryAdd(collection.ID, collection);

        var added = kinds.FindAll(kind => kind.CollectionID != 0 && TryAddKind(kind));
        if (added.Exists(NamesUnknownModifier))
            LoadModifiers();
    }

    void OnSessionStart(object? payload) => refreshRoutine ??= RoutineRunner.Instance.StartRoutine(RefreshRoutine());

    /// <summary>Nothing is asked for again on the next player's behalf.</summary>
    void OnSessionEnd(object? payload)
    {
        if (refreshRoutine is not null)
            RoutineRunner.Instance.StopRoutine(refreshRoutine);
        refreshRoutine = null;
        kindRetries.Reset();
    }

    IEnumerator<Wait> RefreshRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(REFRESH_FREQUENCY);
            Refresh();
        }
    }

    sealed class Stores
    {
        public Dictionary<uint, Kind> kinds = [];
        public Dictionary<uint, Collection> collections = [];
        public Dictionary<uint, AchievementDefinition> achievements = [];
        public Dictionary<uint, Modifier> modifiers = [];
        public List<string> avatars = [];
    }
}
