namespace Corvane.Client.Api;

/// <summary>Loads every achievement definition, by identifier.</summary>
[KeepsNoCopy("The catalogue, which no player changes.")]
public sealed class AchievementLoader(Action<Dictionary<uint, AchievementDefinition>>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<uint, AchievementDefinition>>(callback, errorCallback)
{
    public static void Load(Action<Dictionary<uint, AchievementDefinition>>? callback, Action<NetError>? errorCallback) =>
        new AchievementLoader(callback, errorCallback).Get("/api/achievements");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(RecordMap.Read<AchievementDefinitionDTO, AchievementDefinition>(result, record => (record.id, new(record))));
}

/// <summary>One achievement definition.</summary>
public sealed class AchievementDefinitionDTO
{
    public uint id;
    public string? name;
    public int sort_order;
    public string? type;

    /// <summary>An <see cref="AchievementDefinitionRewardsDTO"/> as JSON text, or empty.</summary>
    public string? rewards;
}

/// <summary>What comes with an achievement.</summary>
public sealed class AchievementDefinitionRewardsDTO
{
    public int credits;
    public int tickets;

    /// <summary>Kind identifiers separated by commas.</summary>
    public string? kinds;
}
