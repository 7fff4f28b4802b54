using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Loads one page of a user's activity feed, and the kinds it names.</summary>
[KeepsNoCopy("The feed is only read, page by page; nothing the player does edits a page.")]
public sealed class UserActivityLoader(uint userID, Action<ActivityList>? callback, Action<NetError>? errorCallback)
    : Loader<ActivityList>(callback, errorCallback)
{
    string? body;

    /// <param name="maxID">0 for the newest page, otherwise the identifier of the last activity already listed.</param>
    public static void Load(uint userID, ulong maxID, Action<ActivityList>? callback, Action<NetError>? errorCallback) =>
        new UserActivityLoader(userID, callback, errorCallback).Get($"/api/activity/{userID}", $"max={maxID}");

    // A page of activity takes so long to read that the frame it came in would stall.
    protected override void ProcessResult(RemoteAPIResult result)
    {
        body = result.result;
        ReadAside<ActivityListDTO>(result, page =>
        {
            page.activity.RemoveAll(record => record?.transaction is null);

            var list = new ActivityList(page, userID);
            if (list.activity.Exists(activity => activity.CreatedAt == DateTime.MinValue))
                LogManager.LogError(
                    GameConstants.LogChannel.System, "USER ACTIVITY JSON WITH BAD DATETIME:\n" + LogManager.Body(body));

            var missingKinds = list.GetKinds().FindAll(kindID => !GameData.Kinds.ContainsKey(kindID));
            GameData.Instance.LoadKindsByIDs(missingKinds, () => Complete(list), forceLoad: true);
        });
    }

    protected override void LogUnreadableReply(Exception failure)
    {
        LogManager.LogError(GameConstants.LogChannel.System, "ERROR IN USER ACTIVITY LOADER:\n" + LogManager.Body(failure.ToString()));
        LogManager.LogError(GameConstants.LogChannel.System, "JSON THAT TRIGGERED ERROR:\n" + LogManager.Body(body));
    }
}

public sealed class ActivityListDTO
{
    public List<ActivityDTO> activity = [];
    public ActivityLookupDTO? lookup;

    [JsonProperty("params")]
    public Dictionary<string, string> parameters = [];
}

public sealed class ActivityLookupDTO
{
    public Dictionary<uint, NpcDTO>? users;
}
