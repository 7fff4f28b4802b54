namespace Corvane.Client.Api;

/// <summary>Loads every collection, by identifier and without kinds.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class CollectionLoader(Action<Dictionary<uint, Collection>>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<uint, Collection>>(callback, errorCallback)
{
    public static void Load(Action<Dictionary<uint, Collection>>? callback, Action<NetError>? errorCallback) =>
        new CollectionLoader(callback, errorCallback).Get("/api/collections");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(RecordMap.Read<CollectionDTO, Collection>(result, record => (record.id, new(record))));
}

/// <summary>One collection. Its dates are decimal Unix milliseconds, or empty when unset.</summary>
public sealed class CollectionDTO
{
    public uint id;
    public int family_id;
    public string? name;
    public string? publish_date;
    public string? retire_date;
}
