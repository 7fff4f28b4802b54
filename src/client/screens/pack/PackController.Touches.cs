/*
 * Turns touches on the pack into selections or dialogs. OnCardTouched remembers the card in
 * lastTouchedCard; a running action takes it into its selection, otherwise a detail dialog opens
 * with buttons chosen by kind and state. Those buttons carry no card: they read TouchedItem, which
 * finds the remembered ID in the current pack, so they act on fresh data or on nothing. Card, draw
 * and trade touches pass AcceptsTouches first, which keeps them out while an action is submitted
 * or a dialog shows.
 */
using static Corvane.Client.Core.GameConstants;
using ButtonType = Corvane.Client.Model.CardDetailButtonProto.DetailButtonType;

namespace Corvane.Client.Screens;

// What touching a card opens, and what the buttons of its dialog do.
public sealed partial class PackController
{
    ProtoCard? lastTouchedCard;
    bool playerSavedSpecialItemsLoaded;

    /// <summary>The touched card as the pack has it now, since a reload replaces every item; none when it is gone.</summary>
    Item? TouchedItem => lastTouchedCard is null ? null : Pack?.FindItem(lastTouchedCard.item.ID);

    /// <summary>
    /// A missing DialogManager counts as no dialog showing.
    /// </summary>
    bool AcceptsTouches => canTouchCard && DialogManager.Instance?.IsShowingDialog() != true;

    void OnCardTouched(object? payload)
    {
        TooltipManager.HideTooltip();
        if (!AcceptsTouches)
            return;

        // A payload without an item clears the memory too, so TouchedItem cannot point back to an
        // earlier card.
        lastTouchedCard = payload is CorvaneCard { item: not null } touched ? touched.GetProto() : null;
        if (lastTouchedCard is not { } card)
            return;

        if (currentAction == Actions.ACTION_MAKE)
            SelectMakeCard(card.item);
        else if (currentAction == Actions.ACTION_VAULT)
            SelectVaultCard(card.item);
        else if (currentAction == Actions.ACTION_GADGET)
            SelectGadgetActionCard(card.item);
        else
            ShowDetails(card);
    }

    void ShowDetails(ProtoCard card)
    {
        string? limitText = GadgetLimitText(card.kind.Type);
        // Kinds other than plain cards get the gadget button alone, disabled once the limit text
        // says why.
        List<CardDetailButtonProto> buttons = card.kind.Type == KindTypes.KIND_TYPE_CARD
            ? [.. CardButtons(card)]
            : [new(ButtonType.USE_GADGET, OnDetailGadget, clickable: limitText is null)];
        if (card.kind.SpecialItem)
        {
            // Cleared before the load starts, so that an earlier load does not pass for this one;
            // OnSavedSpecialCardsLoaded sets it again.
            playerSavedSpecialItemsLoaded = false;
            PlayerSavedSpecialItems.LoadSavedSpecialItems();
            DialogManager.Builder.BuildSpecialCardDetailDialog(card, buttons).Queue();
        }
        else
        {
            DialogManager.Builder.BuildCardDetailDialog(card, GameMode.pack, buttons, limitText, true).Queue();
        }
    }

    /// <summary>Why no more gadgets of this type can be used; none while they can.</summary>
    static string? GadgetLimitText(KindTypes type)
    {
        // Reaching the limit already refuses: with 3 locks allowed, 3 locked cards give the text
        // and 2 give none. With no pack the comparison is false, so there is no text either.
        var (locks, pets) = (Player.Instance.GetMaxLockedCards(), Player.Instance.GetMaxPackPet());
        return type switch
        {
            KindTypes.KIND_TYPE_LOCK when Pack?.GetLockedCount() >= locks => UIText.Of("lock-limit", locks),
            KindTypes.KIND_TYPE_PACKPET when Pack?.GetPackPetCount() >= pets => UIText.Of("lock-limit-packpet", pets),
            _ => null,
        };
    }

    IEnumerable<CardDetailButtonProto> CardButtons(ProtoCard card)
    {
        // A pack pet still gets the vault, make and auction buttons, but they cannot be clicked;
        // unlocking does not depend on this.
        bool free = !card.item.IsPackPet;
        if (card.kind.SpecialItem)
        {
            yield return new(ButtonType.SAVE_SPECIAL_ITEM, OnDetailSave);
        }
        else
        {
            yield return new(ButtonType.VAULT, OnDetailVault, free);
            yield return new(ButtonType.MAKE, OnDetailMake, free);
        }

        if (card.item.IsPackPet || card.item.LockType == LockTypeEnum.LOCK_TYPE_LOCKED)
            yield return new(ButtonType.UNLOCK, OnDetailUnlock);
        // An auction ID of 0 means the card is not listed.
        yield return card.item.AuctionID != 0
            ? new(ButtonType.AUCTION_DELIST, OnDetailDeList, free)
            : new(ButtonType.AUCTION, OnDetailAuction, free);
    }

