using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>What the server says about any user.</summary>
public class UserDTO
{
    public uint id;
    public string? account_state;
    public string? fb_id;
    public string? first_name;
    public string? last_name;
    public string? email;
    public int cheese;
    public uint points;
    public int last_known_level;
    public int collection_count;
    public JToken? status_message;
    public JToken? modifiers;
    public string? ip_address;
    public string? last_login_at;
    public string? created_at;
    public string? updated_at;
    public string? display_name;
    public string? avatar;

    /// <summary>When free-for-all play began; null for a co-op player.</summary>
    public string? stealing;
}

/// <summary>The signed-in player's account, with the balances.</summary>
public class PlayerDTO : UserDTO
{
    public int credits;
    public int tickets;
    public int draws;
}
