namespace Corvane.Client.Api;

/// <summary>Loads one collection, without kinds. A reply that names another collection than the one asked for is spoiled.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class SingleCollectionLodaer(uint collectionId, Action<Collection>? callback, Action<NetError>? errorCallback)
    : Loader<Collection>(callback, errorCallback)
{
    public static void Load(uint collectionId, Action<Collection>? callback, Action<NetError>? errorCallback) =>
        new SingleCollectionLodaer(collectionId, callback, errorCallback).Get($"/api/collection/{collectionId}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var collection = new Collection(Read<CollectionDTO>(result));
        Complete(collection.ID == collectionId
            ? collection
            : throw new FormatException($"Collection {collectionId} was asked for, {collection.ID} came."));
    }
}
