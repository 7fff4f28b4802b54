namespace Corvane.Client.Services;

/// <summary>Buys an offer or an auctioned card at the price shown, and puts the card in the player's pack.</summary>
public static class MarketPurchaseManager
{
    public static void PurchaseCard(Market market, Item item)
    {
        Action<NetError> onError = NetworkErrorManager.GenericNetworkErrorHandler;
        if (market.PropAuction)
            AuctionPurchaseLoader.Load(item.ID, item.Price, market.ID, OnPurchased, onError);
        else
            MarketPurchaseLoader.Load(item.KindID, item.Price, market.ID, Player.Instance.UserID, OnPurchased, onError);
    }

    static void OnPurchased(PurchaseDTO purchase)
    {
        var player = Player.Instance;
        if (player.PlayerPack is null)
            return;

        if (purchase.credits >= 0)
            player.Credits = purchase.credits;
        if (purchase.tickets >= 0)
            player.Tickets = purchase.tickets;
        PlayerPackManager.AddNewItem(purchase.ToItem());
        EventManager.DispatchEvent(GameEvents.PACK_PURCHASE_COMPLETE, purchase);
    }
}
