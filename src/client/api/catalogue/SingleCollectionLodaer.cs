namespace Corvane.Client.Api;

/// <summary>Loads one collection, without kinds.</summary>
public sealed class SingleCollectionLodaer(Action<Collection>? callback, Action<NetError>? errorCallback)
    : Loader<Collection>(callback, errorCallback)
{
    public static void Load(uint collectionId, Action<Collection>? callback, Action<NetError>? errorCallback) =>
        new SingleCollectionLodaer(callback, errorCallback).Get($"/api/collection/{collectionId}");

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new Collection(Read<CollectionDTO>(result)));
}
