namespace Corvane.Client.Api;

/// <summary>Turns a pack pet back into an ordinary card of the pack.</summary>
[Copies(Changes = [CopyKind.Pack])]
public sealed class UnlockPackPetLoader(Action<Item>? callback, Action<NetError>? errorCallback)
    : UnlockLoader(callback, errorCallback)
{
    public static new void Load(Item item, Action<Item>? callback, Action<NetError>? errorCallback) =>
        new UnlockPackPetLoader(callback, errorCallback).PostJson("/api/unlockDisplay", new OutgoingData(item.ID));
}
