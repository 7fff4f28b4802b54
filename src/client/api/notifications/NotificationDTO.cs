using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>One pending notification. The type decides which record <see cref="parent"/> is.</summary>
[JsonConverter(typeof(NotificationConverter))]
public class NotificationDTO
{
    public ulong id;
    public uint user_id;
    public string? status;
    public string? type;
    public NotificationParentDTO? parent;
}

/// <summary>What a notification points to: an activity, a message, a command or an award.</summary>
public class NotificationParentDTO
{
    [JsonConverter(typeof(BigIntConverter))]
    public ulong id;
}

/// <summary>A command that the server asks the client to carry out.</summary>
public class CommandNotificationParentDTO : NotificationParentDTO
{
    public string? command;
    public List<string>? parameters;
}

/// <summary>An event for the player. The identifier of an award is also the one that claims it.</summary>
[JsonConverter(typeof(EventNotificationParentConverter))]
public class EventNotificationParentDTO : NotificationParentDTO
{
    public const string AwardType = "AWARD";

    public string? type;
    public EventNotificationDataDTO? data;
}

/// <summary>The data of an event.</summary>
public class EventNotificationDataDTO
{
    public uint user_id;
}

/// <summary>The data of an award; always read as one of its two subtypes.</summary>
[JsonConverter(typeof(AwardEventNotificationDataConverter))]
public class AwardEventNotificationDataDTO : EventNotificationDataDTO;

/// <summary>An achievement earned.</summary>
public class AchievementAwardEventNotificationDataDTO : AwardEventNotificationDataDTO
{
    public uint achievement_id;
}

/// <summary>Credits and tickets granted by the game's staff or as a kickback.</summary>
public class AdminAwardEventNotificationDataDTO : AwardEventNotificationDataDTO
{
    public string? admin_action;
    public string? kickback;
    public uint credits;
    public uint tickets;
    public string? message;
}
