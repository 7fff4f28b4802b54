namespace Corvane.Client.Api;

/// <summary>Saves a special card out of the pack, brings a saved one back, or both.</summary>
[Copies(Changes = [CopyKind.Pack, CopyKind.SavedItems])]
public sealed class SaveLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    /// <summary>An absent identifier is left out of the body.</summary>
    public sealed record OutgoingData(ulong? add_item, ulong? remove_item);

    public static void Load(ulong? savingID, ulong? removingID, Action? OnSuccess, Action<NetError>? OnError) =>
        new SaveLoader(OnSuccess, OnError)
            .Post("/api/specialItem/", Json.Write(new OutgoingData(savingID, removingID), ParseSettings.Default));
}
