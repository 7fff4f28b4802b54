/*
 * Fetches one collection's JSON by a full URL and delivers the record just as it was read, with no
 * model built from it.
 */
namespace Corvane.Client.Api;

/// <summary>Loads a collection's texts from the asset host.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class CollectionTextLoader(Action<CollectionTextDTO>? callback, Action<NetError>? errorCallback)
    : Loader<CollectionTextDTO>(callback, errorCallback)
{
    /// <summary>
    /// The build version in the query gives a new build a new URL, so a copy cached under the old
    /// one is not reused.
    /// </summary>
    public static void Load(uint collectionID, Action<CollectionTextDTO>? callback, Action<NetError>? errorCallback) =>
        new CollectionTextLoader(callback, errorCallback)
            .GetUrl($"{Config.Settings.asset_path}/collection_text/{collectionID}.json?v={Config.Settings.version_build}");

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<CollectionTextDTO>(result));
}

/// <summary>A collection's introduction and the description of its feat.</summary>
public sealed class CollectionTextDTO
{
    public string? intro;
    public string? feat_description;
}
