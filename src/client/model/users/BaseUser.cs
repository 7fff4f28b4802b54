using System.Globalization;

namespace Corvane.Client.Model;

/// <summary>Any user the client shows: the signed-in player, another player or a rat.</summary>
public class BaseUser
{
    public const string FALLBACK_AVATAR = "avatar/default";
    const int StyleDays = 7;

    /// <summary>The signed-in player's relationship to this user.</summary>
    public Relationship relationshipToUser;

    /// <summary>This user's relationship to the signed-in player.</summary>
    public Relationship relationshipFromUser;

    protected string? displayName;

    /// <summary>When free-for-all play began, in UTC; the earliest date for a co-op player.</summary>
    protected DateTime stealing;

    public BaseUser()
    {
    }

    public BaseUser(UserDTO dto) => LoadFromDto(dto);

    public BasePack? Pack { get; set; }
    public UserTypes Type { get; set; }
    public DateTime Created { get; set; }
    public uint UserID { get; set; }
    public string? SourceID { get; set; }
    public string? Source { get; set; }
    public string Avatar { get; set; } = "";
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? FullName { get; set; }
    public DateTime LastLoginDate { get; set; }
    public ToDoList? ToDoList { get; set; }
    public AccountState AccountState { get; set; }
    public int Level { get; set; }

    public virtual bool CanTradeWith => false;
    public string DisplayName => displayName ?? $"{UserID}";
    public bool IsAdmin => AccountState == AccountState.Admin;
    public string PicURL => AvatarToPicURL(Avatar);

    /// <summary>Choosing free for all, also again, starts its seven days now.</summary>
    public PlayStyles Style
    {
        get => stealing == DateTime.MinValue ? PlayStyles.STYLE_COOP : PlayStyles.STYLE_FFA;
        set => stealing = value == PlayStyles.STYLE_FFA ? Time.UtcNow : DateTime.MinValue;
    }

    /// <summary>In local time; the earliest date for a co-op player.</summary>
    public DateTime StyleExpirationDate => Time.ToLocal(StyleEnd);

    public bool StyleDateExpired => StyleEnd < Time.UtcNow;

    DateTime StyleEnd => Style == PlayStyles.STYLE_FFA ? stealing.AddDays(StyleDays) : DateTime.MinValue;

    /// <summary>Players choose their avatar names, so the name is escaped before it goes into the address.</summary>
    public static string AvatarToPicURL(string? name) => name?.Split('/') switch
    {
        ["rat", var file, ..] => $"{Config.Settings.asset_path}/rats/{Uri.EscapeDataString(file)}.gif",
        ["avatar", var file, ..] => $"{Config.Settings.asset_path}/avatars/{Uri.EscapeDataString(file)}.png",
        _ => "",
    };

    public void LoadFromDto(UserDTO dto) => LoadAccountFromDto(dto, profile: true);

    /// <param name="profile">Whether to take the screen name, avatar and play style too, which the player can change.</param>
    protected void LoadAccountFromDto(UserDTO dto, bool profile)
    {
        UserID = dto.id;
        AccountState = ConvertAccountState(dto.account_state);
        FirstName = dto.first_name;
        LastName = dto.last_name;
        Level = dto.collection_count;
        LastLoginDate = DateTimeHelper.Parse(dto.last_login_at);
        Created = DateTimeHelper.Parse(dto.created_at);
        if (!profile)
            return;
        displayName = dto.display_name;
        SetAvatar(dto.avatar);
        stealing = DateTimeHelper.Parse(dto.stealing);
    }

    public void SetAvatar(string? avatar) => Avatar = avatar switch
    {
        null or "" or "null" => FALLBACK_AVATAR,
        _ when avatar.Split('/') is ["facebook", var number] => AvatarForNumber(number),
        _ => avatar,
    };

    public void UpdateCreatedAt(DateTime date) => Created = date;

    public void UpdateLastLogin(DateTime date) => LastLoginDate = date == DateTime.MinValue ? Time.LocalNow : date;

    public int GetMaxPackSize() => Config.Parameters.packSizeXL;

    public int GetMaxLockedCards() => Config.Parameters.lockLimitXL;

    public int GetMaxPackPet() => Config.Parameters.packpetLimitXL;

    public int GetMaxAuctions() => Config.Parameters.auctionLimitXL;

    public virtual void Clear()
    {
        UserID = 0;
        AccountState = AccountState.Active;
        Level = 0;
        FirstName = LastName = displayName = Avatar = "";
        LastLoginDate = Created = stealing = DateTime.MinValue;
    }

    static string AvatarForNumber(string text)
    {
        var avatars = GameData.Avatars;
        var number = int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return avatars.Count == 0 || number < 0 ? FALLBACK_AVATAR : avatars[number % avatars.Count];
    }

    static AccountState ConvertAccountState(string? text) => text?.ToLowerInvariant() switch
    {
        "rat" => AccountState.Rat,
        "admin" => AccountState.Admin,
        "banned" => AccountState.Banned,
        "suspended" => AccountState.Suspended,
        "inactive" => AccountState.Inactive,
        "closed" => AccountState.Closed,
        _ => AccountState.Active,
    };
}
