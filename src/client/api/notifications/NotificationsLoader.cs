using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Loads the player's pending notifications. An unreadable answer is only logged, as polls repeat.</summary>
[KeepsNoCopy("News, which only the server writes; it asks for the reads it outdates.")]
public sealed class NotificationsLoader(Action<NotificationList>? callback, Action<NetError>? errorCallback)
    : Loader<NotificationList>(callback, errorCallback)
{
    public static void Load(Action<NotificationList>? callback, Action<NetError>? errorCallback) =>
        new NotificationsLoader(callback, errorCallback).Get("/api/notifications", "status=PENDING");

    /// <summary>Only the reading is guarded: what the caller's dispatch throws is its own fault, and is reported as such.</summary>
    protected override void ProcessResult(RemoteAPIResult result)
    {
        NotificationList list;
        try
        {
            list = new NotificationList(Read<NotificationListDTO>(result));
        }
        catch (Exception failure)
        {
            LogManager.LogError(
                GameConstants.LogChannel.Network, "EXCEPTION during JSON decoding string was: " + LogManager.Body(result.result));
            LogManager.LogError(GameConstants.LogChannel.Network, "EXCEPTION was: " + LogManager.Body(failure.Message));
            return;
        }

        Complete(list);
    }
}

// The server serves each notification once: a record that cannot be read must not take the rest of the poll with it.
public sealed class NotificationListDTO
{
    [JsonConverter(typeof(EntryWiseListConverter<NotificationDTO>))]
    public List<NotificationDTO>? notifications;

    public NotificationLookupDTO? lookup;
}

public sealed class NotificationLookupDTO
{
    [JsonConverter(typeof(EntryWiseMapConverter<ulong, ActivityDTO>))]
    public Dictionary<ulong, ActivityDTO>? activity;

    [JsonConverter(typeof(EntryWiseMapConverter<ulong, MessageTransactionDTO>))]
    public Dictionary<ulong, MessageTransactionDTO>? messages;

    [JsonConverter(typeof(EntryWiseMapConverter<uint, NpcDTO>))]
    public Dictionary<uint, NpcDTO>? users;
}
