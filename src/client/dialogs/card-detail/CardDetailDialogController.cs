/*
 * Drives the card detail dialog. Show wires the view's callbacks, fills in the card and binds the
 * opener's buttons; an auctioned card also has its seller loaded, who appears when the answer
 * comes. Scrolling and choosing a favourite work on the opener's list of vault copies. Trade
 * presses arrive as events: Answer locks the rows and sends the request from the front dialog, and
 * OnTradeResolved removes the row and unlocks the rest.
 */
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.CardDetailButtonProto;

namespace Corvane.Client.Dialogs;

/// <summary>Shows one card large, with what the game mode tells of it and the actions that the opener offers.</summary>
public sealed class CardDetailDialogController(
    ProtoCard protoCard, GameMode currentMode, bool previewButtons, List<CardDetailButtonProto>? cardDetailButtonProtos = null,
    string? errorText = null, List<VaultItem>? vaultItems = null, BaseUser? vaultOwner = null,
    bool canInteractWithRecipeCards = true)
    : DialogController<CardDetailDialogView>
{
    public const string Template = "Prefabs/Dialogs/CardDetailDialog";

    /// <summary>
    /// Index of the shown copy in vaultItems, or -1 when there is no list or the card is not in it.
    /// </summary>
    int curVaultItem = vaultItems?.FindIndex(copy => copy.ID == protoCard.item?.ID) ?? -1;
    /// <summary>
    /// Null until the seller has loaded; until then a press on the seller does nothing.
    /// </summary>
    NPC? auctionOwner;
    /// <summary>
    /// The trade whose answer is awaited. While it is set, no other trade can be answered here.
    /// </summary>
    uint? awaitedTrade;

    protected override string TemplateName => Template;

    /// <summary>
    /// Offered only to the owner of the vault, and only when there is more than one copy to choose
    /// from.
    /// </summary>
    bool CanChooseFavorite => vaultItems is { Count: > 1 } && vaultOwner?.UserID == Player.Instance.UserID
        && protoCard.item is VaultItem { showMultiplicity: true };

    public override void Show()
    {
        OpenEvents.Add<Trade>(GameEvents.TRADE_ACCEPT, OnTradeAccept);
        // The result of Answer is ignored here: declining or cancelling leaves the dialog open,
        // unlike accepting.
        OpenEvents.Add<Trade>(GameEvents.TRADE_DECLINE, trade => Answer(trade, TradeResolutionManager.DeclineTrade));
        OpenEvents.Add<Trade>(GameEvents.TRADE_CANCEL, trade => Answer(trade, TradeResolutionManager.CancelTrade));
        OpenEvents.Add<uint>(GameEvents.TRADE_RESOLVED, OnTradeResolved);
        dialogView.onVaultScroll = OnVaultScroll;
        dialogView.onRequestClose = OnClosePressed;
        dialogView.onVaultPreview = PreviewVault;
        dialogView.onPackPreview = PreviewPack;
        dialogView.onFavoritePressed = OnFavoritePressed;
        dialogView.onOwnerTouched = OnAuctionOwnerTouched;

        // The content is filled in before base.Show, because the view's Show lays out what is
        // there.
        ShowCard();
        cardDetailButtonProtos?.ForEach(BindButton);
        if (protoCard.item is AuctionItem auction)
            NPCManager.Instance.LoadUser(
                auction.CurrentUserID, OnAuctionOwnerLoaded, NetworkErrorManager.GenericNetworkErrorHandler);
        base.Show();
    }

    public void OnVaultScroll(int step)
    {
        if (vaultItems is not { Count: > 0 and var count })
            return;

        // C#'s remainder keeps the sign, hence the added count: with 3 copies, index 0 and step
        // -1, (-1 + 3) % 3 = 2, the last copy.
        curVaultItem = ((curVaultItem + step) % count + count) % count;
        // Only the details change with the copy; the mode, buttons and error text stay as ShowCard
        // set them.
        if (IsOpen)
            dialogView.SetBasicDetails(protoCard.kind, protoCard.collection, vaultItems[curVaultItem], vaultItems);
    }

    public void OnFavoritePressed()
    {
        // An index of -1 finds no element, so nothing is sent.
        if (vaultItems?.ElementAtOrDefault(curVaultItem) is not { } favorite)
            return;

        VaultFavoriteLoader.Load(favorite.ID, null, NetworkErrorManager.GenericNetworkErrorHandler);
        // The flags are set without waiting for the server, and the other copies lose theirs, so
        // scrolling shows the new favourite at once.
        vaultItems.ForEach(copy => copy.defaultItem = copy.ID == favorite.ID);
        EventManager.DispatchEvent(GameEvents.VAULT_FAVORITE_SET);
    }

    public void PreviewVault() => DialogManager.Builder.BuildVaultPreviewDialog(protoCard.collection).Show();

    public void PreviewPack() => DialogManager.Builder.BuildPackPreviewDialog().Show();

    public void OnAuctionOwnerTouched()
    {
        // One's own auction leads nowhere.
        if (auctionOwner is null || auctionOwner.UserID == Player.Instance.UserID)
            return;

        DialogManager.Builder.BuildUserNavigationDialog(auctionOwner).Show();
    }

    void ShowCard()
    {
        var (kind, collection, item) = (protoCard.kind, protoCard.collection, protoCard.item);
        // This has to come first: SetMode reads the kind stored here for the recipe, and
        // SetRecipeCardsInteractable acts on the cards that SetMode adds.
        dialogView.SetBasicDetails(kind, collection, item, vaultItems);
        dialogView.SetMode(currentMode, item is VaultItem { IsSilhouette: true }, item is AuctionItem);
        dialogView.SetPackPreviewButtonActive(previewButtons);
        // Cards of the gadget and special families get no vault preview, even when previews are
        // asked for.
        dialogView.SetVaultPreviewButtonActive(
            previewButtons && collection.Family is not (CardFamily.FAMILY_GADGETS or CardFamily.FAMILY_SPECIAL));
        dialogView.SetErrorText(errorText);
        dialogView.SetRecipeCardsInteractable(canInteractWithRecipeCards);
        dialogView.SetAllowFavorite(CanChooseFavorite);
    }

    void BindButton(CardDetailButtonProto button)
    {
        // The auction purchase types have no CardAction and go to the button built for them. A
        // type that is neither gets no button.
        if (CardAction.Of(button.type) is { } action)
            dialogView.BindGenericButton(action.Label, action.Tooltip, button.callback, button.clickable, action.Icon);
        else if (button.type is DetailButtonType.BUY_AUCTION_CREDITS or DetailButtonType.BUY_AUCTION_TICKETS)
            dialogView.BindAuctionButton(button.callback, button.clickable);
    }

    void OnAuctionOwnerLoaded(NPC owner)
    {
        // The answer may come after the dialog has closed, so the view is touched only while it is
        // open.
        auctionOwner = owner;
        if (IsOpen)
            dialogView.ShowAuctionOwner(owner);
    }

    void OnTradeAccept(Trade trade)
    {
        // Closes only if this dialog sent the request; one behind it keeps open and waits.
        if (Answer(trade, TradeResolutionManager.AcceptTrade))
            OnClosePressed();
    }

    // Stacked dialogs may list the same trade. All of them hold their rows still, but the press was on the one in front.
    bool Answer(Trade trade, Action<Trade> send)
    {
        if (!IsOpen || awaitedTrade is not null || !dialogView.pendingTradeContainer.Shows(trade.id))
            return false;

        // Marked before the check for the front, so that dialogs behind also lock their rows until
        // the trade is resolved.
        awaitedTrade = trade.id;
        dialogView.SetTradesInteractable(false);
        if (!IsInFront)
            return false;

        send(trade);
        return true;
    }

    void OnTradeResolved(uint tradeID)
    {
        if (!IsOpen)
            return;

        // Another trade's end removes its row but keeps the lock: while 7 is awaited, the end of 5
        // leaves the rows locked, and that of 7 frees them.
        if (awaitedTrade == tradeID)
            awaitedTrade = null;
        dialogView.RemoveTrade(tradeID);
        dialogView.SetTradesInteractable(awaitedTrade is null);
    }
}

