/*
 * Shows the carousel of markets and, for the selected one, its banner, offers and notices. Presses
 * go out through the callbacks that the controller sets, and the controller answers through the
 * Set, Show, Display and Clear methods. A selection runs through SetSelectedMarket for the banner
 * and DisplayMarketContent for the cards. Between calls the view remembers which market's cards
 * are on show and in what order, so that a reload can keep them in place, and which picture
 * requests to cancel when the selection changes.
 */
using System.Collections.Immutable;
using static Corvane.Client.Cards.CardAnimatorService;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The carousel of markets, and the selected market's banner and offers.</summary>
public sealed class MarketView : Component
{
    /// <summary>
    /// The position in this array is the dropdown index: LabelCategories writes the labels in this
    /// order, and MarketFilterChanged reads the category back, so index 2 gives Ticket. Moving an
    /// entry here moves both together.
    /// </summary>
    static readonly ImmutableArray<(MarketCategory Category, string Key)> categories =
    [
        (MarketCategory.All, "market-category-all"),
        (MarketCategory.Credit, "market-category-credit"),
        (MarketCategory.Ticket, "market-category-ticket"),
        (MarketCategory.Auction, "market-category-auction"),
    ];

    public MarketIconListComponent iconList = null!;
    public PackDisplayComponent packDisplay = null!;
    public Node banner = null!;
    public Image marketBannerIcon = null!;
    public MarketCurrencyTypeIcon marketCurrencyIcon = null!;
    public Label marketBannerNameText = null!;
    public Label marketBannerDescText = null!;
    public Node hintButton = null!;
    public Node filterButton = null!;
    public Button refreshButton = null!;
    public Node tooltipConstraintArea = null!;
    public Node lockedMarketWarning = null!;
    public Label lockedMarketWarningText = null!;
    public Node noMarketNotice = null!;
    public Node failureNotice = null!;
    public Node spinner = null!;
    public Image marketBackgroundImage = null!;
    public Texture? marketBackgroundFallbackSprite;
    public SFXComponent spendCreditsSFX = null!;
    public SFXComponent spendTicketsSFX = null!;
    public SFXComponent animateCardSFX = null!;
    public SFXComponent fanfairSFX = null!;
    public float fanfairSFXDelay = 0.5f;

    public Action<uint>? onSelectMarket;
    public Action? onRefreshMarket;
    public Action? onFilterMarket;
    public Action? onRetry;
    public Action<MarketCategory>? onMarketCategoryChanged;

    /// <summary>The cards on screen: kind identifiers in a market, auction identifiers in an auction market.</summary>
    List<uint> displayingMarketOrder = [];

    /// <summary>
    /// Compared with the next market to display: a different ID makes DisplayMarketContent drop the
    /// remembered order.
    /// </summary>
    uint displayingMarketID = uint.MaxValue;
    uint selectedMarket;
    /// <summary>
    /// Kept so that Select can cancel them.
    /// </summary>
    List<SpriteRequest> pictureRequests = [];

    public void OnRefreshButton()
    {
        // Stays off until DisplayMarketContent turns it on again, so a second press cannot ask for
        // the same refresh.
        refreshButton.Interactable = false;
        onRefreshMarket?.Invoke();
    }

    public void OnFilterButton() => onFilterMarket?.Invoke();

    public void OnRetry() => onRetry?.Invoke();

    /// <summary>The hint is the button's tooltip, so a press has nothing to add.</summary>
    public void OnHintButton() { }

    public void MarketFilterChanged(int index) => onMarketCategoryChanged?.Invoke(categories[index].Category);

    public void OnMarketSelected(Market market) => onSelectMarket?.Invoke(market.ID);

    public void SetMarketIcons(List<Market> markets)
    {
        iconList.SetList(markets);
        // The rows are new, so the mark is set again by ID. If the selected market is not among
        // them, no icon is marked.
        iconList.SetSelected(selectedMarket);
        iconList.adapter.ScrollToIndex(iconList.currentlySelected);
    }