    void OnDetailVault() => CloseDetailsThen(item => BeginAction(Actions.ACTION_VAULT, item));

    void OnDetailMake() => CloseDetailsThen(item => BeginAction(Actions.ACTION_MAKE, item));

    void OnDetailGadget() => CloseDetailsThen(item => BeginAction(Actions.ACTION_GADGET, item));

    void OnDetailUnlock() => CloseDetailsThen(PlayerPackManager.Unlock);

    void OnDetailAuction() => CloseDetailsThen(item =>
    {
        int limit = Player.Instance.GetMaxAuctions();
        // Pack is not null here, since TouchedItem has just found the item in it.
        if (Pack!.GetAuctionCount() >= limit)
        {
            string message = StringManager.GetString(TextBundle.Errors, GameErrors.MSG_AUCTION_LIMIT_EXCEEDED, limit);
            DialogManager.Builder.BuildConfirmationDialog(message, null).Queue();
            return;
        }

        if (GameData.ToProtoCard(item) is { } card)
            DialogManager.Builder.BuildCreateAuctionDialog(card).Queue();
    });

    void CloseDetailsThen(Action<Item> act)
    {
        // Closed before acting, as the act may queue a dialog of its own. For a card that has left
        // the pack, closing is all that happens.
        DialogManager.Instance?.CloseDialog();
        if (TouchedItem is { } item)
            act(item);
    }

    void OnDetailDeList() =>
        DialogManager.Builder.BuildDestructiveConfirmationDialog(UIText.Of("auction-delist-confirm"), null, OnDelistAccept).Show();

    void OnDelistAccept()
    {
        // The ID is kept for the answer, by which time another card may have been touched.
        if (TouchedItem is { ID: var id })
            DeListLoader.Load(id, () => OnDelisted(id), NetworkErrorManager.GenericNetworkErrorHandler);
        DialogManager.Instance?.CloseAllDialogs();
    }

    void OnDelisted(ulong itemID)
    {
        // The pack's data is updated even when the screen is gone; only the display depends on it
        // being shown.
        Pack?.SetAuctionID(itemID, 0);
        if (!IsDestroyed && IsShown)
            OnPackLoaded(null);
    }

    void OnDetailSave()
    {
        // Without the loaded list, a saved card of the same kind, which SaveSpecialItem passes on
        // as the returning one, could not be found.
        if (!playerSavedSpecialItemsLoaded)
            LogManager.LogError(LogChannel.Pack, "saved special items not loaded yet!");
        else if (TouchedItem is { } item)
            SaveSpecialItem(item);
        else
            DialogManager.Instance?.CloseDialog();
    }

    static void SaveSpecialItem(Item item)
    {
        var returning = PlayerSavedSpecialItems.savedItems.Items.Find(saved => saved.KindID == item.KindID);
        DialogManager.Builder.BuildSaveSpecialCardDialog(item, returning).Show();
    }

    void OnSavedSpecialCardsLoaded() => playerSavedSpecialItemsLoaded = true;

    void OnSpecialCardSaved(CompletedSaveTransaction transaction)
    {
        DialogManager.Instance?.CloseAllDialogs();
        if (transaction.saved is { } saved)
            packView.FlyOutOfPack(saved, CardAnimatorService.ScreenPosition.RIGHT);
    }

    void OnDrawCardTouched()
    {
        if (!AcceptsTouches)
            return;

        // A pack exactly at the limit counts as full: 100 cards of 100 bring the notice instead of
        // the draw dialog.
        if (Pack?.PackCount >= Player.Instance.GetMaxPackSize())
        {
            DialogManager.Builder
                .BuildConfirmationDialogCenteredButton(UIText.Of("draw-card-pack-full"), () => { }, UIText.Of("ok"))
                .Queue();
            return;
        }

        DialogManager.Builder.BuildDrawCardDialog().Queue();
    }

    void OnTradeCardTouched(TradeCard card)
    {
        if (AcceptsTouches)
            DialogManager.Builder.BuildTradeResolutionDialog(card.GetTrade()).Queue();
    }

    static void OnTouchPendingTrades() => DialogManager.Builder.BuildPendingTradeDialog().Queue();

    void TradeDialogReturnCard(ulong itemID) => packView.FlyCardToPack(itemID);

    void TradeDialogReturnTrade(uint tradeID) => packView.FlyTradeCardToPack(tradeID);

    /// <summary>
    /// A payload that is not this kind of dictionary saves an empty layout.
    /// </summary>
    static void SaveScrapbook(object? layout) =>
        Player.Instance.SaveScrapbook(new() { savedScrapbookData = layout as Dictionary<ulong, int> ?? [] });
}
