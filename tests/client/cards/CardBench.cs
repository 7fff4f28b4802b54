/*
 * Sets up a headless client with just enough services, texts and modifiers to show cards without
 * signing in. Tests make a ProtoCard with Proto, lay it on the Table with Take or Show, and let
 * its pictures arrive with Deliver. The helpers work on shared managers such as GameData,
 * SpriteManager and MotherPool, so the constructor must have run before they are used.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Tests;

/// <summary>A table with pools and tooltips to lay cards on. No picture arrives until the test delivers it.</summary>
sealed class CardBench : HeadlessPlayer
{
    /// <summary>
    /// Ids of the modifiers registered in the constructor; their picture keys are mod5, mod7 and
    /// mod9.
    /// </summary>
    public const uint Frame = 5, Decal = 7, OtherDecal = 9;

    /// <summary>
    /// The id given out last. It is raised before use, so the first kind gets 1.
    /// </summary>
    uint kinds;

    public CardBench() : base(platform => platform with { HttpHandler = new ScriptedServer().Hold("*") })
    {
        Config.InitializeLocal();
        StringManager.Create();
        StringManager.Instance.strings[GameConstants.TextBundle.UI] = EnglishTexts();
        SpriteManager.LoadInitialSprites();
        AudioManager.LoadAudioFilesFromResources();
        Player.Create();
        foreach (var (id, type) in new[] { (Modifier.FoilID, "BKG"), (Frame, "BKG"), (Decal, "DECAL"), (OtherDecal, "DECAL") })
            GameData.Modifiers[id] = new(new() { id = id, type = type, images = [$"mod{id}"] });
        // Take fetches its cards through MotherPool.Instance, so the pool has to be in the scene
        // first.
        Scenes.Add(new Node("Canvas").With(new Canvas()).With(new MotherPool()).Holding(Panels.Ground(), Table));
        Resize(1536, 864);
    }

    /// <summary>
    /// An initializer runs before the constructor's body, so the node exists when the body puts it
    /// on the canvas.
    /// </summary>
    public Node Table { get; } = new Node("Table").Fill();

    /// <summary>A card of a new kind.</summary>
    public ProtoCard Proto(Item? item = null, int family = 2, Action<KindDTO>? adjust = null)
    {
        // The defaults make a published kind worth 250 points. The adjustment runs before the kind
        // is registered, so what it changes is already there when the kind is built.
        var record = new KindDTO { id = ++kinds, name = "Tawny Owl", points = 250, published = 1 };
        adjust?.Invoke(record);
        // TryAdd keeps the collection that is already there, so cards of one family share it.
        GameData.Collections.TryAdd((uint)family, new(new() { id = (uint)family, family_id = family, name = "Deep Woods" }));
        var kind = SampleCards.AddKind(record, family);
        return new(kind, GameData.Collections[kind.CollectionID], item!);
    }

    /// <summary>
    /// Without data the card stays as the pool hands it out, which gives tests a blank card to
    /// compare with.
    /// </summary>
    public T Take<T>(object? data = null) where T : BaseCard
    {
        var pooled = MotherPool.Instance.GetObject<T>();
        pooled.rect.SetParent(Table);
        if (data is not null)
            pooled.Populate(data);
        return pooled.GetComponent();
    }

    public CorvaneCard Show(Item? item = null, int family = 2) => Take<CorvaneCard>(Proto(item, family));

    /// <summary>
    /// Returns the very texture it delivers, so that a test can check by identity that a card took
    /// it.
    /// </summary>
    public static Texture Deliver(string key)
    {
        var texture = Texture.Painted(1, 1, (_, _) => { });
        SpriteManager.OnTextureDownloaded(key, texture);
        return texture;
    }

    /// <summary>
    /// The list keeps growing as events are raised, so it can be asked for before the action and
    /// read after it.
    /// </summary>
    public static List<object?> Record(string eventName)
    {
        List<object?> payloads = [];
        EventManager.AddEventListener(eventName, payloads.Add);
        return payloads;
    }

    /// <summary>
    /// Takes seconds and stores milliseconds. An offer starts with 60% of its life left, so a life
    /// of 100 gives 100,000 in total and 60,000 remaining, while a lock starts with its whole time
    /// left.
    /// </summary>
    public static MarketItem Offer(int life = 0, int lockTime = 0, uint price = 500, uint was = 0, uint currency = 0) => new(new()
    {
        price = price,
        original_price = was,
        total_time = life * 1000,
        time_remaining = life * 600,
        lock_time_total = lockTime * 1000,
        lock_time_remaining = lockTime * 1000,
    }, currency);

    /// <summary>
    /// Half of the time is left: 50 of 100 seconds.
    /// </summary>
    public static AuctionItem Auction(string seller = "Moss") => new(new()
    {
        id = 3,
        item = new() { id = 8 },
        display_name = seller,
        currency = "tickets",
        price = 1500,
        price_total = 100_000,
        price_remaining = 50_000,
    });

    public static Feat FeatOf(Collection collection, uint issue) =>
        new(new FeatDTO { issue_number = issue }) { CollectionID = collection.ID };

    public static AchievementTupple Achievement(uint id, bool earned) =>
        new(earned ? new() { Date = new(2026, 3, 14, 9, 5, 0) } : null, new(new() { id = id, name = "First Steps" }));

    /// <summary>
    /// Reads the UI texts from the server assembly's embedded resources, so cards show the real
    /// wording. Single throws unless exactly one resource matches.
    /// </summary>
    static Dictionary<string, string> EnglishTexts()
    {
        var server = typeof(Corvane.Server.GameServer).Assembly;
        using var file = new StreamReader(server.GetManifestResourceStream(
            server.GetManifestResourceNames().Single(name => name.Contains("texts") && name.EndsWith("cards.json")))!);
        return JObject.Parse(file.ReadToEnd())["UI"]!.Cast<JProperty>()
            .ToDictionary(text => text.Name, text => (string)text.Value["en"]!);
    }
}
