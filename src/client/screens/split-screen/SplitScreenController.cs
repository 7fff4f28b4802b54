/*
 * Runs one exchange from the choice of cards to the server's reply. SET_SPLITSCREEN_PARAMS must
 * bring the transaction before the mode changes to steal or proposeTrade, because entering the
 * screen reads it at once. Touched cards then change the transaction, and UpdateView derives the
 * visible pack, the buttons and the odds from it. Confirming locks the choice and sends the
 * transaction through the loader for the action. Each reply is handled together with the
 * transaction it was sent for, which is compared with the current one before cards are moved or
 * the screen is left.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>Where a steal or a trade proposal is put together, a card from each pack, and sent.</summary>
public sealed class SplitScreenController : ScreenController
{
    const float StealResultDelay = 1;

    public SplitScreenView splitScreenView = null!;

    Actions currentAction;
    GameMode lastGameMode;
    GameMode currentGameMode;
    /// <summary>
    /// Freezes the choice of cards from the moment of confirming until BeginAction starts the next
    /// exchange.
    /// </summary>
    bool actionConfirmed;

    /// <summary>Comes by an event before the screen is entered.</summary>
    UserTransaction transaction = null!;

    protected override Node ViewNode => splitScreenView.Node;

    protected override bool Serves(GameMode mode) => mode.IsSplitScreen();

    protected override void OnCreated()
    {
        base.OnCreated();
        LifeEvents.Add(GameEvents.SET_SPLITSCREEN_PARAMS, OnSetSplitScreenParams);
    }

    protected override void OnStarted()
    {
        splitScreenView.onConfirmAction = OnConfirmAction;
        splitScreenView.onCancelAction = OnCancelAction;
        splitScreenView.onClickEditTrade = OnClickEditTrade;
    }

    /// <summary>
    /// The two modes shift on every change, also one to another screen, so that on entering
    /// lastGameMode holds the mode the player came from, to which OnQuitView returns.
    /// </summary>
    protected override void OnGameModeChanged(GameMode mode)
    {
        (lastGameMode, currentGameMode) = (currentGameMode, mode);
        base.OnGameModeChanged(mode);
    }

    protected override void AddEventListeners()
    {
        // Heard only while the screen is shown, so that a card touched on another screen does not
        // alter the transaction.
        ScreenEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        ScreenEvents.Add(GameEvents.TRADE_UPDATED, OnTradeUpdated);
    }

    protected override void OnEnter(GameMode mode) =>
        BeginAction(mode == GameMode.steal ? Actions.ACTION_STEAL : Actions.ACTION_TRADE, transaction.fromUser);

    protected override void OnLeave(GameMode next) => splitScreenView.Clear();

    /// <summary>Whether a late reply is for the exchange that is on screen.</summary>
    bool Shows(UserTransaction sent) => !IsDestroyed && IsShown && sent == transaction;

    void OnSetSplitScreenParams(object? payload) => transaction = (payload as UserTransaction)!;

    void BeginAction(Actions action, NPC otherUser)
    {
        (currentAction, actionConfirmed) = (action, false);
        Player.Instance.Pack?.SetItemsNew(false);
        // The order matters: SetOdds, reached through UpdateView, reads which part SetMode made
        // active, and SetPacks empties both slots, so the cards must come after it. The
        // transaction may arrive with cards already chosen, which are placed without animation.
        splitScreenView.SetMode(action);
        splitScreenView.SetPacks(action, Player.Instance, otherUser);
        splitScreenView.SetLeftCard(transaction.requestedCard, animate: false);
        splitScreenView.SetRightCard(transaction.offeredCard, animate: false);
        UpdateView();
    }

    void UpdateView()
    {
        // The other user's pack is shown until a card is requested from it, then the player's own,
        // to pick what to give. Putting the requested card back returns to the other pack.
        splitScreenView.SetActivePack(transaction.requestedCard is null ? transaction.fromUser : Player.Instance);
        bool bothChosen = transaction is { requestedCard: not null, offeredCard: not null };
        splitScreenView.AllowConfirmation(bothChosen);
        splitScreenView.AllowCancellation(true);
        splitScreenView.SetOdds(bothChosen ? CalculateStealOdds() : 0);
    }

    /// <summary>
    /// Weighs the points of the two kinds and whether their collections share a family. A card that
    /// has no ProtoCard gives 0, the same as an incomplete choice.
    /// </summary>
    float CalculateStealOdds()
    {
        if (GameData.ToProtoCard(transaction.Cards.Offered) is not { } offered
            || GameData.ToProtoCard(transaction.Cards.Requested) is not { } requested)
            return 0;

        return StealOdds.Of(requested.kind.Points, offered.kind.Points, requested.collection.Family == offered.collection.Family);
    }

    void OnCardTouched(object? payload)
    {
        // After confirming, the transaction has been handed to a loader and its cards must stay as
        // they were sent. Pack pets cannot be chosen at all.
        if (actionConfirmed || payload is not CorvaneCard { item: { IsPackPet: false } item })
            return;
        // The chosen cards are tested first. Choosing a card does not remove it from its pack's
        // items, so the lookups below would find it again and choose it anew instead of putting it
        // back.
        if (item == transaction.offeredCard)
            Offer(null);
        else if (item == transaction.requestedCard)
            Request(null);
        else if (Player.Instance.Pack?.FindItem(item.ID) is not null)
            Offer(item);
        else if (transaction.fromUser.Pack?.FindItem(item.ID) is not null)
            Request(item);
        else
            LogManager.LogError(LogChannel.Pack, "ERROR: You somehow clicked a card that is not in either pack. You monster.");
        UpdateView();
    }

    /// <summary>
    /// Puts the player's card in the right slot, or empties the slot on null. The card chosen
    /// before goes back first: replacing A with B returns A to the pack, then shows B.
    /// </summary>
    void Offer(Item? item)
    {
        if (transaction.offeredCard is { } previous)
            splitScreenView.ReturnCardToPack(Player.Instance, previous.ID);
        transaction.offeredCard = item;
        splitScreenView.SetRightCard(item, animate: true);
    }

    /// <summary>
    /// Does for the other user's pack and the left slot what Offer does for the player's.
    /// </summary>
    void Request(Item? item)
    {
        if (transaction.requestedCard is { } previous)
            splitScreenView.ReturnCardToPack(transaction.fromUser, previous.ID);
        transaction.requestedCard = item;
        splitScreenView.SetLeftCard(item, animate: true);
    }

    void OnClickEditTrade()
    {
        if (transaction is ProposedTrade trade)
            DialogManager.Builder.BuildEditTradeDialog(trade).Queue();
    }

    void OnTradeUpdated()
    {
        // The view starts each exchange with zero credits. A transaction of another type has no
        // such terms and is passed over.
        if (transaction is ProposedTrade trade)
            splitScreenView.SetTradeCredits(trade.requestedCredits, trade.RequestedTax, trade.offeredCredits, trade.OfferedTax);
    }

    void OnConfirmAction()
    {
        DisallowButtons();
        actionConfirmed = true;
        splitScreenView.ShowWaiting(true);
        // Captured for the callbacks, since the field may hold another transaction by the time the
        // reply comes.
        var sent = transaction;
        if (currentAction == Actions.ACTION_TRADE && sent is ProposedTrade trade)
            ProposeTradeLoader.Load(Player.Instance.UserID, trade, reply => OnTradeComplete(sent, reply), OnFailed);
        else
            StealLoader.Load(Player.Instance.UserID, sent, reply => OnStealComplete(sent, reply), OnFailed);

        void OnFailed(NetError error) => OnLoadError(sent, error);
    }

    void OnStealComplete(UserTransaction steal, StealDTO reply)
    {
        // The other user's pack has changed, whether or not this screen is still here to tell.
        Copies.Change(CopyKey.UserPack(steal.fromUser.UserID));
        if (IsDestroyed)
            return;
        bool success = reply.status == "SUCCESS";
        var (offered, requested) = steal.Cards;
        // Done even if the player has gone to another screen, and before the cards move:
        // ReturnCardToPack places a card only if the pack holds its item, and on success the
        // requested item enters the player's pack here.
        if (success)
            PlayerPackManager.SwapItem(offered, requested);
        if (Shows(steal))
        {
            // On success the requested card joins the player's pack and the offered one flies off.
            // On failure the offered card returns and the requested one flies off.
            var (kept, lost) = success ? (requested, offered) : (offered, requested);
            splitScreenView.ShowWaiting(false);
            splitScreenView.ReturnCardToPack(Player.Instance, kept.ID);
            splitScreenView.SendCardOffscreen(lost.ID, CardAnimatorService.ScreenPosition.LEFT);
        }
        splitScreenView.CompleteSteal(success);
        string message = success
            ? UIText.Of("steal-success-message", KindName(requested), KindName(offered))
            : UIText.Of("steal-fail-message");
        // The dialog waits StealResultDelay seconds, so that the sound and the moving cards come
        // before the message.
        StartRoutine(QueueLater(ResultDialog(steal, message, UIText.Of(success ? "steal-success" : "steal-fail"))));

        static string KindName(Item item) => GameData.Kinds.GetValueOrDefault(item.KindID)?.Name ?? "";

        static IEnumerator<Wait> QueueLater(QueuedViewControllerDialog dialog)
        {
            yield return Wait.Seconds(StealResultDelay);
            dialog.Queue();
        }
    }

    void OnTradeComplete(UserTransaction proposal, ProposeTradeResponse reply)
    {
        if (IsDestroyed)
            return;
        // A reply without credits, or with a negative amount, leaves the player's balance as it
        // is.
        if (reply is { HasCredits: true, Credits: >= 0 })
            Player.Instance.Credits = reply.Credits;
        Player.Instance.AddNewTrade(reply.Trade);
        splitScreenView.ShowWaiting(false);
        ResultDialog(proposal, UIText.Of("trade-proposed-message"), header: null).Queue();
    }

    /// <summary>
    /// Closing the dialog leaves the screen only if this exchange is still on it, so a late result
    /// does not end a newer one.
    /// </summary>
    QueuedViewControllerDialog ResultDialog(UserTransaction sent, string message, string? header) =>
        DialogManager.Builder.BuildConfirmationDialog(message, header, null, () => QuitIfShowing(sent), null, null, null);

    void OnLoadError(UserTransaction sent, NetError error)
    {
        if (IsDestroyed)
            return;
        splitScreenView.ShowWaiting(false);
        // An error with an API code is explained in a dialog, and the screen is left when that is
        // closed. Any other failure leaves the screen at once and goes to the general network
        // handler.
        if (error.APIError is { } code)
        {
            DialogManager.Builder.BuildConfirmationDialogWithCenteredButton(
                StringManager.GetString(TextBundle.Errors, code), null, () => QuitIfShowing(sent), UIText.Of("ok"), null).Show();
            return;
        }
        QuitIfShowing(sent);
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void DisallowButtons()
    {
        splitScreenView.AllowConfirmation(false);
        splitScreenView.AllowCancellation(false);
    }

    void OnCancelAction()
    {
        DisallowButtons();
        OnQuitView();
    }

    // On another screen the last mode would be this screen's own, and "going back" would open it again.
    void QuitIfShowing(UserTransaction sent)
    {
        if (Shows(sent))
            OnCancelAction();
    }

    void OnQuitView()
    {
        splitScreenView.Clear();
        // The change comes back over the bus to OnGameModeChanged, which hides this screen if it
        // does not serve that mode.
        GameModes.ChangeTo(lastGameMode);
    }
}