/// <summary>
/// The overloads differ in what they leave out. Without vault copies, scrolling does nothing and
/// the favourite row stays hidden.
/// </summary>
public static class CardDetailDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildCardDetailDialog(
        this DialogBuilder builder, ProtoCard protoCard, GameMode gameMode, bool previewButtons) =>
        new(new CardDetailDialogController(protoCard, gameMode, previewButtons));

    public static QueuedViewControllerDialog BuildCardDetailDialog(
        this DialogBuilder builder, ProtoCard protoCard, GameMode gameMode, List<CardDetailButtonProto>? buttonProtos,
        bool previewButtons) =>
        new(new CardDetailDialogController(protoCard, gameMode, previewButtons, buttonProtos));

    public static QueuedViewControllerDialog BuildCardDetailDialog(
        this DialogBuilder builder, ProtoCard protoCard, GameMode gameMode, List<CardDetailButtonProto>? buttonProtos,
        string? errorText, bool previewButtons) =>
        new(new CardDetailDialogController(protoCard, gameMode, previewButtons, buttonProtos, errorText));

    /// <summary>For a vaulted card: <paramref name="vaultItems"/> are all the copies of its kind.</summary>
    public static QueuedViewControllerDialog BuildCardDetailDialog(
        this DialogBuilder builder, ProtoCard protoCard, GameMode gameMode, List<VaultItem>? vaultItems, BaseUser? owner,
        bool previewButtons, bool canInteractWithRecipeCards) =>
        new(new CardDetailDialogController(
            protoCard, gameMode, previewButtons, null, null, vaultItems, owner, canInteractWithRecipeCards));
}
