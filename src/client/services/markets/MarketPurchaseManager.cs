namespace Corvane.Client.Services;

/// <summary>Buys an offer or an auctioned card at the price shown, and puts the card in the player's pack.</summary>
public static class MarketPurchaseManager
{
    static readonly SignInLocal<bool> purchasing = new(() => false);

    /// <summary>
    /// A purchase is on its way. Until it has ended, whether bought or failed, no other is sent. A logout ends it too,
    /// since its reply then never comes.
    /// </summary>
    public static bool IsPurchasing => purchasing.Value;

    public static void PurchaseCard(Market market, Item item)
    {
        if (IsPurchasing)
            return;

        purchasing.Value = true;
        Action<PurchaseDTO> onPurchased = purchase =>
        {
            purchasing.Value = false;
            // The bought offer is locked or gone: offers read before now would sell it again.
            Copies.Change(market.Key);
            OnPurchased(purchase);
        };
        Action<NetError> onError = error =>
        {
            purchasing.Value = false;
            NetworkErrorManager.GenericNetworkErrorHandler(error);
        };
        if (market.PropAuction)
            AuctionPurchaseLoader.Load(item.ID, item.Price, market.ID, onPurchased, onError);
        else
            MarketPurchaseLoader.Load(item.KindID, item.Price, market.ID, Player.Instance.UserID, onPurchased, onError);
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
