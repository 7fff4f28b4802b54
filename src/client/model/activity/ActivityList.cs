namespace Corvane.Client.Model;

/// <summary>One or more pages of a user's activity feed, as the signed-in player sees it.</summary>
public class ActivityList
{
    public List<Activity> activity = [];
    public bool HasMore;

    /// <summary>Throws when the page does not say whether more follow.</summary>
    public ActivityList(ActivityListDTO dto, uint playerID)
    {
        var users = Activity.IndexUsers(dto.lookup?.users);
        foreach (var record in dto.activity)
        {
            var entry = new Activity(record, playerID, Player.Instance.UserID);
            entry.AddUserData(users);
            activity.Add(entry);
        }

        HasMore = dto.parameters["hasMore"] == "true";
    }

    public List<Activity> GetVisibleActivities() => activity.FindAll(entry => entry.IsVisible());

    /// <summary>Appends the next page.</summary>
    public void Extend(ActivityList other)
    {
        activity.AddRange(other.activity);
        HasMore = other.HasMore;
    }

    public List<uint> GetKinds() => [.. activity.SelectMany(entry => entry.GetKinds())];
}
