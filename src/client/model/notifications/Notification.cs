namespace Corvane.Client.Model;

/// <summary>One piece of news for the player: an activity, a forum message, an award or a server command.</summary>
public class Notification(NotificationDTO dto)
{
    public enum NotificationType { ACTIVITY, COMMAND, MESSAGE, EVENT }

    public enum NotificationStatus { PENDING }

    public ulong ID { get; } = dto.id;
    public uint UserID { get; } = dto.user_id;

    public NotificationType Type { get; } = dto.type switch
    {
        "ACTIVITY" => NotificationType.ACTIVITY,
        "MESSAGE" => NotificationType.MESSAGE,
        "EVENT" => NotificationType.EVENT,
        _ => NotificationType.COMMAND,
    };

    public NotificationStatus Status => NotificationStatus.PENDING;
    public NotificationParentDTO? Parent { get; } = dto.parent;
}
