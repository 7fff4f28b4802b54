namespace Corvane.Client.Services;

/// <summary>The special items that the player has moved out of the pack.</summary>
public static class PlayerSavedSpecialItems
{
    static readonly AppLocal<BasePack> saved = new(() => new());

    public static BasePack savedItems { get => saved.Value; set => saved.Value = value; }

    public static void LoadSavedSpecialItems() => Copies.Read<BasePack>(CopyKey.SavedItems,
        (loaded, failed) => SpecialItemLoader.Load(Player.Instance.UserID, loaded, failed), OnSavedSpecialItemsLoaded,
        NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>After a save or a return has changed the list, outdates the reads of it sent before, so that none is applied.</summary>
    public static void OutdateEarlierReads()
    {
        Copies.Change(CopyKey.SavedItems);
        Copies.Change(CopyKey.SavedItemsOf(Player.Instance.UserID));
    }

    static void OnSavedSpecialItemsLoaded(BasePack pack)
    {
        savedItems = pack;
        EventManager.DispatchEvent(GameEvents.PLAYER_SAVED_SPECIAL_ITEMS_LOADED);
    }
}
