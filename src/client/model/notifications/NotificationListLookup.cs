namespace Corvane.Client.Model;

/// <summary>The activities, users and forum messages that the notifications of one poll point to.</summary>
public class NotificationListLookup
{
    public readonly Dictionary<ulong, Activity> Activities = [];
    public readonly Dictionary<uint, NPC> Users;
    public readonly Dictionary<ulong, MessageTransactionDTO> Messages;

    /// <summary>
    /// Activities of unknown events are left out, and so are those whose cards cannot be read; a user or an activity listed
    /// twice keeps its first record: the server serves a notification once, and one must not cost the rest of the poll.
    /// </summary>
    public NotificationListLookup(NotificationLookupDTO? dto, uint playerID, uint viewerID)
    {
        Users = Activity.IndexUsers(dto?.users);
        foreach (var record in dto?.activity?.Values.Where(record => record?.transaction is not null) ?? [])
        {
            if (Activities.ContainsKey(record.id))
            {
                LogManager.LogError(
                    GameConstants.LogChannel.Network, $"Activity {record.id} listed twice: the first record stands.");
                continue;
            }

            if (ReadKinds(record) is not { } kinds)
                continue;

            var activity = new Activity(record, playerID, viewerID);
            activity.AddUserData(Users);
            Activities.Add(record.id, activity);
            KindsNeeded.AddRange(kinds);
        }

        Messages = dto?.messages ?? [];
    }

    /// <summary>The kinds that the activities name, in their order, duplicates included.</summary>
    public List<uint> KindsNeeded { get; } = [];

    static List<uint>? ReadKinds(ActivityDTO record)
    {
        try
        {
            return record.transaction!.GetKinds();
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.Network,
                $"Activity {record.id} left out, as its cards cannot be read: {LogManager.Body(failure.Message)}");
            return null;
        }
    }
}
