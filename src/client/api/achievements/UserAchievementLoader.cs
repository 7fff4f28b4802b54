namespace Corvane.Client.Api;

/// <summary>Loads the achievements that a user has earned.</summary>
[KeepsNoCopy("Achievements are earned on the server only; the client never changes them.")]
public sealed class UserAchievementLoader(Action<List<Achievement>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Achievement>>(callback, errorCallback)
{
    public static void Load(uint userID, Action<List<Achievement>>? callback, Action<NetError>? errorCallback) =>
        new UserAchievementLoader(callback, errorCallback).Get($"/api/userAchievements/{userID}");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<AchievementDTO>>(result).ConvertAll(ToAchievement));

    static Achievement ToAchievement(AchievementDTO record)
    {
        var achievement = new Achievement();
        achievement.Init(record);
        return achievement;
    }
}

/// <summary>One earned achievement.</summary>
public sealed class AchievementDTO
{
    public uint achievement_id;

    /// <summary>Decimal Unix milliseconds, or empty.</summary>
    public string? created_at;
}
