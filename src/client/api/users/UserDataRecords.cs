using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>One entry of a user-data reply: a key and its record as JSON text.</summary>
public sealed class UserDataDTO
{
    public string? data_key;
    public string? data_value;
}

/// <summary>The player's options. A new record holds the defaults.</summary>
public sealed class UserDataOptionsDTO
{
    public int background = 1;
    public string locale = GameConstants.LANGUAGE_ENGLISH;
    public int performance = 1;
    public bool premium_borders = true;
    public bool show_hints = true;
    public string show_ads = "Ask";
    public bool sound = true;
    public bool ticket_warning = true;
    public bool transitions = true;
    public float zoom_mobile = 1;
    public float zoom_web = 1;

    /// <summary>Options that other clients stored, such as the currency. They are written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JToken?> others = [];
}

/// <summary>A user's status line.</summary>
public sealed class UserDataStatusDTO
{
    public string? message;
}

/// <summary>The scrapbook slot of each placed card, by item identifier.</summary>
public sealed class UserDataScrapbookDTO
{
    public Dictionary<ulong, int> savedScrapbookData = [];
}

/// <summary>The announcements that the player has seen.</summary>
public sealed class UserDataAnnouncementDTO
{
    public uint last_seen;
    public string[] current = [];
}

/// <summary>How far the player has come in the tutorial.</summary>
public sealed class UserDataTutorialDTO
{
    public int state;
}

/// <summary>The hints that other clients have shown.</summary>
public sealed class UserDataHintsDTO
{
    public int[]? flags;
}

/// <summary>The player's run of daily rewards.</summary>
public sealed class UserDataDailyRewardsDTO
{
    public int streak;
}

/// <summary>The player's answer to a store's rating prompt.</summary>
public sealed class UserDataRateDTO
{
    public int status;
}
