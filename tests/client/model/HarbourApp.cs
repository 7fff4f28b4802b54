/*
 * Scripts a test server with fixed collections, kinds and achievements, then starts the client
 * against it. The constructor creates the player and the catalogue, starts the session, lets the
 * replies land and empties the request list and the log, so a test sees only what it causes
 * itself. LoadAllKinds asks for every kind by identifier and clears the requests again. The
 * remaining helpers make cards and characters, record events or read back what was sent.
 */
namespace Corvane.Client.Tests;

/// <summary>Player 42, signed in with an empty pack, in a world of six collections whose kinds the server knows.</summary>
public sealed class HarbourApp : ApiTestApp
{
    public const uint Boats = 1, Apples = 2, Eclairs = 3, Drafts = 4, Gadgets = 5, Specials = 6;

    /// <summary>
    /// Ark and Yawl tie on points and date, so an order by either needs a further key. The
    /// lower-case "cup" comes before "Medal" only when case is ignored.
    /// </summary>
    static readonly KindDTO[] Kinds =
    [
        new() { id = 11, collection_id = Boats, name = "Skiff", article = "a", points = 10, publish_date = Ms(2020) },
        new() { id = 12, collection_id = Boats, name = "Ark", article = "an", points = 30, publish_date = Ms(2020) },
        new() { id = 13, collection_id = Boats, name = "Yawl", article = "a", points = 30, publish_date = Ms(2020) },
        new() { id = 21, collection_id = Apples, name = "Pippin", article = "a", points = 5, publish_date = Ms(2021) },
        new() { id = 61, collection_id = Specials, name = "Medal", issue_limit = 500, publish_date = Ms(2015) },
        new() { id = 62, collection_id = Specials, name = "cup", issue_limit = 100, publish_date = Ms(2016) },
    ];

    // In developer mode the analytics events show in the log.
    public HarbourApp() : base(devMode: true)
    {
        // Dates go out as text in milliseconds. The default year 1970 gives "0", which a
        // collection reads as no date, so Drafts counts as unpublished and Eclairs as never
        // retiring.
        object Collection(uint id, string name, int family_id, int published, int retired = 1970) =>
            new { id, name, family_id, publish_date = $"{Ms(published)}", retire_date = $"{Ms(retired)}" };

        // Index numbers the collections from 0, so the reply's keys 0 to 5 differ from the
        // identifiers 1 to 6 inside the records.
        Server
            .Reply("/api/collections", Json.Write(new[]
            {
                Collection(Boats, "Boats", 1, 2020, retired: 2030), Collection(Apples, "apples", 2, 2021, retired: 2022),
                Collection(Eclairs, "Éclairs", 1, 2019), Collection(Drafts, "Drafts", 3, 1970),
                Collection(Gadgets, "Gadgets", 9, 2015), Collection(Specials, "Specials", 10, 2015),
            }.Index().ToDictionary()))
            .Reply("/api/kinds", request => Json.Write(KindsAskedFor(request).ToDictionary(kind => kind.id)))
            .Reply("/api/achievements", """
                {"1":{"id":1,"name":"Trader","sort_order":3,"type":"public"},
                 "2":{"id":2,"name":"maker","sort_order":1,"type":"public"},
                 "3":{"id":3,"name":"Night Owl","sort_order":4,"type":"private"},
                 "4":{"id":4,"name":"Early Bird","sort_order":2,"type":"private"},
                 "5":{"id":5,"name":"Secret","sort_order":0,"type":"hidden"}}
                """)
            .Reply("/api/modifiers", "{}")
            .Reply("/assets/avatars.json", "[]")
            .Reply("/api/todo/*", "[]");

        AnalyticsManager.Initialize("token");
        Player.Create();
        Player.Instance.UserID = 42;
        Player.Instance.ToDoList = new ToDoList(Player.Instance);
        GameData.Create();
        StartSession();
        // The start-up replies must land before the lists are cleared, or their traffic would show
        // up in the test's own counts.
        Settle();
        Server.Requests.Clear();
        LogLines.Clear();
    }

    public PlayerPack Pack => Player.Instance.PlayerPack!;

    public bool ShowsError => NetworkErrorManager.CurrentDialog is not null;

    public static long Ms(int year) => new DateTimeOffset(year, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public static Item Card(ulong id, uint kind = 11) => new() { ID = id, KindID = kind };

    public static NPC Stranger(uint id = 7) => new(new NpcDTO { id = id });

    public static NPC SomeRat() => new(new Rat(900, 1, "Nibs", "rat/nibs", Active: true));

    public void LoadAllKinds()
    {
        GameData.Instance.LoadKindsByIDs(Kinds.Select(kind => kind.id), null);
        Settle();
        Server.Requests.Clear();
    }

    /// <summary>A list that collects the names of these events, in the order they are raised from now on.</summary>
    public List<string> RecordOrder(params string[] eventNames)
    {
        // The caller gets this same list back, and it goes on growing as later events are raised.
        List<string> raised = [];
        foreach (var name in eventNames)
            EventManager.AddEventListener(name, _ => raised.Add(name));
        return raised;
    }

    /// <summary>
    /// Single throws unless exactly one request went to the path, so this also checks that nothing
    /// was sent twice.
    /// </summary>
    public string BodySentTo(string path) => Server.RequestsTo(path).Single().Body;

    static IEnumerable<KindDTO> KindsAskedFor(SentRequest request)
    {
        var asked = Json.Read<Dictionary<string, uint[]?>>(request.Body);
        // Identifiers win when they are given, and collections count only when "ids" is null. With
        // ids null and collection_ids [1], kinds 11, 12 and 13 come back. The "ids" key itself
        // must be present, or the lookup throws.
        return Kinds.Where(kind => asked["ids"]?.Contains(kind.id) ?? asked["collection_ids"]!.Contains(kind.collection_id));
    }
}