    public void SetMarketIconsInteractable(bool interactable) => iconList.SetInteractable(interactable);

    public void LabelCategories() => iconList.marketIconFilterDropdown.Relabel(
        categories.Select(option => UIText.Of(option.Key)));

    public void ClearMarketIcons() => iconList.Clear();

    public void SetLoading(bool loading)
    {
        spinner.SetActive(loading);
        // The failure notice goes whether loading starts or ends, so a caller that wants it must
        // show it after this call.
        failureNotice.SetActive(false);
    }

    public void ShowLoadFailure()
    {
        ClearDisplayPack();
        foreach (var other in (Node[])[spinner, noMarketNotice, lockedMarketWarning])
            other.SetActive(false);
        failureNotice.SetActive(true);
    }

    public void SetSelectedMarket(Market market)
    {
        // Comes first, because Select cancels the old picture requests and resets both images
        // before the new ones are sent.
        Select(market);
        pictureRequests =
        [
            SpriteRequest.CreateAndSendRequest(market.Icon, marketBannerIcon, market.IconURL),
            SpriteRequest.CreateAndSendRequest(market.Background, marketBackgroundImage, market.BackgroundURL),
        ];
        marketBannerNameText.Text = market.Name ?? "";
        filterButton.SetActive(market.PropRetired || market.PropAuction);
        refreshButton.Node.SetActive(market.PropRefresh);
        marketCurrencyIcon.SetMarket(market);
        // An ordinary market has a text of its own under its ID, while retired markets share one
        // text with the filter's year put in.
        if (!market.PropRetired)
            marketBannerDescText.Text = StringManager.GetString(TextBundle.Markets, $"{market.ID}");
        else if (market.MarketFilter is { } filter)
            marketBannerDescText.Text = StringManager.GetString(TextBundle.Markets, "retired", filter.year);
    }

    public void ClearSelectedMarket() => Select(null);

    public void ShowLockedMarketWarning(string text)
    {
        lockedMarketWarningText.Text = text;
        SetLocked(true);
        // Clearing the warning does not undo this; DisplayMarketContent enables the button again.
        refreshButton.Interactable = false;
    }

    public void ClearLockedMarketWarning() => SetLocked(false);

    public void DisplayMarketContent(Market market)
    {
        // The remembered order belongs to one market. A reload of the same market skips this, so
        // KeepPlaces can leave its cards where they were.
        if (market.Pack is null || market.ID != displayingMarketID)
            ClearDisplayPack();
        if (market.Pack is { } pack)
            packDisplay.DisplayPack(KeepPlaces(GameData.ToProtoList(pack.Items), market.PropAuction));
        SetLoading(false);
        refreshButton.Interactable = true;
        displayingMarketID = market.ID;
        // The card that an open tooltip describes may just have been replaced.
        TooltipManager.HideTooltip();
    }

    public void ClearDisplayPack()
    {
        // With no remembered order, KeepPlaces falls back to plain sort order.
        displayingMarketOrder.Clear();
        packDisplay.ClearPack();
    }

    /// <summary>Brings the price tags up to date with auctions that have stepped down.</summary>
    public void ShowAuctionPrices()
    {
        foreach (var pooled in packDisplay.Cards)
        {
            // Other items, and cards without a price tag, are passed over.
            if (pooled.GetComponent() is CorvaneCard { item: AuctionItem auction } card)
                card.price?.SetPrice(auction.Price, auction.AuctionCurrency, auction.PriceTotal, auction.PriceRemainingFromNow);
        }
    }

    /// <summary>
    /// Finds the card by its kind, and does nothing if no card of that kind is on display.
    /// </summary>
    public void SetMarketItemLockTime(Item item, float lockTimeTotal, float lockTimeRemaining) =>
        packDisplay.GetCardByKindID(item.KindID)?.SetLockTime(lockTimeTotal, lockTimeRemaining);

