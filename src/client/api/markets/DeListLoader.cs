namespace Corvane.Client.Api;

/// <summary>Takes one of the player's cards off its auction.</summary>
[Copies(Changes = [CopyKind.Pack])]
public sealed class DeListLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(ulong itemID, Action? OnSuccess, Action<NetError>? OnError) =>
        new DeListLoader(OnSuccess, OnError).PostJson("/api/auctionRemove/", new { item_id = itemID });
}
