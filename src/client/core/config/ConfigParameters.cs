/*
 * Newtonsoft.Json fills each field from the key in its attribute, so the key must match the
 * server's spelling while the C# name can change freely. A key missing from the JSON leaves the
 * field at its default of 0, false or null, which a reader cannot tell from a sent 0 or false.
 */
using Newtonsoft.Json;

namespace Corvane.Client.Core;

/// <summary>The limits, timers and taxes that the server sends at start-up.</summary>
public sealed class ConfigParameters
{
    [JsonProperty("activity_private")] public List<string>? activityPrivate;
    [JsonProperty("ad_timer")] public int adTimer;
    [JsonProperty("ad_timer_initial")] public int adTimerInitial;
    [JsonProperty("auction_limit_xl")] public int auctionLimitXL;
    [JsonProperty("auction_tickets")] public bool auctionTickets;
    [JsonProperty("draws_limit")] public int drawsLimit;
    [JsonProperty("ffa_timer")] public long ffaTimer;
    [JsonProperty("ffa_level")] public int ffaLevel;
    [JsonProperty("lock_limit_xl")] public int lockLimitXL;
    [JsonProperty("log_level")] public ConfigLogLevel? logLevel;
    [JsonProperty("packpet_limit_xl")] public int packpetLimitXL;
    [JsonProperty("pack_size_xl")] public int packSizeXL;
    [JsonProperty("purchase_safe_timer")] public int purchaseSafeTimer;
    [JsonProperty("steal_safe_timer")] public int stealSafeTimer;
    [JsonProperty("steal_timer")] public int stealTimer;
    [JsonProperty("tax_auction")] public double taxAuction;
    [JsonProperty("tax_trade")] public float taxTrade;
    [JsonProperty("trade_timer")] public int tradeTimer;

    /// <summary>
    /// These fields carry no attribute and bind by their own names, ignoring case, so renaming one
    /// stops it from being filled.
    /// </summary>
    public sealed class ConfigLogLevel
    {
        public string? severe;
        public string? error;
        public string? warn;
        public string? info;
        public string? debug;
    }
}
