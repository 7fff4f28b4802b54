namespace Corvane.Client.Api;

/// <summary>A loader that buys a card. It calls back only with a reply whose card can be read.</summary>
public abstract class PurchaseLoader(Action<PurchaseDTO>? callback, Action<NetError>? errorCallback)
    : Loader<PurchaseDTO>(callback, errorCallback)
{
    protected override void ProcessResult(RemoteAPIResult result)
    {
        var purchase = Read<PurchaseDTO>(result);
        _ = purchase.ToItem();
        Complete(purchase);
    }
}

/// <summary>Times are milliseconds; a balance of -1 was not sent.</summary>
public sealed class PurchaseDTO
{
    public ItemDTO? item;
    public int lock_time_total;
    public int lock_time_remaining;
    public int credits = -1;
    public int tickets = -1;

    public Item ToItem() => new(item ?? throw new FormatException("The reply holds no card."));
}
