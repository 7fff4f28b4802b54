/*
 * Fetches the markets as a dictionary that keeps the order of the reply, and completes only when
 * every entry has a record.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the list of markets, by identifier in the server's order.</summary>
[KeepsNoCopy("The markets themselves, which only the server sets; a known market is updated in place.")]
public sealed class MarketsLoader(Action<OrderedDictionary<uint, MarketDTO>>? callback, Action<NetError>? errorCallback)
    : Loader<OrderedDictionary<uint, MarketDTO>>(callback, errorCallback)
{
    public static void Load(Action<OrderedDictionary<uint, MarketDTO>>? callback, Action<NetError>? errorCallback) =>
        new MarketsLoader(callback, errorCallback).Get("/api/markets");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var markets = Read<OrderedDictionary<uint, MarketDTO>>(result);
        // A JSON null can arrive here as a null value although the type says otherwise. One such
        // entry rejects the whole list before Complete runs, so that callers can read each
        // MarketDTO without checking for null.
        if (markets.Values.Any(market => market is null))
            throw new FormatException("A market has no record.");
        Complete(markets);
    }
}

public sealed class MarketDTO
{
    public uint id;
    public bool enabled;
    public string? name;
    public int display_slots;

    /// <summary>Negative for no upper bound.</summary>
    public int level_max;
    public int level_required;
    public string? type;
    public string? currency;
    public int sort_order;
    public string? properties;
    public string? icon;
    public string? selectedIcon;
}
