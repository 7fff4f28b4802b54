/*
 * Drives the market screen from the list of markets down to the offers of the selected one.
 * Entering the screen loads the list; its arrival fills the carousel and selects a market, whose
 * own load ends in OnMarketLoaded. Meanwhile OnFrame updates the open market and, about once a
 * second, reloads it if it says it needs a refresh. The selection is kept as an ID and looked up
 * on each use, and replies for a market that is no longer open are not displayed.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The market screen: chooses the market on show and keeps its offers fresh.</summary>
public sealed partial class MarketController(MarketView marketView) : ScreenController
{
    public const float UPDATE_INTERVAL = 1;

    const uint NoMarket = 0;

    float timeTillNextUpdate = UPDATE_INTERVAL;
    /// <summary>
    /// Gates OnFrame and IsOnShow. It is set on entering the screen or when a session starts, and
    /// cleared on leaving or when the session ends.
    /// </summary>
    bool update;
    MarketCategory currentCategory = MarketCategory.All;
    uint currentMarketID = NoMarket;

    /// <summary>
    /// Null when nothing is selected, and also when a reloaded list no longer holds the ID.
    /// </summary>
    public Market? CurrentMarket =>
        currentMarketID == NoMarket ? null : MarketManager.Instance.markets.GetValueOrDefault(currentMarketID);

    protected override Node ViewNode => marketView.Node;

    /// <summary>The selected market, unless it is locked: a locked market never loads or shows its offers.</summary>
    Market? OpenMarket => CurrentMarket is { } market && market.Admits(Player.Instance.Level) ? market : null;

    protected override bool Serves(GameMode mode) => mode == GameMode.markets;

    /// <summary>Whether the market's offers are still wanted on screen, for a reply refused to be asked for again.</summary>
    bool IsOnShow(Market market) => !IsDestroyed && update && market == OpenMarket;

    protected override void OnCreated()
    {
        base.OnCreated();
        marketView.onSelectMarket = SelectMarket;
        marketView.onRefreshMarket = OnRefreshMarket;
        marketView.onFilterMarket = OnFilterMarket;
        marketView.onMarketCategoryChanged = OnMarketCategoryChanged;
        marketView.onRetry = LoadMarketList;
    }

    protected override void AddEventListeners()
    {
        ScreenEvents.Add(GameEvents.MARKETS_LOADED, OnMarketListLoaded);
        ScreenEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        ScreenEvents.Add<PurchaseDTO>(GameEvents.PACK_PURCHASE_COMPLETE, OnPurchaseComplete);
        ScreenEvents.Add<Market>(GameEvents.MARKET_CONTENT_LOADED, OnMarketLoaded);
        ScreenEvents.Add(GameEvents.MARKET_AUCTION_FILTER_UPDATED, OnUpdateMarketFilter);
        ScreenEvents.Add(GameEvents.MARKET_FILTER_UPDATED, OnUpdateMarketFilter);
        ScreenEvents.Add(GameEvents.SESSION_ENDED, OnSessionEnded);
        ScreenEvents.Add(GameEvents.SESSION_STARTED, OnSessionRestarted);
        ScreenEvents.Add(GameEvents.STRINGS_LOADED, OnLanguageChanged);
    }

    protected override void OnEnter(GameMode mode)
    {
        LoadMarketList();
        update = true;
    }

    protected override void OnLeave(GameMode next)
    {
        update = false;
        marketView.ClearDisplayPack();
    }

    protected override void OnFrame()
    {
        if (!update)
            return;

        // Taken once, so the callback below asks about the market that was loaded, even if another
        // is selected meanwhile.
        var market = OpenMarket;
        if (market?.Update() == true)
            marketView.ShowAuctionPrices();

        timeTillNextUpdate -= Time.Delta;
        if (timeTillNextUpdate > 0)
            return;

        // Added rather than assigned, so the overshoot counts: 0.01 left and a frame of 0.03 give
        // -0.02, and the next check is due in 0.98. After a frame much longer than the interval,
        // the checks catch up on the following frames.
        timeTillNextUpdate += UPDATE_INTERVAL;
        if (market?.NeedsRefresh() == true)
            market.Load(() => IsOnShow(market));
    }

    void OnSessionEnded() => update = false;

    /// <summary>
    /// Zero makes the next frame check for a refresh at once instead of waiting out the interval.
    /// </summary>
    void OnSessionRestarted() => (update, timeTillNextUpdate) = (true, 0);

    void OnLanguageChanged()
    {
        marketView.LabelCategories();
        if (CurrentMarket is { } market)
            marketView.SetSelectedMarket(market);
    }

    void LoadMarketList()
    {
        marketView.SetLoading(true);
        MarketManager.Instance.LoadMarkets(OnMarketListFailed);
    }

    void OnMarketListFailed()
    {
        // The answer may come after the screen has been destroyed.
        if (!IsDestroyed)
            marketView.ShowLoadFailure();
    }

    /// <summary>
    /// Selects even when the ID is unchanged, so a reloaded list also reloads the offers. A change
    /// of category, by contrast, leaves a market that is still listed alone.
    /// </summary>
    void OnMarketListLoaded() => SelectMarket(ShowMarketIcons());

    void OnMarketCategoryChanged(MarketCategory category)
    {
        currentCategory = category;
        uint marketID = ShowMarketIcons();
        if (marketID != currentMarketID)
            SelectMarket(marketID);
    }

    /// <summary>
    /// Lists the category's markets, and tells which to select: the current one if it is among them, else the first.
    /// </summary>
    uint ShowMarketIcons()
    {
        var markets = MarketManager.Instance.markets.Values
            .Where(market => !market.PropTutorial && IsInCategory(market)).OrderBy(market => market.SortOrder).ToList();
        marketView.SetMarketIcons(markets);
        // With market 7 current, a list of 3 and 7 gives 7, a list of 3 and 9 gives 3, and an
        // empty list gives NoMarket.
        return (markets.Find(market => market.ID == currentMarketID) ?? markets.FirstOrDefault())?.ID ?? NoMarket;
    }

    /// <summary>
    /// An auction market also counts under its currency, so one that sells for credits is listed
    /// under both Credit and Auction.
    /// </summary>
    bool IsInCategory(Market market) => currentCategory switch
    {
        MarketCategory.Credit => market.Currency == CURRENCY_CREDITS,
        MarketCategory.Ticket => market.Currency == CURRENCY_TICKETS,
        MarketCategory.Auction => market.PropAuction,
        _ => true,
    };

    void SelectMarket(uint marketID)
    {
        marketView.ClearDisplayPack();
        marketView.ClearLockedMarketWarning();
        currentMarketID = MarketManager.Instance.markets.ContainsKey(marketID) ? marketID : NoMarket;
        // The icons are blocked while an open market loads, and OnMarketLoaded frees them. With no
        // market or a locked one no load follows, so they must stay usable.
        marketView.SetMarketIconsInteractable(OpenMarket is null);
        marketView.SetLoading(false);
        if (CurrentMarket is not { } market)
        {
            marketView.ClearSelectedMarket();
            return;
        }

        marketView.SetSelectedMarket(market);
        if (OpenMarket is null)
        {
            marketView.ShowLockedMarketWarning(UIText.Of("market-locked", market.LevelMin));
            return;
        }

        // Offers already held are shown at once, while the load below fetches new ones.
        marketView.DisplayMarketContent(market);
        // Must follow DisplayMarketContent, which turns the spinner off.
        marketView.SetLoading(market.Pack is null);
        market.Load(() => IsOnShow(market));
    }

    void OnMarketLoaded(Market market)
    {
        // Done before the check, so that a reply for another market still frees the carousel.
        marketView.SetMarketIconsInteractable(true);
        if (market != OpenMarket)
            return;

        // Runs before the failure check, because it hides the failure notice on its way.
        marketView.DisplayMarketContent(market);
        // A load that failed is announced too, and leaves a market that never loaded without offers.
        if (market.Pack is null)
            marketView.ShowLoadFailure();
    }

    void OnRefreshMarket()
    {
        if (OpenMarket is not { } market)
            return;

        // Clearing also forgets the order of the cards, so a refresh by hand shows plain sort
        // order, while a timed reload keeps the cards in their places.
        marketView.ClearDisplayPack();
        marketView.SetLoading(true);
        market.Load(() => IsOnShow(market));
    }

    void OnFilterMarket()
    {
        // An auction market with its own filter is taken first. A market with neither filter opens
        // no dialog.
        if (OpenMarket is { PropAuction: true, AuctionFilter: { } search })
            DialogManager.Builder.BuildAuctionFilterDialog(search).Queue();
        else if (OpenMarket is { MarketFilter: { } filter } market)
            DialogManager.Builder.BuildMarketFilterDialog(filter, market.PropRetired && market.PropRefresh).Queue();
    }

    void OnUpdateMarketFilter(object? filter)
    {
        if (OpenMarket is not { } market)
            return;

        // Both filter events end here, and the type of the payload tells which filter to store.
        if (filter is MarketFilter marketFilter)
            market.MarketFilter = marketFilter;
        else if (filter is AuctionFilter auctionFilter)
            market.AuctionFilter = auctionFilter;
        // Redraws the banner, because a retired market's description names the filter's year.
        marketView.SetSelectedMarket(market);
        OnRefreshMarket();
    }
}
