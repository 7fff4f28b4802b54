using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Takes the lock gadget off a card; answers with the card as it is now.</summary>
[Copies(Changes = [CopyKind.Pack])]
public class UnlockLoader(Action<Item>? callback, Action<NetError>? errorCallback) : Loader<Item>(callback, errorCallback)
{
    public sealed record OutgoingData(ulong item);

    public sealed class ReturnedData
    {
        [JsonRequired] public required ItemDTO item;
    }

    public static void Load(Item item, Action<Item>? callback, Action<NetError>? errorCallback) =>
        new UnlockLoader(callback, errorCallback).PostJson("/api/unlockItem", new OutgoingData(item.ID));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new Item(Read<ReturnedData>(result).item));
}
