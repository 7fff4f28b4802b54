using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Loads the collections and kinds published after a given time.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class RefreshLoader(Action<List<Collection>, List<Kind>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Collection>, List<Kind>>(callback, errorCallback)
{
    /// <param name="time">A UTC time as <see cref="DateTimeHelper.GetServerTimestamp"/> writes it.</param>
    public static void Load(string time, Action<List<Collection>, List<Kind>>? callback, Action<NetError>? errorCallback) =>
        new RefreshLoader(callback, errorCallback).Get($"/api/publishedAfter/{time}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var json = Read<JObject>(result);

        // The server writes an empty object wherever it has nothing to send.
        foreach (var empty in json.Descendants().OfType<JObject>().Where(member => !member.HasValues).ToList())
            empty.Replace(JValue.CreateNull());

        var reply = Json.Read<RefreshDTO>(json.ToString());
        Complete(
            [.. reply.collections.Values.OfType<CollectionDTO>().Select(record => new Collection(record))],
            [.. reply.kinds.Values.OfType<KindDTO>().Select(record => new Kind(record))]);
    }
}

/// <summary>What was newly published, under decimal identifiers.</summary>
public sealed class RefreshDTO
{
    public Dictionary<string, CollectionDTO?> collections = [];
    public Dictionary<string, KindDTO?> kinds = [];
}
