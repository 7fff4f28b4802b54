/*
 * Loads one user's vaulted cards, achievements, progress and saved items, and builds from them the
 * packs that the vault screen shows. The loads of the four parts go through LoadPart, which starts
 * each part once and reports through onLoadComplete; LoadItemsFromCollection stays outside it and
 * reports through onLoadCollectionComplete. Both card loads merge into VaultedItems through
 * StoreItems, so they may overlap. The display packs request nothing: they read VaultedItems and
 * the collection's kinds as they stand, so load those first.
 */
namespace Corvane.Client.Model;

/// <summary>One user's vault. Each part loads once; a part whose request fails stays loading until the next viewing.</summary>
public sealed class Vault(BaseUser user)
{
    /// <summary>
    /// NOT_LOADED must keep the value zero: a part with no entry in the states reads as the enum's
    /// default.
    /// </summary>
    public enum LoadingState { NOT_LOADED, LOADING, LOADED }

    public enum LoadType { ACHIEVEMENTS, ALL_ITEMS, STATS_TODO, SPECIAL_ITEMS }

    public readonly BaseUser user = user;
    public Action<LoadType>? onLoadComplete;
    public Action<uint>? onLoadCollectionComplete;
    public Action? onLoadFailed;

    readonly Dictionary<LoadType, LoadingState> states = [];

    public LoadingState StatsLoadingState => states.GetValueOrDefault(LoadType.STATS_TODO);
    public LoadingState AllItemsLoadingState => states.GetValueOrDefault(LoadType.ALL_ITEMS);
    public LoadingState SpecialItemsLoadingState => states.GetValueOrDefault(LoadType.SPECIAL_ITEMS);
    public LoadingState AchievementsLoadingState => states.GetValueOrDefault(LoadType.ACHIEVEMENTS);

    /// <summary>By kind, in order of arrival.</summary>
    public OrderedDictionary<uint, List<VaultItem>> VaultedItems { get; } = [];
    public OrderedDictionary<uint, Achievement> Achievements { get; } = [];

    /// <summary>By collection.</summary>
    public OrderedDictionary<uint, Feat> Feats { get; } = [];

    /// <summary>By collection.</summary>
    public OrderedDictionary<uint, VaultStat> Stats { get; } = [];
    public BasePack? SpecialItems { get; private set; }

    public void LoadStatsAndTodo() => LoadPart(LoadType.STATS_TODO, done =>
    {
        // The part is done when both replies are in. If either fails, its arrival is never
        // signalled and the part stays LOADING.
        var (statsArrived, todoArrived) = Rendezvous.OfTwo(done);
        VaultStatLoader.Load(user.UserID, stats =>
        {
            // Stored before the arrival is signalled, because that signal may complete the part
            // and send listeners to read Stats and Feats.
            StoreStats(stats);
            statsArrived();
        }, OnLoadError);

        // Rats keep no to-do list.
        if (user.ToDoList is { } todo)
            todo.Load(_ => todoArrived(), OnLoadError);
        else
            todoArrived();
    });

    public void LoadAllItems() => LoadPart(LoadType.ALL_ITEMS, done => VaultLoader.Load(user.UserID, items =>
    {
        StoreItems(items);
        // Passes on done instead of calling it, so the part is not reported before the kinds are
        // loaded. The keys include kinds stored earlier by LoadItemsFromCollection.
        GameData.Instance.LoadKindsByIDs(VaultedItems.Keys, done, forceLoad: true);
    }, OnLoadError));

    /// <summary>The vault keeps a copy of its own, which a save or a return made while it is read outdates.</summary>
    public void LoadSpecialItems() => LoadPart(LoadType.SPECIAL_ITEMS, done => Copies.Read<BasePack>(
        CopyKey.SavedItemsOf(user.UserID), (loaded, failed) => SpecialItemLoader.Load(user.UserID, loaded, failed), pack =>
        {
            SpecialItems = pack;
            done();
        }, OnLoadError, holder: this));

    public void LoadAchievements() => LoadPart(LoadType.ACHIEVEMENTS, done => UserAchievementLoader.Load(user.UserID, earned =>
    {
        foreach (var achievement in earned)
            Achievements[achievement.ID] = achievement;
        done();
    }, OnLoadError));

    /// <summary>Loads the vaulted cards and all the kinds of one collection. Every call sends its requests.</summary>
    public void LoadItemsFromCollection(Collection? collection)
    {
        if (collection is null)
        {
            LogManager.LogError(GameConstants.LogChannel.Vault, "Collection is null when loading items from collection");
            return;
        }

        // The states are not consulted here, so viewing a collection again asks again; StoreItems
        // drops the cards already held.
        var (itemsArrived, kindsArrived) = Rendezvous.OfTwo(() => onLoadCollectionComplete?.Invoke(collection.ID));
        VaultLoader.LoadCollection(user.UserID, collection.ID, items =>
        {
            StoreItems(items);
            itemsArrived();
        }, OnLoadError);
        GameData.Instance.LoadKindsByCollections([collection.ID], kindsArrived);
    }

