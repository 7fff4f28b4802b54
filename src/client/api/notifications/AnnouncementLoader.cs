using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>
/// Loads the staff's current announcements. An entry that cannot be read is logged and left out, so that it neither
/// hides the others nor brings an error at every poll.
/// </summary>
public sealed class AnnouncementLoader(Action<List<Announcement>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Announcement>>(callback, errorCallback)
{
    public static void Load(Action<List<Announcement>>? callback, Action<NetError>? errorCallback) =>
        new AnnouncementLoader(callback, errorCallback).Get("/api/announcements");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        List<Announcement> announcements = [];
        foreach (var entry in Read<JArray>(result))
        {
            if (TryRead(entry) is { } announcement)
                announcements.Add(announcement);
        }

        Complete(announcements);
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
