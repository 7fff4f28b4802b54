using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.CardDetailButtonProto;

namespace Corvane.Client.Screens;

// Buying a card, from the touch to its flight to the pack.
public sealed partial class MarketController
{
    ProtoCard? lastSelectedCard;

    /// <summary>Where the last purchase was made. The player may have moved on to another market when its answer comes.</summary>
    Market? purchaseMarket;

    void OnCardTouched(object? touched)
    {
        if (DialogManager.Instance?.IsShowingDialog() == true || touched is not CorvaneCard card || OpenMarket is not { } market)
            return;

        var player = Player.Instance;
        bool packFull = player.PlayerPack?.PackCount >= player.GetMaxPackSize();
        bool ownAuction = card.item is AuctionItem auction && auction.UserID == player.UserID;
        var buy = new CardDetailButtonProto(
            market.PropAuction ? DetailButtonType.BUY_AUCTION_CREDITS : DetailButtonType.BUY,
            OnDetailClickPurchase, clickable: !packFull && !ownAuction);
        string? limitText = packFull ? UIText.Of("pack-full-message") : null;
        lastSelectedCard = card.GetProto();
        DialogManager.Builder.BuildCardDetailDialog(lastSelectedCard, GameMode.markets, [buy], limitText, true).Queue();
    }

    void OnDetailClickPurchase()
    {
        // The detail dialog stays open, its button live, until the purchase on its way has ended.
        if (MarketPurchaseManager.IsPurchasing)
            return;

        if (Player.Instance.UseTicketWarnings && CurrentMarket?.Currency == CURRENCY_TICKETS && lastSelectedCard is { } card)
        {
            DialogManager.Builder.BuildConfirmationDialog(
                UIText.Of("purchase-card-confirmation", card.kind.Name, $"{card.item.Price}"),
                PurchaseSelectedCard, acceptButtonText: UIText.Of("buy")).Show();
        }
        else
        {
            PurchaseSelectedCard();
        }
    }

    void PurchaseSelectedCard()
    {
        if (OpenMarket is { } market && lastSelectedCard is { } card && !MarketPurchaseManager.IsPurchasing)
            MarketPurchaseManager.PurchaseCard(purchaseMarket = market, card.item);
    }

    void OnPurchaseComplete(PurchaseDTO purchase)
    {
        if (purchaseMarket is not { } market || Player.Instance.PlayerPack?.FindItem(purchase.ToItem().ID) is not { } item)
            return;

        if (market.PropAuction)
            market.Load(() => IsOnShow(market));
        else
            LockOffer(market, item.KindID, purchase);
        DialogManager.Instance?.CloseAllDialogs();

        // An answer names only the balance that paid.
        uint currency = purchase.credits < 0 ? CURRENCY_TICKETS : CURRENCY_CREDITS;
        if (!market.PropAuction && (item.IsFoil || item.IsDecal))
            DialogManager.Builder.BuildFoilEffectDialog(item, Arrive).Queue();
        else
            Arrive();

        void Arrive() => marketView.AnimatePurchasedCard(item, currency);
    }

    // Looked up afresh, as a reload may have replaced the offer that was touched.
    void LockOffer(Market market, uint kindID, PurchaseDTO purchase)
    {
        if (market.Pack?.Items.OfType<MarketItem>().FirstOrDefault(offer => offer.KindID == kindID) is not { } bought)
            return;

        bought.SetLockTimes(purchase.lock_time_total / 1000f, purchase.lock_time_remaining / 1000f);
        if (market == CurrentMarket)
            marketView.SetMarketItemLockTime(bought, bought.LockTimeTotal, bought.LockTimeRemainingFromNow);
    }
}
