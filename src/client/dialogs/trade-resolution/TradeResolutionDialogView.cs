/*
 * Shows both sides of a trade and holds their cards in two slots while the dialog is open.
 * ShowTrade fills the texts and picks the outgoing or incoming layout; both put their cards down
 * through Place, which registers the view as owner. The first button press locks the dialog and
 * calls the controller's callback. At the end ReturnCards announces what goes back, which must
 * happen before Close, since Close empties the slots and returns the remaining cards to the pool.
 */
using static Corvane.Client.Dialogs.TradeResolutionDialogController;

namespace Corvane.Client.Dialogs;

/// <summary>Shows the proposer's card first and the card asked for second. It borrows the player's own.</summary>
public sealed class TradeResolutionDialogView : DialogView, ICardContainer
{
    /// <summary>The tax shown is always a tenth, whatever the server charges.</summary>
    const double CreditsPerTax = 10;

    public Label headerText = null!;
    public Label mainText = null!;
    public Node tradeMessageRoot = null!;
    public Image messageAvatarIcon = null!;
    public Label tradeOwnerSaysText = null!;
    public Label tradeMessageText = null!;
    public Label offeringCreditsText = null!;
    public Label requestingCreditsText = null!;
    public Button acceptButton = null!;
    public Button declineButton = null!;
    public Button retractButton = null!;
    public Button closeButton = null!;
    public Node spinner = null!;
    public Node[] containers = new Node[2];
    public Label[] captions = new Label[2];
    public Node tradeWindow = null!;
    public Action? onAccept;
    public Action? onDecline;
    public Action? onCancel;

    /// <summary>
    /// The card in each slot, null while empty. Indexes match containers and captions: 0 for the
    /// first user's card, 1 for the second's.
    /// </summary>
    readonly IPooledObject?[] cards = new IPooledObject?[2];
    /// <summary>
    /// The slot of a card borrowed from another container, or -1 when a copy is shown. ReturnCards
    /// relies on this so that a copy is not announced as the player's card.
    /// </summary>
    int localCardIndex = -1;
    /// <summary>
    /// Becomes 0 for an incoming trade and stays -1 for an outgoing one, so a value of 0 or more
    /// means the trade is incoming.
    /// </summary>
    int opposingTradeCardIndex = -1;
    /// <summary>
    /// Set by the first choice and not reset here; it blocks both a second choice and the close
    /// button.
    /// </summary>
    bool madeChoice;
    Trade? currentTrade;

    public void ShowTrade(Trade trade)
    {
        currentTrade = trade;
        ShowCredits(offeringCreditsText, trade.user1Credits);
        ShowCredits(requestingCreditsText, trade.user2Credits);
        acceptButton.Node.SetActive(!trade.outgoing);
        declineButton.Node.SetActive(!trade.outgoing);
        retractButton.Node.SetActive(trade.outgoing);
        if (trade.outgoing)
            ShowOutgoingTrade(trade);
        else
            ShowIncomingTrade(trade);
    }

    public void HandleTradersLoaded()
    {
        // The traders may arrive after Close has cleared the trade, or may lack the proposer; in
        // both cases the picture is left as it is.
        if (currentTrade is not null && NPCManager.Traders?.GetValueOrDefault(currentTrade.user1Id) is { } proposer)
            SpriteRequest.CreateAndSendRequest(proposer.Avatar, messageAvatarIcon, proposer.PicURL);
    }

    public void ReturnCards(ResolutionState state)
    {
        // What goes back depends on the state. ACCEPTED announces nothing, DECLINED announces a
        // borrowed card, and NONE announces the borrowed card and, if the trade is incoming, the
        // trade's id as well. An index of -1 makes ElementAtOrDefault yield null, so a copy is
        // skipped.
        if (state != ResolutionState.ACCEPTED && cards.ElementAtOrDefault(localCardIndex)?.ItemID() is { } itemID)
            EventManager.DispatchEvent(GameEvents.TRADE_RESOLUTION_DIALOG_RETURN_CARD, itemID);
        if (state == ResolutionState.NONE && opposingTradeCardIndex >= 0 && currentTrade is not null)
            EventManager.DispatchEvent(GameEvents.TRADE_RESOLUTION_DIALOG_RETURN_TRADE, currentTrade.id);
    }

    /// <summary>Into the first empty slot.</summary>
    public void ShowCard(IPooledObject? card, bool animate) => Place(card, Array.IndexOf(cards, null), animate);

    /// <summary>
    /// Gives up a card and forgets it; a null card or one that is in neither slot yields null and
    /// changes nothing.
    /// </summary>
    public IPooledObject? TakeCard(IPooledObject? card)
    {
        if (card is null || Array.IndexOf(cards, card) is not (>= 0 and var slot))
            return null;
        cards[slot] = null;
        // Running tweens are stopped before the card is let go, or they would go on moving it
        // under its next holder.
        Tween.CancelAll(card.GetRect());
        CardContainerService.UnregisterOwner(card);
        (card.GetComponent() as TradeCard)?.SetFacingUp(false);
        return card;
    }

    public void OnPressAccept() => Choose(onAccept);

