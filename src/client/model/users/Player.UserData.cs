namespace Corvane.Client.Model;

// The named records that the server keeps for the player: options, status, scrapbook and seen announcements.
public sealed partial class Player
{
    public const string UD_STATUS_KEY = "status";
    public const string UD_OPTIONS_KEY = "options";
    public const string UD_SCRAPBOOK_KEY = "scrapbook";
    public const string UD_ANOUNCEMENT_KEY = "announcement";
    public const string UD_TUTORIAL_KEY = "tutorial";

    /// <summary>The records the client writes, each a key of its own: a read of them all takes each that no write outdates.</summary>
    public static readonly string[] WrittenRecords = [UD_STATUS_KEY, UD_OPTIONS_KEY, UD_SCRAPBOOK_KEY, UD_ANOUNCEMENT_KEY, UD_TUTORIAL_KEY];

    /// <summary>The records by key; null between a logout and the next load.</summary>
    public Dictionary<string, object>? UserData { get; set; } = [];

    /// <summary>Setting it changes the local record only; <see cref="ChangeStatus"/> saves.</summary>
    public string StatusMessage
    {
        get => GetUserData<UserDataStatusDTO>(UD_STATUS_KEY)?.message ?? "";
        set
        {
            var status = GetUserData<UserDataStatusDTO>(UD_STATUS_KEY) ?? new();
            status.message = value;
            Copies.Change(CopyKey.UserData(UserID, UD_STATUS_KEY));
            UserData?[UD_STATUS_KEY] = status;
        }
    }

    public bool UsePremiumBorders => OptionsOrDefaults.premium_borders;
    public bool UseTicketWarnings => OptionsOrDefaults.ticket_warning;
    public bool UseSound => OptionsOrDefaults.sound;
    public string Locale => OptionsOrDefaults.locale;

    public float CardScale
    {
        get
        {
            var scale = Device.IsMobile ? OptionsOrDefaults.zoom_mobile : OptionsOrDefaults.zoom_web;
            return scale < GameConstants.MIN_CARD_SCALE ? 1 : scale;
        }
    }

    /// <summary>The scrapbook slot of each placed card, by item identifier.</summary>
    public Dictionary<ulong, int> ScrapbookData => GetUserData<UserDataScrapbookDTO>(UD_SCRAPBOOK_KEY)?.savedScrapbookData ?? [];

    UserDataOptionsDTO? Options => GetUserData<UserDataOptionsDTO>(UD_OPTIONS_KEY);
    UserDataOptionsDTO OptionsOrDefaults => Options ?? new();

    /// <summary>The record under the key, or null when there is none of that type.</summary>
    public T? GetUserData<T>(string key) where T : class => UserData?.GetValueOrDefault(key) as T;

    public void LoadUserData() => LoadUserData(NetworkErrorManager.GenericNetworkErrorHandler);

    public void LoadScrapbook() => Copies.Read<Dictionary<string, object>>(CopyKey.UserData(UserID, UD_SCRAPBOOK_KEY),
        (loaded, failed) => UserDataLoader.LoadSingle(UserID, UD_SCRAPBOOK_KEY, loaded, failed), OnScrapbookLoaded,
        NetworkErrorManager.GenericNetworkErrorHandler);

    /// <summary>Stores a record and saves it; the tutorial's end is one.</summary>
    public void SaveUserData(string key, object record, Action? callback = null) => StoreAndSave(key, record, callback);

    /// <param name="onFailed">Hears of a failure in place of the standard handler.</param>
    public void ChangeStatus(string newStatus, Action<NetError>? onFailed = null) =>
        Save(UD_STATUS_KEY, new UserDataStatusDTO { message = newStatus }, () =>
        {
            StatusMessage = newStatus;
            EventManager.DispatchEvent(GameEvents.PLAYER_STATUS_UPDATED);
        }, onFailed);

    public void SetCardScale(float newScale, bool saveChange)
    {
        if (Options is not { } options)
            return;

        var scale = Math.Clamp(newScale, GameConstants.MIN_CARD_SCALE, GameConstants.MAX_CARD_SCALE);
        if (Device.IsMobile)
            options.zoom_mobile = scale;
        else
            options.zoom_web = scale;
        EventManager.DispatchEvent(GameEvents.CHANGE_CARD_SCALE);
        if (saveChange)
            SetUserOptions();
    }

