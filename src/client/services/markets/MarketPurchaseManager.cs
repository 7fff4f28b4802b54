namespace Corvane.Client.Services;

/// <summary>Buys an offer or an auctioned card at the price shown, and puts the card in the player's pack.</summary>
public static class MarketPurchaseManager
{
    /// <summary>The sign-in that the purchase on its way was sent in, if one is.</summary>
    static readonly AppLocal<int?> purchaseSignIn = new(() => null);

    /// <summary>
    /// A purchase is on its way. Until it has ended, whether bought or failed, no other is sent. A logout ends it too,
    /// since its reply then never comes.
    /// </summary>
    public static bool IsPurchasing => purchaseSignIn.Value == BaseLoader.SignIn;

    public static void PurchaseCard(Market market, Item item)
    {
        if (IsPurchasing)
            return;

        purchaseSignIn.Value = BaseLoader.SignIn;
        Action<PurchaseDTO> onPurchased = purchase =>
        {
            purchaseSignIn.Value = null;
            // The bought offer is locked or gone: offers read before now would sell it again.
            Copies.Change(market.Key);
            OnPurchased(purchase);
        };
        Action<NetError> onError = error =>
        {
            purchaseSignIn.Value = null;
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