    /// <summary>
    /// Flies a separate card from the centre to the top left and returns it to the pool when the
    /// animation ends. An item that gives no card skips the flight but still gets the sounds. Any
    /// currency other than credits plays the ticket sound.
    /// </summary>
    public void AnimatePurchasedCard(Item item, uint currency)
    {
        if (GameData.ToProtoCard(item) is { } proto)
        {
            var card = PooledCards.Create(proto);
            ((BaseCard)card.GetComponent()).SetTouchable(false);
            card.PlaceAtBorder(ScreenPosition.CENTER);
            Animate(card.GetRect(), ScreenPosition.TOP_LEFT, _ => card.Return());
        }

        animateCardSFX.PlaySound();
        (currency == CURRENCY_CREDITS ? spendCreditsSFX : spendTicketsSFX).PlaySound();
        fanfairSFX.PlaySoundDelayed(fanfairSFXDelay);
    }

    protected override void OnCreated()
    {
        iconList.AddDropdownListener(MarketFilterChanged);
        iconList.onSelect = OnMarketSelected;
        refreshButton.Interactable = false;
        TooltipManager.SetConstraintObject(tooltipConstraintArea);
    }

    // The language may have changed since the screen was last shown.
    protected override void OnActivated() => LabelCategories();

    protected override void OnDestroyed()
    {
        TooltipManager.SetConstraintObject(null);
        // Keeps a late press in the carousel from reaching the controller.
        onSelectMarket = null;
    }

    /// <summary>Marks the market's icon and drops the pictures of the market before, also those still on their way.</summary>
    void Select(Market? market)
    {
        // An ID of 0 means no market, the same as NoMarket in MarketController.
        iconList.SetSelected(selectedMarket = market?.ID ?? 0);
        banner.SetActive(market is not null);
        noMarketNotice.SetActive(market is null);
        pictureRequests.ForEach(request => request.Cancel());
        (marketBannerIcon.Texture, marketBackgroundImage.Texture) = (null, marketBackgroundFallbackSprite);
    }

    void SetLocked(bool locked)
    {
        lockedMarketWarning.SetActive(locked);
        // The filter button follows the lock both ways, so clearing the warning also makes it
        // usable again.
        filterButton.Get<Button>()!.Interactable = !locked;
    }

    /// <summary>
    /// Offers stay where they were, a new one fills the place of one that went, and the rest follow in sort order.
    /// </summary>
    List<ProtoCard> KeepPlaces(List<ProtoCard> offers, bool areAuctions)
    {
        // With 5, 3, 8 on screen and new offers sorted as 2, 5, 8, 9, card 5 stays, 2 takes the
        // place of 3, 8 stays and 9 follows, giving 5, 2, 8, 9. If no new offer is left for a gap,
        // the later cards move up.
        var unplaced = offers.Order(Comparer<ProtoCard>.Create(PackSortHelper.MarketSort)).ToList();
        List<ProtoCard> placed = [];
        foreach (uint id in displayingMarketOrder)
        {
            // The old ID is tried first. The fallback skips offers that were already on screen, so
            // it cannot use up one that still has a place of its own further on.
            var heir = unplaced.Find(offer => IDOf(offer) == id)
                ?? unplaced.Find(offer => !displayingMarketOrder.Contains(IDOf(offer)));
            if (heir is not null && unplaced.Remove(heir))
                placed.Add(heir);
        }

        placed.AddRange(unplaced);
        // Replaced only after the loop, which needs the old order to tell new offers from those
        // already shown.
        displayingMarketOrder = placed.ConvertAll(IDOf);
        return placed;

        // The kind would not tell apart two auctions of the same card, so auctions go by their own
        // ID.
        uint IDOf(ProtoCard offer) => areAuctions ? offer.item.AuctionID : offer.kind.ID;
    }
}