    public void OnPressDecline() => Choose(onDecline);

    public void OnPressRetracted() => Choose(onCancel);

    public override void OnClosePressed()
    {
        // Once a choice is made the dialog waits for the answer, so a press on close is ignored.
        if (!madeChoice)
            base.OnClosePressed();
    }

    public override void Close()
    {
        currentTrade = null;
        // TakeCard clears array elements during the loop, which an array allows. Empty slots give
        // null and are skipped; a card that another holder took earlier is no longer here to be
        // returned.
        foreach (var card in cards)
            TakeCard(card)?.Return();
    }

    /// <summary>
    /// The divisor is a double, so the fraction survives until Describe rounds it: 255 credits give
    /// a tax of 25.5, shown as 26. With zero credits the label is hidden.
    /// </summary>
    static void ShowCredits(Label label, int credits)
    {
        label.Text = TradeCredits.Describe(credits, credits / CreditsPerTax);
        label.Node.SetActive(credits > 0);
    }

    /// <summary>
    /// Null when the item has no proto; Place then leaves the slot empty. The card starts at the
    /// given border of the screen so that it can slide in from there.
    /// </summary>
    static IPooledObject? NewCard(Item item, CardAnimatorService.ScreenPosition border)
    {
        var card = GameData.ToProtoCard(item) is { } proto ? PooledCards.Create(proto) : null;
        card?.PlaceAtBorder(border);
        return card;
    }

    void ShowOutgoingTrade(Trade trade)
    {
        (headerText.Text, mainText.Text) = (UIText.Of("trade-outgoing-header"), UIText.Of("message-trade-resolve-outgoing"));
        (captions[0].Text, captions[1].Text) = (UIText.Of("trade-you-give"), UIText.Of("trade-you-get"));
        SpriteRequest.CreateAndSendRequest(Player.Instance.Avatar, messageAvatarIcon, Player.Instance.PicURL);
        ShowNote(Player.Instance.DisplayName, trade.user1Note);
        ShowOwnCard(trade.user1Item, slot: 0);
        Place(NewCard(trade.user2Item, CardAnimatorService.ScreenPosition.RIGHT), slot: 1, animate: true);
    }

    void ShowIncomingTrade(Trade trade)
    {
        headerText.Text = UIText.Of("trade-incoming-header");
        mainText.Text = UIText.Of("message-trade-resolve-incoming", Markup.Escape(trade.displayName ?? ""));
        (captions[0].Text, captions[1].Text) = (UIText.Of("trade-you-get"), UIText.Of("trade-you-give"));
        ShowNote(trade.displayName ?? "", trade.user1Note);
        opposingTradeCardIndex = 0;
        Place(NewCard(trade.user1Item, CardAnimatorService.ScreenPosition.LEFT), slot: 0, animate: true);
        // Opened away from the pack screen, no container holds the card, and a copy stands in: nothing is wrong.
        if (!ShowOwnCard(trade.user2Item, slot: 1))
            Log.Info($"The player's card {trade.user2Item.ID} of an incoming trade is shown as a copy: no display holds it.");
    }

    /// <summary>False when no container has the card. A copy then stands in, which is not handed back.</summary>
    bool ShowOwnCard(Item item, int slot)
    {
        var borrowed = CardContainerService.TakeCard(item.ID);
        localCardIndex = borrowed is null ? -1 : slot;
        // Only a copy is set at the bottom border first; a borrowed card is not repositioned
        // before its animation.
        Place(borrowed ?? NewCard(item, CardAnimatorService.ScreenPosition.BOTTOM), slot, animate: true);
        return borrowed is not null;
    }

    void ShowNote(string author, string? note)
    {
        // A note of nothing but white space counts as no note, which also hides the author's name
        // and picture with the whole panel.
        bool written = !string.IsNullOrWhiteSpace(note);
        (tradeOwnerSaysText.Text, tradeMessageText.Text) = written ? (author, note!) : ("", "");
        tradeMessageRoot.SetActive(written);
    }

    void Place(IPooledObject? card, int slot, bool animate)
    {
        if (card is null)
            return;
        // Registering makes this view the card's owner; TakeCard undoes it, so the two calls must
        // stay paired.
        CardContainerService.RegisterOwner(card, this);
        cards[slot] = card;
        (card.GetComponent() as CorvaneCard)?.SetFacingUp(true);
        // Texts and buttons may just have changed, so the layout is settled before the container's
        // position is used as the target.
        Layout.Rebuild(tradeWindow);
        if (animate)
            CardAnimatorService.AnimateOnto(card.GetRect(), containers[slot], () => card.CenterIn(containers[slot]));
        else
            card.CenterIn(containers[slot]);
    }

    void Choose(Action? choice)
    {
        if (madeChoice)
            return;
        // The flag is set before the callback runs, so a press that arrives during the call is
        // dropped. The buttons stay disabled and the spinner stays on, since the dialog is
        // expected to close when the answer comes.
        madeChoice = true;
        acceptButton.Interactable = declineButton.Interactable = retractButton.Interactable = closeButton.Interactable = false;
        spinner.SetActive(true);
        choice?.Invoke();
    }
}
