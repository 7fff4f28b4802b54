/*
 * Starts a client whose server answers every start-up read with a small fixed world, and whose
 * interface texts are replaced by echoes of their keys. The constructor loads markets and kinds
 * first, then initializes the notification, announcement and daily reward managers, and finally
 * clears requests and log. Tests then call SignIn, let time pass with Wait, count requests by path
 * and may end with LogOut. Record builds the activity JSON that they feed in.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Tests;

/// <summary>
/// A small world for activities, notifications and announcements: the player is user 42, 7 and 8 are other players, and 1
/// is a rat. A text of the game reads as its key followed by the parameters that the shipped English text uses.
/// </summary>
public sealed class NewsTestApp : ApiTestApp
{
    public const string Notifications = "/api/notifications";
    public const string Announcements = "/api/announcements";
    public const string DailyRewards = "/api/dailyRewards";
    public const string Kinds = "/api/kinds";

    /// <summary>A reply's user table. Its keys are not the users' identifiers, which must not matter.</summary>
    public const string Users = """
        {'91': {'id':42,'display_name':'Me','avatar':'avatar/me'}, '92': {'id':7,'display_name':'Ann','avatar':'avatar/ann'},
         '93': {'id':8,'display_name':'Bob','avatar':'avatar/bob'}, '94': {'id':1,'display_name':'Rat','avatar':'rat/grey'}}
        """;

    /// <summary>
    /// Read on first use and then shared by all instances, so the shipped bundle is fetched and
    /// parsed only once per test run.
    /// </summary>
    static readonly Lazy<(string, string)[]> EchoTexts = new(ReadEchoTexts);

    /// <param name="configure">Changes the platform before the app is made.</param>
    public NewsTestApp(Func<Platform, Platform>? configure = null) : base(configure: configure)
    {
        AddTexts(GameConstants.TextBundle.UI, EchoTexts.Value);
        // The replies use single-quoted JSON, which Json.NET accepts. That lets the rewards of
        // achievement 3 hold double-quoted JSON as plain text without escapes. The kinds reply is
        // fixed: it lists all five kinds whichever ones are asked for.
        Server
            .Reply("/api/collections", "{'3': {'id':3,'name':'Orchard'}}")
            .Reply("/api/achievements", """
                {'1': {'id':1,'name':'Open','type':'public'}, '2': {'id':2,'name':'Secret','type':'hidden'},
                 '3': {'id':3,'name':'Gift','type':'private','rewards':'{"kinds":"10"}'}}
                """)
            .Reply(Kinds, """
                {'10': {'id':10,'collection_id':3,'name':'Pear','article':'a'}, '11': {'id':11,'collection_id':3,'name':'Fig'},
                 '20': {'id':20,'collection_id':3,'type':'LOCK'}, '21': {'id':21,'collection_id':3,'type':'PACKPET'},
                 '22': {'id':22,'collection_id':3,'type':'BLING'}}
                """)
            .Reply("/api/rats", "[{'id':1,'name':'Rat'}]")
            .Reply("/api/markets", "{'5': {'id':5,'name':'Stall'}}")
            .Reply("/api/userData/*", "[]")
            .Reply(Notifications, "{}")
            .Reply(Announcements, "[]")
            .Reply(DailyRewards, "{}");

        Player.Create();
        Player.Instance.UserID = 42;
        GameData.Create();
        NPCManager.Create();
        MarketManager.Create();
        MarketManager.Instance.LoadMarkets();
        Settle();
        GameData.Instance.LoadKindsByIDs([10u], null);
        Settle();

        // These managers start only after the catalogue replies have settled, so they begin with
        // kinds and markets already loaded.
        NotificationManager.Initialize();
        AnnouncementManager.Initialize();
        DailyRewardManager.Initialize();
        Server.Requests.Clear();
        LogLines.Clear();
    }

    /// <summary>An activity record whose envelope and transaction name the same users.</summary>
    public static string Record(string eventName, uint user1, uint? user2 = null, string fields = "", ulong id = 1) => $$$"""
        {'id':{{{id}}},'event':'{{{eventName}}}','created_at':'2026-06-15T11:00:00.000Z',
         'user_1_id':{{{user1}}},'user_2_id':{{{user2?.ToString() ?? "null"}}},
         'transaction':{'user_id':{{{user1}}},'user_1_id':{{{user1}}},'user_2_id':{{{user2 ?? 0}}},
           'kind_id':10,'user_1_kind':10,'user_2_kind':11,{{{fields}}}}}
        """;

    public int Count(string path) => Server.RequestsTo(path).Count;

    public void Wait(float seconds) => Run(seconds, frameSeconds: 0.05f);

    public void SignIn()
    {
        // The test raises by hand the events that follow a session's start: first the player's
        // data, then the main scene. Settle lets the requests they cause be answered before the
        // test goes on.
        StartSession();
        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        EventManager.DispatchEvent(GameEvents.SCENE_LOADED, SceneLoadManager.Scene.Main);
        Settle();
    }

    public void LogOut()
    {
        // Listeners hear of the session's end before the managers are cleared. Pending replies are
        // dropped last, so that one sent for the old session cannot land in the emptied state.
        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        NotificationManager.Clear();
        AnnouncementManager.Clear();
        BaseLoader.DropPendingReplies();
    }

    static (string, string)[] ReadEchoTexts()
    {
        // The test server acts as the client's message handler, so the bundle comes from it
        // directly. Result blocks because a Lazy factory cannot await.
        using var client = new HttpClient(new TestServer());
        var bundle = JObject.Parse(client.GetStringAsync(TestServer.Address + "/locale/en/default/ui.json").Result);
        return [.. bundle.Properties().Select(text => (text.Name, Echo(text.Name, text.Value.ToString())))];

        // Keeps each single-digit placeholder once, in order: key "greet" with "Hi {1}, {0} and
        // {1}" becomes "greet|{0}|{1}". A text without placeholders becomes its key alone. A
        // placeholder with a format, such as {0:N0}, is not matched and drops out.
        static string Echo(string key, string format) =>
            string.Join('|', [key, .. Regex.Matches(format, @"\{\d\}").Select(match => match.Value).Distinct().Order()]);
    }
}
