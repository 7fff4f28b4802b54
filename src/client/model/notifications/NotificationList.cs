namespace Corvane.Client.Model;

/// <summary>The answer to one notification poll.</summary>
public class NotificationList(NotificationListDTO dto)
{
    public List<Notification> notifications { get; } = dto.notifications?.ConvertAll(record => new Notification(record)) ?? [];

    public NotificationListLookup lookup { get; } = new(dto.lookup, Player.Instance.UserID, Player.Instance.UserID);

    public Activity? LookupActivity(ulong id) => lookup.Activities.GetValueOrDefault(id);

    public MessageTransactionDTO? LoopupMessage(ulong id) => lookup.Messages.GetValueOrDefault(id);

    /// <summary>The kinds that the activities name, duplicates included.</summary>
    public List<uint> GetKindsNeeded() => [.. lookup.KindsNeeded];
}
