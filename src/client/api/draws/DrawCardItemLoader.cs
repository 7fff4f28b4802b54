using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Picks a card of the open draw and delivers the copy that the player got.</summary>
[Copies(Changes = [CopyKind.Pack])]
public sealed class DrawCardItemLoader(Action<Item>? callback, Action<NetError>? errorCallback)
    : Loader<Item>(callback, errorCallback)
{
    public static void LoadItem(DrawCardPrize prize, Action<Item>? callback, Action<NetError>? errorCallback) =>
        new DrawCardItemLoader(callback, errorCallback).PostJson(DrawCardLoader.Path, new OutgoingData(prize.KindID));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new Item(Read<SingleItemDTO>(result).item));

    public sealed record OutgoingData(uint kind_id);
}

/// <summary>A reply that carries one card.</summary>
public class SingleItemDTO
{
    [JsonProperty(Required = Required.Always)]
    public ItemDTO item = new();
}