    /// <summary>Per kind, the first card that passes the filter; without a filter, the kind's default card.</summary>
    public BasePack GetDisplayPack(Collection collection, Func<VaultItem, bool>? filter = null) =>
        BuildDisplayPack(collection, cards =>
            (filter is null ? cards.OrderByDescending(card => card.defaultItem) : cards.Where(filter)).Take(1));

    public BasePack GetLowestIssueDisplayPack(Collection collection) =>
        BuildDisplayPack(collection, cards => [LowestIssue(cards)]);

    /// <summary>Per kind, the lowest issue of each variation.</summary>
    public BasePack GetAllDisplayPack(Collection collection) =>
        BuildDisplayPack(collection, cards => cards.GroupBy(card => card.GetVariationHash()).Select(LowestIssue));

    /// <summary>
    /// First throws on an empty sequence. None gets here from StoreItems, which makes a kind's list
    /// only together with a first card, nor from GroupBy, whose groups hold at least one.
    /// </summary>
    static VaultItem LowestIssue(IEnumerable<VaultItem> cards) => cards.OrderBy(card => card.IssueNumber).First();

    /// <summary>
    /// Decides which collections get an empty entry when the server sent no statistics for them; a
    /// record the server did send is kept whatever its family.
    /// </summary>
    static bool ShowsProgress(Collection collection) => collection.IsPublished
        && collection.Family is not (GameConstants.CardFamily.FAMILY_GADGETS or GameConstants.CardFamily.FAMILY_SPECIAL);

    /// <summary>
    /// Goes through the kinds in the collection's order. A kind without vaulted cards, or whose
    /// choice comes out empty, gets a placeholder, so each kind is represented. With three kinds,
    /// two cards chosen for the first and none for the others, AddItem is called four times.
    /// </summary>
    BasePack BuildDisplayPack(Collection collection, Func<List<VaultItem>, IEnumerable<VaultItem>> choose)
    {
        var pack = new BasePack();
        foreach (var kind in collection.Kinds.Keys)
        {
            var chosen = VaultedItems.TryGetValue(kind, out var cards) ? choose(cards) : [];
            foreach (var card in chosen.DefaultIfEmpty(VaultItem.Placeholder(kind)))
                pack.AddItem(card);
        }

        return pack;
    }

    void LoadPart(LoadType part, Action<Action> load)
    {
        // TryAdd fails for a part that is LOADING as well as one that is LOADED, so a repeated
        // call sends nothing. The entry is made before the load starts, so that a second call
        // during the request is turned away too.
        if (!states.TryAdd(part, LoadingState.LOADING))
            return;
        load(() =>
        {
            // Set before the event, so that a listener reading the loading state already sees
            // LOADED.
            states[part] = LoadingState.LOADED;
            onLoadComplete?.Invoke(part);
        });
    }

    /// <summary>
    /// Leaves the states alone: the failed part remains LOADING, and this vault does not request it
    /// again.
    /// </summary>
    void OnLoadError(NetError error)
    {
        onLoadFailed?.Invoke();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void StoreStats(List<VaultStat> stats)
    {
        foreach (var stat in stats)
        {
            Stats[stat.Collection.ID] = stat;
            if (stat.Feat is null)
                continue;
            // A feat built from a FeatDTO has no collection of its own, so it takes the one its
            // statistics belong to.
            stat.Feat.CollectionID = stat.Collection.ID;
            Feats[stat.Collection.ID] = stat.Feat;
        }

        // Must follow the loop above: TryAdd fills only the gaps, with zero counts and no feat,
        // and leaves the server's figures in place.
        foreach (var collection in GameData.Collections.Values.Where(ShowsProgress))
            Stats.TryAdd(collection.ID, new VaultStat(collection));
    }

    void StoreItems(List<VaultItem> items)
    {
        foreach (var arrivals in items.GroupBy(item => item.KindID))
        {
            VaultedItems.TryAdd(arrivals.Key, []);
            var held = VaultedItems[arrivals.Key];
            var ids = held.Select(item => item.ID).ToHashSet();
            // Add returns false for an ID already seen, which also removes duplicates within one
            // reply. With 5 and 7 held and 7, 9, 9 arriving, only one 9 is added; the held 7 stays
            // as it was, not refreshed.
            held.AddRange(arrivals.Where(item => ids.Add(item.ID)));
        }
    }
}
