namespace Corvane.Client.Services;

/// <summary>The special items that the player has moved out of the pack.</summary>
public static class PlayerSavedSpecialItems
{
    static readonly AppLocal<BasePack> saved = new(() => new());
    static readonly AppLocal<int> changes = new(() => 0);

    public static BasePack savedItems { get => saved.Value; set => saved.Value = value; }

    public static void LoadSavedSpecialItems()
    {
        int changesWhenSent = changes.Value;
        SpecialItemLoader.Load(Player.Instance.UserID, pack => OnSavedSpecialItemsLoaded(pack, changesWhenSent),
            NetworkErrorManager.GenericNetworkErrorHandler);
    }

    /// <summary>Tells that a save or a return has changed the list, so that a list read before it is not applied.</summary>
    public static void NoteChanged() => changes.Value++;

    static void OnSavedSpecialItemsLoaded(BasePack pack, int changesWhenSent)
    {
        // Read before the last save or return was confirmed, the list would bring back what has moved since.
        if (changes.Value != changesWhenSent)
        {
            LoadSavedSpecialItems();
            return;
        }

        savedItems = pack;
        EventManager.DispatchEvent(GameEvents.PLAYER_SAVED_SPECIAL_ITEMS_LOADED);
    }
}
