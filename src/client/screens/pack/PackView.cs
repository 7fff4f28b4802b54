/*
 * Shows the pack in one of two displays and passes card operations on to the one in use,
 * currentlyShowingDisplay. That is null until the first DisplayPack, and until then calls such as
 * SelectAllCards do nothing. Button presses go out through the delegates that Initialize fills, so
 * the listener decides what happens. Cards that move are taken from their container by item ID,
 * and are then either given to the display or flown away and returned to their pool.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The player's pack as a grid or a scrapbook, with the screen's buttons and the flights of its cards.</summary>
public sealed partial class PackView : Component
{
    const float VaultInterval = 0.1f;
    const float VaultFlightTime = 1;

    public Node window = null!;
    public PackDisplayComponent packDisplay = null!;
    public ScrapbookDisplayComponent scrapbookDisplay = null!;
    public Node tooltipConstraintArea = null!;
    public Texture packViewSprite = null!;
    public Texture scrapbookViewSprite = null!;
    public Image toggleViewVisual = null!;
    public ToggleTooltipComponent toggleViewTooltip = null!;
    public Node spinner = null!;
    public Node failureNotice = null!;

    /// <summary>The make, vault and trades buttons, which act on a pack and so wait until one shows.</summary>
    public Button[] packActions = [];

    public Action<PackSelection>? OnViewToggle;
    public Action<Actions>? OnActionSelected;
    public Action? OnActionConfirm;
    public Action? OnActionCancel;
    public Action? OnTouchPendingTrades;

    /// <summary>On their way to the vault: no container owns them.</summary>
    readonly List<IPooledObject> leavingCards = [];

    /// <summary>
    /// ClearPack empties the display but leaves this set, so a later CURRENT brings back the view
    /// that was last in use.
    /// </summary>
    PackDisplayBase? currentlyShowingDisplay;

    bool ShowsScrapbook => currentlyShowingDisplay == scrapbookDisplay;

    public void Initialize(
        Action<PackSelection> viewToggleListener, Action<Actions> actionSelectionListener, Action actionConfirmListener,
        Action actionCancelListener, Action pendingTradesTouchedListener)
    {
        OnViewToggle += viewToggleListener;
        OnActionSelected += actionSelectionListener;
        OnActionConfirm += actionConfirmListener;
        OnActionCancel += actionCancelListener;
        OnTouchPendingTrades += pendingTradesTouchedListener;
    }

    /// <summary>
    /// Needs the same listeners that Initialize got. Delegates compare by target and method, so
    /// naming the same methods again is enough; anything else would leave the old listener attached
    /// and calls would double after the next Initialize.
    /// </summary>
    public void Deinitialize(
        Action<PackSelection> viewToggleListener, Action<Actions> actionSelectionListener, Action actionConfirmListener,
        Action actionCancelListener, Action pendingTradesTouchedListener)
    {
        OnViewToggle -= viewToggleListener;
        OnActionSelected -= actionSelectionListener;
        OnActionConfirm -= actionConfirmListener;
        OnActionCancel -= actionCancelListener;
        OnTouchPendingTrades -= pendingTradesTouchedListener;
    }

    /// <summary>
    /// The margin is negated because the offset is measured from the upper edge: 16 gives (0, -16),
    /// and 0 restores the full height.
    /// </summary>
    public void SetTopMargin(float margin) => window.OffsetMax = new(0, -margin);

    /// <summary>
    /// Only asks for the other view. What shows changes when the listener's reload reaches
    /// DisplayPack.
    /// </summary>
    public void ToggleScrapbook() => OnViewToggle?.Invoke(ShowsScrapbook ? PackSelection.PACK : PackSelection.SCRAPBOOK);

    public void OnSelectMake() => OnActionSelected?.Invoke(Actions.ACTION_MAKE);

    public void OnSelectVault() => OnActionSelected?.Invoke(Actions.ACTION_VAULT);

    public void OnSelectTrade() => OnTouchPendingTrades?.Invoke();

    public void ShowLoading() => ShowNotice(spinner);

    /// <summary>Takes the spinner's place. Cards that are showing stay.</summary>
    public void ShowLoadFailure()
    {
        if (spinner.ActiveSelf)
            ShowNotice(failureNotice);
    }

    /// <param name="placeholders">The items whose cards are elsewhere, and for which a place is kept.</param>
    public void DisplayPack(BasePack pack, PackSelection selection, ulong[]? placeholders = null)
    {
        // CURRENT keeps the view in use, and means the grid when none has been shown yet, since
        // ShowsScrapbook is false for null.
        bool scrapbook = selection == PackSelection.SCRAPBOOK || (selection == PackSelection.CURRENT && ShowsScrapbook);
        ShowNotice(null);
        // The button pictures the view that a press leads to, not the one that shows.
        toggleViewVisual.Texture = scrapbook ? packViewSprite : scrapbookViewSprite;
        toggleViewTooltip.isSelected = scrapbook;
        PackDisplayBase shown = scrapbook ? scrapbookDisplay : packDisplay;
        // The display being left is emptied before it is hidden, so that it does not keep cards
        // for items the other one is about to show.
        if (currentlyShowingDisplay != shown)
            currentlyShowingDisplay?.ClearPack();
        scrapbookDisplay.Node.SetActive(scrapbook);
        packDisplay.Node.SetActive(!scrapbook);
        currentlyShowingDisplay = shown;

        var order = Comparer<ProtoCard>.Create(scrapbook ? PackSortHelper.ScrapbookSort : PackSortHelper.PackSort);
        currentlyShowingDisplay.DisplayPack([.. GameData.ToProtoList(pack.Items).Order(order)], placeholders);
        if (!scrapbook)
            UpdateDrawCards(Player.Instance.Draws);
    }

    public void DisplayTrades(List<Trade> trades)
    {
        if (currentlyShowingDisplay is null)
            packDisplay.DisplayTrades(Player.Instance.trades ?? []);
        else
            currentlyShowingDisplay.DisplayTrades(trades);
    }

    public void ClearPack() => currentlyShowingDisplay?.ClearPack();

    public void SetSelectedCards(List<Item> items) => currentlyShowingDisplay?.SetSelectedCards(items);

    public void SelectAllCards(bool selected) => currentlyShowingDisplay?.SelectAllCards(selected);

    public void SetEnabledCards(List<Item> items) => currentlyShowingDisplay?.SetEnabledCards(items);

    public void EnableAllCards(bool enable) => currentlyShowingDisplay?.EnableAllCards(enable);

    public void UpdateDrawCards(int draws) => currentlyShowingDisplay?.UpdateDrawCards(draws);

    public void SetAnimateNewCards(bool animate) => currentlyShowingDisplay?.SetAnimateNewCards(animate);

    /// <summary>
    /// Does nothing when a redisplay has given the item a new card meanwhile; a card whose item the pack no longer holds
    /// goes back to its pool.
    /// </summary>
    public void FlyCardToPack(ulong itemID) => ReceiveItem(itemID, animate: true);

    public void SilentlyMoveCardToPack(ulong itemID) => ReceiveItem(itemID, animate: false);

    /// <summary>Only while the trade is still open.</summary>
    public void FlyTradeCardToPack(uint tradeID) =>
        Receive(() => CardContainerService.TakeTradeCardBack(Player.Instance.trades, tradeID), animate: true);

    /// <summary>
    /// The animator's callback returns the card when the flight ends, so the card is not listed in
    /// leavingCards. An item without a card is skipped.
    /// </summary>
    public void FlyOutOfPack(Item item, CardAnimatorService.ScreenPosition border)
    {
        if (CardContainerService.TakeCard(item.ID) is { } card)
            CardAnimatorService.Animate(card.GetRect(), border, _ => card.Return());
    }

    public void VaultAnimation(List<Item> items)
    {
        // TakeCard gives null for an item without a card, and OfType drops those.
        List<IPooledObject> cards = [.. items.Select(item => CardContainerService.TakeCard(item.ID)).OfType<IPooledObject>()];
        // All cards leave the display at once, though the last ones wait for their flight, so a
        // redisplay meanwhile does not touch them. Keeping the world position stops them from
        // jumping when the parent changes.
        cards.ForEach(card => card.GetRect().SetParent(CardAnimatorService.Container, keepWorld: true));
        // Listed before the routine starts, so that OnDeactivated can return them if the view is
        // hidden in mid-flight.
        leavingCards.AddRange(cards);
        AudioPlayer.PlaySound(Sounds.Vault);
        StartRoutine(FlyToVault(cards));
    }

    protected override void OnCreated() => TooltipManager.SetConstraintObject(tooltipConstraintArea);

    // Hiding the view ends its routines, and would leave their cards in the air.
    protected override void OnDeactivated() => ReturnToPool([.. leavingCards]);

    protected override void OnDestroyed() => TooltipManager.SetConstraintObject(null);

    /// <summary>
    /// Shows the given notice and hides the other; null hides both and is the only value that
    /// enables the pack buttons.
    /// </summary>
    void ShowNotice(Node? notice)
    {
        spinner.SetActive(notice == spinner);
        failureNotice.SetActive(notice == failureNotice);
        Array.ForEach(packActions, button => button.Interactable = notice is null);
    }

    void ReceiveItem(ulong itemID, bool animate)
    {
        // The comparison with false also covers a missing display: the result is then null, not
        // false, and nothing is taken.
        if (currentlyShowingDisplay?.Cards.Any(card => card.ItemID() == itemID) == false)
            Receive(() => CardContainerService.TakeCardBackTo(Player.Instance.Pack, itemID), animate);
    }

    /// <summary>
    /// The card is fetched through a function so that it leaves its container only when a display
    /// is there to receive it. Taken earlier, it could end up with no owner.
    /// </summary>
    void Receive(Func<IPooledObject?> takeCard, bool animate)
    {
        if (currentlyShowingDisplay is { } display && takeCard() is { } card)
            display.ShowCard(card, animate);
    }

    /// <summary>
    /// With five cards the flights start at about 0, 0.1, 0.2, 0.3 and 0.4 seconds. The loop ends
    /// at 0.5, and the wait after it lets the last card finish, so all return at about 1.5.
    /// </summary>
    IEnumerator<Wait> FlyToVault(List<IPooledObject> cards)
    {
        foreach (var card in cards)
        {
            CardAnimatorService.Animate(card.GetRect(), CardAnimatorService.ScreenPosition.TOP);
            yield return Wait.Seconds(VaultInterval);
        }

        yield return Wait.Seconds(VaultFlightTime);
        ReturnToPool(cards);
    }

    /// <summary>
    /// Pass a separate list, never leavingCards itself: the first step removes the cards from
    /// leavingCards, which would leave none to return. Only the given cards are removed, so another
    /// batch in flight stays listed.
    /// </summary>
    void ReturnToPool(List<IPooledObject> cards)
    {
        leavingCards.RemoveAll(cards.Contains);
        cards.ForEach(card => card.Return());
    }
}
