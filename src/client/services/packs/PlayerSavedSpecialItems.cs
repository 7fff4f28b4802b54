namespace Corvane.Client.Services;

/// <summary>The special items that the player has moved out of the pack.</summary>
public static class PlayerSavedSpecialItems
{
    static readonly AppLocal<BasePack> saved = new(() => new());

    public static BasePack savedItems { get => saved.Value; set => saved.Value = value; }

    public static void LoadSavedSpecialItems() =>
        SpecialItemLoader.Load(Player.Instance.UserID, OnSavedSpecialItemsLoaded, NetworkErrorManager.GenericNetworkErrorHandler);

    static void OnSavedSpecialItemsLoaded(BasePack pack)
    {
        savedItems = pack;
        EventManager.DispatchEvent(GameEvents.PLAYER_SAVED_SPECIAL_ITEMS_LOADED);
    }
}
