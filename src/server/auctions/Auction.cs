namespace Corvane.Server;

enum AuctionStatus
{
    Active,
    Completed,
    Canceled,
    Expired,
}

/// <summary>A price, and how long it holds in all and from now, in milliseconds.</summary>
readonly record struct PriceStep(int Price, long Length, long Remaining);

/// <summary>A card on sale at a price that falls in ever shorter steps.</summary>
[StoredRow("auctions")]
sealed record Auction
{
    const float StepGrowth = 1.4f;
    const float SecondsPerExtraStep = 9000;
    const int FewestSteps = 12;

    public long Id { get; init; }
    public long ItemId { get; init; }
    public long SellerId { get; init; }
    public Currency Currency { get; init; }
    public int StartingPrice { get; init; }
    public int MinimumPrice { get; init; }
    public AuctionStatus Status { get; init; }
    public long CreatedAt { get; init; }
    public long ExpiresAt { get; init; }

    public long Length => ExpiresAt - CreatedAt;

    /// <summary>The client re-prices by this same rule between loads, in single precision.</summary>
    public PriceStep StepAt(long time)
    {
        var remaining = Math.Clamp(ExpiresAt - time, 0, Length);
        var seconds = (float)(Length / Millis.Second);
        var steps = (int)MathF.Round(seconds / SecondsPerExtraStep) + FewestSteps;
        var last = MathF.Round(seconds * Millis.Second / MathF.Pow(StepGrowth, steps));
        var step = remaining <= last
            ? 0
            : Math.Min(steps, (int)MathF.Ceiling(MathF.Log(remaining / last) / MathF.Log(StepGrowth)));
        var upper = (long)MathF.Round(last * MathF.Pow(StepGrowth, step));
        var lower = step == 0 ? 0 : (long)(last * MathF.Pow(StepGrowth, step - 1));
        var decrement = (StartingPrice - MinimumPrice) / steps;
        return new PriceStep(MinimumPrice + step * decrement, upper - lower, Math.Max(0, remaining - lower));
    }
}
