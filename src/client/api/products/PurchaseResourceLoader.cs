namespace Corvane.Client.Api;

/// <summary>Exchanges tickets for a bundle of credits.</summary>
[Copies(Changes = [CopyKind.Balances])]
public sealed class PurchaseResourceLoader(Action<CreditsAndTicketsDTO>? callback, Action<NetError>? errorCallback)
    : Loader<CreditsAndTicketsDTO>(callback, errorCallback)
{
    public sealed record OutgoingData(uint product_id);

    public static void Load(uint productID, Action<CreditsAndTicketsDTO>? callback, Action<NetError>? errorCallback) =>
        new PurchaseResourceLoader(callback, errorCallback)
            .PostJson($"/api/purchaseResource/{productID}", new OutgoingData(productID));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<CreditsAndTicketsDTO>(result));
}

/// <summary>The player's balances after an exchange. A negative one was not sent and must not be applied.</summary>
public sealed class CreditsAndTicketsDTO
{
    public int credits = -1;
    public int tickets = -1;
}
