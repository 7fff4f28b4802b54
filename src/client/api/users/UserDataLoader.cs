/*
 * Gets one or all of a user's stored records and delivers them as a dictionary from record key to
 * typed object. An entry's data_value is itself JSON text, so a record is parsed in two steps:
 * first the entry, then the text inside it, as the class that ReadRecord picks by key. Whoever
 * takes a value out must cast it to that class. A fault inside one record stays with that record.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Loads a user's stored records, by key. Unknown keys are dropped; an unreadable record gets its defaults.</summary>
// A first load stores and saves the records the player lacks.
[Copies(CopyKind.UserData, Changes = [CopyKind.UserData])]
public sealed class UserDataLoader(Action<Dictionary<string, object>>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<string, object>>(callback, errorCallback)
{
    public static void LoadAll(uint userID, Action<Dictionary<string, object>>? callback, Action<NetError>? errorCallback) =>
        new UserDataLoader(callback, errorCallback).Get($"/api/userData/{userID}");

    public static void LoadSingle(
        uint userID, string dataKey, Action<Dictionary<string, object>>? callback, Action<NetError>? errorCallback) =>
        new UserDataLoader(callback, errorCallback).Get($"/api/userData/{userID}/{dataKey}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var records = new Dictionary<string, object>();
        foreach (var entry in Read<List<JObject>>(result))
        {
            // An entry whose data_key is missing or null is skipped without a log, and so is one
            // whose key ReadRecord answers with null.
            if ((string?)entry[nameof(UserDataDTO.data_key)] is not { } key || ReadRecord(key, entry) is not { } record)
                continue;
            if (records.ContainsKey(key))
                LogManager.LogError(GameConstants.LogChannel.Player, $"User data \"{key}\" is repeated; the later one is used.");
            records[key] = record;
        }

        Complete(records);
    }

    /// <summary>
    /// A new kind of record needs a line here, or its entries are dropped. The three rating keys
    /// share one class but stay separate entries.
    /// </summary>
    static object? ReadRecord(string key, JObject entry) => key switch
    {
        Player.UD_OPTIONS_KEY => ReadOrDefault<UserDataOptionsDTO>(key, entry),
        Player.UD_STATUS_KEY => ReadOrDefault<UserDataStatusDTO>(key, entry),
        Player.UD_SCRAPBOOK_KEY => ReadOrDefault<UserDataScrapbookDTO>(key, entry),
        Player.UD_ANOUNCEMENT_KEY => ReadOrDefault<UserDataAnnouncementDTO>(key, entry),
        Player.UD_TUTORIAL_KEY => ReadOrDefault<UserDataTutorialDTO>(key, entry),
        "hints" => ReadOrDefault<UserDataHintsDTO>(key, entry),
        "daily-rewards" => ReadOrDefault<UserDataDailyRewardsDTO>(key, entry),
        "apple-rate" or "android-rate" or "amazon-rate" => ReadOrDefault<UserDataRateDTO>(key, entry),
        _ => null,
    };

    static T ReadOrDefault<T>(string key, JObject entry) where T : class, new()
    {
        try
        {
            return Json.Read<T>(Json.Read<UserDataDTO>(entry.ToString()).data_value ?? "");
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.Player, $"User data \"{key}\" cannot be read: {LogManager.Body(failure.Message)}");
            // The field initialisers of T supply the defaults, so unreadable options come back
            // with sound on and background 1.
            return new T();
        }
    }
}
