using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Uses up a lock or a bling on a card; answers with the gadget's identifier and the card as it is now.</summary>
[Copies(Changes = [CopyKind.Pack])]
public sealed class GadgetLoader(Action<ulong, Item>? callback, Action<NetError>? errorCallback)
    : Loader<ulong, Item>(callback, errorCallback)
{
    public sealed record OutgoingData(ulong gadgetItem, ulong applyToItem);

    public static void Load(ulong gadgetID, ulong recievingItem, Action<ulong, Item>? OnSuccess, Action<NetError>? OnError) =>
        new GadgetLoader(OnSuccess, OnError).PostJson("/api/applyGadget/", new OutgoingData(gadgetID, recievingItem));

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var reply = Read<ApplyGadgetDTO>(result);
        Complete(reply.gadgetItem, new Item(reply.applyToItem));
    }
}

public sealed class ApplyGadgetDTO
{
    [JsonConverter(typeof(BigIntConverter))] public ulong gadgetItem;
    [JsonRequired] public required ItemDTO applyToItem;
}
