namespace Corvane.Client.Services;

/// <summary>The special items that the player has moved out of the pack.</summary>
public static class PlayerSavedSpecialItems
{
    static readonly AppLocal<BasePack> saved = new(() => new());

    public static BasePack savedItems { get => saved.Value; set => saved.Value = value; }

    public static void LoadSavedSpecialItems() => Copies.Read<BasePack>(CopyKey.SavedItems,
        (loaded, failed) => SpecialItemLoader.Load(Player.Instance.UserID, loaded, failed), OnSavedSpecialItemsLoaded,
        NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>Tells that a save or a return has changed the list, so that a list read before it is not applied.</summary>
    public static void NoteChanged()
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
