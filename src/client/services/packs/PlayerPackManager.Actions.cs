namespace Corvane.Client.Services;

// The server actions. Each changes the pack only once the server has confirmed it, and without reloading it.
public static partial class PlayerPackManager
{
    /// <summary>Makes a card from three. <paramref name="onFailed"/> runs before the failure is reported to the player.</summary>
    public static void Make(List<Item> ingredients, CardProduct product, Action? onFailed = null)
    {
        var ids = ingredients.ConvertAll(item => item.ID);
        Item? made = null;
        var (cardArrived, kindArrived) = Rendezvous.OfTwo(() => OnMade(ids, made!));

        MakeLoader.Load(ids, product.productID, Player.Instance.UserID, item =>
        {
            made = item;
            cardArrived();
        }, ReportAfter(onFailed));
        GameData.Instance.LoadKindsByIDs([product.productID], kindArrived, forceLoad: true);
    }

    public static void ApplyGadget(Item gadget, Item recievingItem) =>
        GadgetLoader.Load(gadget.ID, recievingItem.ID, OnGadgetApplied, NetworkErrorManager.GenericNetworkErrorHandler);

    public static void Unlock(Item item)
    {
        Action<Item> onUnlocked = unlocked => OnUnlocked(item.ID, unlocked);
        if (item.IsPackPet)
            UnlockPackPetLoader.Load(item, onUnlocked, NetworkErrorManager.GenericNetworkErrorHandler);
        else
            UnlockLoader.Load(item, onUnlocked, NetworkErrorManager.GenericNetworkErrorHandler);
    }

    /// <summary>Saves a special card out of the pack, brings a saved one back, or swaps the two.</summary>
    public static void Save(Item? savingItem, Item? removingItem) => SaveLoader.Load(
        savingItem?.ID,
        removingItem?.ID,
        () => OnSaved(savingItem, removingItem),
        NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary><paramref name="onFailed"/> runs before the failure is reported to the player.</summary>
    public static void VaultCards(List<Item> items, Action? onFailed = null) =>
        VaultActionLoader.Load(items.ConvertAll(item => item.ID), OnVaulted, ReportAfter(onFailed));

    static Action<NetError> ReportAfter(Action? onFailed) => error =>
    {
        onFailed?.Invoke();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    };

    static void OnMade(List<ulong> ingredientIDs, Item made) => ApplyAction(GameEvents.PACK_CARD_MADE, made, pack =>
    {
        made.NewItem = true;
        pack.RemoveAll(ingredientIDs);
        pack.AddItem(made);
    });

    static void OnGadgetApplied(ulong gadgetID, Item appliedTo) => ApplyAction(GameEvents.PACK_GADGET_APPLIED, appliedTo, pack =>
    {
        appliedTo.NewItem = true;
        pack.RemoveItem(gadgetID);
        pack.ReplaceItem(appliedTo);
    });

    static void OnUnlocked(ulong lockedID, Item unlocked) => ApplyAction(GameEvents.PACK_UNLOCK_COMPLETE, null, pack =>
    {
        pack.RemoveItem(lockedID);
        pack.AddItem(unlocked);
    });

    static void OnSaved(Item? saved, Item? removed) =>
        ApplyAction(GameEvents.PACK_SAVE_COMPLETE, new CompletedSaveTransaction { saved = saved, removed = removed }, pack =>
        {
            PlayerSavedSpecialItems.OutdateEarlierReads();
            if (saved is not null)
            {
                // By identifier, as a reload of either list while the request ran has replaced its items.
                pack.RemoveAll(item => item.ID == saved.ID);
                PlayerSavedSpecialItems.savedItems.RemoveItem(saved.ID);
                PlayerSavedSpecialItems.savedItems.AddItem(saved);
            }

            if (removed is not null)
            {
                PlayerSavedSpecialItems.savedItems.RemoveItem(removed.ID);
                removed.NewItem = true;
                pack.AddItem(removed);
            }
        });

    // Unlike the other actions, vaulting announces itself after the pack has been refreshed.
    static void OnVaulted(VaultCardsDTO reply)
    {
        var player = Player.Instance;
        if (player.PlayerPack is not { } pack)
            return;

        var results = new VaultResults(reply);
        pack.SetItemsNew(false);
        pack.RemoveAll(reply.items ?? []);
        player.Tickets = results.tickets;
        player.Credits = results.credits;
        RefreshPack();

        if (results.feats.Count > 0)
            player.LoadAccountInfo();
        foreach (var feat in results.feats)
            AnalyticsManager.Track("Feat Collection", new Dictionary<string, object?> { ["collectionID"] = feat.CollectionID });
        EventManager.DispatchEvent(GameEvents.PACK_VAULT_COMPLETE, results);
    }

    static void ApplyAction(string completedEvent, object? payload, Action<PlayerPack> change)
    {
        // There is no pack when the player logged out while the request ran.
        if (Player.Instance.PlayerPack is not { } pack)
            return;

        pack.SetItemsNew(false);
        change(pack);
        EventManager.DispatchEvent(completedEvent, payload);
        RefreshPack();
    }
}