    /// <summary>Saves the options and announces them at once, without waiting for the server.</summary>
    public void SetUserOptions(Action? callback = null)
    {
        if (Options is not { } options)
            return;

        Save(UD_OPTIONS_KEY, options, callback);
        EventManager.DispatchEvent(GameEvents.PLAYER_OPTIONS_UPDATED);
    }

    public void SetUserOptions(UserDataOptionsDTO options, Action? callback = null)
    {
        UserData?[UD_OPTIONS_KEY] = options;
        SetUserOptions(callback);
    }

    /// <summary>A new account plays in the language that its sign-in was shown in.</summary>
    public void CreateDefaultUserOptions() => SetUserOptions(new UserDataOptionsDTO { locale = StringManager.SystemLanguageCode });

    public void SaveScrapbook(UserDataScrapbookDTO scrapbookData, Action? callback = null) =>
        StoreAndSave(UD_SCRAPBOOK_KEY, scrapbookData, callback);

    public void SetUserAnnouncementData(UserDataAnnouncementDTO data, Action? callback = null) =>
        StoreAndSave(UD_ANOUNCEMENT_KEY, data, callback);

    public void ClearSeenAnnouncements(Action? callback = null)
    {
        var record = UserData?.GetValueOrDefault(UD_ANOUNCEMENT_KEY);
        if (record is not UserDataAnnouncementDTO seen)
        {
            var problem = record is null ? "was null" : "was not a UserDataAnnouncementDTO";
            LogManager.LogError(GameConstants.LogChannel.Player,
                $"Player::ClearSeenAnnouncements unexpectedly had an exception, UserData[\"announcement\"] {problem}");
            return;
        }

        seen.last_seen = 0;
        seen.current = [];
        Save(UD_ANOUNCEMENT_KEY, seen, callback);
    }

    void LoadUserData(Action<NetError> onFailed)
    {
        var userID = UserID;
        Copies.Read<Dictionary<string, object>>([.. WrittenRecords.Select(record => CopyKey.UserData(userID, record))],
            (loaded, failed) => UserDataLoader.LoadAll(userID, loaded, failed),
            (loaded, fresh) => OnUserDataLoaded(loaded, record => fresh.Contains(CopyKey.UserData(userID, record))), onFailed);
    }

    /// <summary>A record written since the read was sent stays as written; it is not asked again if read again.</summary>
    void OnUserDataLoaded(Dictionary<string, object> loaded, Func<string, bool> fresh)
    {
        foreach (var record in WrittenRecords.Where(record => !fresh(record)))
        {
            if (UserData?.GetValueOrDefault(record) is { } written)
                loaded[record] = written;
            else
                loaded.Remove(record);
        }

        UserData = loaded;
        if (!loaded.ContainsKey(UD_OPTIONS_KEY))
            CreateDefaultUserOptions();
        if (!loaded.ContainsKey(UD_STATUS_KEY))
            ChangeStatus("");
        loaded.TryAdd(UD_SCRAPBOOK_KEY, new UserDataScrapbookDTO());
        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        EventManager.DispatchEvent(GameEvents.PLAYER_OPTIONS_UPDATED);
        EventManager.DispatchEvent(GameEvents.CHANGE_CARD_SCALE);
    }

    void OnScrapbookLoaded(Dictionary<string, object> loaded)
    {
        if (loaded.TryGetValue(UD_SCRAPBOOK_KEY, out var scrapbook))
            UserData?[UD_SCRAPBOOK_KEY] = scrapbook;
        UserData?.TryAdd(UD_SCRAPBOOK_KEY, new UserDataScrapbookDTO());
    }

    void StoreAndSave(string key, object record, Action? callback)
    {
        UserData?[key] = record;
        Save(key, record, callback);
    }

    /// <summary>The record is stamped when sent and again when the server has it: a read in between holds the old one.</summary>
    void Save(string key, object record, Action? callback, Action<NetError>? onFailed = null)
    {
        var copy = CopyKey.UserData(UserID, key);
        Copies.Change(copy);
        UserDataModifyLoader.SetData(UserID, key, record, () =>
        {
            Copies.Change(copy);
            callback?.Invoke();
        }, onFailed ?? NetworkErrorManager.GenericNetworkErrorHandler);
    }
}
