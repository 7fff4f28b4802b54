namespace Corvane.Client.Api;

/// <summary>Loads the staff's current announcements.</summary>
public sealed class AnnouncementLoader(Action<List<Announcement>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Announcement>>(callback, errorCallback)
{
    public static void Load(Action<List<Announcement>>? callback, Action<NetError>? errorCallback) =>
        new AnnouncementLoader(callback, errorCallback).Get("/api/announcements");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<AnnouncementDTO>>(result).ConvertAll(record => new Announcement(record)));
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
