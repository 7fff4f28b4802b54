using Newtonsoft.Json;

namespace Corvane.Client.Core;

/// <summary>A deployment's settings file. A setting that the file leaves out is empty.</summary>
public sealed class ConfigData
{
    public string api_server = "";
    public string fb_app_id = "";
    public string asset_path = "";
    public string analytics_token = "";
    public string corvane_plus_public_path = "";
    public string ios_app_id = "";
    public string google_web_client_id = "";
    public string push_app_id = "";
    public string version_build = "";
    public string help_url = "";
    public string tos_url = "";
    public string privacy_policy_url = "";
    public string manage_friends_help_url = "";
    public string fb_page = "";
    public string support_email = "";

    /// <summary>Shared with the server; salts session keys and the file names of images.</summary>
    public string hash_salt = "";

    public string log_collector_url = "";
    public string log_collector_token = "";

    /// <summary>The ids of the users, separated by commas, whose solitaire games are logged in detail.</summary>
    public string solitaire_debug_users = "";

    /// <summary>"true" only against the in-process server, where the stand-ins of the sign-in services may work.</summary>
    public string local_stand_ins = "";

    /// <summary>Where a server on this machine keeps its world; empty for any other server.</summary>
    public string world_folder = "";

    [JsonIgnore]
    public bool AllowsLocalStandIns => local_stand_ins.Equals("true", StringComparison.OrdinalIgnoreCase);
}
