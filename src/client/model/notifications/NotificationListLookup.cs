namespace Corvane.Client.Model;

/// <summary>The activities, users and forum messages that the notifications of one poll point to.</summary>
public class NotificationListLookup
{
    public readonly Dictionary<ulong, Activity> Activities = [];
    public readonly Dictionary<uint, NPC> Users;
    public readonly Dictionary<ulong, MessageTransactionDTO> Messages;

    /// <summary>Throws when a user or an activity is listed twice. Activities of unknown events are left out.</summary>
    public NotificationListLookup(NotificationLookupDTO? dto, uint playerID, uint viewerID)
    {
        Users = Activity.IndexUsers(dto?.users);
        foreach (var record in dto?.activity?.Values.Where(record => record?.transaction is not null) ?? [])
        {
            var activity = new Activity(record, playerID, viewerID);
            activity.AddUserData(Users);
            Activities.Add(record.id, activity);
        }

        Messages = dto?.messages ?? [];
    }
}
