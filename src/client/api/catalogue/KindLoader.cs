namespace Corvane.Client.Api;

/// <summary>Loads kind records. An unreadable reply is logged and calls back with null.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class KindLoader(Action<Dictionary<string, KindDTO>?>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<string, KindDTO>?>(callback, errorCallback)
{
    const string Path = "/api/kinds";

    /// <param name="ids">Decimal identifiers or the server's patterns.</param>
    public static void Load(string[] ids, Action<Dictionary<string, KindDTO>?>? callback, Action<NetError>? errorCallback) =>
        new KindLoader(callback, errorCallback).PostJson(Path, new IDList { ids = ids });

    public static void LoadCollections(
        uint[] collectionIDs, Action<Dictionary<string, KindDTO>?>? callback, Action<NetError>? errorCallback) =>
        new KindLoader(callback, errorCallback)
            .PostJson(Path, new IDList { collection_ids = Array.ConvertAll(collectionIDs, id => $"{id}") });

    protected override void ProcessResult(RemoteAPIResult result) => Complete(TryRead(result));

    static Dictionary<string, KindDTO>? TryRead(RemoteAPIResult result)
    {
        try
        {
            var records = Read<Dictionary<string, KindDTO>>(result);

            // A record that makes no kind spoils the reply here, not halfway through the catalogue's update.
            foreach (var record in records.Values)
                _ = new Kind(record);
            return records;
        }
        catch (Exception failure)
        {
            foreach (var line in new[] { "ERROR PARSING KINDS", LogManager.Body(failure.ToString()), LogManager.Body(result.result) })
                LogManager.LogError(GameConstants.LogChannel.Network, line);
            return null;
        }
    }

    public sealed class IDList
    {
        public string[]? ids;
        public string[]? collection_ids;
    }
}

/// <summary>One card design.</summary>
public sealed class KindDTO
{
    public uint id;
    public uint collection_id;
    public string? type;
    public string? name;
    public string? article;
    public string? description;
    public int points;
    public uint[]? products;
    public uint[]? ingredients;

    /// <summary>Unix milliseconds.</summary>
    public long publish_date;

    /// <summary>Only 0 means unpublished.</summary>
    public int published = -1;

    /// <summary>Modifier identifiers separated by commas.</summary>
    public string? modifiers;

    public int issue_limit;
    public bool special_item;
    public bool restricted;
}
