/*
 * Displays one card with its details, and reports presses through callbacks that the controller
 * sets. SetBasicDetails stores the card and writes its texts, and the item's type decides between
 * vault, offer and auction details. SetMode then chooses the visible blocks and fills the recipe
 * from the stored kind, so it has to follow. Recipe cards are borrowed from a pool and go back on
 * Close or before the recipe is filled again. Action buttons are added to a row shared with one
 * ready-made auction button.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

public sealed class CardDetailDialogView : CardActionsDialogView
{
    /// <summary>The month as a figure, after the day where the language shown writes it so.</summary>
    static string DateFormat => FigureDates.Format("ddd MM d yyyy", "ddd d MM yyyy");

    /// <summary>
    /// One of the two displays is visible at a time; ShowLargeCard chooses by the kind's
    /// SpecialItem.
    /// </summary>
    public CorvaneCardLarge cardDisplay = null!;
    public SpecialCardLarge specialCardDisplay = null!;
    public Node layout = null!;
    public Node cardInfo = null!;

    public Label nameText = null!;
    public Label collectionText = null!;
    public Label issueText = null!;
    public Label ctvText = null!;
    public Label publishDateText = null!;
    public Label errorText = null!;
    public Label vaultIssueText = null!;
    public Label vaultDateText = null!;
    public Label vaultCtvText = null!;
    public Label copiesText = null!;
    public Label vexlingWinText = null!;

    /// <summary>The box around <see cref="copiesText"/>.</summary>
    public Node vaultCopiesText = null!;
    public Node packIssueCTVDateBlock = null!;
    public Node vaultIssueCTVDateBlock = null!;

    public Button vaultPreviewButton = null!;
    public Button packPreviewButton = null!;
    public Node vaultFavoriteButtons = null!;
    public Button vaultSetFavoriteButton = null!;

    public CardDetailPriceComponent marketPriceDisplay = null!;
    public Node auctionMinStartPrices = null!;
    public Label startAuctionPrice = null!;
    public Label endAuctionPrice = null!;
    public GenericButtonComponent auctionBuyButton = null!;
    /// <summary>
    /// Created here, not by the template, which needs the objects in order to fill their label and
    /// bar.
    /// </summary>
    public AuctionTimerComponent auctionEndTimer = new();
    public AuctionPriceTimerComponent auctionPriceTimer = new();
    public Node ownerInfoBlock = null!;
    public Label ownerText = null!;
    public Image ownerAvatar = null!;
    /// <summary>
    /// Shown for a seller whose avatar is null or empty.
    /// </summary>
    public Texture defaultAvatar = Textures.Icon(Glyph.AccountCircle);

    public Node recipeBlock = null!;
    public GridLayout recipeGridLayout = null!;
    public Vector2 recipeGridCellSize = Metrics.Card;
    /// <summary>
    /// Applied to both the grid's cells and the cards in them, so that they keep matching.
    /// </summary>
    public float recipeGridScale = 0.75f;
    public PendingTradeList pendingTradeContainer = null!;

    public Action<int>? onVaultScroll;
    public Action? onFavoritePressed;
    public Action? onOwnerTouched;
    public Action? onRequestClose;
    public Action? onVaultPreview;
    public Action? onPackPreview;

    /// <summary>
    /// The cards on loan from the pool; ReturnRecipeCards gives them back.
    /// </summary>
    readonly List<PooledObject<CorvaneCard>> recipeCards = [];

    /// <summary>
    /// Null until SetBasicDetails has run, and SetMode in vault mode reads it.
    /// </summary>
    public Kind curKind { get; private set; } = null!;

    public Collection curCollection { get; private set; } = null!;

    public Item? curItem { get; private set; }

    public override void Show()
    {
        Node.SetActive(true);
        Engine.Layout.Rebuild(layout);
    }

    /// <summary>
    /// Gives back what the dialog holds: pooled recipe cards and the rows of trades.
    /// </summary>
    public override void Close()
    {
        ReturnRecipeCards();
        pendingTradeContainer.Clear();
    }

    public void SetBasicDetails(Kind kind, Collection collection, Item? item, List<VaultItem>? vaultItems)
    {
        (curKind, curCollection, curItem) = (kind, collection, item);
        UpdateDisplay(kind, collection, item, vaultItems);
    }

    /// <summary>
    /// Each block's visibility is set outright, on or off, so nothing remains from an earlier mode.
    /// </summary>
    public void SetMode(GameMode mode, bool isSilhouette, bool isAuction)
    {
        bool inVault = mode == GameMode.vault;
        cardInfo.SetActive(true);
        // A preview of the place one is already in is disabled. Whether the buttons are visible at
        // all is set separately.
        packPreviewButton.Interactable = mode != GameMode.pack;
        vaultPreviewButton.Interactable = !inVault;
        // An auction shows the issue line in whatever mode it is opened.
        packIssueCTVDateBlock.SetActive(mode is GameMode.pack or GameMode.explorer or GameMode.arcade || isAuction);
        pendingTradeContainer.Node.SetActive(mode is GameMode.pack or GameMode.explorer);
        // A silhouette in the vault has no copy behind these lines, so they are hidden.
        vaultIssueCTVDateBlock.SetActive(inVault && !isSilhouette);
        vaultCopiesText.SetActive(inVault && !isSilhouette);
        publishDateText.Node.SetActive(inVault);
        vexlingWinText.Node.SetActive(mode == GameMode.arcade);
        SetShowIngredients(inVault);
    }

    public void SetPackPreviewButtonActive(bool active) => packPreviewButton.Node.SetActive(active);

    public void SetVaultPreviewButtonActive(bool active) => vaultPreviewButton.Node.SetActive(active);

    /// <summary>
    /// A null or empty text hides the line.
    /// </summary>
    public void SetErrorText(string? text) => ShowLine(errorText, text);

    /// <summary>
    /// Reaches only the cards already in the grid. SetMode replaces them with untouchable ones, so
    /// this must be called after it.
    /// </summary>
    public void SetRecipeCardsInteractable(bool interactable) =>
        recipeCards.ForEach(card => card.GetComponent().SetTouchable(interactable));

    public void SetAllowFavorite(bool allow) => vaultFavoriteButtons.SetActive(allow);

    public void BindGenericButton(string text, string? tooltipText, Action? callback, bool interactable, Glyph? icon = null)
    {
        var button = AddActionButton(text, callback, interactable, icon);
        button.SetTooltipText(tooltipText);
        // The new button is at the end, behind the auction button, and moves to just before it.
        // With the auction button and one other present, the count is now 3 and the index 1, so
        // buttons keep the order in which they were bound.
        button.Node.SiblingIndex = actionButtonRoot.Children.Count - 2;
    }

    /// <summary>
    /// There is one such button, made by the template; binding again replaces its callback.
    /// </summary>
    public void BindAuctionButton(Action? callback, bool interactable)
    {
        actionButtonRoot.SetActive(true);
        auctionBuyButton.Node.SetActive(true);
        (auctionBuyButton.OnButtonClicked, auctionBuyButton.button.Interactable) = (callback, interactable);
    }

    public void ShowAuctionOwner(NPC npc)
    {
        ownerInfoBlock.SetActive(true);
        ownerText.Text = npc.DisplayName;
        if (string.IsNullOrEmpty(npc.Avatar))
            ownerAvatar.Texture = defaultAvatar;
        else
            SpriteRequest.CreateAndSendRequest(npc.Avatar, ownerAvatar, npc.PicURL);
        // The row was hidden and has just received its name, so it is laid out again.
        Engine.Layout.Rebuild(ownerInfoBlock);
    }

    public void RemoveTrade(uint tradeID) => pendingTradeContainer.RemoveTrade(tradeID);

    public void SetTradesInteractable(bool interactable) => pendingTradeContainer.SetTradesInteractable(interactable);

    public void OnClickBackground() => onRequestClose?.Invoke();

    public void OnClickVaultCycle(int delta) => onVaultScroll?.Invoke(delta);

    public void OnClickFavorite()
    {
        // Disabled before the callback runs; showing a vault copy sets it anew from that copy's
        // defaultItem.
        vaultSetFavoriteButton.Interactable = false;
        onFavoritePressed?.Invoke();
    }

    public void OnClickVaultPreview() => onVaultPreview?.Invoke();

    public void OnClickPackPreview() => onPackPreview?.Invoke();

    public void OnClickOwner() => onOwnerTouched?.Invoke();

    protected override void OnDestroyed() => (onRequestClose, onVaultScroll, onFavoritePressed) = (null, null, null);

    /// <summary>
    /// Hides the label when there is nothing to say, so that it leaves no empty line.
    /// </summary>
    static void ShowLine(Label label, string? text)
    {
        label.Text = text ?? "";
        label.Node.SetActive(label.Text.Length > 0);
    }

    void UpdateDisplay(Kind kind, Collection collection, Item? item, List<VaultItem>? vaultItems)
    {
        ShowLargeCard(kind, collection, item);
        nameText.Text = kind.Name;
        (collectionText.Text, collectionText.Color) = (collection.Name, GetColorForFamily(collection.Family));
        publishDateText.Text = UIText.Of("card-published", kind.PublishDate.ToString(DateFormat));
        // Without an item only the kind's own facts are known, so the labels for a copy, an offer
        // or an auction are left untouched.
        if (item is null)
            return;

        // Both blocks get the text, as the mode that picks between them is not known here. Issue
        // 1234 reads "#1,234" where the culture groups with commas.
        issueText.Text = vaultIssueText.Text = $"#{item.IssueNumber:N0}";
        // Null for an item that is not premium, which makes ShowLine hide both labels.
        var ticketValue = item.IsPremium ? $"{item.TicketCost} CTV (Card Ticket Value)" : null;
        ShowLine(ctvText, ticketValue);
        ShowLine(vaultCtvText, ticketValue);
        // A silhouette is kept out of the vault branch, since it has no copy to describe.
        if (item is VaultItem { IsSilhouette: false } copy)
            ShowVaultCopy(copy, vaultItems);
        else if (item is MarketItem offer)
            ShowOffer(offer);
        else if (item is AuctionItem auction)
            ShowAuction(auction);

        // Only the player's own item is looked up, and only if it is in a trade.
        if (item.CurrentUserID == Player.Instance.UserID && Player.Instance.IsInTrade(item.ID))
            pendingTradeContainer.ShowTrades(Player.Instance.PendingTradesForItem(item.ID));
    }

    void ShowLargeCard(Kind kind, Collection collection, Item? item)
    {
        // Both are cleared, as the previous card may have been of the other sort.
        cardDisplay.Clear();
        specialCardDisplay.Clear();
        cardDisplay.Node.SetActive(!kind.SpecialItem);
        specialCardDisplay.Node.SetActive(kind.SpecialItem);
        CorvaneCard shown = kind.SpecialItem ? specialCardDisplay : cardDisplay;
        shown.Initialize(kind, collection, item);
        shown.SetTouchable(false);

        // The price stands beside the card, where it covers nothing.
        shown.price?.SetActive(false);
    }

    void ShowVaultCopy(VaultItem copy, List<VaultItem>? vaultItems)
    {
        // The lowest issue among all the copies, not just the one shown. Min would throw on an
        // empty list, so that case gives 0.
        uint lowestIssue = vaultItems is { Count: > 0 } ? vaultItems.Min(other => other.IssueNumber) : 0;
        // The copy that is already the favourite cannot be chosen again.
        vaultSetFavoriteButton.Interactable = !copy.defaultItem;
        vaultDateText.Text = UIText.Of("card-vaulted", copy.DateAcquired.ToString(DateFormat));
        copiesText.Text = $"{UIText.Of("card-copies", copy.Count)} / {UIText.Of("card-min-issue", lowestIssue)}\n"
            + $"{copy.KindCTV} Total CTV (Card Ticket Value)";
    }

    void ShowOffer(MarketItem offer)
    {
        // An offer has a fixed price, so the auction's prices and timers are hidden.
        auctionMinStartPrices.SetActive(false);
        marketPriceDisplay.DisplayPrice(offer.Price, offer.OriginalPrice, offer.Currency);
    }

    void ShowAuction(AuctionItem auction)
    {
        // Decides both the word after the prices and the buy button's icon; a currency other than
        // credits is shown as tickets.
        bool inCredits = auction.AuctionCurrency == CURRENCY_CREDITS;
        var currency = inCredits ? "Credits" : "Tickets";
        auctionMinStartPrices.SetActive(true);
        auctionBuyButton.SetText(auction.Price.ToString());
        auctionBuyButton.SetIcon(inCredits ? Glyph.StarCircle : Glyph.Ticket);
        // Each timer takes the whole span and what remains of it, one for the auction's end and
        // one for the price.
        auctionEndTimer.SetTimer(auction.AuctionTotal, auction.AuctionRemainingFromNow, null);
        auctionPriceTimer.SetTimer(auction.PriceTotal, auction.PriceRemainingFromNow, null);
        startAuctionPrice.Text = $"{UIText.Of("auction-starting")}: {auction.StartingPrice:N0} {currency}";
        endAuctionPrice.Text = $"{UIText.Of("auction-minimum")}: {auction.MinimumPrice} {currency}";
    }

    void SetShowIngredients(bool show)
    {
        // Earlier cards go back first, so that setting the mode again does not double them.
        ReturnRecipeCards();
        recipeGridLayout.Node.SetActive(show);
        recipeGridLayout.CellSize = recipeGridScale * recipeGridCellSize;
        // The recipe must have exactly PlayerPack.RecipeSize ingredients; a list of another length
        // is treated as none.
        if (show && curKind.Ingredients is { Count: PlayerPack.RecipeSize } ingredients)
            ingredients.ForEach(AddRecipeCard);
        // Judged by the cards really added, so the caption does not stand over an empty grid.
        recipeBlock.SetActive(recipeCards.Count > 0);
    }

    void AddRecipeCard(uint kindID)
    {
        // A kind that cannot be resolved is skipped, so the grid may hold fewer cards than the
        // recipe names.
        if (GameData.ToProtoCard(new Item { KindID = kindID }) is not { } ingredient)
            return;

        var card = MotherPool.Instance.GetObject<CorvaneCard>();
        card.GetComponent().Initialize(ingredient.kind, ingredient.collection, null);
        // Untouchable until SetRecipeCardsInteractable says otherwise.
        card.GetComponent().SetTouchable(false);
        card.CenterIn(recipeGridLayout.Node, recipeGridScale);
        recipeCards.Add(card);
    }

    void ReturnRecipeCards()
    {
        recipeCards.ForEach(card => card.Return());
        // Emptied after the return, so that a later call does not give the same cards back twice.
        recipeCards.Clear();
    }
}
