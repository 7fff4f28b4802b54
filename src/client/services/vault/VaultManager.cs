/*
 * Keeps one vault at a time for the client and answers questions about it through static methods.
 * Create has to run first, then PrepareVault puts in a fresh Vault whose load callbacks are passed
 * on as game events. RequestLoad and RequestCollectionLoad start loads on that vault, and the
 * loading-state properties tell whether a part is in. The getters filter, sort and wrap what the
 * vault holds at that moment; they don't wait for a load. A completed pack save also reaches the
 * current vault, to take a removed item out of its special items.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Services;

/// <summary>The way in to the vault being viewed. Everything but <see cref="PrepareVault"/> needs a prepared vault.</summary>
public sealed class VaultManager
{
    /// <summary>
    /// Begins as null, so reading it doesn't create the manager: only Create runs the constructor
    /// and its event registration.
    /// </summary>
    static readonly AppLocal<VaultManager?> instance = new(() => null);

    Vault? currentVault;

    /// <summary>
    /// Registered once for the manager, not once per vault, so the handler has to look up the
    /// current vault when the event comes.
    /// </summary>
    VaultManager() => EventManager.AddEventListener(GameEvents.PACK_SAVE_COMPLETE, OnPackSaveComplete);

    public static bool IsAchievementsLoaded => Current.AchievementsLoadingState == Vault.LoadingState.LOADED;
    public static bool IsAllItemsLoaded => Current.AllItemsLoadingState == Vault.LoadingState.LOADED;
    public static bool IsSpecialItemsLoaded => Current.SpecialItemsLoadingState == Vault.LoadingState.LOADED;
    public static bool IsStatsTodoLoaded => Current.StatsLoadingState == Vault.LoadingState.LOADED;

    static VaultManager Instance => instance.Value!;

    static Vault Current => Instance.currentVault ?? throw new InvalidOperationException("No vault has been prepared.");

    /// <summary>
    /// A repeated call keeps the existing instance, and with it the prepared vault and the single
    /// event registration.
    /// </summary>
    public static void Create() => instance.Value ??= new VaultManager();

    /// <summary>Makes the user's vault current, unloaded. Late replies for the previous vault raise no event.</summary>
    /// <param name="onLoadFailed">Hears of each failed request of this vault, which the player is told of as well.</param>
    public static void PrepareVault(BaseUser user, Action? onLoadFailed = null)
    {
        // The events carry only a part or a collection number, not the vault they belong to, so
        // listeners couldn't tell a late reply for the old vault from one for the new.
        if (Instance.currentVault is { } previous)
        {
            previous.onLoadComplete = null;
            previous.onLoadCollectionComplete = null;
            previous.onLoadFailed = null;
        }

        // The initializer runs before the assignment, so the vault becomes current with its
        // callbacks already in place.
        Instance.currentVault = new Vault(user)
        {
            onLoadComplete = part => EventManager.DispatchEvent(GameEvents.VAULT_CONTENT_LOADED, (int)part),
            onLoadCollectionComplete = id => EventManager.DispatchEvent(GameEvents.VAULT_COLLECTION_LOADED, id),
            onLoadFailed = onLoadFailed,
        };
    }

    public static void RequestLoad(Vault.LoadType loadType)
    {
        // A load type without a case here is ignored, and then not even the check for a prepared
        // vault runs.
        switch (loadType)
        {
            case Vault.LoadType.ACHIEVEMENTS:
                Current.LoadAchievements();
                break;
            case Vault.LoadType.ALL_ITEMS:
                Current.LoadAllItems();
                break;
            case Vault.LoadType.STATS_TODO:
                Current.LoadStatsAndTodo();
                break;
            case Vault.LoadType.SPECIAL_ITEMS:
                Current.LoadSpecialItems();
                break;
        }
    }

    public static void RequestCollectionLoad(Collection? collection) => Current.LoadItemsFromCollection(collection);

    public static List<DetailedVaultStat> GetFilteredAndSortedStats(Filter filter, Sort sort)
    {
        // The spread copies the values into a new collection, so filtering and sorting leave the
        // vault's own stats as they are. Detail then wraps only the stats that passed the filter.
        var stats = VaultFilterer.FilterVaultStats(filter, [.. Current.Stats.Values], Current.user.ToDoList);
        return VaultFilterer.SortVaultStats(sort, stats).ConvertAll(Detail);
    }

    public static List<Feat> GetSortedFeats(Sort sort) => VaultFilterer.SortFeats(sort, [.. Current.Feats.Values]);

    /// <summary>Only foils and blings give a list.</summary>
    public static List<VaultItem>? GetFilteredAndSortedVaultItems(Filter filter, Sort sort) =>
        VaultFilterer.SortVaultItems(sort, VaultFilterer.FilterVaultItems(filter, Current.VaultedItems));

    /// <summary>Reorders and returns the special-items pack's own list.</summary>
    public static List<Item> GetSortedSpecialItems(Sort sort) =>
        VaultFilterer.SortSpecialItems(sort, Current.SpecialItems?.Items ?? []);

    public static List<AchievementTupple> GetFilteredAndSortedAchievements(Sort sort) =>
        VaultFilterer.SortAchievements(sort, VaultFilterer.FilterAchievements(Current.Achievements));

    public static bool HasStatForCollection(uint collectionId) => Current.Stats.ContainsKey(collectionId);

    /// <summary>
    /// The indexer throws for a collection without a stat, so ask HasStatForCollection first.
    /// </summary>
    public static DetailedVaultStat GetStatForCollection(uint collectionId) => Detail(Current.Stats[collectionId]);

    /// <summary>
    /// Gives null when the vault has no entry for the kind. A list that is found is the vault's
    /// own, so changing it changes the vault.
    /// </summary>
    public static List<VaultItem>? GetItemsForKind(uint kind) => Current.VaultedItems.GetValueOrDefault(kind);

    /// <summary>The collection's cards as the filter picks them. Only the default view shows how many of each are held.</summary>
    public static BasePack GetVaultDisplayPackForCollection(Collection collection, VaultCardFilter filter)
    {
        // Null stands for the default view, which is what a filter without an arm of its own falls
        // to. All has an arm, so it doesn't count as the default and shows no multiplicity.
        var filtered = filter switch
        {
            VaultCardFilter.Foil => Current.GetDisplayPack(collection, card => card.IsFoil),
            VaultCardFilter.Decal => Current.GetDisplayPack(collection, card => card.IsDecal),
            VaultCardFilter.Bling => Current.GetDisplayPack(collection, card => card.IsBling),
            VaultCardFilter.Premium => Current.GetDisplayPack(collection, card => card.IsPremium),
            VaultCardFilter.Low_Issue => Current.GetLowestIssueDisplayPack(collection),
            VaultCardFilter.All => Current.GetAllDisplayPack(collection),
            _ => null,
        };

        var pack = filtered ?? Current.GetDisplayPack(collection);
        // The flag is written in both cases, so a card object that turns up again in a later pack
        // can't keep the setting of an earlier view. The cast throws if the pack holds anything
        // but vault items.
        foreach (var card in pack.Items.Cast<VaultItem>())
            card.showMultiplicity = filtered is null;
        return pack;
    }

    /// <summary>
    /// The user's to-do list may be null: the comparison is then null == true, which is false, so
    /// the stat counts as not listed. Only the signed-in player's own vault gets interactable
    /// marks.
    /// </summary>
    static DetailedVaultStat Detail(VaultStat stat) => new(
        stat,
        todo: Current.user.ToDoList?.Includes(stat.Collection.ID) == true,
        todoInteractable: Current.user.UserID == Player.Instance.UserID);

    void OnPackSaveComplete(object? payload)
    {
        // Without a vault, or before its special items are in, there is no list to correct and so
        // no event either.
        if (currentVault?.SpecialItems is not { } specialItems)
            return;
        // By identifier: the vault may have been loaded again while the save was out.
        if (payload is CompletedSaveTransaction { removed: { } returned })
            specialItems.RemoveItem(returned.ID);
        // Raised for each completed save that gets this far, even if no item was removed.
        EventManager.DispatchEvent(GameEvents.VAULT_SPECIAL_ITEMS_UPDATED);
    }
}
