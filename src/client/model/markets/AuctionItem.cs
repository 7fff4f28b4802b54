namespace Corvane.Client.Model;

/// <summary>
/// A card on auction. Its price falls in equal decrements, over steps that get shorter towards the end.
/// Times are seconds, valid at <see cref="TimeRetrieved"/>.
/// </summary>
public sealed class AuctionItem : Item
{
    const float StepGrowth = 1.4f;
    const float LogStepGrowth = 0.3364722f;
    const float SecondsPerExtraStep = 9000;
    const int FewestSteps = 12;

    public AuctionItem(AuctionItemDTO dto) : base(dto.item ?? throw new FormatException($"Auction {dto.id} has no card."))
    {
        SetAuctionID(dto.id);
        UserID = dto.user_id;
        DisplayName = dto.display_name;
        AuctionTotal = WholeSeconds(dto.auction_total);
        AuctionRemaining = WholeSeconds(dto.auction_remaining);
        AuctionCurrency = string.Equals(dto.currency, "credits", StringComparison.OrdinalIgnoreCase)
            ? GameConstants.CURRENCY_CREDITS
            : GameConstants.CURRENCY_TICKETS;
        Price = dto.price;
        PriceTotal = WholeSeconds(dto.price_total);
        PriceRemaining = WholeSeconds(dto.price_remaining);
        StartingPrice = dto.starting_price;
        MinimumPrice = dto.minimum_price;
        CreatedAt = DateTimeHelper.Parse(dto.created_at);
        TimeRetrieved = Time.Now;
    }

    /// <summary>The seller.</summary>
    public int UserID { get; }
    public string? DisplayName { get; }
    public float AuctionTotal { get; }
    public float AuctionRemaining { get; private set; }
    public uint AuctionCurrency { get; }

    /// <summary>The length of the current price step.</summary>
    public float PriceTotal { get; private set; }
    public float PriceRemaining { get; private set; }
    public uint StartingPrice { get; }
    public uint MinimumPrice { get; }
    public DateTime CreatedAt { get; }
    public float TimeRetrieved { get; private set; }

    public float AuctionRemainingFromNow => AuctionRemaining - (Time.Now - TimeRetrieved);
    public float PriceRemainingFromNow => PriceRemaining - (Time.Now - TimeRetrieved);

    public void Update()
    {
        if (PriceRemainingFromNow <= 0)
            UpdatePrice();
    }

    /// <summary>Prices the step the auction is now in. The server does the same sums, in single precision too.</summary>
    public void UpdatePrice()
    {
        AuctionRemaining = AuctionRemainingFromNow;
        TimeRetrieved = Time.Now;

        var stepCount = (int)MathF.Round(AuctionTotal / SecondsPerExtraStep) + FewestSteps;
        var decrement = (StartingPrice - MinimumPrice) / (uint)stepCount;
        var lastStepMs = MathF.Round(AuctionTotal * 1000 / MathF.Pow(StepGrowth, stepCount));
        var remainingMs = AuctionRemaining * 1000;

        // Steps count down to 0, the last one. With no time left the logarithm is undefined.
        var exactStep = MathF.Ceiling(MathF.Log(remainingMs / lastStepMs) / LogStepGrowth);
        var step = float.IsNaN(exactStep) ? 0 : (int)Math.Clamp(exactStep, 0, stepCount);
        var upperMs = (long)MathF.Round(lastStepMs * MathF.Pow(StepGrowth, step));
        var lowerMs = step == 0 ? 0 : (long)MathF.Floor(lastStepMs * MathF.Pow(StepGrowth, step - 1));

        Price = MinimumPrice + (uint)step * decrement;
        PriceTotal = WholeSeconds(upperMs - lowerMs);
        PriceRemaining = (remainingMs - lowerMs) / 1000;
    }

    static long WholeSeconds(long milliseconds) => milliseconds / 1000;
}
