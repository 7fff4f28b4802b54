namespace Corvane.Client.Services;

/// <summary>Changes the player's pack. Every change ends in a fresh analysis and "PLAYER_PACK_UPDATED".</summary>
public static partial class PlayerPackManager
{
    /// <summary>Appends a card that has just arrived and makes it the only one marked new.</summary>
    public static void AddNewItem(Item item)
    {
        Player.Instance.PlayerPack?.SetItemsNew(false);
        AppendMarkedAndRefresh(item);
    }

    /// <summary>Exchanges one card for another, leaving the other cards' new marks alone.</summary>
    public static void SwapItem(Item removing, Item adding)
    {
        // A reload since the cards were chosen has replaced the items.
        Player.Instance.PlayerPack?.RemoveItem(removing.ID);
        AppendMarkedAndRefresh(adding);
    }

    /// <summary>Does nothing after logout, when there is no pack.</summary>
    public static void RefreshPack()
    {
        if (Player.Instance.PlayerPack is not { } pack)
            return;

        pack.AnalyzePack();
        EventManager.DispatchEvent(GameEvents.PLAYER_PACK_UPDATED);
    }

    static void AppendMarkedAndRefresh(Item item)
    {
        item.NewItem = true;
        Player.Instance.PlayerPack?.AddItem(item);
        RefreshPack();
    }
}
