namespace Corvane.Client.Services;

/// <summary>The list of markets, and the player's filters, which outlive every reload of that list.</summary>
public sealed class MarketManager
{
    static readonly AppLocal<MarketManager?> instance = new(() => null);

    public readonly OrderedDictionary<uint, Market> markets = [];
    public readonly Dictionary<uint, MarketFilter> marketFilters = [];
    public readonly Dictionary<uint, AuctionFilter> auctionFilters = [];
    bool firstLoad = true;

    MarketManager()
    {
    }

    /// <summary>Null until <see cref="Create"/> has run.</summary>
    public static MarketManager Instance => instance.Value!;

    public static void Create() => instance.Value ??= new MarketManager();

    /// <summary>On logout: the filters are the player's (a search may name the player as seller), not the next one's.</summary>
    public static void ForgetPlayer()
    {
        if (instance.Value is not { } manager)
            return;
        manager.marketFilters.Clear();
        manager.auctionFilters.Clear();
    }

    public void LoadMarkets(Action? onFailed = null) => MarketsLoader.Load(OnMarketsLoaded, error =>
    {
        onFailed?.Invoke();
        OnMarketsError(error);
    });

    // A known market is updated in place, so the market screen's references and the loaded offers stay valid.
    void OnMarketsLoaded(OrderedDictionary<uint, MarketDTO> records)
    {
        foreach (var (id, record) in records)
        {
            if (markets.TryGetValue(id, out var known))
                known.UpdateMetadata(record);
            else
                markets.Add(id, new Market(record));
        }

        foreach (var id in markets.Keys.Except(records.Keys).ToList())
            markets.Remove(id);

        LogManager.Log(GameConstants.LogChannel.Markets, $"{markets.Count} Markets loaded.");
        EventManager.DispatchEvent(GameEvents.MARKETS_LOADED);
        if (!firstLoad)
            return;
        firstLoad = false;
        EventManager.DispatchEvent(GameEvents.APP_INIT_MARKETS_LOADED);
    }

    void OnMarketsError(NetError error)
    {
        LogManager.LogError(GameConstants.LogChannel.Network, "ERROR LOADING MARKETS: " + error.APIError);
        if (firstLoad)
            EventManager.DispatchEvent(GameEvents.APP_INIT_FAILED);
        else
            NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}
