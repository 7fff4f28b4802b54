using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>
/// Loads the staff's current announcements. An entry that cannot be read is logged and left out, so that it neither
/// hides the others nor brings an error at every poll; the answer still tells its identifier, so that it is not taken
/// for withdrawn.
/// </summary>
// The announcements themselves only the server sets; those seen are stored as user data on their arrival.
[Copies(Changes = [CopyKind.UserData])]
public sealed class AnnouncementLoader(Action<AnnouncementList>? callback, Action<NetError>? errorCallback)
    : Loader<AnnouncementList>(callback, errorCallback)
{
    public static void Load(Action<AnnouncementList>? callback, Action<NetError>? errorCallback) =>
        new AnnouncementLoader(callback, errorCallback).Get("/api/announcements");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        List<Announcement> announcements = [];
        HashSet<string> unreadIDs = [];
        var someUnidentified = false;
        foreach (var entry in Read<JArray>(result))
        {
            if (TryRead(entry) is { } announcement)
                announcements.Add(announcement);
            else if (IdentifierOf(entry) is { } id)
                unreadIDs.Add(id);
            else
                someUnidentified = true;
        }

        Complete(new AnnouncementList(announcements, unreadIDs, someUnidentified));
    }

    static Announcement? TryRead(JToken entry)
    {
        try
        {
            return new Announcement(Json.Read<AnnouncementDTO>(entry.ToString()));
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.Network, $"Announcement left out: {LogManager.Body(failure.Message)}");
            return null;
        }
    }

    /// <summary>The identifier as a readable entry would give it, or null when there is none to read.</summary>
    static string? IdentifierOf(JToken entry) =>
        entry is JObject { } json && json["id"] is JValue { Type: JTokenType.String or JTokenType.Integer } id ? (string?)id : null;
}

public sealed class AnnouncementDTO
{
    public string? id;

    /// <summary>An <see cref="AnnouncementContentDTO"/> as JSON text.</summary>
    public string? content;
}

public sealed class AnnouncementContentDTO
{
    public string? text;
    public uint collection;
}
