namespace Corvane.Client.Model;

/// <summary>A kind on sale in an ordinary market. Times are seconds, valid at the frame time of the last update.</summary>
public sealed class MarketItem : Item
{
    float lastUpdate = Time.Now;

    public MarketItem(MarketItemDTO dto, uint currency) : base(dto)
    {
        Price = dto.price;
        Currency = currency;
        OriginalPrice = dto.original_price;
        LockTimeTotal = dto.lock_time_total / 1000f;
        LockTimeRemaining = dto.lock_time_remaining / 1000f;
        TimeTotal = dto.total_time / 1000f;
        TimeRemaining = dto.time_remaining / 1000f;
    }

    public uint Currency { get; }
    public uint OriginalPrice { get; }

    /// <summary>How long the player must wait before buying this card again.</summary>
    public float LockTimeTotal { get; private set; }
    public float LockTimeRemaining { get; private set; }
    public float TimeTotal { get; }
    public float TimeRemaining { get; private set; }

    public float TimeRemainingFromNow => TimeRemaining - (Time.Now - lastUpdate);
    public float LockTimeRemainingFromNow => LockTimeRemaining - (Time.Now - lastUpdate);

    public void UpdateTimes()
    {
        TimeRemaining = TimeRemainingFromNow;
        LockTimeRemaining = LockTimeRemainingFromNow;
        lastUpdate = Time.Now;
    }

    public void SetLockTimes(float lockTimeTotal, float lockTimeRemaining)
    {
        UpdateTimes();
        LockTimeTotal = lockTimeTotal;
        LockTimeRemaining = lockTimeRemaining;
    }
}
