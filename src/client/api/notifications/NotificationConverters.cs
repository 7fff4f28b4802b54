using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Reads a notification, whose parent is an object for commands and events and a bare identifier otherwise.</summary>
public sealed class NotificationConverter : ObjectReadingConverter<NotificationDTO>
{
    protected override NotificationDTO ReadObject(JObject json, JsonSerializer serializer)
    {
        var type = (string?)json["type"];
        var parent = json["parent"];
        return new NotificationDTO
        {
            id = (ulong?)json["id"] ?? 0,
            user_id = (uint?)json["user_id"] ?? 0,
            type = type,
            status = (string?)json["status"],
            parent = type switch
            {
                "COMMAND" => parent?.ToObject<CommandNotificationParentDTO>(serializer),
                "EVENT" => parent?.ToObject<EventNotificationParentDTO>(serializer),
                _ => new NotificationParentDTO { id = (ulong?)parent ?? 0 },
            },
        };
    }
}

/// <summary>Reads an event; only awards have data that the client knows.</summary>
public sealed class EventNotificationParentConverter : ObjectReadingConverter<EventNotificationParentDTO>
{
    protected override EventNotificationParentDTO ReadObject(JObject json, JsonSerializer serializer)
    {
        var parent = new EventNotificationParentDTO { id = (ulong?)json["id"] ?? 0, type = (string?)json["type"] };
        if (parent.type == EventNotificationParentDTO.AwardType)
            parent.data = ReadAwardData(json["data"], serializer);
        return parent;
    }

    // Every poll repeats an unclaimed award, so failing over one would cost the player all their other news for good.
    static AwardEventNotificationDataDTO? ReadAwardData(JToken? data, JsonSerializer serializer)
    {
        try
        {
            return data?.ToObject<AwardEventNotificationDataDTO>(serializer);
        }
        catch (JsonException)
        {
            return AwardEventNotificationDataConverter.Unreadable();
        }
    }
}

/// <summary>Reads the data of an award, telling its sort by the keys present, even those that hold null.</summary>
public sealed class AwardEventNotificationDataConverter : ObjectReadingConverter<AwardEventNotificationDataDTO>
{
    public override bool CanConvert(Type objectType) => objectType == typeof(AwardEventNotificationDataDTO);

    protected override AwardEventNotificationDataDTO? ReadObject(JObject json, JsonSerializer serializer)
    {
        if (json.ContainsKey("achievement_id"))
            return Fill(new AchievementAwardEventNotificationDataDTO(), json, serializer);
        if (json.ContainsKey("admin_action") || json.ContainsKey("kickback"))
            return Fill(new AdminAwardEventNotificationDataDTO(), json, serializer);
        return Unreadable();
    }

    internal static AwardEventNotificationDataDTO? Unreadable()
    {
        LogManager.LogWarning(GameConstants.LogChannel.Network, "Could not parse AwardEventNotificationData !");
        return null;
    }

    // The subtypes inherit this converter, so deserialising one would come straight back here.
    static AwardEventNotificationDataDTO Fill(AwardEventNotificationDataDTO data, JObject json, JsonSerializer serializer)
    {
        using var reader = json.CreateReader();
        serializer.Populate(reader, data);
        return data;
    }
}
